namespace GameClient;

/// <summary>The flag behind a red dot. Marks form a tree, in which a parent is notified while any of its children is.</summary>
public sealed class NotifyMark
{
    private Action<bool>? _onChange;

    /// <summary>Raised with the new state after every change. A new subscriber is told the current state at once.</summary>
    public event Action<bool> OnChange
    {
        add
        {
            _onChange += value;
            value(IsNotify);
        }

        remove => _onChange -= value;
    }

    /// <summary>The state. Setting it tells nobody; <see cref="ChangeNotify"/> does.</summary>
    public bool IsNotify { get; set; }

    public List<NotifyMark?> ParentMarks { get; private set; } = [];

    /// <summary>The number of notified children.</summary>
    public int SubNotifyCount { get; private set; }

    public static implicit operator bool(NotifyMark? mark) => mark is { IsNotify: true };

    public void ChangeNotify(bool isNotify)
    {
        if (isNotify != IsNotify)
        {
            IsNotify = isNotify;
            ReportToParents(isNotify);
            _onChange?.Invoke(IsNotify);
        }
    }

    public void OnSubNotifyChange(bool notify)
    {
        SubNotifyCount += notify ? 1 : -1;
        ChangeNotify(SubNotifyCount > 0);
    }

    /// <summary>Leaves the current parents for this one.</summary>
    public void SetParentNotify(NotifyMark? parent)
    {
        if (ParentMarks.Contains(parent))
        {
            return;
        }

        if (IsNotify)
        {
            ReportToParents(false);
        }

        ParentMarks.Clear();
        ParentMarks.Add(parent);
        if (IsNotify)
        {
            ReportToParents(true);
        }
    }

    public void CleanSub()
    {
        SubNotifyCount = 0;
        ChangeNotify(false);
    }

    /// <summary>Clears the mark, then drops its parents and subscribers.</summary>
    public void Reset()
    {
        CleanSub();
        ParentMarks = [];
        _onChange = null;
    }

    private void ReportToParents(bool notify) => Array.ForEach([.. ParentMarks], parent => parent?.OnSubNotifyChange(notify));
}
