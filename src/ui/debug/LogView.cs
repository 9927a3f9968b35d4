namespace KestUI;

/// <summary>Shows the last lines of the log in a label, the chatty ones included.</summary>
public sealed class LogView : Component
{
    private readonly Queue<string> _lines = [];

    public required Label Label { get; set; }

    public int LineCount { get; set; } = 8;

    protected override void OnEnable() => Log.Written += Append;

    protected override void OnDisable() => Log.Written -= Append;

    private void Append(LogLevel level, string text)
    {
        _lines.Enqueue(text.ReplaceLineEndings(" ").Trim());
        if (_lines.Count > LineCount)
        {
            _lines.Dequeue();
        }

        Label.Text = string.Join('\n', _lines);
    }
}
