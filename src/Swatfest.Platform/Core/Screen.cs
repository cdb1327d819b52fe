namespace Swatfest.Platform.Core;

public enum SleepTimeout
{
    SystemSetting,
    NeverSleep,
}

/// <summary>The game view in pixels (the letterboxed portrait area, not the window).</summary>
public sealed class Screen
{
    public int Width { get; internal set; } = 720;

    public int Height { get; internal set; } = 1280;

    public SleepTimeout SleepTimeout { get; set; } = SleepTimeout.SystemSetting;

    /// <summary>
    /// Pictures the window is still painting on its workers for what an opaque cover hides (set
    /// by the window after each frame; never more than 0 headless). A fade that would uncover
    /// them waits until none are left.
    /// </summary>
    public int PicturesBeingPainted { get; set; }

    public void Resize(int width, int height)
    {
        Width = width > 0 ? width : 1;
        Height = height > 0 ? height : 1;
    }
}
