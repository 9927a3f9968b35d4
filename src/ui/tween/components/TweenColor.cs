namespace KestUI;

/// <summary>Tints the graphic, the mesh and the lamp on its node; with none of them, the first graphic under it.</summary>
public sealed class TweenColor() : PropertyTween<Color>(Color.White)
{
    private const float LeastLight = 0.01f;

    private (Graphic? Graphic, Material? Material, Lamp? Lamp)? _targets;

    public override Color value
    {
        get => Targets.Graphic?.Color ?? Targets.Lamp?.Color ?? Targets.Material?.Color ?? Color.Black;
        set
        {
            Targets.Graphic?.Color = value;
            Targets.Material?.Color = value;
            Targets.Lamp?.Color = value;
            Targets.Lamp?.Enabled = value.R + value.G + value.B > LeastLight;
        }
    }

    private (Graphic? Graphic, Material? Material, Lamp? Lamp) Targets => _targets ??=
        (Node.Get<Graphic>(), Node.Get<MeshView>()?.OwnMaterial, Node.Get<Lamp>()) is var own and not (null, null, null)
            ? own
            : (Node.GetBelow<Graphic>(), null, null);

    public static TweenColor Begin(Node node, float duration, Color color) =>
        Begin<TweenColor>(node, duration, tween => tween.AimAt(color));

    protected override Color ValueAt(float factor) => Color.Lerp(from, to, factor);
}
