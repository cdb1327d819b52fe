using System.Numerics;
using Norvale.Swatfest.Game;
using Norvale.Swatfest.Utility;
using Swatfest.Content.Art;
using Swatfest.Content.UI;
using Swatfest.Platform.Core;
using Swatfest.Platform.Drawing;
using Swatfest.Platform.UI;
using GameTimer = Norvale.Swatfest.Game.Timer;
using Registry = Norvale.Swatfest.Game.Paths;

namespace Swatfest.Content.Game;

/// <summary>
/// The three booster buttons in a row at the bottom left, above the star meter: each a round button
/// with a count badge, pressed through the scene's <see cref="UIEvents"/> with its own booster.
/// </summary>
public static class GameBoosters
{
    /// <summary>How long a time pause holds the insects and the clock, in seconds.</summary>
    public const float TimePauseSeconds = 5f;

    private const float Size = 88f;
    private const float Gap = 10f;
    private static readonly Color Ink = Color.FromHex("#3E2410");

    public sealed record Parts(Booster TimePause, Booster BangTargets, Booster LivesIncrement, ImageFill PauseFill);

    /// <param name="timer">Its clock resumes when a pause ends, as do the insects of <paramref name="paths"/>; a play without a clock has none.</param>
    public static Parts Build(Transform canvas, UIEvents uiEvents, Registry paths, GameTimer? timer)
    {
        var timePause = Button(canvas, "TimePauseBooster", 0, HudArt.BoosterTimePause, Booster.Type.TIME_PAUSE, uiEvents, nameof(UIEvents.TimePauseBoosterClick));
        var bang = Button(canvas, "TargetsBangBooster", 1, HudArt.BoosterBang, Booster.Type.BANG_TARGETS, uiEvents, nameof(UIEvents.TargetsBangBoosterClick));
        var lives = Button(canvas, "LivesIncBooster", 2, HudArt.BoosterLives, Booster.Type.LIVES_INCREMENT, uiEvents, nameof(UIEvents.LivesIncBoosterEvent));

        // The shade drains round the button while the pause runs; empty, it shows nothing.
        var shade = UIParts.Stretched("PauseFill", timePause.Transform);
        var image = shade.Add(new UIImage { sprite = HudArt.BoosterShade, filled = true, fillMethod = FillMethod.Radial360, fillAmount = 0f });
        var fill = shade.Add(new ImageFill { image = image, fromValue = 1f, toValue = 0f, speed = 1f / TimePauseSeconds });
        var end = shade.Add(new TimePauseEnd { paths = paths, timer = timer });
        fill.onFinishEvent.Add(end, nameof(TimePauseEnd.Finish));
        timePause.references = new Transform?[] { shade.Transform };

        // The badge is last, so it stays on top of the shade.
        timePause.Transform.Find("Count")!.SetAsLastSibling();
        return new Parts(timePause, bang, lives, fill);
    }

    /// <summary>The booster sprites in the order the controller keeps them: time pause, bang targets, lives.</summary>
    public static Sprite?[] Sprites() => new Sprite?[] { HudArt.BoosterTimePause, HudArt.BoosterBang, HudArt.BoosterLives };

    private static Booster Button(Transform canvas, string name, int slot, Sprite face, Booster.Type type, UIEvents uiEvents, string handler)
    {
        var x = Gap + Size / 2f + slot * (Size + Gap);
        var root = UIParts.Rect(name, canvas, Vector2.Zero, new Vector2(Size, Size), new Vector2(x, 150f));
        var plate = root.Add(new UIImage { sprite = face });
        var button = root.Add(new Button { targetGraphic = plate });

        var count = UIParts.Rect("Count", root.Transform, new Vector2(1f, 0f), new Vector2(40f, 40f), new Vector2(-8f, 10f));
        count.Add(new UIImage { sprite = HudArt.BoosterCount });
        var number = UIParts.Label(count, "3", 26f, Ink);

        var booster = root.Add(new Booster { type = type, number = number });
        button.onClick.Add(uiEvents, handler, booster);
        return booster;
    }
}
