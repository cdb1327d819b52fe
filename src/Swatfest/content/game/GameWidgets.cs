using System.Numerics;
using Norvale.Swatfest.Game;
using Swatfest.Content.Art;
using Swatfest.Content.UI;
using Swatfest.Platform.Core;
using Swatfest.Platform.UI;

namespace Swatfest.Content.Game;

/// <summary>The widgets that the play builds at run time: target counters and target entries.</summary>
public static class GameWidgets
{
    public static readonly Vector2 CounterSize = new(104f, 128f);
    public static readonly Vector2 EntrySize = new(132f, 160f);

    private static readonly Color Ink = Color.FromHex("#4A2A10");
    private static readonly Color Cream = Color.FromHex("#FFF7E6");

    /// <summary>
    /// A target counter of the right panel: a card with the insect's picture (put in first by the
    /// play), a cover over it that shrinks as the target fills, and "done/wanted" underneath.
    /// </summary>
    public static SceneObject TargetCounter()
    {
        var counter = new SceneObject("TargetScore");
        // The pivot sits where the picture goes: the upper part of the card, above the numbers.
        counter.Add(new UIRect().At(new Vector2(0.5f, 0.5f), CounterSize, ownPivot: new Vector2(0.5f, 0.6f)));
        counter.Add(new UIImage { sprite = HudArt.Card((int)CounterSize.X, (int)CounterSize.Y) });
        var cover = UIParts.Rect("Cover", counter.Transform, new Vector2(0.5f, 1f), new Vector2(CounterSize.X - 8f, CounterSize.Y - 40f), new Vector2(0f, -(CounterSize.Y - 40f) / 2f - 4f));
        var coverImage = cover.Add(new UIImage
        {
            sprite = HudArt.Cover((int)CounterSize.X - 8, (int)CounterSize.Y - 40),
            filled = true,
            fillMethod = FillMethod.Vertical,
            fillFromEnd = true,
            fillAmount = 1f,
            color = new Color(1f, 1f, 1f, 0.55f),
        });
        var text = UIParts.Rect("Text", counter.Transform, new Vector2(0.5f, 0f), new Vector2(CounterSize.X, 40f), new Vector2(0f, 24f));
        var label = text.Add(new UIText { text = "0/0", fontSize = 28f, color = Cream, outline = Ink });
        counter.Add(new TargetScore { cover = coverImage, scoreText = label });
        return counter;
    }

    /// <summary>An entry of a targets dialog: a card with the picture and a "Counter"/"Text" badge with the wanted count.</summary>
    public static SceneObject TargetEntry()
    {
        var entry = new SceneObject("TargetStage");
        entry.Add(new UIRect().At(new Vector2(0.5f, 0.5f), EntrySize, ownPivot: new Vector2(0.5f, 0.6f)));
        entry.Add(new UIImage { sprite = HudArt.Card((int)EntrySize.X, (int)EntrySize.Y) });
        var badge = UIParts.Rect("Counter", entry.Transform, new Vector2(0.5f, 0f), new Vector2(96f, 48f), new Vector2(0f, 28f));
        badge.Add(new UIImage { sprite = HudArt.Button(ButtonStyle.Neutral, 96), raycastTarget = false });
        UIParts.Label(badge, "0", 30f, Color.White).outline = Ink;
        return entry;
    }
}
