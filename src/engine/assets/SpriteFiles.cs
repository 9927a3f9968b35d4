using System.Xml;
using System.Xml.Linq;

namespace Trefoil.Engine;

/// <summary>
/// Makes sprites from their three kinds of file. A picture that does not decode becomes a sprite that shows nothing.
/// </summary>
internal static class SpriteFiles
{
    /// <summary>Only the root's width, height and "data-slice" are read now; the drawing waits until it is needed.</summary>
    public static Sprite ReadSvg(AssetSource source, string file)
    {
        try
        {
            using var reader = AssetXml.Open(source.Read(file));
            reader.MoveToContent();
            if (AssetXml.TryNumbers($"{reader["width"]} {reader["height"]}") is [> 0 and var width, > 0 and var height])
            {
                var size = new Vector2(width, height);
                return ReadBorder(reader["data-slice"], size) is { } border
                    ? new Sprite(NameOf(file), Artwork.FromSvg(file, size, () => ReadDrawing(source, file)), border)
                    : Broken(file);
            }
        }
        catch (XmlException)
        {
            // Reported when the sprite is first drawn, like any other picture that does not decode.
        }

        return Broken(file);
    }

    public static Sprite ReadBitmap(AssetSource source, string file) =>
        Sprite.Decode(source.Read(file), NameOf(file)) ?? Broken(file);

    /// <summary>
    /// <c>&lt;View of="path" region="x y width height" size="width height" /&gt;</c>; the last two are optional.
    /// </summary>
    public static Sprite ReadView(AssetSource source, string name, XElement view)
    {
        var of = view.Attribute("of")?.Value ?? "";
        var whole = (Sprite?)source.Resolve(of, typeof(Sprite)) ?? throw view.Error($"there is no picture \"{of}\".");
        var region = view.Attribute("region")?.Numbers(4) is { } r ? new Rect(r[0], r[1], r[2], r[3]) : whole.Region;
        var size = view.Attribute("size")?.Numbers(2) is { } s ? new Vector2(s) : region.Size;
        return new Sprite(name, whole.Art) { Region = region, NativeSize = size };
    }

    /// <summary>Null for borders that leave no middle to stretch.</summary>
    private static Edges? ReadBorder(string? text, Vector2 size) => AssetXml.TryNumbers(text) switch
    {
        [] => default(Edges),
        [>= 0 and var left, >= 0 and var top, >= 0 and var right, >= 0 and var bottom]
            when left + right < size.X && top + bottom < size.Y => new Edges(left, top, right, bottom),
        _ => null,
    };

    private static byte[] ReadDrawing(AssetSource source, string file)
    {
        var content = source.Read(file);
        if (source.IsDownloaded)
        {
            SvgCheck.Admit(file, content);
        }

        return content;
    }

    private static Sprite Broken(string file) => new(NameOf(file), Artwork.Broken(file));

    private static string NameOf(string file) => Path.GetFileNameWithoutExtension(file);
}
