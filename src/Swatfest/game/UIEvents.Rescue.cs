using Norvale.Swatfest.Utility;
using Swatfest.Platform.Core;

namespace Norvale.Swatfest.Game;

/// <summary>The rescue dialogs at the end of a failed play.</summary>
public sealed partial class UIEvents
{
    public void ShowNoLivesDialog()
    {
        PlayAww();
        Game()?.Pause();
        noLivesDialog?.Show(false);
    }

    public void ShowTimeOutDialog()
    {
        if (AdsManager.instance.IsLive())
        {
            AdsManager.instance!.ShowAdvertisment(AdPackage.AdEvent.Event.ON_SHOW_TIMEOUT_DIALOG, null);
        }

        PlayAww();
        noTimeDialog?.Show(false);
        World.Log.Info("Show Timeout dialog");
    }

    private static void PlayAww()
    {
        if (AudioSources.instance.IsLive())
        {
            AudioSources.instance!.PlaySFXClip(AudioSources.instance.awwSFX, false);
        }
    }
}
