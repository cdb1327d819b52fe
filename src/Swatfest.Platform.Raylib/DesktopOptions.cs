using Swatfest.Platform.Core;
using Swatfest.Platform.Drawing;

namespace Swatfest.Platform.Raylib;

/// <summary>How the desktop window starts.</summary>
public sealed record DesktopOptions
{
    public string Title { get; init; } = "Swatfest";

    /// <summary>Window size in screen pixels; portrait like the game.</summary>
    public int Width { get; init; } = 540;

    public int Height { get; init; } = 960;

    /// <summary>The bars beside or above the letterboxed view, where no <see cref="MarginPicture"/> is given.</summary>
    public Color MarginColor { get; init; } = new(0.07f, 0.08f, 0.07f);

    /// <summary>Painted in the bars instead: scaled to cover the whole window and centred, the view over its middle.</summary>
    public Sprite? MarginPicture { get; init; }

    public int FramesPerSecond { get; init; } = 60;

    /// <summary>The window's picture on the task bar; painted when the window opens.</summary>
    public Sprite? Icon { get; init; }
}
