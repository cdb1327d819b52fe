using System.Numerics;
using Norvale.Swatfest.Game;
using Swatfest.Content.Art;
using Swatfest.Content.UI;
using Swatfest.Platform.Core;
using Swatfest.Platform.Drawing;
using Swatfest.Platform.UI;

namespace Swatfest.Content.Game;

/// <summary>
/// The price on a rescue dialog's Yes button ("Cost"): the paying booster's face with its count on
/// the button's upper right end, as the booster looks in the HUD, or the short break card.
/// </summary>
public static class RescueCostTag
{
    private const float Size = 84f;
    private static readonly Color Ink = Color.FromHex("#3E2410");

    public static RescueCost Build(SceneObject dialog, Booster booster, Sprite boosterSprite, string boosterBody, string breakBody)
    {
        var yes = dialog.Transform.Find("Buttons/YesButton")!;
        var tag = UIParts.Rect("Cost", yes, new Vector2(1f, 1f), new Vector2(Size, Size), new Vector2(-16f, 2f));
        var icon = tag.Add(new UIImage { sprite = boosterSprite, preserveAspect = true });
        var badge = UIParts.Rect("Count", tag.Transform, new Vector2(1f, 0f), new Vector2(40f, 40f), new Vector2(-6f, 8f));
        badge.Add(new UIImage { sprite = HudArt.BoosterCount });
        var count = UIParts.Label(badge, "", 26f, Ink);
        var body = dialog.Transform.Find("Body")!.SceneObject.GetComponent<UIText>();
        return yes.SceneObject.Add(new RescueCost
        {
            booster = booster,
            boosterSprite = boosterSprite,
            breakSprite = HudArt.BreakCard,
            icon = icon,
            count = count,
            body = body,
            boosterBody = boosterBody,
            breakBody = breakBody,
        });
    }
}
