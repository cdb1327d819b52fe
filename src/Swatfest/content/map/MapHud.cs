/*
 * Builds a separate canvas over the map with three pieces anchored to the top left, top middle and
 * top right, their centres 76 below the top edge so that they form one bar. The canvas is returned
 * for the scene's root objects, while the star counter comes back through the out parameter. The
 * map scene hands that counter to its level controller, which is how the collected total reaches
 * the bar.
 */
using System.Numerics;
using Norvale.Swatfest.Game;
using Norvale.Swatfest.Utility;
using Swatfest.Content.Art;
using Swatfest.Content.UI;
using Swatfest.Platform.Core;
using Swatfest.Platform.Focus;
using Swatfest.Platform.UI;

namespace Swatfest.Content.Map;

/// <summary>Over the map: the way back to the title screen, the map's name, and the collected stars.</summary>
public static class MapHud
{
    public const int SortOrder = 10;

    private static readonly Color Ink = Color.FromHex("#7A2E08");

    public static SceneObject Build(UIEvents uiEvents, out ScoreCounter stars)
    {
        var canvas = new SceneObject("MapHud");
        canvas.Add(new Canvas { sortOrder = SortOrder });

        // Placed by its centre: 76 in from the left and the top, less half of 104, leaves a margin
        // of 24 on both sides.
        var back = UIParts.Rect("BackButton", canvas.Transform, new Vector2(0f, 1f), new Vector2(104f, 104f), new Vector2(76f, -76f));
        var picture = back.Add(new UIImage { sprite = MapArt.Back });
        back.Add(new Button { targetGraphic = picture }).onClick.Add(uiEvents, nameof(UIEvents.LoadMainScene));
        back.Add(new FocusBack());

        // On a plate like the stars' counter: the buttons scroll under the bar, and bare letters over them would not read.
        var titlePlate = UIParts.Rect("TitlePlate", canvas.Transform, new Vector2(0.5f, 1f), new Vector2(260f, 84f), new Vector2(0f, -76f));
        titlePlate.Add(new UIImage { sprite = HudArt.Button(ButtonStyle.Neutral, 280) });
        var title = UIParts.Rect("Title", titlePlate.Transform, new Vector2(0.5f, 0.5f), new Vector2(240f, 70f), new Vector2(0f, 4f));
        title.Add(new UIText { text = "LEVELS", fontSize = 48f, color = Color.White, outline = HudInk });

        var plate = UIParts.Rect("Stars", canvas.Transform, new Vector2(1f, 1f), new Vector2(180f, 84f), new Vector2(-110f, -76f));
        plate.Add(new UIImage { sprite = HudArt.Button(ButtonStyle.Neutral, 200) });
        var icon = UIParts.Rect("Icon", plate.Transform, new Vector2(0f, 0.5f), new Vector2(76f, 76f), new Vector2(34f, 4f));
        icon.Add(new UIImage { sprite = HudArt.StarOn });
        // Shifted 30 right to clear the icon: about the plate's middle the count spans -20 to 80,
        // and the icon ends at -18.
        var count = UIParts.Rect("Count", plate.Transform, new Vector2(0.5f, 0.5f), new Vector2(100f, 70f), new Vector2(30f, 4f));
        var text = count.Add(new UIText { text = "0", fontSize = 44f, color = Color.White, outline = HudInk });
        // The counter is given the text beside it, and its target of 0 matches the "0" already
        // shown, so the two agree before a total is set.
        stars = count.Add(new ScoreCounter { textReference = text, delay = 0.02f, toValue = 0 });
        return canvas;
    }

    private static Color HudInk => Color.FromHex("#0E3A78");
}
