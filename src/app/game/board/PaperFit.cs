namespace UI;

/// <summary>Gives the wallpaper the shape of its picture, at the least size that covers this node's box.</summary>
public sealed class PaperFit : Component
{
    private const float HeightPerWidth = 1.0414258f;

    public required Box Paper { get; set; }

    protected override void OnResize()
    {
        var width = Math.Max(Box.Width, Box.Height / HeightPerWidth);
        Paper.Size = new Vector2(width, width * HeightPerWidth);
    }
}
