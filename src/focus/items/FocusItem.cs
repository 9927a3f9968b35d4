using UI;

namespace KestPlugin.Focus;

/// <summary>Lets its node take the focus, and turns OK into a click on it.</summary>
public partial class FocusItem : Component
{
    private bool isActive = true;
    private Routine? _registration;

    /// <summary>Takes the default focus from every other item, the focused one included.</summary>
    public bool ForceFirstFocus { get; set; }

    /// <summary>Preferred as the default focus. A click sets it, and a move away clears it.</summary>
    public bool FirstFocus { get; set; }

    /// <summary>Has the manager remember <see cref="FirstFocus"/> by name, for the next instance of the page.</summary>
    public bool TraceFirstFocus { get; set; }

    public FocusRoot? Root { get; set; }

    public Box? Target { get; set; }

    /// <summary>Added to the item's position, in world units.</summary>
    public Vector2 OffsetPos { get; set; }

    /// <summary>What the marker frames in place of the item, while it is active.</summary>
    public Box? ForceFocusPos { get; set; }

    /// <summary>Whether OK clicks the item.</summary>
    public bool IsShowEffect { get; set; } = true;

    /// <summary>When false the marker jumps to the item, once, rather than glide.</summary>
    public bool UseLerpEffect { get; set; } = true;

    public bool IgnoreAlpha { get; set; }

    public Action OnLoseFocus { get; set; } = () => { };

    public Action OnGetFocus { get; set; } = () => { };

    /// <summary>Whether the item can take the focus now. Setting it sets only the item's own switch.</summary>
    public virtual bool IsActive
    {
        get => IsRunning && isActive && LooksUsable;
        set => isActive = value;
    }

    public bool IsFocused => Manager is { Enable: true } manager && manager.CurrentFocusItem == this;

    /// <summary>The name by which the item is remembered; it has none without a root.</summary>
    public string? EncodeString =>
        Root == null ? null : Root.Node.Name + Node.Parent?.Parent?.Name + Node.Parent?.Name + Node.Name;

    internal Box MarkedBox => ForceFocusPos is { Node.IsActive: true } forced ? forced : Box;

    protected static FocusManager Manager => FocusManager.Ins;

    protected bool DeliversClicks => IsShowEffect && Manager.ClickEnable;

    protected virtual Node ClickTarget => Node;

    private bool LooksUsable
    {
        get
        {
            var picture = Node.Get<Picture>();
            var isSeen = picture is not { Color.A: <= 0 } && Node.Get<AlphaGroup>() is not { Alpha: <= 0 };
            return (picture == null || (picture.TakesHits && !QuixGrey.IsGrey(picture))) && (IgnoreAlpha || isSeen);
        }
    }

    /// <summary>The item's centre in the world; <paramref name="ignorePos"/> disregards <see cref="ForceFocusPos"/>.</summary>
    public virtual Vector3 GetFocusPos(bool ignorePos)
    {
        var box = ignorePos ? Box : MarkedBox;
        return box.Node.ToWorld(new Vector3(box.Rect.Center, 0)) + new Vector3(OffsetPos, 0);
    }

    public virtual void OnFocused()
    {
        if (Manager.ClickEnable)
        {
            OnGetFocus();
        }

        EndEditing();
    }

    public virtual void OnLostFocuse()
    {
        if (Manager.ClickEnable)
        {
            OnLoseFocus();
        }
    }

    public virtual void OnPointerDown()
    {
    }

    public virtual void OnPointerUp() => DoPointerClick();

    public virtual void DoPointerClick()
    {
        if (DeliversClicks)
        {
            Input.Click(ClickTarget);
        }

        RememberClick();
    }

    public virtual void FindRoot() => Root ??= Node.GetAbove<FocusRoot>();

    public void HoldFirst()
    {
        FirstFocus = true;
        if (TraceFirstFocus && EncodeString is { } name)
        {
            Manager.AddFirstFocus(name);
        }
    }

    public void ReleaseFirst()
    {
        FirstFocus = false;
        if (TraceFirstFocus && EncodeString is { } name)
        {
            Manager.RemoveFirstFocus(name);
        }
    }

    protected void RememberClick()
    {
        Manager.CanUpdate = true;
        HoldFirst();
    }

    /// <summary>Takes the keyboard from a text field, which the focus has left behind.</summary>
    protected virtual void EndEditing() => Input.ClearSelection();

    protected override void OnWake()
    {
        Target ??= Box;
        Scenes.Loaded += OnSceneLoaded;
    }

    protected override void OnEnable() => StartRegistration();

    protected override void OnDisable()
    {
        _registration?.Stop();
        if (Manager.AboutToRegister.Remove(this))
        {
            // Nobody else would lift the hold that this item has put on the default focus.
            Manager.CanUpdate = true;
        }

        Manager.UnRegister(Root, this);
    }

    protected override void OnDestroy() => Scenes.Loaded -= OnSceneLoaded;

    private void OnSceneLoaded(string scene)
    {
        if (IsRunning)
        {
            StartRegistration();
        }
    }

    private void StartRegistration()
    {
        _registration?.Stop();
        _registration = StartRoutine(Steps());

        IEnumerator<Wait> Steps()
        {
            Manager.CanUpdate = false;
            Manager.AboutToRegister.Add(this);
            yield return Wait.Frame;
            yield return Wait.Frame;
            FindRoot();
            Manager.AboutToRegister.Remove(this);
            Manager.Register(Root, this, static () => Manager.CanUpdate = true);
        }
    }
}
