using KestUI;

namespace Trefoil.Tests.Ui;

/// <summary>Writes down all that it is told, as "Name.message".</summary>
public sealed class PageProbe : UIBehaviour
{
    private static readonly PerRun<List<string>> Heard = new(() => []);

    /// <summary>Runs with each message as it is written down.</summary>
    public Action<string>? Then { get; set; }

    public static Template Named(string name) => Template.Parse(name, "<PageProbe />");

    /// <summary>What all probes have heard since the last call.</summary>
    public static string Take()
    {
        var heard = string.Join(' ', Heard.Value);
        Heard.Value.Clear();
        return heard;
    }

    public override void OnUISpawned() => Note("spawned");

    public override void OnUIShow(object[] args) => Note("show");

    public override void OnUIPause(bool cover) => Note(cover ? "covered" : "overlaid");

    public override void OnUIResume(bool fromCover) => Note(fromCover ? "uncovered" : "onTop");

    public override void OnUIClose() => Note("close");

    public override void OnUIDespawn() => Note("despawn");

    protected override void OnEnable() => Note("on");

    protected override void OnDisable() => Note("off");

    private void Note(string message)
    {
        Heard.Value.Add($"{Node.Name}.{message}");
        Then?.Invoke(message);
    }
}
