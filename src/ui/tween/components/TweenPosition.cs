namespace KestUI;

/// <summary>Moves its node: by its box's offset, or by its local or world position.</summary>
public sealed class TweenPosition() : PropertyTween<Vector3>(Vector3.Zero)
{
    public bool worldSpace { get; set; }

    /// <summary>Drives the local position in place of the box's offset; sets itself on a node without a box.</summary>
    public bool notQuix { get; set; }

    public override Vector3 value
    {
        get => worldSpace ? Node.Position : UsesBox() ? new Vector3(Box.Offset, 0) : Node.LocalPosition;
        set
        {
            if (worldSpace)
            {
                Node.Position = value;
            }
            else if (UsesBox())
            {
                Box.Offset = value.AsVector2();
            }
            else
            {
                Node.LocalPosition = value;
            }
        }
    }

    /// <summary>The start is read in the space that the tween used until now.</summary>
    public static TweenPosition Begin(Node node, float duration, Vector3 position, bool isWorldSpace) =>
        Begin<TweenPosition>(node, duration, tween =>
        {
            tween.AimAt(position);
            tween.worldSpace = isWorldSpace;
        });

    protected override void OnWake() => UsesBox();

    protected override Vector3 ValueAt(float factor) => Vector3.Lerp(from, to, factor);

    private bool UsesBox()
    {
        notQuix |= !Node.HasBox;
        return !notQuix;
    }
}
