using Swatfest.Platform.Core;

namespace Norvale.Swatfest.Game;

/// <summary>Pausing and resuming the play, and the clock with it.</summary>
public sealed partial class GameManager
{
    /// <summary>Pause stopped a running level, which Resume may go on with.</summary>
    private bool paused;

    public void Pause()
    {
        if (!isRunning)
        {
            return;
        }

        mouseClickDown = false;
        if (Timer.Live)
        {
            Timer.instance.isPaused = true;
        }

        isRunning = false;
        paused = true;
    }

    /// <summary>
    /// Goes on with a level that <see cref="Pause"/> stopped; a level still being set up or already
    /// completed stays as it is. The clock stays stopped while a time pause holds the field: its end restarts it.
    /// </summary>
    public void Resume()
    {
        if (!paused)
        {
            return;
        }

        paused = false;
        RunClockUnlessFrozen();

        isRunning = true;
    }

    private static void RunClockUnlessFrozen()
    {
        if (Timer.Live && !(Paths.Live && Paths.instance.IsFrozen))
        {
            Timer.instance.Resume();
        }
    }
}
