/*
 * Builds the canvas that shows an endless run's state while it is played. Build places the widgets
 * under one root, anchored to the screen's corners and edges, and Banner adds the wave banner
 * around the middle. Nothing here updates: the texts hold starting values, and the returned Parts
 * lets EndlessRunScene hand the live pieces to the run's controller, the level controller and the
 * pause button's handler. Positions run from the anchor to a widget's middle, with y growing
 * upwards.
 */
using System.Numerics;
using Norvale.Swatfest.Game;
using Swatfest.Content.Art;
using Swatfest.Content.UI;
using Swatfest.Platform.Core;
using Swatfest.Platform.UI;

namespace Swatfest.Content.Endless;

/// <summary>
/// The heads-up display of an endless run, in the levels' look: lives, the time survived, pause, the
/// run's name and wave, the score, the wanted counters on the right, how many wanted insects may still
/// get away, and the wave banner.
/// </summary>
public static class EndlessHud
{
    private static readonly Color Cream = Color.FromHex("#FFF7E6");
    private static readonly Color Ink = Color.FromHex("#3E2410");
    private static readonly Color ScoreInk = Color.FromHex("#A4410E");

    public sealed record Parts(
        SceneObject Canvas,
        UIText TitleText,
        UIText WaveText,
        UIText ScoreText,
        UIText TimeText,
        UIText EscapeText,
        UIImage LivesFill,
        Transform RightPanel,
        Button PauseButton,
        EndlessBanner Banner);

    public static Parts Build()
    {
        var canvas = new SceneObject("Hud");
        canvas.Add(new Canvas { sortOrder = Game.GameHud.SortOrder });
        var root = canvas.Transform;

        var lives = UIParts.Rect("Lives", root, new Vector2(0f, 1f), new Vector2(320f, 72f), new Vector2(172f, -50f));
        lives.Add(new UIImage { sprite = HudArt.LivesFrame });
        var fillAt = HudArt.LivesFillOffset;
        // HudArt gives the offset from the frame's top left corner downwards, while the rect wants
        // its middle with y upwards, so half of 228 and half of 28 are added and y is negated. An
        // offset of (60, 20) would give (174, -34).
        var fill = UIParts.Rect("Fill", lives.Transform, new Vector2(0f, 1f), new Vector2(228f, 28f), new Vector2(fillAt.X + 114f, -fillAt.Y - 14f));
        var livesFill = fill.Add(new UIImage { sprite = HudArt.LivesFill, filled = true, fillMethod = FillMethod.Horizontal, fillAmount = 1f });
        lives.Add(new Game.LivesJolt { fill = livesFill });

        // The time and the words on plates in dark ink, as in the levels: the lawn's flowers make cream letters hard to read.
        var clock = UIParts.Rect("Clock", root, new Vector2(0.5f, 1f), new Vector2(200f, 80f), new Vector2(125f, -50f));
        // The tile is asked for at the rect's own size, so change both together. The time text
        // below repeats the x offset of 35 and is 20 narrower, which leaves 10 of plate on either
        // side.
        UIParts.Rect("Plate", clock.Transform, new Vector2(0.5f, 0.5f), new Vector2(150f, 70f), new Vector2(35f, -2f)).Add(new UIImage { sprite = HudArt.Tile(150, 70) });
        UIParts.Rect("Icon", clock.Transform, new Vector2(0f, 0.5f), new Vector2(80f, 80f), new Vector2(-10f, 0f)).Add(new UIImage { sprite = HudArt.Clock });
        var time = Text(clock.Transform, "Time", new Vector2(0.5f, 0.5f), new Vector2(130f, 60f), new Vector2(35f, 0f), "0:00", 44f, Ink);

        var pause = UIParts.Rect("PauseButton", root, new Vector2(1f, 1f), new Vector2(96f, 96f), new Vector2(-60f, -54f));
        // The inner Add runs first and returns the image the button needs as its target. The click
        // handler is left to the scene.
        var pauseButton = pause.Add(new Button { targetGraphic = pause.Add(new UIImage { sprite = HudArt.Pause }) });

        // Added before the three texts so that it lies behind them. The plate spans 16 to 376
        // across; title and wave cover 30 to 200 and 200 to 370, and the score's box starts at 30
        // too, in line with the title.
        UIParts.Rect("InfoPlate", root, new Vector2(0f, 1f), new Vector2(360f, 112f), new Vector2(196f, -140f)).Add(new UIImage { sprite = HudArt.Tile(360, 112) });
        var title = Text(root, "RunTitle", new Vector2(0f, 1f), new Vector2(170f, 44f), new Vector2(115f, -112f), "ENDLESS", 32f, Ink, TextAlign.Left);
        var wave = Text(root, "Wave", new Vector2(0f, 1f), new Vector2(170f, 44f), new Vector2(285f, -112f), "WAVE 1", 32f, ScoreInk, TextAlign.Left);
        var score = Text(root, "Score", new Vector2(0f, 1f), new Vector2(300f, 40f), new Vector2(180f, -152f), "SCORE : 0", 32f, ScoreInk, TextAlign.Left);

        // Stays empty here: the scene gives it to the level controller as rightPanel, and the
        // stack spaces whatever is put in it.
        var panel = UIParts.Rect("RightPanel", root, new Vector2(1f, 1f), new Vector2(124f, 760f), new Vector2(-66f, -560f));
        panel.Add(new UIStack { spacing = 10f, padding = 4f });

        var escapes = UIParts.Rect("Escapes", root, new Vector2(0.5f, 0f), new Vector2(440f, 60f), new Vector2(0f, 60f));
        escapes.Add(new UIImage { sprite = HudArt.StarMeterFrame, raycastTarget = false });
        var escapeText = Text(escapes.Transform, "Text", new Vector2(0.5f, 0.5f), new Vector2(420f, 50f), Vector2.Zero, "5 MAY GET AWAY", 30f, Cream);

        return new Parts(canvas, title, wave, score, time, escapeText, livesFill, panel.Transform, pauseButton, Banner(root));
    }

    private static EndlessBanner Banner(Transform root)
    {
        var banner = UIParts.Rect("WaveBanner", root, new Vector2(0.5f, 0.5f), new Vector2(TitleArt.RibbonWidth, 220f), new Vector2(0f, 180f));
        UIParts.Rect("Ribbon", banner.Transform, new Vector2(0.5f, 0.5f), new Vector2(TitleArt.RibbonWidth, TitleArt.RibbonHeight), new Vector2(0f, 40f)).Add(new UIImage { sprite = TitleArt.Ribbon, raycastTarget = false });
        var heading = Text(banner.Transform, "Title", new Vector2(0.5f, 0.5f), new Vector2(520f, 70f), new Vector2(0f, 50f), "WAVE 1", 52f, Cream);
        // Replaces the brown outline that the Text helper gives cream letters with a dark red for
        // the ribbon.
        heading.outline = Color.FromHex("#7E141B");
        // A new wanted set of three kinds takes two lines.
        var line = Text(banner.Transform, "Line", new Vector2(0.5f, 0.5f), new Vector2(640f, 96f), new Vector2(0f, -56f), "", 34f, Cream);
        line.wrap = true;
        return banner.Add(new EndlessBanner { title = heading, subtitle = line });
    }

    /// <summary>Cream letters keep their dark outline over the lawn; dark ones sit on a plate and need none.</summary>
    private static UIText Text(Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 position, string text, float fontSize, Color color, TextAlign align = TextAlign.Center)
    {
        var o = UIParts.Rect(name, parent, anchor, size, position);
        // The outline hangs on an exact match with Cream: Ink and ScoreInk get a clear one, and so
        // would another light colour unless the caller sets outline afterwards, as Banner does.
        return o.Add(new UIText { text = text, fontSize = fontSize, color = color, outline = color == Cream ? Ink : Color.Clear, alignment = align });
    }
}
