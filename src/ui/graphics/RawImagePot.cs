namespace UI;

/// <summary>A raw picture that can snap back to a stored size.</summary>
public sealed class RawImagePot : RawPicture
{
    public Vector2 OriginSize { get; set; } = new(100);

    public void SetOriginSize()
    {
        Box.AnchorMax = Box.AnchorMin;
        Box.Extent = OriginSize;
    }
}
