using System.Globalization;
using System.Xml.Linq;

namespace Trefoil.Engine;

/// <summary>Reads the plain values of attributes: texts, numbers, vectors, colours and the members of enumerations.</summary>
internal static class ValueText
{
    /// <summary>The attribute as a value of that type; null if the type is not a plain one.</summary>
    public static object? Read(XAttribute attribute, Type type)
    {
        var text = attribute.Value;
        return Type.GetTypeCode(type) switch
        {
            _ when type.IsEnum => Enum.TryParse(type, text, ignoreCase: true, out var member) ? member : throw Wrong(),
            TypeCode.String => text,
            TypeCode.Boolean => bool.TryParse(text, out var flag) ? flag : throw Wrong(),
            TypeCode.Int32 => int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : throw Wrong(),
            TypeCode.Single => attribute.Numbers(1)[0],
            _ when type == typeof(Vector2) => Vector2(attribute),
            _ when type == typeof(Vector3) => Vector3(attribute, z: 0),
            _ when type == typeof(Vector4) => new Vector4(attribute.Numbers(4)),
            _ when type == typeof(Rect) && attribute.Numbers(4) is var n => new Rect(n[0], n[1], n[2], n[3]),
            _ when type == typeof(Color) => Color.Parse(text) ?? throw Wrong(),
            _ => null,
        };

        AssetException Wrong() => attribute.Error($"{attribute.Name}=\"{text}\" is not a {type.Name}.");
    }

    /// <summary>Two numbers, or one for both.</summary>
    public static Vector2 Vector2(XAttribute attribute)
    {
        var numbers = attribute.Numbers(1, 2);
        return new Vector2(numbers[0], numbers[^1]);
    }

    /// <summary>Three numbers, one for all, or two with the given <paramref name="z"/>.</summary>
    public static Vector3 Vector3(XAttribute attribute, float z) => attribute.Numbers(1, 2, 3) switch
    {
        [var all] => new Vector3(all),
        [var x, var y] => new Vector3(x, y, z),
        var numbers => new Vector3(numbers),
    };
}
