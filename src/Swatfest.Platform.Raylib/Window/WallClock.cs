using System;
using System.Diagnostics;
using Swatfest.Platform.Hosting;

namespace Swatfest.Platform.Raylib.Window;

/// <summary>
/// Frame times from the wall clock. A stall (a dragged window, a debugger stop) counts as
/// at most <see cref="MaxDelta"/>, so the game never leaps ahead by seconds at once.
/// </summary>
internal sealed class WallClock : IFrameClock
{
    public const float MaxDelta = 0.1f;
    private readonly Stopwatch watch = new();

    public float NextDelta()
    {
        if (!watch.IsRunning)
        {
            // The first frame follows scene building, not a frame: give it one nominal frame.
            watch.Start();
            return 1f / 60f;
        }

        var elapsed = (float)watch.Elapsed.TotalSeconds;
        watch.Restart();
        return Math.Min(elapsed, MaxDelta);
    }
}
