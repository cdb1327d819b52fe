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

    private const float HalfViewHeight = 5f;
    private const float HalfViewWidth = HalfViewHeight * 9f / 16f;

    public static IEnumerable<SceneObject> Build(GameContent content)
    {
        var lawn = new SceneObject("Lawn");
        lawn.Add(new SpriteRenderer { sprite = LevelGrounds.ForLevel(Level.SelectedLevelID), sortingOrder = LawnSortingOrder });

        var pathParent = new SceneObject("PathParent");
        // The paths are drawn in world units for the portrait view; stretching by the view's half
        // size over that same half size keeps them as drawn, and fits them to any other shape.
        pathParent.Add(new TransformScale { runOnStart = false, stretchedScale = new Vector2(1f / HalfViewWidth, 1f / HalfViewHeight) });
        var ground = new SceneObject("GroundObjects");
        var fly = new SceneObject("FlyObjects");
        var effects = new SceneObject("Effects");
        var prints = new SceneObject("FingerPrints");

        var events = new SceneObject("UIEvents");
        var uiEvents = events.Add(new UIEvents());
        events.Add(new SceneStartup());
        BackKey.Bind(events, uiEvents, nameof(UIEvents.ShowLeaveConfirmDialog));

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

        var game = controller.Add(new GameManager
        {
            levelText = hud.LevelText,
            scoreText = hud.ScoreText,
            destroyEffects = GameEffects.DestroyEffects(),
            scoreBonusEffect = GameEffects.Bonus(),
            scorePenaltyEffect = GameEffects.Penalty(),
            fingerPrintParent = prints.Transform,
            targetHint = hud.Hint,
            yourTargetDialog = yourTarget,
            rightPanel = hud.RightPanel,
            groundObjectsParent = ground.Transform,
            flyObjectsParent = fly.Transform,
            effectsParent = effects.Transform,
            pathParent = pathParent.Transform,
            livesImage = hud.LivesFill,
            boosterSprites = GameBoosters.Sprites(),
        });
        hud.StarMeter.onFinishCallBack.Add(game, nameof(GameManager.OnTimeOut));
        controller.Add(new PlayTally());

        return content.Scene(new[] { lawn, pathParent, ground, fly, effects, prints, events, controller, hud.Canvas, dialogs });
    }
}
