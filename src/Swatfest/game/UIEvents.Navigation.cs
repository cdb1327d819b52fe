using System;
using Norvale.Swatfest.Utility;
using Swatfest.Platform.Core;

namespace Norvale.Swatfest.Game;

/// <summary>The confirmations around the screens (reset the game, exit, leave a level) and the outside links.</summary>
public sealed partial class UIEvents
{
    public const string YesButtonName = "YesButton";
    public const string NoButtonName = "NoButton";

    /// <summary>The app store's listing page; the app's id goes into its query.</summary>
    public const string StoreListingPath = "/store/apps/details";

    /// <summary>
    /// Scheme and host of the app store that RATE US opens, without a trailing slash. A desktop build
    /// has no store page to rate on: empty, and the title screen hides RATE US.
    /// </summary>
    public string storeHost = "";

    public void ShowResetGameConfirmDialog() =>
        ShowConfirmation(resetGameConfirmDialog, "ResetGameConfirmDialog", AdPackage.AdEvent.Event.ON_SHOW_RESET_GAME_DIALOG);

    public void ShowExitConfirmDialog() =>
        ShowConfirmation(exitConfirmDialog, "ExitConfirmDialog", AdPackage.AdEvent.Event.ON_SHOW_EXIT_DIALOG);

    /// <summary>Only while a level is being played: a paused or finished play has nothing to leave from.</summary>
    public void ShowLeaveConfirmDialog()
    {
        var game = Game();
        if (game == null || !game.isRunning)
        {
            return;
        }

        // Without the dialog the play is not paused: nothing on screen could start it again.
        if (ShowConfirmation(leaveConfirmDialog, "LeaveConfirmDialog", AdPackage.AdEvent.Event.ON_SHOW_LEAVE_DIALOG))
        {
            game.Pause();
        }
    }

    /// <param name="value">The pressed button's own object: its name tells yes from no.</param>
    public void ResetGameConfirmDialogEvent(SceneObject? value)
    {
        if (value == null)
        {
            return;
        }

        if (value.Name == YesButtonName)
        {
            World.Log.Info("Reset Game Confirm Dialog : Yes button clicked");
            using (DataManager.Batch())
            {
                DataManager.ResetGame();
                World.FindComponent<Settings>()?.ApplyStoredSound();
            }
        }
        else if (value.Name == NoButtonName)
        {
            World.Log.Info("Reset Game Confirm Dialog : No button clicked");
        }

        resetGameConfirmDialog?.Hide(true);
    }

    /// <param name="value">The pressed button's own object: its name tells yes from no.</param>
    public void ExitConfirmDialogEvent(SceneObject? value)
    {
        if (value == null)
        {
            return;
        }

        if (value.Name == YesButtonName)
        {
            World.Log.Info("Exit Confirm Dialog : Yes button clicked");

            // The frame loop ends after this frame, so the dialog still closes first.
            World.Device.Quit();
        }
        else if (value.Name == NoButtonName)
        {
            World.Log.Info("Exit Confirm Dialog : No button clicked");
        }

        exitConfirmDialog?.Hide(true);
    }

    public void OpenLink(string? link)
    {
        ClickSound();
        if (!string.IsNullOrEmpty(link))
        {
            OpenOutside(link);
        }
    }

    /// <summary>
    /// The id is escaped for a query: an id that carried '&amp;' or '#' would otherwise add parameters
    /// to the store's address or cut it short.
    /// </summary>
    public void RateUsButtonEvent(string? appID)
    {
        ClickSound();
        OpenOutside(StoreListingAddress(storeHost, appID));
    }

    public static string StoreListingAddress(string host, string? appID) =>
        host.TrimEnd('/') + StoreListingPath + "?id=" + Uri.EscapeDataString(appID ?? "");

    /// <summary>The advertising event first, then the dialog with its click.</summary>
    /// <returns>False when the scene has no such dialog.</returns>
    private bool ShowConfirmation(Dialog? dialog, string name, AdPackage.AdEvent.Event evt)
    {
        if (dialog == null)
        {
            World.Log.Warning($"{SceneObject.Name}: this scene has no {name} to show");
            return false;
        }

        ShowAd(evt, null);
        dialog.Show(true);
        return true;
    }

    /// <summary>
    /// Through the platform's opener only, which takes http and https addresses and nothing else. When
    /// it cannot, the screen says so with the address: a tap that seems to do nothing reads as broken.
    /// </summary>
    private void OpenOutside(string address)
    {
        if (!World.Device.OpenAddress(address))
        {
            World.Log.Warning($"Could not open {address}");
            World.FindComponent<LinkNotice>()?.Show(address);
        }
    }
}
