using System.Globalization;
using System.Xml;
using System.Xml.Linq;

namespace Trefoil.Engine;

/// <summary>Reads asset XML safely, and remembers for every element and attribute where it was written.</summary>
internal static class AssetXml
{
    public const int DeepestNesting = 100;

    private const int LongestFile = 1 << 20;

    private static readonly XmlReaderSettings Settings = new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        IgnoreComments = true,
        IgnoreWhitespace = true,
        MaxCharactersInDocument = LongestFile,
    };

    public static XmlReader Open(byte[] file) => XmlReader.Create(new MemoryStream(file), Settings);

    /// <summary>Reads a file that holds only elements and attributes.</summary>
    public static XElement Parse(string file, byte[] content)
    {
        var root = Load(file, content);
        return root.DescendantNodes().OfType<XText>().FirstOrDefault()?.Parent is { } holder
            ? throw holder.Error($"<{holder.Name}> holds loose text.")
            : root;
    }

    public static XElement Load(string file, byte[] content)
    {
        try
        {
            CheckOutline(file, content);
            using var reader = Open(content);
            var root = XElement.Load(reader, LoadOptions.SetLineInfo);
            foreach (var item in root.DescendantsAndSelf().SelectMany(element => element.Attributes().Append<XObject>(element)))
            {
                item.AddAnnotation(new Origin(file, ((IXmlLineInfo)item).LineNumber));
            }

            return root;
        }
        catch (XmlException error)
        {
            throw new AssetException($"{file}({error.LineNumber}): {error.Message}");
        }
    }

    public static AssetException Error(this XObject item, string problem) =>
        new($"{item.File()}({item.Annotation<Origin>()!.Line}): {problem}");

    public static string File(this XObject item) => item.Annotation<Origin>()!.File;

    /// <summary>Gives a new element or attribute the origin of the one it was made from.</summary>
    public static T From<T>(this T made, XObject original)
        where T : XObject
    {
        made.AddAnnotation(original.Annotation<Origin>()!);
        return made;
    }

    /// <summary>Reads numbers separated by blanks, of which there must be one of the given counts.</summary>
    public static float[] Numbers(this XAttribute attribute, params ReadOnlySpan<int> counts) =>
        TryNumbers(attribute.Value) is { } numbers && counts.Contains(numbers.Length)
            ? numbers
            : throw attribute.Error(
                $"{attribute.Name}=\"{attribute.Value}\" is not {string.Join(" or ", counts.ToArray())} numbers.");

    public static float[]? TryNumbers(string? text)
    {
        float[] numbers = [.. (text ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(word =>
                float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) ? number : float.NaN)];
        return numbers.All(float.IsFinite) ? numbers : null;
    }

    // In a pass of its own, since building a tree takes time by the square of its depth.
    private static void CheckOutline(string file, byte[] content)
    {
        using var reader = Open(content);
        while (reader.Read())
        {
            if (reader.Depth > DeepestNesting || reader.NodeType == XmlNodeType.ProcessingInstruction)
            {
                var line = ((IXmlLineInfo)reader).LineNumber;
                throw new AssetException($"{file}({line}): <{reader.Name}> lies too deep or is a processing instruction.");
            }
        }
    }

    private sealed record Origin(string File, int Line);
}
