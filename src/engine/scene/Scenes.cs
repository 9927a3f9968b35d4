namespace Trefoil.Engine;

/// <summary>Loads scenes by name. A scene is a template in the asset folder "Scenes" whose children become the roots.</summary>
public static class Scenes
{
    private const string Folder = "Scenes";

    private static readonly PerRun<State> Run = new(() => new State());

    /// <summary>Raised with the scene's name once its components have woken.</summary>
    public static event Action<string>? Loaded
    {
        add => Run.Value.Loaded += value;
        remove => Run.Value.Loaded -= value;
    }

    /// <summary>The roots that belong to the loaded scene, without those kept across scenes.</summary>
    public static Node[] Roots => [.. Runtime.Current.Scene.Roots.Where(root => root.IsAlive && !root.SurvivesSceneLoads)];

    /// <summary>Every living node, inactive ones included.</summary>
    public static IEnumerable<Node> AllNodes =>
        Runtime.Current.Scene.Roots.Where(root => root.IsAlive).SelectMany(root => root.Subtree(includeInactive: true));

    /// <summary>The names of the scenes in <paramref name="assets"/>.</summary>
    public static IEnumerable<string> NamesIn(AssetSource assets) => assets.List(Folder);

    /// <summary>The components of a type on every active node.</summary>
    public static T[] FindAll<T>() =>
        [.. Runtime.Current.Scene.Roots.Where(root => root.IsActiveInScene).SelectMany(root => root.GetAllBelow<T>())];

    /// <summary>
    /// Lets the next load of <paramref name="name"/> take this template in place of the packaged one; null withdraws it.
    /// </summary>
    public static void Offer(string name, Template? scene) => Run.Value.Offered[name] = scene;

    public static bool CanLoad(string name) =>
        Run.Value.Offered.GetValueOrDefault(name) != null || NamesIn(Assets.Packaged).Contains(name);

    /// <summary>Replaces the current scene at the end of this frame.</summary>
    public static void Load(string name) => Run.Value.Requested = name;

    internal static void LoadRequested()
    {
        if (Run.Value.Requested is { } name)
        {
            Run.Value.Requested = null;
            Log.Guard(name, Replace);
        }
    }

    private static void Replace(string name)
    {
        var scene = Run.Value.Offered.GetValueOrDefault(name)
            ?? Assets.Load<Template>($"{Folder}/{name}")
            ?? throw new ArgumentException($"There is no scene \"{name}\".");
        Array.ForEach(Roots, root => root.Destroy());
        Runtime.Current.Scene.RemoveDestroyed();
        scene.InstantiateAsRoots();
        Run.Value.Loaded?.Invoke(name);
    }

    private sealed class State
    {
        public Dictionary<string, Template?> Offered { get; } = [];

        public string? Requested { get; set; }

        public Action<string>? Loaded { get; set; }
    }
}
