/*
 * Paints the bee from above with its head towards positive X and its two sides mirrored across Y =
 * 0. Parts are drawn from the bottom up, so each hides the inner ends of those before it: legs and
 * feelers, sting, striped rear, thorax, head, then wings. Only the wings use the phase; the body
 * is the same in every frame.
 */
using SkiaSharp;

namespace Swatfest.Content.Art;

/// <summary>A round, fuzzy bee: yellow rear with black bands and a sting, golden furry thorax, dark head and two pairs of clear wings.</summary>
internal static class BeePainter
{
    private static readonly SKColor Yellow = Painter.Hex("#FFC928");
    private static readonly SKColor Band = Painter.Hex("#2A2118");
    private static readonly SKColor Edge = Painter.Hex("#241405");
    private static readonly Tone Fur = Tone.Of("#FFE58A", "#E9A41E", "#8F5608", "#241405");
    private static readonly Tone Head = Tone.Of("#6A5A48", "#2C2219", "#110C08", "#0C0704");
    private static readonly SKColor WingTint = Painter.Hex("#E8F4FF");

    // Hip x, hip y, rest angle, thigh, shin, knee turn, width: front leg first.
    private static readonly LegShape[] Legs =
    [
        new(0.1f, 0.06f, 70f, 0.07f, 0.06f, -20f, 0.018f),
        new(0.04f, 0.07f, 115f, 0.08f, 0.07f, 20f, 0.018f),
        new(-0.02f, 0.07f, 140f, 0.1f, 0.08f, 10f, 0.02f),
    ];

    public static void Paint(SKCanvas c, float phase)
    {
        // Legs hang below while it flies: just their ends show beside the body.
        for (var side = -1; side <= 1; side += 2)
        {
            // One fixed step serves both leg groups, where the walking insects derive two from the
            // phase, so these legs keep still.
            var still = new Step(0f, 1f);
            InsectKit.Legs(c, Legs, side, still, still, Band, Edge);

            // The feeler is two pieces that meet at X 0.3; its root at 0.27 is covered later by
            // the head.
            InsectKit.Limb(c, [new SKPoint(0.27f, side * 0.03f), new SKPoint(0.3f, side * 0.095f)], 0.013f, Band, Edge);
            InsectKit.Feeler(c, new SKPoint(0.3f, side * 0.095f), new SKPoint(0.34f, side * 0.11f), new SKPoint(0.38f, side * 0.125f), 0.012f, Band, Edge);
        }

        // Sting.
        using (var sting = new SKPathBuilder())
        {
            // The base at X -0.27 lies inside the rear, which reaches -0.3, so only the last 0.045
            // of the tip shows.
            sting.MoveTo(-0.27f, -0.025f);
            sting.LineTo(-0.345f, 0f);
            sting.LineTo(-0.27f, 0.025f);
            sting.Close();
            InsectKit.Shape(c, sting, new SKRect(-0.345f, -0.025f, -0.27f, 0.025f), Head, InsectKit.Line * 0.7f);
        }

        // Striped rear: flat yellow, black bands, then rounded by light and shade.
        var rear = new SKRect(-0.3f, -0.16f, 0.08f, 0.16f);
        using (var clip = new SKPathBuilder())
        {
            clip.AddOval(rear, SKPathDirection.Clockwise);
            using var path = clip.Snapshot();
            c.Save();
            c.ClipPath(path, SKClipOperation.Intersect, true);
            using var yellow = Painter.Fill(Yellow);
            c.DrawRect(rear, yellow);
            using var band = Painter.Outline(Band, 0.045f);
            foreach (var x in new[] { -0.03f, -0.13f, -0.23f })
            {
                // Each arc runs from -30 to 30 degrees, so it bulges towards the head, its
                // foremost point at x + 0.02: -0.01, -0.11 and -0.21.
                c.DrawArc(new SKRect(x - 0.2f, -0.3f, x + 0.02f, 0.3f), -30f, 60f, false, band);
            }

            // Drawn over the bands but still inside the clip, so yellow and black are shaded
            // together and nothing spills past the oval.
            InsectKit.Volume(c, rear);
            c.Restore();
            // The outline waits for Restore: under the clip the outer half of its stroke would be
            // cut away.
            using var outline = Painter.Outline(Edge, InsectKit.Line);
            c.DrawPath(path, outline);
        }

        InsectKit.Gloss(c, -0.12f, -0.09f, 0.09f, 0.028f, 120, 0.018f);

        // Furry thorax: a ring of tufts round a soft golden ball.
        using (var tuft = Painter.Fill(Fur.Base))
        using (var tuftEdge = Painter.Outline(Edge, InsectKit.Line * 0.8f))
        {
            // Fourteen tufts on a circle of radius 0.1 sit about 0.045 apart, less than their 0.06
            // diameter, so they overlap into a closed ring.
            for (var i = 0; i < 14; i++)
            {
                var a = i / 14f * System.MathF.Tau;
                var x = 0.1f + System.MathF.Cos(a) * 0.1f;
                var y = System.MathF.Sin(a) * 0.1f;
                c.DrawCircle(x, y, 0.03f, tuftEdge);
                c.DrawCircle(x, y, 0.03f, tuft);
            }
        }

        // The tufts reach 0.13 from the centre and this ball 0.105, which leaves a fringe of about
        // 0.025.
        InsectKit.Oval(c, 0.1f, 0f, 0.105f, 0.105f, Fur, 0f);
        InsectKit.Gloss(c, 0.075f, -0.045f, 0.045f, 0.025f, 110, 0.014f);

        InsectKit.Oval(c, 0.235f, 0f, 0.06f, 0.075f, Head);
        InsectKit.Eye(c, 0.245f, -0.05f, 0.03f, Painter.Hex("#1B130C"), Edge);
        InsectKit.Eye(c, 0.245f, 0.05f, 0.03f, Painter.Hex("#1B130C"), Edge);

        WingKit.Beat(c, phase, lift =>
        {
            for (var side = -1; side <= 1; side += 2)
            {
                // At lift 0 the spread is 1 and the wing angles are 142 and 118; at lift 1 they
                // are 0.5, 110 and 78. The smaller wing goes first, so the larger one overlaps it.
                var spread = 1f - 0.5f * lift;
                WingKit.Clear(c, new SKPoint(0.06f, side * 0.05f), side, 142f - 32f * lift, 0.22f, 0.09f, spread, WingTint);
                WingKit.Clear(c, new SKPoint(0.1f, side * 0.05f), side, 118f - 40f * lift, 0.34f, 0.13f, spread, WingTint);
            }
        });
    }
}
