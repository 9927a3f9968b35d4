using KestPlugin.Localization;

namespace KestUI;

/// <summary>A stack that loads its templates by resource path, in the current language's variant where there is one.</summary>
public class UIMod : UIStack
{
    private static UIMod? _menu;

    /// <summary>The stack of pages and dialogs, for the widgets that act on it. It sets this when it wakes.</summary>
    public static UIMod Menu
    {
        get => _menu is { IsAlive: true } ? _menu : throw new InvalidOperationException("The scene has no menu stack.");
        protected set => _menu = value;
    }

    public string? Current { get; set; }

    public static Template? GetTemplate(string name) => LResources.Load<Template>(name);

    /// <summary>An instance from the pool that stays outside the stack.</summary>
    /// <exception cref="AssetException">There is no such template.</exception>
    public virtual Node Spawn(string name) => Spawn(Require(name));

    /// <exception cref="AssetException">A template is missing; the stack is as it was.</exception>
    public virtual UIGroup Cover(IEnumerable<string> names, bool destroyBefore, params object?[] args) =>
        Cover(names.Select(Require).ToArray(), false, args);

    /// <exception cref="AssetException">A template is missing; the stack is as it was.</exception>
    public virtual UIGroup Overlay(IEnumerable<string> names, params object?[] args) =>
        Overlay(names.Select(Require).ToArray(), args);

    private static Template Require(string name) =>
        GetTemplate(name) ?? throw new AssetException($"There is no template \"{name}\".");
}

/// <summary>A stack of which the scene has one.</summary>
public class UIMod<T> : UIMod
    where T : UIMod<T>
{
    /// <summary>The stack, from its wake to its destruction; null outside that time.</summary>
    public static T Ins { get; private set; } = null!;

    protected override void OnWake()
    {
        base.OnWake();
        Ins = (T)this;
    }

    protected override void OnDestroy() => Ins = null!;
}
