namespace Trefoil.Engine;

/// <summary>
/// Draws the mesh that its node holds, as a camera sees it. Of those with the same sorting the farthest comes first.
/// </summary>
public sealed class MeshView : Drawable, ISorted
{
    private readonly MeshProjector _projector = new();
    private Material? _copy;

    /// <summary>The material, which other views may share; without one the mesh shows its own colours.</summary>
    public Material? Material { get; set; }

    /// <summary>The material, made this view's own copy at the first use.</summary>
    public Material OwnMaterial =>
        Material != null && Material == _copy ? Material : Material = _copy = Material?.Copy() ?? new();

    /// <summary>The camera that sees it; without one, the main camera.</summary>
    public Camera? Camera { get; set; }

    public int SortingLayer { get; set; }

    public int SortingOrder { get; set; }

    /// <summary>Promises that the node never moves, so that <see cref="MeshBatch"/> may merge it with others.</summary>
    public bool IsStatic { get; set; }

    internal float Depth => Viewer?.WorldToView(Node.Position).Z ?? 0;

    private Camera? Viewer => Camera ?? Camera.Main;

    internal override DrawItem Draw(in DrawState state)
    {
        // Cameras, lamps, meshes and materials change without notice, so a scene with a mesh is gone through in every frame.
        Runtime.Current.Drawing.Reorder();
        if (Viewer is not { IsRunning: true } camera
            || Node.Get<MeshHolder>()?.Mesh is not { } mesh
            || camera.Culls(Node.Layer, Depth))
        {
            return default;
        }

        var shader = Material?.Shader;
        var sway = shader?.Sway is { } name ? ShaderValues.Global[name].AsVector3() : default;
        if (_projector.Project(mesh, Node, sway, camera) is not { } projected)
        {
            return default;
        }

        return new DrawItem
        {
            Kind = DrawKind.Mesh,
            Transform = Matrix3x2.Identity,
            Area = new Rect(Vector2.Zero, TextureSize(_projector.ScreenSize)),
            Clip = state.Clip.Intersect(camera.PixelRect),
            Bounds = state.Clip.Intersect(camera.PixelRect),
            Density = 1,
            Color = ((Material?.Color ?? Color.White) * (shader is { Lit: true } ? Lamp.Total : Color.White)).Faded(state.Alpha),
            Shader = shader,
            Sprite = Material?.Texture,
            Uv = new Rect(Material?.Values[Material.MainTexture].AsVector2() ?? default, Vector2.One),
            Mesh = projected,
        };
    }

    // In coarse steps, so that a mesh that comes nearer does not have its texture rasterised in every frame.
    private static Vector2 TextureSize(Vector2 onScreen) =>
        new(BitOperations.RoundUpToPowerOf2((uint)Math.Clamp(Math.Max(onScreen.X, onScreen.Y), 1, 1024)));
}
