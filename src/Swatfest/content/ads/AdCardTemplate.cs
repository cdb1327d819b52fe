using System.Numerics;
using Norvale.Swatfest.Utility;
using Swatfest.Content.Art;
using Swatfest.Content.UI;
using Swatfest.Platform.Animation;
using Swatfest.Platform.Core;
using Swatfest.Platform.UI;

namespace Swatfest.Content.Ads;

/// <summary>
/// Our own advertisement card: over the dimmed lawn, a dialog card of the game's own with its ribbon,
/// a tip or an insect fact with the insect's picture, a ring that fills for the card's length, and
/// "CLOSE" in the ring's place once it has run. On a canvas above everything else.
/// </summary>
public static class AdCardTemplate
{
    public const string CardName = "AdCard";
    public const string PanelName = "Panel";
    public const string CloseButtonName = "CloseButton";

    /// <summary>Above the scene loader's overlay: an advertisement is never hidden behind a fade.</summary>
    public const int SortOrder = 950;

    private const float PanelWidth = 560f;
    private const float PanelHeight = 665f;

    private static readonly Color Ink = Color.FromHex("#5A3414");

    /// <summary>Adds the card, switched off, under <paramref name="owner"/> and the client that shows it on <paramref name="owner"/>.</summary>
    public static InHouseAdCard AddTo(SceneObject owner)
    {
        var card = new SceneObject(CardName, owner.Transform);
        card.Add(new Canvas { sortOrder = SortOrder });
        var animator = card.Add(new Animator { controller = AdCardAnimations.Card, useRealTime = true });

        // The lawn under a shade: the card belongs to the garden, and nothing behind it can be tapped.
        var lawn = UIParts.Stretched("Lawn", card.Transform);
        UIParts.Image(lawn, Color.White, HudArt.Lawn, catchesPointer: true);
        UIParts.Image(UIParts.Stretched("Shade", card.Transform), new Color(0.05f, 0.08f, 0.03f, 0.55f));

        var panel = UIParts.Rect(PanelName, card.Transform, new Vector2(0.5f, 0.5f), new Vector2(PanelWidth, PanelHeight), new Vector2(0f, 20f));
        UIParts.Image(panel, Color.White, HudArt.Dialog);
        panel.Add(new UIGroup());

        var title = UIParts.Rect("Title", panel.Transform, new Vector2(0.5f, 1f), new Vector2(PanelWidth * 0.78f, 90f), new Vector2(0f, -70f));
        var titleText = UIParts.Label(title, "", 44f, Color.White);
        var picture = UIParts.Rect("Picture", panel.Transform, new Vector2(0.5f, 0.5f), new Vector2(250f, 190f), new Vector2(0f, 125f));
        var pictureImage = picture.Add(new UIImage { preserveAspect = true });
        var words = UIParts.Rect("Words", panel.Transform, new Vector2(0.5f, 0.5f), new Vector2(PanelWidth - 90f, 170f), new Vector2(0f, -45f));
        var pageText = UIParts.Text(words, "", 32f, Ink, wrap: true);

        var ring = UIParts.Rect("Ring", panel.Transform, new Vector2(0.5f, 0f), new Vector2(AdCardArt.RingSize, AdCardArt.RingSize), new Vector2(0f, 130f));
        ring.Add(new UIImage { sprite = AdCardArt.RingTrack });
        var band = UIParts.Stretched("Fill", ring.Transform).Add(new UIImage { sprite = AdCardArt.RingFill, filled = true, fillMethod = FillMethod.Radial360, fillAmount = 0f });
        var countdownText = UIParts.Label(ring, "", 56f, Ink);

        var close = UIParts.Rect(CloseButtonName, panel.Transform, new Vector2(0.5f, 0f), new Vector2(280f, 96f), new Vector2(0f, 130f));
        var client = owner.Add(new InHouseAdCard
        {
            card = card,
            countdownText = countdownText,
            ring = band,
            titleText = titleText,
            pageText = pageText,
            picture = pictureImage,
            pages = AdCardPages.All(),
            closeButton = close,
            animator = animator,
        });
        UIParts.Button(close, "CLOSE", Color.White, Color.White, HudArt.Button(ButtonStyle.Yes, 280), fontSize: 40f)
            .Add(client, nameof(InHouseAdCard.Close));
        close.SetActive(false);
        card.SetActive(false);
        return client;
    }
}
