using Norvale.Swatfest.Utility;
using Swatfest.Platform.Core;
using Swatfest.Platform.Input;

namespace Norvale.Swatfest.Game;

/// <summary>
/// The desktop's ways to pause: P or a gamepad's Start pause a level in play and resume it from the
/// pause panel, and a level in a window without the focus, or whose gamepad was pulled out, pauses
/// itself, so a player who turns away finds the level waiting instead of lost. Each acts only where the
/// pause button would: set-up, rescue and win dialogs are left alone. The space bar is the smash in
/// play and presses the focused button on the panel, so it pauses nothing.
/// </summary>
public sealed class PauseKeys : Component
{
    public const int PKey = 'p';

    public UIEvents? uiEvents;
    public Dialog? pauseDialog;

    protected override void OnUpdate()
    {
        if (uiEvents == null || pauseDialog == null)
        {
            return;
        }

        // The refill card covers the play and holds its time: keys and a lost focus wait until it closes.
        if (AdsManager.Live && AdsManager.instance.GetComponent<InHouseAdCard>() is { IsShowing: true })
        {
            return;
        }

        var input = World.Input;
        var key = input.GetKeyDown(PKey) || input.Gamepad.GetButtonDown(GamepadButton.Start);
        if (key && pauseDialog.visible)
        {
            // The same steps as the panel's RESUME button.
            pauseDialog.Hide(true);
            uiEvents.ResumeGameButtonEvent();
            return;
        }

        // Not only when the focus goes: a level that starts while the player is in another window waits too.
        if ((key || !input.WindowFocused || input.Gamepad.JustRemoved) && GameManager.Live && GameManager.instance.IsRunning())
        {
            // The pause button's steps, but a lost focus is no press, so it stays quiet.
            GameManager.instance.Pause();
            pauseDialog.Show(playClickSFX: key);
        }
    }
}
