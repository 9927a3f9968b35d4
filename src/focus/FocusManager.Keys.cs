namespace KestPlugin.Focus;

// What each key does while the mode is on.
public sealed partial class FocusManager
{
    private FocusInputListener _keys = null!;

    /// <summary>The targets of Back. In each list of targets, the last one that the keys reach is the top.</summary>
    public List<FocusCancelItem> CancelItems { get; } = [];

    /// <summary>While there is one of these, Back acts only inside the root that owns the focus.</summary>
    public List<FocusShieldCancelItem> ShieldCancelItems { get; } = [];

    public List<FocusMenuItem> MenuItems { get; } = [];

    public List<FocusHomeItem> HomeItems { get; } = [];

    /// <summary>The focused item, unless something has come between it and the player.</summary>
    private FocusItem? ItemInReach => CurrentFocusItem is { } item && item.Node.TakesKeys() ? item : null;

    private FocusCancelItem? BackTarget =>
        TopOf(CancelItems) is { } target && (ShieldCancelItems is [] || OwnsFocus(target.Root)) ? target : null;

    private static T? TopOf<T>(List<T> targets)
        where T : Component => targets.FindLast(target => target.Node.TakesKeys());

    private bool OwnsFocus(FocusRoot? root) => LastFocusContainer is { } top && top.Root == root;

    private void StartListening()
    {
        _keys.OnPointerDown += PressOk;
        _keys.OnPointerUp += ReleaseOk;
        _keys.OnLeft += MoveLeft;
        _keys.OnRight += MoveRight;
        _keys.OnUp += MoveUp;
        _keys.OnDown += MoveDown;
        _keys.OnBackDown += PressBack;
        _keys.OnBackUp += ReleaseBack;
        _keys.OnMenu += OpenMenu;
        _keys.OnHome += GoHome;
    }

    private void StopListening()
    {
        _keys.OnPointerDown -= PressOk;
        _keys.OnPointerUp -= ReleaseOk;
        _keys.OnLeft -= MoveLeft;
        _keys.OnRight -= MoveRight;
        _keys.OnUp -= MoveUp;
        _keys.OnDown -= MoveDown;
        _keys.OnBackDown -= PressBack;
        _keys.OnBackUp -= ReleaseBack;
        _keys.OnMenu -= OpenMenu;
        _keys.OnHome -= GoHome;
    }

    private void PressOk() => ItemInReach?.OnPointerDown();

    private void ReleaseOk() => ItemInReach?.OnPointerUp();

    private void MoveLeft() => Move(FocusDirType.Left);

    private void MoveRight() => Move(FocusDirType.Right);

    private void MoveUp() => Move(FocusDirType.Up);

    private void MoveDown() => Move(FocusDirType.Down);

    private void PressBack() => BackTarget?.OnBackDown();

    private void ReleaseBack() => BackTarget?.OnBackUp();

    private void OpenMenu() => TopOf(MenuItems)?.OnMenu();

    private void GoHome() => TopOf(HomeItems)?.OnHome();

    private void Move(FocusDirType direction)
    {
        if (ItemInReach is { } item)
        {
            Focus(item.Get(direction, CurrentFocusItems));
        }
        else
        {
            _needUpdate = CanUpdate;
        }
    }
}
