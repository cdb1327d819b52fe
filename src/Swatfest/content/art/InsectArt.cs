using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using SkiaSharp;
using Swatfest.Platform.Animation;
using Swatfest.Platform.Drawing;

namespace Swatfest.Content.Art;

/// <summary>
/// The eight insects, seen from above with the head towards +x (rotation 0 faces right).
/// Every frame of a kind has the same size and pivot, and the pivot is the middle of the
/// body, so the body stays put while legs or wings move and the game can turn the insect
/// about its middle. Crawlers carry their own soft ground shadow; flyers have none.
/// </summary>
public static class InsectArt
{
    private static readonly InsectDesign[] designs =
    [
        new("Ant", false, new Vector2(0.64f, 0.22f), 0.40f, 0.56f, 0.44f, 4, 0.065f, AntPainter.Paint),
        new("Beetle", false, new Vector2(0.66f, 0.46f), 0.42f, 0.50f, 0.50f, 4, 0.09f, BeetlePainter.Paint),
        new("Ladybird", false, new Vector2(0.58f, 0.48f), 0.36f, 0.44f, 0.44f, 4, 0.08f, LadybirdPainter.Paint),
        new("Spider", false, new Vector2(0.50f, 0.28f), 0.50f, 0.62f, 0.56f, 4, 0.08f, SpiderPainter.Paint),
        new("Cockroach", false, new Vector2(0.80f, 0.40f), 0.50f, 0.94f, 0.54f, 4, 0.055f, CockroachPainter.Paint),
        new("Bee", true, new Vector2(0.60f, 0.34f), 0.44f, 0.46f, 0.48f, 4, 0.035f, BeePainter.Paint),
        new("Fly", true, new Vector2(0.50f, 0.30f), 0.42f, 0.36f, 0.44f, 4, 0.03f, FlyPainter.Paint),
        new("Moth", true, new Vector2(0.56f, 0.20f), 0.44f, 0.46f, 0.56f, 4, 0.06f, MothPainter.Paint),
    ];

    private static readonly Dictionary<string, AnimationClip> clips = new(StringComparer.Ordinal);

    /// <summary>Every frame and shadow: a swarm draws from these only, so they share one texture.</summary>
    private static readonly SpriteFamily Family = new("Insects");

    /// <summary>The kinds in a fixed order: the names every other method takes.</summary>
    public static IReadOnlyList<string> Kinds { get; } = designs.Select(d => d.Kind).ToArray();

    /// <summary>Bees, flies and moths fly; the rest crawl.</summary>
    public static bool IsFlying(string kind) => Design(kind).Flying;

    /// <summary>
    /// The body without legs, feelers or wings, in world units at scale 1: x from tail to jaws
    /// (along the facing), y across. It is centred on the sprite's pivot, so a box collider
    /// of this size at the insect's position covers exactly what a player aims at.
    /// Ant 0.64 x 0.22, Beetle 0.66 x 0.46, Ladybird 0.58 x 0.48, Spider 0.50 x 0.28,
    /// Cockroach 0.80 x 0.40, Bee 0.60 x 0.34, Fly 0.50 x 0.30, Moth 0.56 x 0.20.
    /// </summary>
    public static Vector2 BodySize(string kind) => Design(kind).Body;

    /// <summary>The seconds each walk or wing-beat frame shows at animator speed 1.</summary>
    public static float FrameSeconds(string kind) => Design(kind).FrameSeconds;

    /// <summary>
    /// The walk (crawlers: legs stepping in alternating threes or fours) or wing-beat (flyers)
    /// frames, in play order, all the same size with the pivot on the middle of the body.
    /// Frame 0 is the rest pose for a still insect. Painted once and shared.
    /// </summary>
    public static Sprite[] Frames(string kind)
    {
        var design = Design(kind);
        var frames = new Sprite[design.FrameCount];
        for (var i = 0; i < frames.Length; i++)
        {
            var phase = i / (float)design.FrameCount;
            frames[i] = Sprites.Get($"Insect.{design.Kind}.{i}", name => Paint(name, design, phase));
        }

        return frames;
    }

    /// <summary>
    /// A looping clip named "{kind}Walk" that steps <see cref="Frames"/> on the animated object's own
    /// sprite renderer (track path ""), each frame for <see cref="FrameSeconds"/>; its length is one
    /// whole cycle. Faster walking is the animator's speed, not another clip. Shared by every insect of the kind.
    /// </summary>
    public static AnimationClip WalkClip(string kind)
    {
        var design = Design(kind);
        lock (clips)
        {
            if (!clips.TryGetValue(design.Kind, out var clip))
            {
                clip = AnimationClip.Build(design.Kind + "Walk", design.FrameCount * design.FrameSeconds, loop: true)
                    .Sprites("", design.FrameSeconds, Frames(design.Kind));
                clips[design.Kind] = clip;
            }

            return clip;
        }
    }

    /// <summary>
    /// A soft dark blot in the shape of the insect at rest (wings spread), the same size and pivot
    /// as its frames. Flyers paint no shadow of their own, so the game lays this under one, offset
    /// away from it to show its height; crawlers already carry theirs.
    /// </summary>
    public static Sprite Shadow(string kind)
    {
        var design = Design(kind);
        return Sprites.Get($"Insect.{design.Kind}.Shadow", name => Family.Add(Painter.WorldAsShown(name, design.Width, design.Height, canvas =>
        {
            canvas.Translate(design.Back, design.HalfWidth);
            using var blot = new SKPaint { ImageFilter = SKImageFilter.CreateDropShadowOnly(0f, 0f, 0.02f, 0.02f, new SKColor(20, 40, 10, 100)) };
            canvas.SaveLayer(blot);
            design.Paint(canvas, 0f);
            canvas.Restore();
        }, design.Pivot)));
    }

    /// <summary>Every insect frame and shadow, for warming textures up front.</summary>
    public static IReadOnlyList<Sprite> All() => Kinds.SelectMany(k => Frames(k).Append(Shadow(k))).ToArray();

    private static Sprite Paint(string name, InsectDesign design, float phase)
    {
        return Family.Add(Painter.WorldAsShown(name, design.Width, design.Height, canvas =>
        {
            canvas.Translate(design.Back, design.HalfWidth);
            if (design.Flying)
            {
                design.Paint(canvas, phase);
            }
            else
            {
                InsectKit.WithGroundShadow(canvas, () => design.Paint(canvas, phase));
            }
        }, design.Pivot));
    }

    private static InsectDesign Design(string kind) =>
        designs.FirstOrDefault(d => d.Kind == kind) ?? throw new ArgumentException($"There is no insect kind \"{kind}\".", nameof(kind));

    /// <summary>
    /// One kind: its body size, how far the sprite reaches behind (<see cref="Back"/>) and ahead of
    /// (<see cref="Front"/>) the body's middle and to either side, and how its frames are painted
    /// from a cycle phase in 0..1.
    /// </summary>
    private sealed record InsectDesign(string Kind, bool Flying, Vector2 Body, float Back, float Front, float HalfWidth, int FrameCount, float FrameSeconds, Action<SKCanvas, float> Paint)
    {
        public float Width => Back + Front;

        public float Height => HalfWidth * 2f;

        /// <summary>The body's middle, as a share of the sprite from its bottom-left.</summary>
        public Vector2 Pivot => new(Back / Width, 0.5f);
    }
}
