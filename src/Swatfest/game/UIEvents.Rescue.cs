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
        CostOf(noLivesDialog)?.Refresh();
        noLivesDialog?.Show(false);
    }

    public void ShowTimeOutDialog()
    {
        if (AdsManager.Live)
        {
            AdsManager.instance.ShowAdvertisment(AdPackage.AdEvent.Event.ON_SHOW_TIMEOUT_DIALOG, null);
        }

        PlayAww();
        CostOf(noTimeDialog)?.Refresh();
        noTimeDialog?.Show(false);
        World.Log.Info("Show Timeout dialog");
    }

    /// <summary>
    /// Two star periods back: paid at once with a time-pause booster when one is left (its hourglass
    /// is on the button), otherwise once a short break has been watched.
    /// </summary>
    public void NoTimeDialogYesButtonEvent()
    {
        if (CostOf(noTimeDialog) is { PaidByBooster: true } cost)
        {
            cost.booster!.DecreaseValue();
            MoreTime();
            Game()?.Resume();
            noTimeDialog?.Hide(false);
            PlaySound(AudioSources.instance?.increaseSFX);
            return;
        }

        var button = YesButtonOf(noTimeDialog);
        SetInteractable(button, false);

        vantorEvent.RemoveAllListeners();
        vantorEvent.AddListener(MoreTime);
        vantorEvent.AddListener(() => Game()?.Resume());
        vantorEvent.AddListener(() => SetInteractable(button, true));
        vantorEvent.AddListener(() => noTimeDialog?.Hide(false));
        ShowAd(AdPackage.AdEvent.Event.ON_SHOW_RENEW_BOOSTER, vantorEvent);
    }

    /// <summary>
    /// One more life: paid at once with a lives booster, or, with none left, after an advertisement
    /// that refills the boosters first, so that the life costs one of the three.
    /// </summary>
    public void NoLivesDialogYesButtonEvent(Booster? booster)
    {
        if (booster == null)
        {
            return;
        }

        if (booster.GetValue() != 0)
        {
            Game()?.Resume();
            LivesIncBoosterEvent(booster);
            noLivesDialog?.Hide(false);
            return;
        }

        var button = YesButtonOf(noLivesDialog);
        SetInteractable(button, false);
        vantorEvent.RemoveAllListeners();
        vantorEvent.AddListener(booster.ResetValue);
        vantorEvent.AddListener(() => Game()?.Resume());
        vantorEvent.AddListener(() => LivesIncBoosterEvent(booster));
        vantorEvent.AddListener(() => SetInteractable(button, true));
        vantorEvent.AddListener(() => noLivesDialog?.Hide(false));
        vantorEvent.AddListener(() => PlaySound(AudioSources.instance?.increaseSFX));
        ShowAd(AdPackage.AdEvent.Event.ON_SHOW_RENEW_BOOSTER, vantorEvent);
    }

    private static void MoreTime()
    {
        if (Timer.Live)
        {
            Timer.instance.IncreaseTime(2.0f);
        }
    }

    private static RescueCost? CostOf(Dialog? dialog) => YesButtonOf(dialog)?.SceneObject.GetComponent<RescueCost>();

    private static void PlayAww()
    {
        if (AudioSources.Live)
        {
            AudioSources.instance.PlaySFXClip(AudioSources.instance.awwSFX, false);
        }
    }
}
