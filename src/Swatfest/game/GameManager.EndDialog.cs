namespace Norvale.Swatfest.Game;

/// <summary>The dialog that ends a play: it comes a second after the end, so that the last moment is seen.</summary>
public sealed partial class GameManager
{
    /// <summary>
    /// Shows the time-out or win dialog on its way at once, in place of the one it would have been:
    /// a player pressing the back key in that second wants the answer, not the wait.
    /// </summary>
    /// <returns>False when no such dialog is on its way.</returns>
    public bool ShowEndDialogNow()
    {
        if (Events() is { } events && events.IsInvoking(nameof(UIEvents.ShowTimeOutDialog)))
        {
            events.CancelInvoke(nameof(UIEvents.ShowTimeOutDialog));
            events.ShowTimeOutDialog();
            return true;
        }

        if (WinDialog.Live && WinDialog.instance.IsInvoking(nameof(WinDialog.Show)))
        {
            WinDialog.instance.CancelInvoke(nameof(WinDialog.Show));
            WinDialog.instance.Show();
            return true;
        }

        return false;
    }
}
