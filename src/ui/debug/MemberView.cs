namespace KestUI;

/// <summary>Shows some members of a component in a label, four times a second.</summary>
public sealed class MemberView : Component
{
    private const float Interval = 0.25f;

    public required Label Label { get; set; }

    public required Component Subject { get; set; }

    public required string[] Members { get; set; }

    protected override void OnEnable() => Repeat(0, Interval, Show);

    private void Show() => Label.Text = string.Join('\n', Members.Select(Line));

    private string Line(string name) => $"{name} = {new PropertyReference(Subject, name).Get() ?? "none"}";
}
