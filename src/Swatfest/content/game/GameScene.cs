/*
 * Assembles the level scene by building its parts and wiring them by reference. Build runs in
 * dependency order: the UI events and the registry come first, then the HUD, whose canvas and
 * clock the boosters need, then the dialogs, which take two of those boosters. The controller is
 * filled last, from the HUD and the target dialog.
 */
using System.Collections.Generic;
using System.Numerics;
using Norvale.Swatfest.Game;
using Norvale.Swatfest.Utility;
using Swatfest.Content.Art;
using Swatfest.Content.Combos;
using Swatfest.Content.UI;
using Swatfest.Platform.Core;
using Swatfest.Platform.Drawing;

namespace Swatfest.Content.Game;

/// <summary>
/// The play: the lawn, the parents the insects and effects go under, the controller with the
/// registry, the HUD, and the dialogs around a level.
/// </summary>
public static class GameScene
{
    public const string Name = SceneNames.Game;

    /// <summary>The lawn lies under everything in the world.</summary>
    public const int LawnSortingOrder = -100;

    public static IEnumerable<SceneObject> Build(GameContent content)
    {
        // The selected level is read here to pick the ground, so it must be set before Build is
        // called.
        var field = PlayField.Build(LevelGrounds.ForLevel(Level.SelectedLevelID));

        var events = new SceneObject("UIEvents");
        var uiEvents = events.Add(new UIEvents());
        events.Add(new SceneStartup());
        BackKey.Bind(events, uiEvents, nameof(UIEvents.ShowLeaveConfirmDialog));

        // The registry is created ahead of the controller component because the boosters take it;
        // both end up on this one object.
        var controller = new SceneObject("GameManager");
        var registry = controller.Add(new Norvale.Swatfest.Game.Paths());

        var hud = GameHud.Build();
        ComboHud.Build(hud.Canvas.Transform);
        var boosters = GameBoosters.Build(hud.Canvas.Transform, uiEvents, registry, hud.Clock);
        var dialogs = GameDialogs.Build(uiEvents, boosters.LivesIncrement, boosters.TimePause, out var yourTarget, out var pause);
        uiEvents.pauseDialog = pause;
        hud.PauseButton.onClick.Add(uiEvents, nameof(UIEvents.PauseButtonEvent));
        events.Add(new PauseKeys { uiEvents = uiEvents, pauseDialog = pause });
        events.Add(new GameSpeed());
        events.Add(new TargetMarks { markTemplate = Options.TargetMarkTemplate.Build() });
        events.Add(new StickSwatter { boosters = new Booster?[] { boosters.TimePause, boosters.BangTargets, boosters.LivesIncrement } });

        // Controller() returns a new GameManager on each call, so the HUD fields, the scene object
        // and the star meter's time-out callback must all use this one instance.
        var game = field.Controller();
        game.levelText = hud.LevelText;
        game.scoreText = hud.ScoreText;
        game.targetHint = hud.Hint;
        game.yourTargetDialog = yourTarget;
        game.rightPanel = hud.RightPanel;
        game.livesImage = hud.LivesFill;
        controller.Add(game);
        hud.StarMeter.onFinishCallBack.Add(game, nameof(GameManager.OnTimeOut));
        controller.Add(new PlayTally());

        return content.Scene([.. field.Objects, events, controller, hud.Canvas, dialogs]);
    }
}
