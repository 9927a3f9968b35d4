namespace Trefoil.Desktop;

/// <summary>A modal card of the host. The game behind it takes no input, and its clock waits. Escape declines.</summary>
public class HostCard : Component
{
    private Hold? _clock;
    private Hold? _keys;

    /// <summary>Where the card names what it is about, if it does.</summary>
    public Label? Subject { get; set; }

    internal Action<bool>? OnClose { get; set; }

    public void Accept() => Close(true);

    public void Decline() => Close(false);

    protected override void OnEnable()
    {
        Input.ClearSelection();
        (_clock, _keys) = (Clock.Freeze(), Input.Confine(Node));
    }

    protected override void OnFrame()
    {
        if (Input.Reaches(Node) && Input.TakeRelease(Key.Escape))
        {
            Decline();
        }
    }

    protected override void OnDisable()
    {
        _clock?.Dispose();
        _keys?.Dispose();
    }

    private void Close(bool accepted)
    {
        if (IsAlive)
        {
            Node.Destroy();
            OnClose?.Invoke(accepted);
        }
    }
}
