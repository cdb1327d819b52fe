using System.Numerics;
using Norvale.Swatfest.Utility;
using Swatfest.Content.UI;
using Swatfest.Platform.Animation;
using Swatfest.Platform.Core;
using Swatfest.Platform.UI;

namespace Swatfest.Content.Ads;

/// <summary>
/// Our own advertisement card: a full-screen panel on a canvas above everything else, a countdown, and a
/// "CLOSE" button once the countdown has run out.
/// </summary>
public static class AdCardTemplate
{
    public const string CardName = "AdCard";
    public const string PanelName = "Panel";
    public const string CloseButtonName = "CloseButton";

    /// <summary>Above the scene loader's overlay: an advertisement is never hidden behind a fade.</summary>
    public const int SortOrder = 950;

    private static readonly Color Ink = new(0.96f, 0.96f, 0.90f);

    /// <summary>Adds the card, switched off, under <paramref name="owner"/> and the client that shows it on <paramref name="owner"/>.</summary>
    public static InHouseAdCard AddTo(SceneObject owner)
    {
        var card = new SceneObject(CardName, owner.Transform);
        card.Add(new Canvas { sortOrder = SortOrder });
        var animator = card.Add(new Animator { controller = AdCardAnimations.Card, useRealTime = true });

        var panel = UIParts.Stretched(PanelName, card.Transform);
        UIParts.Image(panel, new Color(0.10f, 0.22f, 0.16f), catchesPointer: true);
        panel.Add(new UIGroup());

        var headline = UIParts.Rect("Headline", panel.Transform, new Vector2(0.5f, 0.75f), new Vector2(640f, 120f));
        UIParts.Text(headline, "SWATFEST", 72f, new Color(1f, 0.80f, 0.15f));
        var pitch = UIParts.Rect("Pitch", panel.Transform, new Vector2(0.5f, 0.6f), new Vector2(600f, 160f));
        UIParts.Text(pitch, "Thanks for watching!", 44f, Ink, wrap: true);
        var countdown = UIParts.Rect("Countdown", panel.Transform, new Vector2(0.5f, 0.4f), new Vector2(200f, 160f));
        var countdownText = UIParts.Text(countdown, "", 120f, Ink);

        var close = UIParts.Rect(CloseButtonName, panel.Transform, new Vector2(0.5f, 0.2f), new Vector2(280f, 100f));
        var client = owner.Add(new InHouseAdCard
        {
            card = card,
            countdownText = countdownText,
            closeButton = close,
            animator = animator,
        });
        UIParts.Button(close, "CLOSE", new Color(0.85f, 0.30f, 0.20f), Color.White, fontSize: 40f)
            .Add(client, nameof(InHouseAdCard.Close));
        close.SetActive(false);
        card.SetActive(false);
        return client;
    }
}
