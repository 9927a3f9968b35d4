namespace Trefoil.Engine;

/// <summary>
/// The sheet that widgets are drawn on. The outermost canvas of a tree takes the size of the screen; one nested in it
/// can take a place of its own in the order of drawing and hit-testing.
/// </summary>
public sealed class Canvas : DrawScope, ISorted
{
    /// <summary>
    /// With an orthographic camera the outermost canvas is centred on the world's origin and measured in reference
    /// pixels, and it sets the camera to match. Without one it is measured in screen pixels.
    /// </summary>
    public Camera? Camera { get; set => Change(ref field, value); }

    /// <summary>The layout that always fits the screen; the canvas is larger along one axis when the shapes differ.</summary>
    public Vector2 ReferenceSize { get; set => Change(ref field, value); } = new(1080, 1920);

    /// <summary>Whether a nested canvas is sorted by its own layer and order rather than by its place in the tree.</summary>
    public bool OverridesSorting { get; set => Change(ref field, value); }

    public int SortingLayer { get; set => Change(ref field, value); }

    public int SortingOrder { get; set => Change(ref field, value); }

    private float PixelScale
    {
        get
        {
            var ratio = Device.ScreenSize / ReferenceSize;
            return Camera == null ? 1 : Math.Min(ratio.X, ratio.Y);
        }
    }

    /// <summary>The outermost canvas at or above a node: its box is the whole screen.</summary>
    public static Canvas? RootOf(Node? node) => node == null ? null : RootOf(node.Parent) ?? node.Get<Canvas>();

    internal static Matrix3x2 WorldToScreenAt(Node node) => RootOf(node) is { Camera: not null } root
        ? Matrix3x2.CreateScale(root.PixelScale) * Matrix3x2.CreateTranslation(Device.ScreenSize / 2)
        : Matrix3x2.Identity;

    internal override void Prepare() => FitScreen();

    internal void FitScreen()
    {
        if (Node.IsActiveInScene && RootOf(Node) == this)
        {
            Box.Size = Device.ScreenSize / PixelScale;
            Node.Position = Camera == null ? new Vector3(Device.ScreenSize / 2, 0) : Vector3.Zero;
            Camera?.HalfHeight = Box.Height / 2;
        }
    }
}
