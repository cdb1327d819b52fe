using System.Numerics;
using Norvale.Swatfest.Game;
using Swatfest.Content.Art;
using Swatfest.Content.UI;
using Swatfest.Platform.Core;
using Swatfest.Platform.Drawing;
using Swatfest.Platform.UI;

namespace Swatfest.Content.Game;

/// <summary>
/// The price on a rescue dialog's Yes button ("Cost"): a tag standing on the button's top edge with
/// the paying booster's face and how many are left, or the short break card.
/// </summary>
public static class RescueCostTag
{
    private const float Width = 176f;
    private const float Height = 60f;
    private static readonly Color Ink = Color.FromHex("#3E2410");

    public static RescueCost Build(SceneObject dialog, Booster booster, Sprite boosterSprite, string boosterBody, string breakBody)
    {
        // The dialog's picture moves up and in a little to leave the tag its room above the buttons.
        dialog.Transform.Find("Picture")?.SceneObject.GetComponent<UIRect>()?.At(new Vector2(0.5f, 0.5f), new Vector2(120f, 120f), new Vector2(0f, -68f));
        var yes = dialog.Transform.Find("Buttons/YesButton")!;
        var tag = UIParts.Rect("Cost", yes, new Vector2(0.5f, 1f), new Vector2(Width, Height), new Vector2(0f, 22f));
        tag.Add(new UIImage { sprite = HudArt.Tile((int)Width, (int)Height) });
        var picture = UIParts.Rect("Icon", tag.Transform, new Vector2(0f, 0.5f), new Vector2(58f, 58f), new Vector2(34f, 2f));
        var icon = picture.Add(new UIImage { sprite = boosterSprite, preserveAspect = true });
        var words = UIParts.Rect("Count", tag.Transform, new Vector2(1f, 0.5f), new Vector2(106f, 44f), new Vector2(-60f, 2f));
        var count = words.Add(new UIText { text = "", fontSize = 28f, color = Ink });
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
