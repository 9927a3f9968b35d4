namespace KestPlugin.Focus;

// Where an arrow leads from this item.
public partial class FocusItem
{
    /// <summary>The cosine above which a candidate lies straight ahead.</summary>
    private const float StraightAhead = 0.99f;
    private const float NearEnoughForBonus = 1.1f;
    private const float FamilyBonus = 1500;
    private const float LeastDistance = 0.00001f;

    /// <summary>The weight of the inverse distance in a candidate's score.</summary>
    public float DisWeight { get; set; } = 1;

    /// <summary>The weight of the cosine between the arrow and the way to the candidate.</summary>
    public float AngleWeight { get; set; } = 1;

    /// <summary>Added to the score of a candidate under the same root.</summary>
    public float RootWeight { get; set; }

    /// <summary>The cosine that a candidate must exceed.</summary>
    public float Dot { get; set; } = 0.2f;

    public bool DisableLeft { get; set; }

    public FocusItem? Left { get; set; }

    public bool DisableRight { get; set; }

    public FocusItem? Right { get; set; }

    public bool DisableUp { get; set; }

    public FocusItem? Up { get; set; }

    public bool DisableDown { get; set; }

    public FocusItem? Down { get; set; }

    protected virtual float LeastCosine => Dot;

    /// <summary>Whether a move to a fixed neighbour clears <see cref="FirstFocus"/>, as every other move does.</summary>
    protected virtual bool FixedMoveReleasesFirst => true;

    public static float WeightByDot(float dot) => dot > 0.9f ? 1000 : dot * 1000;

    /// <summary>The item that a move reaches: the fixed neighbour, else the best of the list, else this one.</summary>
    public virtual FocusItem Get(FocusDirType dir, List<FocusItem>? list)
    {
        if (list == null || Pick(dir, DisableLeft, DisableRight, DisableUp, DisableDown))
        {
            return this;
        }

        var neighbour = Pick(dir, Left, Right, Up, Down) is { IsActive: true } active ? active : null;
        if (neighbour == null || FixedMoveReleasesFirst)
        {
            ReleaseFirst();
        }

        return neighbour ?? (Enum.IsDefined(dir) ? FindNeighbour(dir, list) : null) ?? this;
    }

    /// <summary>The active candidate with the highest score above 0 in a direction; of equals, the earlier.</summary>
    public virtual FocusItem? Search(Vector3 dir, List<FocusItem> list)
    {
        FocusItem? best = null;
        var bestScore = 0f;
        foreach (var candidate in list.Where(candidate => candidate != this && candidate.IsActive))
        {
            var score = Score(candidate, dir);
            if (score > bestScore)
            {
                (best, bestScore) = (candidate, score);
            }
        }

        return best;
    }

    protected static T? Pick<T>(FocusDirType dir, T left, T right, T up, T down) => dir switch
    {
        FocusDirType.Left => left,
        FocusDirType.Right => right,
        FocusDirType.Up => up,
        FocusDirType.Down => down,
        _ => default,
    };

    /// <summary>Where a move leads when there is no fixed neighbour to go to.</summary>
    protected virtual FocusItem? FindNeighbour(FocusDirType dir, List<FocusItem> list) =>
        Search(Pick(dir, -Vector3.UnitX, Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY), list);

    /// <summary>What a candidate gains by lying straight ahead, given its weighted inverse distance.</summary>
    protected virtual float StraightBonus(FocusItem candidate, float nearness) =>
        nearness > NearEnoughForBonus ? BonusForFamily(candidate) : 0;

    protected float BonusForFamily(FocusItem candidate) =>
        candidate.Node.Parent == Node.Parent || candidate.Node.Parent == Node ? FamilyBonus : 0;

    private float Score(FocusItem candidate, Vector3 dir)
    {
        var way = candidate.GetFocusPos(ignorePos: true) - GetFocusPos(ignorePos: true);
        var distance = way.Length();
        var cosine = distance < LeastDistance ? 0 : Vector3.Dot(dir, way / distance);
        if (!(cosine > LeastCosine))
        {
            return 0;
        }

        if (distance == 0)
        {
            Log.Error($"找到完全重合的点，跳过{candidate.Node.Name}");
            return 0;
        }

        var nearness = DisWeight / distance;
        var bonus = cosine > StraightAhead ? StraightBonus(candidate, nearness) : 0;
        return nearness + AngleWeight * cosine + bonus + (candidate.Root == Root ? RootWeight : 0);
    }
}
