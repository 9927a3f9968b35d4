/*
 * A component that records the engine's calls as short words in the order they arrive, so that
 * tests can compare a whole sequence as one string. Lifecycle and pointer methods append to Calls,
 * and Take reads and empties it. Templates also use it as a target for references and handlers.
 */
namespace Trefoil.Tests.Engine;

/// <summary>Writes down every call that the engine makes on it.</summary>
public sealed class Probe : Component, IPointerEnter, IPointerExit, IPointerDown, IPointerUp, IPointerClick
{
    public List<string> Calls { get; set; } = [];

    public Action? InFrame { get; set; }

    /// <summary>
    /// Set from a template's caption attribute, which names a node; the Label on that node is what
    /// gets bound.
    /// </summary>
    public Label? Caption { get; set; }

    /// <summary>
    /// Filled from a list of references separated by spaces, in the order written.
    /// </summary>
    public Node[] Others { get; set; } = [];

    /// <summary>
    /// Public so that a template's onClick can name it.
    /// </summary>
    public void Note() => Calls.Add("note");

    public void OnPointerEnter(PointerEvent pointer) => Calls.Add("enter");

    public void OnPointerExit(PointerEvent pointer) => Calls.Add("exit");

    public void OnPointerDown(PointerEvent pointer) => Calls.Add("down");

    public void OnPointerUp(PointerEvent pointer) => Calls.Add("up");

    public void OnPointerClick(PointerEvent pointer) => Calls.Add("click");

    /// <summary>The calls since the last look, without those that come in every frame unless asked for.</summary>
    public string Take(bool everyFrame = false)
    {
        var calls = string.Join(' ', Calls.Where(call => everyFrame || call is not ("frame" or "late" or "layout")));
        // Clears the per-frame words too, even when they were left out of the result, so a later
        // Take cannot ask for them.
        Calls.Clear();
        return calls;
    }

    protected override void OnWake() => Calls.Add("wake");

    protected override void OnEnable() => Calls.Add("enable");

    protected override void OnStart() => Calls.Add("start");

    protected override void OnFrame()
    {
        // Recorded before the hook runs, so whatever the hook sets off comes after "frame".
        Calls.Add("frame");
        InFrame?.Invoke();
    }

    protected override void OnLateFrame() => Calls.Add("late");

    protected override void OnLayout() => Calls.Add("layout");

    protected override void OnDisable() => Calls.Add("disable");

    protected override void OnDestroy() => Calls.Add("destroy");

    protected override void OnAppPause(bool paused) => Calls.Add(paused ? "pause" : "resume");

    protected override void OnAppQuit() => Calls.Add("quit");
}
