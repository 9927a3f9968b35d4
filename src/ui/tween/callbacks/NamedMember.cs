using System.Reflection;

namespace KestUI;

/// <summary>A public property or field that was found by its name.</summary>
internal sealed class NamedMember
{
    private readonly PropertyInfo? _property;
    private readonly FieldInfo? _field;

    private NamedMember(PropertyInfo? property, FieldInfo? field) => (_property, _field) = (property, field);

    public Type Type => _property?.PropertyType ?? _field!.FieldType;

    public static NamedMember? Find(object? owner, string? name)
    {
        if (owner == null || string.IsNullOrEmpty(name))
        {
            return null;
        }

        var (property, field) = (owner.GetType().GetProperty(name), owner.GetType().GetField(name));
        return property == null && field == null ? null : new NamedMember(property, field);
    }

    public object? Read(object? owner) =>
        _property == null ? _field!.GetValue(owner) : _property.CanRead ? _property.GetValue(owner) : null;

    /// <summary>Writes a value of the member's type; false when the member is read-only.</summary>
    public bool Write(object? owner, object? value)
    {
        if (_field != null)
        {
            _field.SetValue(owner, value);
        }
        else if (_property!.CanWrite)
        {
            _property.SetValue(owner, value);
        }

        return _field != null || _property!.CanWrite;
    }
}
