namespace Trefoil.Engine;

/// <summary>How a picture whose shape differs from its box is placed in it.</summary>
public enum PictureFit
{
    /// <summary>Fills the box; a sprite with borders is nine-sliced.</summary>
    Stretch,

    /// <summary>Keeps its shape and lies wholly inside the box.</summary>
    Contain,

    /// <summary>Keeps its shape and fills the box, losing its edges along one axis.</summary>
    Cover,
}

/// <summary>What <see cref="Picture"/> and <see cref="RawPicture"/> share: one sprite fitted into the box.</summary>
public abstract class SpriteGraphic : Graphic
{
    public PictureFit Fit { get; set => Change(ref field, value); }

    /// <summary>Rounds the corners of a plain fill or of an unsliced sprite.</summary>
    public float CornerRadius { get; set => Change(ref field, value); }

    private protected void Show(ref DrawItem item, Sprite? sprite)
    {
        item.CornerRadius = CornerRadius;
        if (sprite == null)
        {
            return;
        }

        item.Kind = Fit == PictureFit.Stretch && sprite.IsSliced ? DrawKind.Sliced : DrawKind.Sprite;
        item.Sprite = sprite;
        item.Uv = Rect.Unit;
        var ratio = item.Area.Size / sprite.NativeSize;
        if (Fit == PictureFit.Contain)
        {
            item.Area = Rect.Around(item.Area.Center, sprite.NativeSize * Math.Min(ratio.X, ratio.Y));
        }
        else if (Fit == PictureFit.Cover)
        {
            item.Uv = Rect.Around(Rect.Unit.Center, ratio / Math.Max(ratio.X, ratio.Y));
        }
    }
}

/// <summary>Shows a sprite, or without one a plain fill of its colour. Subclasses and mesh effects can reshape it.</summary>
public class Picture : SpriteGraphic
{
    private FrozenMesh? _mesh;
    private (Rect Area, Color Color, Sprite? Sprite) _meshSource;

    public Sprite? Sprite { get; set => Change(ref field, value); }

    /// <summary>Whether <see cref="BuildMesh"/> decides the shape even when no effect asks for a mesh.</summary>
    protected virtual bool HasOwnMesh => false;

    private bool UsesMesh => HasOwnMesh || Node.HasMeshEffect;

    /// <summary>A mesh may reach anywhere.</summary>
    private protected override float Overhang => UsesMesh ? short.MaxValue : 0;

    /// <summary>Gives the box the sprite's own size.</summary>
    public void SetNativeSize() => Box.Size = Sprite?.NativeSize ?? Box.Size;

    /// <summary>Has the mesh built anew before it is next drawn. A change of box, colour or sprite does so by itself.</summary>
    public void RebuildMesh()
    {
        _mesh = null;
        Redraw();
    }

    /// <summary>Fills an empty mesh: one quad, or nine for a sliced sprite.</summary>
    protected virtual void BuildMesh(Mesh mesh)
    {
        var area = Box.Rect;
        if (Sprite is not { IsSliced: true } sprite)
        {
            mesh.AddQuad(area, Color, Rect.Unit);
            return;
        }

        var low = new Vector2(sprite.Border.Left, sprite.Border.Bottom);
        var high = new Vector2(sprite.Border.Right, sprite.Border.Top);
        var scale = sprite.BorderScale(area.Size);
        Vector2[] cuts = [area.Min, area.Min + low * scale, area.Max - high * scale, area.Max];
        Vector2[] uvCuts = [Vector2.Zero, low / sprite.NativeSize, Vector2.One - high / sprite.NativeSize, Vector2.One];
        for (var cell = 0; cell < 9; cell++)
        {
            mesh.AddQuad(Cell(cuts, cell % 3, cell / 3), Color, Cell(uvCuts, cell % 3, cell / 3));
        }

        static Rect Cell(Vector2[] cuts, int x, int y) =>
            Rect.Between(new(cuts[x].X, cuts[y].Y), new(cuts[x + 1].X, cuts[y + 1].Y));
    }

    private protected override bool Describe(ref DrawItem item)
    {
        if (!UsesMesh)
        {
            Show(ref item, Sprite);
            return true;
        }

        if (_mesh == null || _meshSource != (item.Area, Color, Sprite))
        {
            _meshSource = (item.Area, Color, Sprite);
            _mesh = MakeMesh();
        }

        // The vertices carry the picture's colour, which leaves only the alpha of the groups above.
        var groupAlpha = item.Color.A / Color.A;
        item = item with { Kind = DrawKind.Mesh, Mesh = _mesh, Sprite = Sprite, Color = Color.White.Faded(groupAlpha) };
        return true;
    }

    private FrozenMesh MakeMesh()
    {
        var mesh = new Mesh();
        BuildMesh(mesh);
        foreach (var effect in Node.GetAll<IMeshEffect>().Where(effect => effect is Component { IsRunning: true }))
        {
            effect.Modify(mesh);
        }

        return new FrozenMesh(mesh);
    }
}

/// <summary>Shows a picture that code supplies, such as a wallpaper or a download, and nothing until it has one.</summary>
public class RawPicture : SpriteGraphic
{
    public Sprite? Texture { get; set => Change(ref field, value); }

    private protected override bool Describe(ref DrawItem item)
    {
        Show(ref item, Texture);
        return Texture != null;
    }
}
