using System;
using Norvale.Swatfest.Utility;
using Swatfest.Content.Dialogs;
using Swatfest.Platform.Animation;

namespace Swatfest.Content.Ads;

/// <summary>The in-house card's entrance; its animator runs on real time, as game time stands still behind the card.</summary>
public static class AdCardAnimations
{
    private static readonly Lazy<AnimatorController> CardController = new(Build);

    public static AnimatorController Card => CardController.Value;

    private static AnimatorController Build() =>
        new AnimatorController()
            .Trigger(InHouseAdCard.ShowTrigger)
            .State("Hidden", DialogAnimations.Hidden("AdCardHidden", AdCardTemplate.PanelName))
            .State("Shown", DialogAnimations.PopIn("AdCardOn", AdCardTemplate.PanelName))
            .FromAny().To("Shown").OnTrigger(InHouseAdCard.ShowTrigger);
}
