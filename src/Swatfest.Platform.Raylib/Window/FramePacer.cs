using System;
using System.Diagnostics;
using Rl = Raylib_cs.Raylib;

namespace Swatfest.Platform.Raylib.Window;

/// <summary>
/// Holds the frame rate to its target, as raylib's own end of frame would: the host swaps and
/// polls the window itself so that the next frame's update runs while this one is rasterised.
/// </summary>
internal sealed class FramePacer
{
    private readonly double target;
    private readonly Stopwatch since = Stopwatch.StartNew();

    /// <param name="framesPerSecond">0 or less: as fast as the frames come.</param>
    public FramePacer(int framesPerSecond) => target = framesPerSecond > 0 ? 1.0 / framesPerSecond : 0;

    /// <summary>Waits out what is left of the frame since the last wait ended.</summary>
    public void Wait()
    {
        var left = target - since.Elapsed.TotalSeconds;
        if (left > 0)
        {
            Rl.WaitTime(left);
        }

        since.Restart();
    }
}
