/*
 * Keeps one list of components per hook, so that a phase of the frame visits just those that want
 * it. Enlist fills the lists; Call and StartNewComponents take entries out and clear their bit in
 * Listed, so that they can be enlisted again. Destroyed nodes queue up until RemoveDestroyed takes
 * them out.
 */
namespace Trefoil.Engine;

/// <summary>The live nodes of a run, and the lists of components that each phase of a frame calls.</summary>
internal sealed class SceneGraph
{
    private readonly Dictionary<Hook, List<Component>> _listeners =
        Hooks.PerFrame.ToDictionary(hook => hook, _ => new List<Component>());
    private readonly List<Node> _destroyed = [];

    public List<Node> Roots { get; } = [];

    public void Enlist(Component component)
    {
        var wanted = Hooks.Of(component.GetType());
        if (wanted != Hook.None && !component.HasStarted)
        {
            wanted |= Hook.Start;
        }

        foreach (var hook in Hooks.PerFrame)
        {
            // Passes only for a hook that is wanted and not yet listed, so enlisting twice adds no
            // second entry.
            if ((wanted & ~component.Listed & hook) != 0)
            {
                component.Listed |= hook;
                _listeners[hook].Add(component);
            }
        }
    }

    public void StartNewComponents()
    {
        var waiting = _listeners[Hook.Start];
        // Count is read anew each round, so a component enlisted during a Start call still gets
        // its turn in this pass.
        for (var i = 0; i < waiting.Count; i++)
        {
            var component = waiting[i];
            component.Listed &= ~Hook.Start;
            if (component is { IsRunning: true, HasStarted: false })
            {
                component.Send(Hook.Start);
            }
        }

        waiting.Clear();
    }

    public void Call(Hook hook)
    {
        var listeners = _listeners[hook];
        var needsStart = hook is Hook.Frame or Hook.LateFrame;
        var kept = 0;
        for (var i = 0; i < listeners.Count; i++)
        {
            var component = listeners[i];
            if (!component.IsRunning)
            {
                component.Listed &= ~hook;
                continue;
            }

            // Running components close the gaps: if the second of three has stopped, the third
            // moves to index 1 and one entry is cut at the end.
            listeners[kept++] = component;
            // A component yet to start keeps its place but misses Frame and LateFrame.
            if (component.HasStarted || !needsStart)
            {
                component.Send(hook);
            }
        }

        listeners.RemoveRange(kept, listeners.Count - kept);
    }

    public void Broadcast(Hook hook)
    {
        foreach (var component in Scenes.FindAll<Component>().Where(component => component.Node.IsActiveInScene))
        {
            component.Send(hook);
        }
    }

    public void RemoveLater(Node node) => _destroyed.Add(node);

    public void RemoveDestroyed()
    {
        for (var i = 0; i < _destroyed.Count; i++)
        {
            _destroyed[i].Remove();
        }

        _destroyed.Clear();
    }

    public void DestroyEverything()
    {
        // A service that creates itself on first use may come back while others are destroyed.
        while (Roots.Count > 0)
        {
            Array.ForEach([.. Roots], root => root.Destroy());
            RemoveDestroyed();
        }
    }
}
