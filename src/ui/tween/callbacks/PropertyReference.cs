using System.Reflection;

namespace KestUI;

/// <summary>Reads and writes a public field or property of a component by its name, converting simple values.</summary>
public sealed class PropertyReference
{
    private static readonly int Hash = "PropertyBinding".GetHashCode();

    private Component? mTarget;
    private string? mName;
    private NamedMember? _member;

    public PropertyReference()
    {
    }

    public PropertyReference(Component? target, string? name) => Set(target, name);

    public Component? target
    {
        get => mTarget;
        set => Set(value, mName);
    }

    public string? name
    {
        get => mName;
        set => Set(mTarget, value);
    }

    public bool isValid => mTarget is { IsAlive: true } && !string.IsNullOrEmpty(mName);

    public bool isEnabled => mTarget is { IsAlive: true, Enabled: true };

    private NamedMember? Member => _member ?? (Cache() ? _member : null);

    public void Set(Component? target, string? name)
    {
        (mTarget, mName) = (target, name);
        Reset();
    }

    public void Clear() => Set(null, null);

    public void Reset() => _member = null;

    /// <summary>Looks the member up; false when there is none.</summary>
    public bool Cache() => (_member = isValid ? NamedMember.Find(mTarget, mName) : null) != null;

    public Type GetPropertyType() => Member?.Type ?? typeof(void);

    public object? Get() => Member?.Read(mTarget);

    /// <summary>Writes a value; false when the member is missing or read-only, or the value does not convert.</summary>
    public bool Set(object? value)
    {
        if (Member is not { } member)
        {
            return false;
        }

        if (value == null)
        {
            return WriteNothing(member);
        }

        if (Convert(value, member.Type) is { } converted)
        {
            return member.Write(mTarget, converted);
        }

        Log.Error($"Unable to convert {value.GetType()} to {member.Type}");
        return false;
    }

    public override bool Equals(object? obj) =>
        obj == null ? !isValid : obj is PropertyReference other && mTarget == other.mTarget && mName == other.mName;

    // A reference changes, so no hash but a constant one is sound.
    public override int GetHashCode() => Hash;

    public override string? ToString() =>
        mTarget == null ? null : $"{mTarget.GetType().Name}.{(string.IsNullOrEmpty(mName) ? "[property]" : mName)}";

    private static object? Convert(object value, Type type) => value switch
    {
        _ when type.IsInstanceOfType(value) => value,
        _ when type == typeof(string) => value.ToString(),
        string text when type == typeof(int) && int.TryParse(text, out var whole) => whole,
        string text when type == typeof(float) && float.TryParse(text, out var number) => number,
        float number when type == typeof(int) => (int)MathF.Round(number),
        _ => null,
    };

    private bool WriteNothing(NamedMember member)
    {
        try
        {
            return !member.Type.IsValueType && member.Write(mTarget, member.Type == typeof(string) ? "null" : null);
        }
        catch (TargetInvocationException)
        {
            return false;
        }
    }
}
