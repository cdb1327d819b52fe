using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Norvale.Swatfest.Game;
using Norvale.Swatfest.Utility;
using Swatfest.Content.Art;
using Swatfest.Content.Combos;
using Swatfest.Content.Game;
using Swatfest.Content.Insects;
using Swatfest.Content.Paths;
using Swatfest.Platform.Core;
using Swatfest.Platform.Drawing;
using Swatfest.Platform.Events;
using Swatfest.Platform.UI;

namespace Swatfest.Content.Endless;

/// <summary>
/// An endless run: the game scene's lawn, parents, level controller, registry and boosters, with the
/// run's controller, its HUD and its dialogs in place of a level's clock, star meter and rescues.
/// </summary>
public static class EndlessRunScene
{
    public const string Name = SceneNames.EndlessRun;

    public static IEnumerable<SceneObject> Build(GameContent content)
    {
        var field = PlayField.Build(LevelGrounds.Meadow);

        var events = new SceneObject("UIEvents");
        var uiEvents = events.Add(new UIEvents());
        events.Add(new SceneStartup());

        var controller = new SceneObject("GameManager");
        var registry = controller.Add(new Norvale.Swatfest.Game.Paths());
        var hud = EndlessHud.Build();
        ComboHud.Build(hud.Canvas.Transform);
        var boosters = GameBoosters.Build(hud.Canvas.Transform, uiEvents, registry, null);
        var dialogs = EndlessDialogs.Build(uiEvents, out var pause, out var gameOver);
        uiEvents.pauseDialog = pause;
        hud.PauseButton.onClick.Add(uiEvents, nameof(UIEvents.PauseButtonEvent));
        events.Add(new PauseKeys { uiEvents = uiEvents, pauseDialog = pause });
        events.Add(new TargetMarks { markTemplate = Options.TargetMarkTemplate.Build() });

        // A run is played with the keys or a gamepad as a level is: the swatter on the stick, the boosters on 1 2 3 and the shoulders.
        events.Add(new StickSwatter { boosters = new Booster?[] { boosters.TimePause, boosters.BangTargets, boosters.LivesIncrement } });

        var game = field.Controller();
        game.scoreText = hud.ScoreText;
        game.rightPanel = hud.RightPanel;
        game.livesImage = hud.LivesFill;
        controller.Add(game);
        var tally = controller.Add(new PlayTally { savesOnLeave = false });
        var run = controller.Add(new EndlessRun
        {
            insects = content.Insects,
            pathTemplates = content.Paths,
            catalog = Catalog(content),
            game = game,
            tally = tally,
            uiEvents = uiEvents,
            pathParent = field.PathParent.Transform,
            titleText = hud.TitleText,
            waveText = hud.WaveText,
            timeText = hud.TimeText,
            escapeText = hud.EscapeText,
            banner = hud.Banner,
            gameOver = gameOver,
        });
        events.Add(new EscapeEvent { escapeEvent = new EventList().Add(run, nameof(EndlessRun.OnBackKey)) });

        return content.Scene([.. field.Objects, events, controller, hud.Canvas, dialogs]);
    }

    /// <summary>Every kind and every path shape of the game; the rushed shapes are left to the waves' own speed-up.</summary>
    public static SwarmCatalog Catalog(GameContent content)
    {
        var kinds = InsectTemplates.Kinds;
        var shapes = content.Paths.Keys.Where(n => !n.EndsWith("Rush", System.StringComparison.Ordinal)).ToList();
        return new SwarmCatalog(
            kinds.Where(k => !InsectArt.IsFlying(k)).ToList(),
            kinds.Where(InsectArt.IsFlying).ToList(),
            shapes.Where(n => PathTemplates.Layout(n).Kind == PathObject.Type.GROUND).ToList(),
            shapes.Where(n => PathTemplates.Layout(n).Kind == PathObject.Type.FLY).ToList());
    }
}
