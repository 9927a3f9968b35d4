namespace KestUI;

// Marks for authoring tools. None of them does anything at run time.

/// <summary>Shows a member under another name.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class RenameAttr(string showName, Color color) : Attribute
{
    public RenameAttr(string showName)
        : this(showName, Color.White)
    {
    }

    public string showName { get; } = showName;

    public Color color { get; } = color;
}

/// <summary>Names the members that are watched along with this one.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class WatchAttr(string[] ws) : Attribute
{
    public string[] ws { get; } = ws;
}

/// <summary>Says that a member names a resource in a folder.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class CheckResourceAttr(string path) : Attribute
{
    public const string skillPath = "update/skill/";
    public const string effectPath = "update/effect/";
    public const string hudPath = "update/hud/";
    public const string heroPath = "update/hero/";

    public string path { get; } = path;
}

/// <summary>Says that a member of an enumeration type holds a set of flags.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class EnumFlagAttribute : Attribute;

/// <summary>Marks a node whose animation is previewed.</summary>
public sealed class SampleAnimation : Component;

/// <summary>Marks a node that is shown with an icon.</summary>
public sealed class ShowGizmosIcon : Component;
