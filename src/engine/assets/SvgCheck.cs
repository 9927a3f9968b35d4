using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Trefoil.Engine;

/// <summary>
/// Admits only plain, self-contained drawings. The SVG library would read any file or address that a picture names, and
/// follow its nesting and its copies without limit.
/// </summary>
internal sealed partial class SvgCheck
{
    private const int DeepestNesting = 64;

    /// <summary>The work allowed, in characters of attributes; an element counts as <see cref="ElementWeight"/> more.</summary>
    private const int MostWeight = 4 << 20;
    private const int ElementWeight = 64;

    private static readonly HashSet<string> Elements =
    [
        "svg", "title", "desc", "defs", "g", "use", "linearGradient", "radialGradient", "stop",
        "path", "rect", "circle", "ellipse", "line", "polyline", "polygon",
    ];

    private readonly ILookup<string, XElement> _byLink;
    private int _weight;

    private SvgCheck(XElement root) => _byLink = root.DescendantsAndSelf().Attributes()
        .Where(attribute => IsNamed(attribute, "id"))
        .ToLookup(id => $"#{id.Value.Trim()}", id => id.Parent!);

    /// <exception cref="AssetException">The file is not such a drawing.</exception>
    public static void Admit(string file, byte[] content)
    {
        var root = AssetXml.Load(file, content);
        new SvgCheck(root).Visit(root, 0);
    }

    private static bool IsNamed(XAttribute attribute, string name) =>
        attribute.Name.LocalName.Equals(name, StringComparison.OrdinalIgnoreCase);

    private static bool LeadsOutside(XAttribute attribute) =>
        IsNamed(attribute, "href") ? !OwnLink().IsMatch(attribute.Value)
        : IsNamed(attribute, "base") || ForeignUrl().IsMatch(attribute.Value);

    [GeneratedRegex(@"^#[A-Za-z0-9_.-]+\z")]
    private static partial Regex OwnLink();

    // With a backslash a style could spell "url" in other letters.
    [GeneratedRegex(@"\\|@|url\s*\((?!#)", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex ForeignUrl();

    /// <summary>Walks the drawing as it will be drawn: what an element links to counts again at each link.</summary>
    private void Visit(XElement element, int depth)
    {
        _weight += ElementWeight + element.Attributes().Sum(attribute => attribute.Value.Length);
        if (depth > DeepestNesting || _weight > MostWeight)
        {
            throw element.Error("the drawing is too deep or too large.");
        }

        if (!Elements.Contains(element.Name.LocalName))
        {
            throw element.Error($"a drawing cannot hold <{element.Name.LocalName}>.");
        }

        if (element.Attributes().FirstOrDefault(LeadsOutside) is { } foreign)
        {
            throw foreign.Error($"{foreign.Name.LocalName} names something outside the drawing.");
        }

        var linked = element.Attributes().Where(attribute => IsNamed(attribute, "href")).SelectMany(link => _byLink[link.Value]);
        foreach (var part in element.Elements().Concat(linked))
        {
            Visit(part, depth + 1);
        }
    }
}
