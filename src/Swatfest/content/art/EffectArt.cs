using System;
using System.Collections.Generic;
using System.Linq;
using SkiaSharp;
using Swatfest.Platform.Drawing;

namespace Swatfest.Content.Art;

/// <summary>
/// World-space effects, sized in world units, pivot in the middle. A squashed insect is its own
/// sprite scaled flat by the game and needs no picture here; a fly's trail is drawn by the engine.
/// </summary>
public static class EffectArt
{
    public const int SplatVariants = 3;

    private const float PopupHeight = 0.42f;
    private const float PopupOutline = 0.035f;
    private static readonly Tone Good = Tone.Of("#C8FF8A", "#4CC93A", "#23861E", "#12400C");
    private static readonly Tone Bad = Tone.Of("#FFB09A", "#F2402E", "#B01A14", "#4A0806");

    /// <summary>A wet greenish-yellow goo stain, 1.1 x 1.1 units, laid under a squashed insect; <paramref name="variant"/> is 1..<see cref="SplatVariants"/>.</summary>
    public static Sprite Splat(int variant)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(variant, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(variant, SplatVariants);
        return Sprites.Get("Effect.Splat" + variant, name => Painter.World(name, 1.1f, 1.1f, c => SplatPainter.Paint(c, 0.55f, 0.55f, 0.5f, variant * 31 + 5)));
    }

    /// <summary>The smash burst with ground cracks, 0.64 x 0.64 units, shown for a moment where a swipe hits.</summary>
    public static Sprite Impact => Sprites.Get("Effect.Impact", name => Painter.World(name, 0.64f, 0.64f, c => Centred(c, 0.64f, 0.64f, () => EffectPainter.Impact(c, 0.3f))));

    /// <summary>A soft round goo droplet, 0.18 x 0.18 units: the particle of the BugExplosion burst.</summary>
    public static Sprite Droplet => Sprites.Get("Effect.Droplet", name => Painter.World(name, 0.18f, 0.18f, c => Centred(c, 0.18f, 0.18f, () => EffectPainter.Droplet(c, 0.06f))));

    /// <summary>A four-pointed gold twinkle, 0.32 x 0.32 units, for bursts and rewards.</summary>
    public static Sprite Spark => Sprites.Get("Effect.Spark", name => Painter.World(name, 0.32f, 0.32f, c => Centred(c, 0.32f, 0.32f, () => EffectPainter.Spark(c, 0.14f))));

    /// <summary>A grey finger-print mark, 0.44 x 0.58 units, left where a tap misses.</summary>
    public static Sprite FingerPrint => Sprites.Get("Effect.FingerPrint", name => Painter.World(name, 0.44f, 0.58f, c => Centred(c, 0.44f, 0.58f, () => EffectPainter.FingerPrint(c, 0.19f, 0.26f))));

    /// <summary>The green "+10" pop-up for a wanted insect.</summary>
    public static Sprite Bonus => Popup("+10");

    /// <summary>The red "-5" pop-up for a wrong one.</summary>
    public static Sprite Penalty => Popup("-5");

    /// <summary>
    /// A bold outlined number 0.42 units tall (as wide as its text needs), green unless it starts with '-',
    /// then red. Only digits, '+' and '-' can be written.
    /// </summary>
    public static Sprite Popup(string text)
    {
        if (!Lettering.CanWrite(text))
        {
            throw new ArgumentException($"A pop-up can only show digits, '+' and '-', not \"{text}\".", nameof(text));
        }

        var tone = text.StartsWith('-') ? Bad : Good;
        return Sprites.Get("Effect.Popup" + text, name =>
        {
            // Room for the shadow below and the curves that bulge past the line.
            var margin = PopupOutline * 2.5f;
            var width = Lettering.Width(text, PopupHeight, PopupOutline) + margin * 2f;
            var height = PopupHeight + margin * 3.5f;
            return Painter.World(name, width, height, c => Lettering.Write(c, text, margin, margin, PopupHeight, tone, PopupOutline));
        });
    }

    /// <summary>Every effect sprite, for warming textures up front.</summary>
    public static IReadOnlyList<Sprite> All() =>
        Enumerable.Range(1, SplatVariants).Select(Splat)
            .Concat([Impact, Droplet, Spark, FingerPrint, Bonus, Penalty])
            .ToArray();

    private static void Centred(SKCanvas c, float width, float height, Action paint)
    {
        c.Translate(width / 2f, height / 2f);
        paint();
    }
}
