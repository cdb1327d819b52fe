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
    public static readonly Vector2 CounterSize = new(116f, 136f);
    public static readonly Vector2 EntrySize = new(140f, 168f);

    /// <summary>The strip under a counter's picture that holds its numbers.</summary>
    private const float CounterLabel = 40f;

    /// <summary>The strip under an entry's picture that holds its badge.</summary>
    private const float EntryBadge = 52f;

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
        counter.Add(new UIRect().At(new Vector2(0.5f, 0.5f), CounterSize, ownPivot: PicturePivot(CounterSize, CounterLabel)));
        counter.Add(new UIImage { sprite = HudArt.Tile((int)CounterSize.X, (int)CounterSize.Y) });
        counter.Add(new TargetPictureFit { box = new Vector2(CounterSize.X - 8f, CounterSize.Y - CounterLabel - 8f) });
        var cover = UIParts.Rect("Cover", counter.Transform, new Vector2(0.5f, 1f), new Vector2(CounterSize.X - 8f, CounterSize.Y - CounterLabel), new Vector2(0f, -(CounterSize.Y - CounterLabel) / 2f - 4f));
        var coverImage = cover.Add(new UIImage
        {
            sprite = HudArt.Cover((int)CounterSize.X - 8, (int)CounterSize.Y - (int)CounterLabel),
            filled = true,
            fillMethod = FillMethod.Vertical,
            fillFromEnd = true,
            fillAmount = 1f,

            // Light enough that the bug under it still reads before any is smashed.
            color = new Color(1f, 1f, 1f, 0.3f),
        });
        var text = UIParts.Rect("Text", counter.Transform, new Vector2(0.5f, 0f), new Vector2(CounterSize.X, CounterLabel), new Vector2(0f, 26f));
        var label = text.Add(new UIText { text = "0/0", fontSize = 28f, color = Cream, outline = Ink });
        var score = counter.Add(new TargetScore { cover = coverImage, scoreText = label });
        counter.Add(new CounterPop { counter = score, label = label });
        return counter;
    }

    /// <summary>An entry of a targets dialog: a card with the picture and a "Counter"/"Text" badge with the wanted count.</summary>
    public static SceneObject TargetEntry()
    {
        var entry = new SceneObject("TargetStage");
        entry.Add(new UIRect().At(new Vector2(0.5f, 0.5f), EntrySize, ownPivot: PicturePivot(EntrySize, EntryBadge)));
        entry.Add(new UIImage { sprite = HudArt.Tile((int)EntrySize.X, (int)EntrySize.Y) });
        entry.Add(new TargetPictureFit { box = new Vector2(EntrySize.X - 10f, EntrySize.Y - EntryBadge - 10f) });
        var badge = UIParts.Rect("Counter", entry.Transform, new Vector2(0.5f, 0f), new Vector2(96f, 48f), new Vector2(0f, 28f));
        badge.Add(new UIImage { sprite = HudArt.Button(ButtonStyle.Neutral, 96), raycastTarget = false });
        UIParts.Label(badge, "0", 30f, Color.White).outline = Ink;
        return entry;
    }

    /// <summary>The picture goes in the middle of the room above the bottom strip, where the pivot is.</summary>
    private static Vector2 PicturePivot(Vector2 size, float strip) => new(0.5f, (strip + (size.Y - strip) / 2f) / size.Y);
}
