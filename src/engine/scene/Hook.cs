using System.Reflection;

namespace Trefoil.Engine;

/// <summary>The calls that the engine makes on a component.</summary>
[Flags]
internal enum Hook
{
    None = 0,
    Wake = 1 << 0,
    Enable = 1 << 1,
    Start = 1 << 2,
    Frame = 1 << 3,
    LateFrame = 1 << 4,
    Resize = 1 << 5,
    Layout = 1 << 6,
    Disable = 1 << 7,
    Destroy = 1 << 8,
    AppPause = 1 << 9,
    AppResume = 1 << 10,
    AppQuit = 1 << 11,
}

/// <summary>Finds out which per-frame calls a class overrides, so that a frame visits only components with work to do.</summary>
internal static class Hooks
{
    public static readonly Hook[] PerFrame = [Hook.Start, Hook.Frame, Hook.LateFrame, Hook.Resize, Hook.Layout];

    private static readonly Dictionary<Type, Hook> Known = [];

    public static Hook Of(Type type)
    {
        if (!Known.TryGetValue(type, out var hooks))
        {
            Known[type] = hooks = PerFrame.Where(hook => Overrides(type, hook)).Aggregate(Hook.None, (all, hook) => all | hook);
        }

        return hooks;
    }

    private static bool Overrides(Type type, Hook hook) =>
        type.GetMethod($"On{hook}", BindingFlags.Instance | BindingFlags.NonPublic, [])!.DeclaringType != typeof(Component);
}
