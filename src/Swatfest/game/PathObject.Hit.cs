using System.Numerics;
using Norvale.Swatfest.Utility;
using Swatfest.Platform.Core;
using Swatfest.Platform.Drawing;
using Swatfest.Platform.Physics;
using Swatfest.Platform.UI;

namespace Norvale.Swatfest.Game;

/// <summary>
/// How a smashed insect comes apart, with its effects and sounds. What the hit means for the score, the
/// lives and the counters is the controller's: <see cref="GameManager.ApplyHit"/>.
/// </summary>
public sealed partial class PathObject
{
    private const float SmashWiden = 1.2f;
    private const float SmashRemoveAfter = 2.0f;
    private const float ExplosionDelay = 1.9f;
    private const float ExplosionLifetime = 3.0f;

    public void OnHit(DestroyMode destroyMode, SceneObject?[]? destroyEffects, bool playDestroySFX)
    {
        isDestroying = true;
        var game = GameManager.instance;
        var outcome = game.IsLive() ? game!.ApplyHit(this) : default;

        Disarm();
        if (destroyMode == DestroyMode.RANDOM)
        {
            destroyMode = World.Random.Range(0, 2) == 1 ? DestroyMode.RAY : DestroyMode.SMASH;
        }

        var effectIndex = TakeApart(destroyMode);
        if (effectIndex >= 0)
        {
            SpawnDestroyEffect(destroyMode, destroyEffects, effectIndex);
        }

        if (playDestroySFX && AudioSources.Live)
        {
            // Each step of a combo squashes a little higher.
            if (outcome.Chain >= 2)
            {
                AudioSources.instance.PlayDestroySFXAtPitch(Combo.Pitch(outcome.Chain));
            }
            else
            {
                AudioSources.instance.PlayDestroySFX();
            }
        }

        if (game.IsLive())
        {
            game!.CheckLevelComplete();
        }
    }

    private void Disarm()
    {
        var collider = GetComponent<Collider2D>();
        if (collider != null)
        {
            collider.Enabled = false;
        }

        if (animatorComp != null)
        {
            animatorComp.Enabled = false;
        }
    }

    /// <summary>Removes or stops the insect; returns the destroy effect to show, or -1 for none.</summary>
    private int TakeApart(DestroyMode mode)
    {
        // The returned number is the slot in destroyEffects: 0 for the ray, 1 for the smash. NONE
        // destroys nothing here, so the insect remains with its collider and animator off.
        switch (mode)
        {
            case DestroyMode.SMASH:
                var scale = Transform.LocalScale;
                Transform.LocalScale = scale with { X = scale.X * SmashWiden };
                if (pathObjectMove != null)
                {
                    pathObjectMove.isRunning = false;
                }

                World.Destroy(SceneObject, SmashRemoveAfter);
                return 1;
            case DestroyMode.RAY:
                World.Destroy(SceneObject);
                return 0;
            default:
                return -1;
        }
    }

    private void SpawnDestroyEffect(DestroyMode mode, SceneObject?[]? destroyEffects, int index)
    {
        if (destroyEffects == null || index >= destroyEffects.Length || destroyEffects[index] == null)
        {
            return;
        }

        var here = Transform.Position;
        var effect = World.Instantiate(destroyEffects[index]!, new Vector3(here.X, here.Y, 0f));
        if (mode != DestroyMode.SMASH)
        {
            return;
        }

        var explosion = effect.Transform.Find("BugExplosion");
        if (explosion != null)
        {
            explosion.SetParent(null);
            explosion.Position = here;
            World.Destroy(explosion.SceneObject, ExplosionLifetime);
            var particles = explosion.SceneObject.GetComponent<ParticleEffect>();
            if (particles != null)
            {
                // The burst starts when the effect starts, so the delay set now is the one it waits; its
                // pop is heard when it bursts (BurstSound), so a pause that holds the burst holds the pop.
                particles.startDelay = ExplosionDelay;
            }
        }

        // The splat goes under the squashed insect and leaves with it.
        effect.Transform.SetParent(Transform);
        var own = Transform.LocalScale;
        var s = 1.35f * own.Y;
        effect.Transform.LocalScale = new Vector3(s, s, own.Z);
        var rect = effect.GetComponent<UIRect>();
        if (rect != null)
        {
            rect.offsetMin = Vector2.Zero;
            rect.offsetMax = Vector2.Zero;
        }

        effect.Transform.SetAsFirstSibling();
    }
}
