using System.Numerics;
using Norvale.Swatfest.Game;
using Swatfest.Content.Art;
using Swatfest.Content.UI;
using Swatfest.Platform.Core;
using Swatfest.Platform.Physics;
using Swatfest.Platform.UI;
using GameTimer = Norvale.Swatfest.Game.Timer;

namespace Swatfest.Content.Game;

/// <summary>The heads-up display of a level: lives, clock, pause, title and score, the counters panel, the star meter and the idle hint.</summary>
public static class GameHud
{
    public const int SortOrder = 10;
    private static readonly Color Ink = Color.FromHex("#3E2410");
    private static readonly Color ScoreInk = Color.FromHex("#A4410E");

    /// <summary>
    /// LevelText and ScoreText share a type, so the positional call that ends Build would still
    /// compile with the two swapped.
    /// </summary>
    public sealed record Parts(
        SceneObject Canvas,
        UIText LevelText,
        UIText ScoreText,
        UIImage LivesFill,
        Transform RightPanel,
        Progress StarMeter,
        TargetHint Hint,
        Button PauseButton,
        GameTimer Clock);

    public static Parts Build()
    {
        var canvas = new SceneObject("Hud");
        canvas.Add(new Canvas { sortOrder = SortOrder });
        canvas.Add(new LargerText());

        var lives = UIParts.Rect("Lives", canvas.Transform, new Vector2(0f, 1f), new Vector2(320f, 72f), new Vector2(172f, -50f));
        lives.Add(new UIImage { sprite = HudArt.LivesFrame });
        var fillAt = HudArt.LivesFillOffset;
        var fillObject = UIParts.Rect("Fill", lives.Transform, new Vector2(0f, 1f), new Vector2(228f, 28f), new Vector2(fillAt.X + 114f, -fillAt.Y - 14f));
        var livesFill = fillObject.Add(new UIImage { sprite = HudArt.LivesFill, filled = true, fillMethod = FillMethod.Horizontal, fillAmount = 1f });
        lives.Add(new LivesJolt { fill = livesFill });
        var heart = UIParts.Rect("Heart", lives.Transform, new Vector2(0f, 0.5f), new Vector2(72f, 72f), new Vector2(36f, 0f));
        heart.Add(new UIImage { sprite = HudArt.Heart });

        var clock = UIParts.Rect("Clock", canvas.Transform, new Vector2(0.5f, 1f), new Vector2(200f, 80f), new Vector2(125f, -50f));

        // The digits on a plate of their own: the lawn's flowers behind them made the time hard to read.
        var clockPlate = UIParts.Rect("Plate", clock.Transform, new Vector2(0.5f, 0.5f), new Vector2(150f, 70f), new Vector2(35f, -2f));
        clockPlate.Add(new UIImage { sprite = HudArt.Tile(150, 70) });
        var clockIcon = UIParts.Rect("Icon", clock.Transform, new Vector2(0f, 0.5f), new Vector2(80f, 80f), new Vector2(-10f, 0f));
        clockIcon.Add(new UIImage { sprite = HudArt.Clock });
        var time = UIParts.Rect("Time", clock.Transform, new Vector2(0.5f, 0.5f), new Vector2(130f, 60f), new Vector2(35f, 0f));
        time.Add(new UIText { text = "00:00", fontSize = 44f, color = Ink });
        time.Add(new KeepTextSize());
        // The controller starts the clock when it sets the level up, stopped until the targets dialog is gone.
        var timer = time.Add(new GameTimer { runOnStart = false });

        var pause = UIParts.Rect("PauseButton", canvas.Transform, new Vector2(1f, 1f), new Vector2(96f, 96f), new Vector2(-60f, -54f));
        var pauseImage = pause.Add(new UIImage { sprite = HudArt.Pause });
        var pauseButton = pause.Add(new Button { targetGraphic = pauseImage });

        // Level and score on a cream plate in dark ink, large enough to read at a glance over any lawn.
        var plate = UIParts.Rect("InfoPlate", canvas.Transform, new Vector2(0f, 1f), new Vector2(300f, 112f), new Vector2(166f, -140f));
        plate.Add(new UIImage { sprite = HudArt.Tile(300, 112) });
        var title = UIParts.Rect("LevelTitle", canvas.Transform, new Vector2(0f, 1f), new Vector2(264f, 46f), new Vector2(166f, -114f));
        var levelText = title.Add(new UIText { text = "LEVEL 01", fontSize = 38f, color = Ink, alignment = TextAlign.Left });
        var score = UIParts.Rect("Score", canvas.Transform, new Vector2(0f, 1f), new Vector2(264f, 42f), new Vector2(166f, -158f));
        var scoreText = score.Add(new UIText { text = "SCORE : 0", fontSize = 34f, color = ScoreInk, alignment = TextAlign.Left });

        // Already a step up from the old HUD's 28 since it got the plate; one more and a five-digit score runs 30 px past the plate's edge.
        score.Add(new KeepTextSize());

        var panel = UIParts.Rect("RightPanel", canvas.Transform, new Vector2(1f, 1f), new Vector2(124f, 760f), new Vector2(-66f, -560f));
        panel.Add(new UIStack { spacing = 10f, padding = 4f });

        var starMeter = StarMeter(canvas);
        var hint = Hint(canvas);
        return new Parts(canvas, levelText, scoreText, livesFill, panel.Transform, starMeter, hint, pauseButton, timer);
    }

    private static Progress StarMeter(SceneObject canvas)
    {
        var meter = UIParts.Rect("StarMeter", canvas.Transform, new Vector2(0.5f, 0f), new Vector2(440f, 60f), new Vector2(0f, 60f));
        meter.Add(new UIImage { sprite = HudArt.StarMeterFrame });
        var fillAt = HudArt.StarMeterFillOffset;
        var fill = UIParts.Rect("Fill", meter.Transform, new Vector2(0f, 1f), new Vector2(416f, 32f), new Vector2(fillAt.X + 208f, -fillAt.Y - 16f));

        // The bar empties from the left towards its stars, so each star goes out where the bar then ends:
        // the first at a quarter, the second at half, the last at the end, and the lit ones stay on the gold.
        var fillImage = fill.Add(new UIImage { sprite = HudArt.StarMeterFill, filled = true, fillMethod = FillMethod.Horizontal, fillAmount = 1f, fillFromEnd = true });
        var stars = new UIImage?[3];
        var along = new[] { 0.25f, 0.5f, 1f };
        for (var i = 0; i < 3; i++)
        {
            // Anchors are fractions of the 440 wide frame, so the stars centre on 110, 220 and
            // 440. The last is pulled in to 416, which leaves 12 of its width past the frame's end
            // instead of 36.
            var star = UIParts.Rect("Star" + (i + 1), meter.Transform, new Vector2(along[i], 0.5f), new Vector2(72f, 72f), new Vector2(i == 2 ? -24f : 0f, 6f));
            stars[i] = star.Add(new UIImage { sprite = HudArt.StarOn });
            // Light to turn: the meter's push of 360 sets a dropped star tumbling about once a second.
            star.Add(new PhysicsBody2D { isKinematic = true, mass = 0.05f, inertia = 0.02f, gravityScale = 1.6f });
            // The turning starts disabled and the body kinematic, so a star stays at its anchor
            // until it is dropped.
            star.Add(new Norvale.Swatfest.Utility.Rotate { Enabled = false, speed = 0f });
        }

        return meter.Add(new Progress { starOn = HudArt.StarOn, starOff = HudArt.StarOff, levelStars = stars, fill = fillImage });
    }

    private static TargetHint Hint(SceneObject canvas)
    {
        var hint = new SceneObject("TargetHint", canvas.Transform);
        // Taking the sprite's own pivot means that positioning the hint puts that point of the
        // picture on the spot, not the middle of the rectangle.
        hint.Add(new UIRect().At(new Vector2(0.5f, 0.5f), new Vector2(120f, 196f), ownPivot: HudArt.Hint.Pivot));
        hint.Add(new UIImage { sprite = HudArt.Hint, preserveAspect = true });
        // Following starts switched off, so the hint rests at the canvas centre until isRunning is
        // set.
        hint.Add(new Norvale.Swatfest.Utility.TransformFollow2D { isRunning = false, speed = 12f, continuousFollow = true });
        return hint.Add(new TargetHint());
    }
}
