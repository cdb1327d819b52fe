using Norvale.Swatfest.Utility;
using Swatfest.Platform.Core;
using Swatfest.Platform.Drawing;
using Swatfest.Platform.Events;
using Swatfest.Platform.UI;
using Button = Swatfest.Platform.UI.Button;

namespace Norvale.Swatfest.Game;

/// <summary>The renew-booster dialog: a booster with none left is filled up again after an advertisement.</summary>
public sealed partial class UIEvents
{
    public void ShowRenewBoosterDialog(Booster? booster, Sprite? boosterSprite)
    {
        Game()?.Pause();
        renewBoosterDialog?.Show(false);
        var picture = renewBoosterDialog?.Transform.Find("Booster")?.SceneObject.GetComponent<UIImage>();
        if (picture != null)
        {
            picture.sprite = boosterSprite;
        }

        // One callback per showing: a callback left from an earlier showing would renew that
        // booster too, and its continuation would replace this one's.
        var yes = YesButtonOf(renewBoosterDialog);
        if (yes != null)
        {
            yes.onClick.RemoveAllListeners();
            yes.onClick.AddListener(() => RenewBooster(booster));
        }
    }

    /// <summary>Play goes on at once; the refill waits for the advertisement to end.</summary>
    public void RenewBooster(Booster? booster)
    {
        if (booster == null)
        {
            return;
        }

        Game()?.Resume();
        renewBoosterDialog?.Hide(false);
        var yes = YesButtonOf(renewBoosterDialog);
        SetInteractable(yes, false);

        vantorEvent.RemoveAllListeners();
        vantorEvent.AddListener(booster.ResetValue);
        vantorEvent.AddListener(() => PlaySound(AudioSources.instance?.increaseSFX));
        vantorEvent.AddListener(() => SetInteractable(yes, true));
        ShowAd(AdPackage.AdEvent.Event.ON_SHOW_RENEW_BOOSTER, vantorEvent);
    }

    private static Button? YesButtonOf(Dialog? dialog)
    {
        var yes = dialog?.Transform.Find("YesButton") ?? dialog?.Transform.Find("Buttons/YesButton");
        return yes?.SceneObject.GetComponent<Button>();
    }

    private static void SetInteractable(Button? button, bool interactable)
    {
        if (button != null)
        {
            button.interactable = interactable;
        }
    }

    private static void ShowAd(AdPackage.AdEvent.Event evt, EventList? onShown)
    {
        if (AdsManager.Live)
        {
            AdsManager.instance.ShowAdvertisment(evt, onShown);
        }
    }
}
