using System.Numerics;
using Norvale.Swatfest.Game;
using Norvale.Swatfest.Utility;
using Swatfest.Platform.Core;
using Swatfest.Platform.Drawing;

namespace Swatfest.Content.Game;

/// <summary>
/// The world a play happens in, shared by a level and an endless run: the lawn under everything, the
/// parent the paths are laid out in, and the parents the insects, effects and finger prints go under.
/// </summary>
public sealed class PlayField
{
    private const float HalfViewHeight = 5f;
    private const float HalfViewWidth = HalfViewHeight * 9f / 16f;

    private PlayField(Sprite ground)
    {
        Lawn = new SceneObject("Lawn");
        Lawn.Add(new SpriteRenderer { sprite = ground, sortingOrder = GameScene.LawnSortingOrder });

        PathParent = new SceneObject("PathParent");
        // The paths are drawn in world units for the portrait view; stretching by the view's half
        // size over that same half size keeps them as drawn, and fits them to any other shape.
        PathParent.Add(new TransformScale { runOnStart = false, stretchedScale = new Vector2(1f / HalfViewWidth, 1f / HalfViewHeight) });
        Ground = new SceneObject("GroundObjects");
        Fly = new SceneObject("FlyObjects");
        Effects = new SceneObject("Effects");
        Prints = new SceneObject("FingerPrints");
    }

    public SceneObject Lawn { get; }

    public SceneObject PathParent { get; }

    public SceneObject Ground { get; }

    public SceneObject Fly { get; }

    public SceneObject Effects { get; }

    public SceneObject Prints { get; }

    /// <summary>The objects in the order the scene lists them: the lawn first, under everything.</summary>
    public SceneObject[] Objects => [Lawn, PathParent, Ground, Fly, Effects, Prints];

    public static PlayField Build(Sprite ground) => new(ground);

    /// <summary>
    /// The play's controller with what every play shares: the parents above, the smash and score
    /// effects and the boosters' pictures. The scene adds its own HUD and dialogs to it.
    /// </summary>
    public GameManager Controller() => new()
    {
        destroyEffects = GameEffects.DestroyEffects(),
        scoreBonusEffect = GameEffects.Bonus(),
        scorePenaltyEffect = GameEffects.Penalty(),
        fingerPrintParent = Prints.Transform,
        groundObjectsParent = Ground.Transform,
        flyObjectsParent = Fly.Transform,
        effectsParent = Effects.Transform,
        pathParent = PathParent.Transform,
        boosterSprites = GameBoosters.Sprites(),
    };
}
