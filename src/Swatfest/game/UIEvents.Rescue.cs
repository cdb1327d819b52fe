using Norvale.Swatfest.Utility;
using Swatfest.Platform.Core;
using Button = Swatfest.Platform.UI.Button;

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

    /// <summary>More time after a short break: two star periods back once the break has been watched.</summary>
    public void NoTimeDialogYesButtonEvent()
    {
        var yes = noTimeDialog?.Transform.Find("YesButton") ?? noTimeDialog?.Transform.Find("Buttons/YesButton");
        var button = yes?.SceneObject.GetComponent<Button>();
        if (button != null)
        {
            button.interactable = false;
        }

        vantorEvent.RemoveAllListeners();
        vantorEvent.AddListener(() =>
        {
            if (Timer.instance.IsLive())
            {
                Timer.instance!.IncreaseTime(2.0f);
            }
        });
        vantorEvent.AddListener(() => Game()?.Resume());
        vantorEvent.AddListener(() =>
        {
            if (button != null)
            {
                button.interactable = true;
            }
        });
        vantorEvent.AddListener(() => noTimeDialog?.Hide(false));
        if (AdsManager.instance.IsLive())
        {
            AdsManager.instance!.ShowAdvertisment(AdPackage.AdEvent.Event.ON_SHOW_RENEW_BOOSTER, vantorEvent);
        }
    }

    private static void PlayAww()
    {
        if (AudioSources.instance.IsLive())
        {
            AudioSources.instance!.PlaySFXClip(AudioSources.instance.awwSFX, false);
        }
    }
}
