namespace Trefoil.Support;

/// <summary>Finds what would spoil a screenshot, without painting one.</summary>
public static class LayoutFaults
{
    private const float PixelsOfRounding = 1;
    private const float BannerHeight = 100;

    /// <summary>A line for each label that is cut off or shows a key, and each control that is out of reach.</summary>
    public static IEnumerable<string> OnScreen()
    {
        foreach (var label in Scenes.FindAll<Label>().Where(label => label.IsRunning))
        {
            if (label.Overflows)
            {
                yield return $"{label.Node} cannot hold \"{label.Text}\"";
            }

            if (LocalizedDict.Ins.Dict.ContainsKey(label.Text))
            {
                yield return $"{label.Node} shows the key {label.Text}";
            }
        }

        foreach (var control in Scenes.FindAll<Component>().Where(IsFixedControl))
        {
            if (!IsOnScreen(control.Box))
            {
                yield return $"{control.Node} leaves the screen at {control.Box.ScreenRect}";
            }
            else if (IsUnderBanner(control.Node))
            {
                yield return $"{control.Node} lies under the banner";
            }
        }
    }

    private static bool IsFixedControl(Component component) =>
        component is Pressable or Slider or TextField or ScrollView
        && component.IsRunning
        && component.Node.Parent?.GetAbove<ScrollView>() == null;

    /// <summary>A control that is as high as the window is a backdrop, which can spare the banner its strip.</summary>
    private static bool IsUnderBanner(Node control)
    {
        var (box, window) = (control.Box.WorldRect, Canvas.RootOf(control)!.Box.WorldRect);
        return box.Min.Y < window.Min.Y + BannerHeight && box.Max.Y < window.Max.Y - BannerHeight;
    }

    private static bool IsOnScreen(Box box)
    {
        var screen = new Rect(Vector2.Zero, Device.ScreenSize).Inflate(PixelsOfRounding);
        return screen.Contains(box.ScreenRect.Min) && screen.Contains(box.ScreenRect.Max);
    }
}
