using Swatfest.Platform.Core;

namespace Norvale.Swatfest.Game;

/// <summary>
/// Pausing and resuming the play: the clock, the finger, and the whole field with them (insects,
/// spawning, effects, the idle hint and a running time pause), so that resuming goes on exactly
/// where the pause stopped.
/// </summary>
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
        HoldField(true);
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
        HoldField(false);
        RunClockUnlessFrozen();

        isRunning = true;
    }

    /// <summary>A completed level keeps it held: the win dialog shows over a field that stands still.</summary>
    private void HoldField(bool hold)
    {
        if (Paths.Live)
        {
            if (hold)
            {
                Paths.instance.Freeze(Paths.FreezeReason.PAUSE);
            }
            else
            {
                Paths.instance.Thaw(Paths.FreezeReason.PAUSE);
            }
        }

        if (UIEvents.Live)
        {
            UIEvents.instance.HoldTimePause(hold);
        }

        HoldIdleHint(hold);
    }

    private static void RunClockUnlessFrozen()
    {
        if (Timer.Live && !(Paths.Live && Paths.instance.IsFrozen))
        {
            Timer.instance.Resume();
        }
    }
}
