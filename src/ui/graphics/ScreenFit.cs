namespace UI;

/// <summary>
/// Sizes the game area for the screen. Between two extreme shapes the area is the whole screen; beyond them it keeps
/// the nearer shape and bars take the rest. Inside it, the safe area never has fewer units than the reference layout.
/// </summary>
public sealed class ScreenFit : Component
{
    private Vector2 lastSize;
    private bool fited;
    private Rect _lastSafeArea;

    public static ScreenFit? Ins { get; private set; }

    /// <summary>The outermost canvas, which knows the reference layout.</summary>
    public Canvas? Canvas { get; set; }

    /// <summary>The tallest shape that still fills the screen.</summary>
    public Vector2 Tall { get; set; } = new(1125, 2436);

    /// <summary>The widest shape that still fills the screen.</summary>
    public Vector2 Wide { get; set; } = new(3, 4);

    /// <summary>Whether the bottom inset of the device's safe area is kept free.</summary>
    public bool BottomMargin { get; set; } = true;

    public Box? GameArea { get; set; }

    public Box? SafeArea { get; set; }

    public Box? LeftEdge { get; set; }

    public Box? RightEdge { get; set; }

    public Box? TopEdge { get; set; }

    public Box? BottomEdge { get; set; }

    private Vector2 Reference => Canvas!.ReferenceSize;

    public static Vector2 GetMainGameViewSize() => Device.ScreenSize;

    /// <summary>Whether all is there that a fit needs.</summary>
    public bool Check()
    {
        if (Canvas == null || GameArea == null || LeftEdge == null || RightEdge == null || TopEdge == null || BottomEdge == null)
        {
            return false;
        }

        if (Rate(Tall) < Rate(Wide))
        {
            Log.Error("ScreenFit: Tall rate < Wide rate!");
            return false;
        }

        return !float.IsNaN(Device.SafeArea.Width);
    }

    /// <summary>Fits the areas and bars, unless the screen is as it was at the last fit.</summary>
    public void Resize()
    {
        var screen = GetMainGameViewSize();
        if (screen == lastSize && Device.SafeArea == _lastSafeArea)
        {
            return;
        }

        (lastSize, _lastSafeArea) = (screen, Device.SafeArea);
        Log.Info($"ScreenFit: {screen.X} x {screen.Y}");
        var scale = Rate(Reference) < Rate(screen) ? Reference.X / screen.X : Reference.Y / screen.Y;
        FitGameArea(screen, scale);
        if (SafeArea != null)
        {
            FitSafeArea(SafeArea, GetSafeAreaRect(scale, GameArea!.Rect));
        }

        Array.ForEach(Scenes.FindAll<FullScreen>(), element => element.Fit());
    }

    /// <summary>The part of the game area that the device leaves usable, in reference units from the centre.</summary>
    public Rect GetSafeAreaRect(float scale, Rect gameRect)
    {
        var safe = Device.SafeArea;
        Log.Info($"SafeArea: {safe}");
        if (!BottomMargin && safe.Y > 0)
        {
            safe = Rect.Between(safe.Min with { Y = 0 }, safe.Max);
        }

        return gameRect.Intersect(new Rect((safe.Min - GetMainGameViewSize() / 2) * scale, safe.Size * scale));
    }

    protected override void OnWake() => Ins = this;

    // Not left to the first frame: a page that opens before it must find its final size.
    protected override void OnEnable() => Follow();

    protected override void OnFrame() => Follow();

    protected override void OnDestroy()
    {
        if (Ins == this)
        {
            Ins = null;
        }
    }

    private static float Rate(Vector2 size) => size.Y / size.X;

    private void Follow()
    {
        fited = fited || Check();
        if (fited)
        {
            Resize();
        }
    }

    private void FitGameArea(Vector2 screen, float scale)
    {
        var whole = screen * scale;
        var isTall = Rate(Reference) < Rate(screen);
        var hasTopBars = isTall && Rate(screen) >= Rate(Tall);
        var hasSideBars = !isTall && Rate(screen) < Rate(Wide);
        var area = new Vector2(hasSideBars ? whole.Y / Rate(Wide) : whole.X, hasTopBars ? whole.X * Rate(Tall) : whole.Y);
        var bar = (whole - area) / 2;
        TopEdge!.Height = BottomEdge!.Height = MathF.Ceiling(bar.Y);
        LeftEdge!.Width = RightEdge!.Width = MathF.Ceiling(bar.X);
        TopEdge.Node.SetActive(hasTopBars);
        BottomEdge.Node.SetActive(hasTopBars);
        LeftEdge.Node.SetActive(hasSideBars);
        RightEdge.Node.SetActive(hasSideBars);
        GameArea!.Size = area;
    }

    private void FitSafeArea(Box box, Rect usable)
    {
        // A safe area that misses the game area would scale every page to nothing.
        var safe = usable.IsEmpty ? GameArea!.Rect : usable;
        var room = safe.Size / Reference;
        var scale = Math.Min(Math.Min(room.X, room.Y), 1);
        box.Offset = safe.Center;
        box.Node.LocalScale = new Vector3(scale, scale, 1);
        box.Size = safe.Size / scale;
    }
}
