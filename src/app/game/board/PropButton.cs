namespace UI;

/// <summary>A prop's button on the play screen: locked, with the level that opens it, or open, with the stock.</summary>
public sealed class PropButton : Component
{
    public required Node Unlocked { get; set; }

    public required Node Locked { get; set; }

    public required Label Count { get; set; }

    public required Label UnlockLevel { get; set; }

    /// <summary>The latest shake, which may be over.</summary>
    public Motion? Shake { get; private set; }

    public bool IsLocked => Locked.IsActive;

    public void Show(int level, int unlockLevel, int stock)
    {
        Unlocked.SetActive(level >= unlockLevel);
        Locked.SetActive(level < unlockLevel);
        UnlockLevel.Text = GameBoard.TitleOf(unlockLevel);
        Count.Text = stock < 1 ? "+" : $"{stock}";
    }

    /// <summary>Says no with a shake, and with a toast if it is given a text key. It says nothing more while it shakes.</summary>
    public void Refuse(string? reasonKey = null)
    {
        if (Shake is { IsRunning: true })
        {
            return;
        }

        Shake = Node.Shake(seconds: 1, strength: 20, vibrato: 20, randomness: 50, snap: true);
        if (reasonKey != null)
        {
            CommonTip.Show(reasonKey.T());
        }
    }
}
