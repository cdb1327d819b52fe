using System.Numerics;
using Norvale.Swatfest.Game;
using Swatfest.Content.Art;
using Swatfest.Platform.Animation;
using Swatfest.Platform.Core;
using Swatfest.Platform.Drawing;
using DestroyAfter = Norvale.Swatfest.Utility.Destroy;

namespace Swatfest.Content.Game;

/// <summary>The templates of what a hit leaves on the playfield: bursts, splats, score pop-ups, tap marks and trails.</summary>
public static class GameEffects
{
    /// <summary>Splats lie on the lawn under the insects; pop-ups float over everything in the world.</summary>
    public const int SplatSortingOrder = 10;
    public const int BurstSortingOrder = 50;
    public const int PopupSortingOrder = 60;
    public const int PrintSortingOrder = 5;

    /// <summary>The goo's size inside a squash effect, once it has spread.</summary>
    public const float GooScale = 0.6f;

    public const float GooSpreadSeconds = 0.16f;

    /// <summary>Element 0 for an insect that vanishes at once, element 1 for a squash.</summary>
    public static SceneObject?[] DestroyEffects() => new SceneObject?[] { Vanish(), Squash() };

    /// <summary>A quick crack-and-burst flash where an insect vanished; it removes itself.</summary>
    public static SceneObject Vanish()
    {
        var flash = new SceneObject("VanishEffect");
        var look = flash.Add(new SpriteRenderer { sprite = EffectArt.Impact, sortingOrder = BurstSortingOrder });
        flash.Add(new GentleEffect { flash = look });
        var clip = AnimationClip.Build("Flash", 0.35f)
            .Scale("", Ease.Out, (0f, 0.5f), (0.2f, 1.15f), (0.35f, 1.3f))
            .Alpha("", (0f, 1f), (0.2f, 0.9f), (0.35f, 0f));
        flash.Add(new Animator { controller = new AnimatorController().State(clip.Name, clip) });
        flash.Add(new DestroyAfter { time = 0.4f });
        return flash;
    }

    /// <summary>
    /// The goo under a squashed insect, with the "BugExplosion" child whose droplets burst when the
    /// squashed insect pops.
    /// </summary>
    public static SceneObject Squash()
    {
        // The hit scales the effect to the insect's size; the goo inside is sized to look right at that scale.
        var splat = new SceneObject("SquashEffect");
        var goo = new SceneObject("Goo", splat.Transform);
        goo.Transform.LocalScale = new Vector3(GooScale, GooScale, 1f);
        goo.Add(new SpriteRenderer { sprite = EffectArt.Splat(1), sortingOrder = SplatSortingOrder, color = new Color(1f, 1f, 1f, 0.95f) });

        // The goo bursts out from under the swatter a touch too far and settles, rather than being there at once.
        var spread = AnimationClip.Build("Spread", GooSpreadSeconds)
            .Scale("", Ease.Out, (0f, 0.2f), (GooSpreadSeconds * 0.6f, GooScale * 1.15f), (GooSpreadSeconds, GooScale));
        goo.Add(new Animator { controller = new AnimatorController().State(spread.Name, spread) });
        var explosion = new SceneObject("BugExplosion", splat.Transform);
        var burst = explosion.Add(new ParticleEffect
        {
            sprite = EffectArt.Droplet,
            burstCount = 18,
            lifetime = 0.9f,
            minSpeed = 1.2f,
            maxSpeed = 3.2f,
            gravity = 4f,
            startSize = 0.3f,
            endSize = 0.1f,
            startColor = Color.White,
            endColor = Color.White.WithAlpha(0f),
            sortingOrder = BurstSortingOrder,
        });
        explosion.Add(new GentleEffect { burst = burst });
        explosion.Add(new BurstSound { burst = burst });
        return splat;
    }

    public static SceneObject Bonus() => Popup("BonusEffect", EffectArt.Bonus);

    public static SceneObject Penalty() => Popup("PenaltyEffect", EffectArt.Penalty);

    /// <summary>The print a tap leaves on empty ground; its fade ends by removing it.</summary>
    public static SceneObject FingerPrintMark()
    {
        var mark = new SceneObject("FingerPrint");
        mark.Add(new SpriteRenderer { sprite = EffectArt.FingerPrint, sortingOrder = PrintSortingOrder });
        mark.Add(new FingerPrint());
        var clip = AnimationClip.Build("Fade", 1.2f)
            .Scale("", Ease.Out, (0f, 0.8f), (0.15f, 1f))
            .Alpha("", (0f, 0.85f), (0.6f, 0.7f), (1.2f, 0f))
            .Event(1.2f, nameof(FingerPrint.DestroyInstance));
        mark.Add(new Animator { controller = new AnimatorController().State(clip.Name, clip) });
        return mark;
    }

    /// <summary>The soft streak a flying insect draws behind it.</summary>
    public static SceneObject FlyTrail()
    {
        var trail = new SceneObject("FlyTrail");
        trail.Add(new Trail
        {
            time = 0.3f,
            startWidth = 0.12f,
            endWidth = 0f,
            startColor = new Color(1f, 1f, 1f, 0.45f),
            endColor = new Color(1f, 1f, 1f, 0f),
            minVertexDistance = 0.04f,
            sortingOrder = InsectSortingBelowFlyers,
        });
        return trail;
    }

    private const int InsectSortingBelowFlyers = 35;

    /// <summary>A score number that pops up where the insect was, floats up and fades.</summary>
    private static SceneObject Popup(string name, Sprite sprite)
    {
        var popup = new SceneObject(name);
        popup.Add(new SpriteRenderer { sprite = sprite, sortingOrder = PopupSortingOrder });
        var clip = AnimationClip.Build("Float", 0.9f)
            .Scale("", Ease.Back, (0f, 0.4f), (0.2f, 1f))
            .Offset("", Ease.Out, (0f, Vector2.Zero), (0.9f, new Vector2(0f, 0.9f)))
            .Alpha("", (0f, 1f), (0.55f, 1f), (0.9f, 0f));
        popup.Add(new Animator { controller = new AnimatorController().State(clip.Name, clip) });
        popup.Add(new DestroyAfter { time = 0.95f });
        return popup;
    }
}
