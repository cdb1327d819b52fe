namespace Norvale.Swatfest.Game;

/// <summary>The pause button and its dialog: they act only on a level in play.</summary>
public sealed partial class UIEvents
{
    /// <summary>The game scene's pause dialog (scene value); the pause button opens it.</summary>
    public Dialog? pauseDialog;

    /// <summary>
    /// Pauses a running level and opens the pause dialog. While the level is not running (being set up,
    /// completed, out of time or lives, or behind another dialog) it does nothing, so RESUME can never
    /// restart a play that something else stopped.
    /// </summary>
    public void PauseButtonEvent()
    {
        var game = Game();
        if (game is not { isRunning: true })
        {
            return;
        }

        game.Pause();
        pauseDialog?.Show(true);
    }

    public void ResumeGameButtonEvent() => Game()?.Resume();
}
