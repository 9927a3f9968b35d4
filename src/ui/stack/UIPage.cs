namespace KestUI;

/// <summary>The groups that are visible together, oldest first: a full screen and the dialogs over it.</summary>
public sealed class UIPage : LinkedList<UIGroup>
{
    internal bool IsCovered { get; private set; }

    internal IEnumerable<UIItem> Items => this.SelectMany(group => group);

    public void SendBeenCover() => ForEachItem(item => item.SendBeenCover());

    public void SendDeCover() => ForEachItem(item => item.SendDeCover());

    internal void Hide()
    {
        SendBeenCover();
        IsCovered = true;
        ForEachItem(item => item.Instance.SetActive(false));
    }

    internal void Reveal()
    {
        IsCovered = false;
        ForEachItem(item => item.Instance.SetActive(true));
        SendDeCover();
    }

    // Handlers may open and close groups meanwhile: new ones are left out, and closed ones hear no more.
    private void ForEachItem(Action<UIItem> act)
    {
        foreach (var item in this.ToArray().SelectMany(group => group.TakeWhile(_ => Contains(group))))
        {
            act(item);
        }
    }
}
