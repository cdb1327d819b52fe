namespace Swatfest.Platform.Focus;

/// <summary>One frame's request to the focus, from the keys, the d-pad or the stick.</summary>
public enum FocusMove
{
    None,
    Up,
    Down,
    Left,
    Right,
    Next,
    Previous,
    Press,
}
