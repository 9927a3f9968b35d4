namespace KestPlugin.Focus;

/// <summary>The direction of an arrow key.</summary>
public enum FocusDirType
{
    Left,
    Right,
    Up,
    Down,
}
