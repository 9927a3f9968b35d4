using KestUI;

namespace GameUI;

/// <summary>The page that stops all input while a store request runs.</summary>
public sealed class WaitingDialog : SingleUiBehaviour<WaitingDialog>
{
    /// <summary>Opens the page; the caller closes the group that it gets when its request has ended.</summary>
    public static UIGroup Show() => UIMod.Menu.Overlay(["UI/Menu/WaitingDialog"]);
}
