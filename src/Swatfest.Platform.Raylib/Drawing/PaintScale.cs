using System;

namespace Swatfest.Platform.Raylib.Drawing;

/// <summary>
/// How densely pictures are painted for the view: their densities were chosen for a view
/// <see cref="ReferenceHeight"/> pixels tall, so a taller one (a 4K full screen) gets them painted
/// denser instead of enlarged, and a smaller one sparser instead of holding pixels it never shows.
/// The scale moves in steps, and only once the view has kept its size a while, so dragging a
/// window's edge does not repaint every picture at every step of the drag.
/// </summary>
internal sealed class PaintScale
{
    public const float ReferenceHeight = 960f;

    /// <summary>Quarter steps: a few pixels of resizing never cross one.</summary>
    public const float Step = 0.25f;

    /// <summary>Beyond 5K's height a picture of the whole screen would hold hundreds of megabytes.</summary>
    public const float Largest = 3f;

    /// <summary>How long the view keeps its size before the pictures follow it.</summary>
    public const double SettleSeconds = 0.5;

    /// <summary>A switch to or from full screen is lasting at once; this only lets the new size arrive.</summary>
    public const double SettleAfterSwitchSeconds = 0.1;

    private int steadyHeight = -1;
    private double steadySince;
    private bool fullscreen;
    private bool switched;

    /// <summary>The scale pictures are painted at now; the first view sets it at once.</summary>
    public float Current { get; private set; }

    public static float For(int viewHeight) =>
        Math.Clamp(MathF.Ceiling(viewHeight / ReferenceHeight / Step - 1e-4f) * Step, Step, Largest);

    /// <summary>Follows the view's height at <paramref name="now"/> seconds; true when <see cref="Current"/> changed.</summary>
    public bool Follow(int viewHeight, bool isFullscreen, double now)
    {
        if (steadyHeight < 0)
        {
            (steadyHeight, steadySince, fullscreen) = (viewHeight, now, isFullscreen);
            Current = For(viewHeight);
            return true;
        }

        if (isFullscreen != fullscreen)
        {
            (fullscreen, switched, steadySince) = (isFullscreen, true, now);
        }

        if (viewHeight != steadyHeight)
        {
            (steadyHeight, steadySince) = (viewHeight, now);
        }

        if (now - steadySince < (switched ? SettleAfterSwitchSeconds : SettleSeconds))
        {
            return false;
        }

        switched = false;
        var wanted = For(steadyHeight);
        if (wanted == Current)
        {
            return false;
        }

        Current = wanted;
        return true;
    }
}
