using Norvale.Swatfest.Game;
using Swatfest.Platform.Core;
using GameTimer = Norvale.Swatfest.Game.Timer;
using Registry = Norvale.Swatfest.Game.Paths;

namespace Swatfest.Content.Game;

/// <summary>
/// Ends a time pause: its hold on the field is released, and the clock restarts only while the play
/// runs, so a time pause that ends behind a dialog (no lives, time out, pause) leaves that dialog's
/// stopped clock and frozen field alone.
/// </summary>
public sealed class TimePauseEnd : Component
{
    public Registry? paths;
    public GameTimer? timer;

    public void Finish()
    {
        paths?.ResumePaths();
        if (timer != null && GameManager.Live && GameManager.instance.isRunning)
        {
            timer.Resume();
        }
    }
}
