/*
 * Draws a moth from above, head towards +x, in small fractions of a unit around the origin. Paint
 * layers it from the bottom up: wings, feelers, rear body, collar, then head and eyes, so each
 * part hides the roots of the one before. The phase drives both the wing beat, through
 * WingKit.Beat, and the sway of the feelers. Wings and Antenna each draw one side, chosen by a
 * side of -1 or 1, and EyeSpot and Quad serve them.
 */
using System;
using SkiaSharp;

namespace Swatfest.Content.Art;

/// <summary>A soft moth: wide beige-and-brown wings with wavy bands and eye spots, a furry body and feathery feelers.</summary>
internal static class MothPainter
{
    private static readonly Tone Fore = Tone.Of("#F6E8CA", "#D6BA8E", "#9A7650", "#4A321C");
    private static readonly Tone Hind = Tone.Of("#F8DEC2", "#DEB48A", "#A2724C", "#4A321C");
    private static readonly Tone Fur = Tone.Of("#EFDDB8", "#B8936A", "#6E4E30", "#3A2614");
    /// <summary>
    /// Repeats the last hex value of Fur as a colour of its own, so recolouring Fur leaves these
    /// outlines as they are.
    /// </summary>
    private static readonly SKColor Edge = Painter.Hex("#3A2614");
    private static readonly SKColor Brown = Painter.Hex("#7E5634");

    public static void Paint(SKCanvas c, float phase)
    {
        WingKit.Beat(c, phase, lift =>
        {
            for (var side = -1; side <= 1; side += 2)
            {
                // A lift of 0 gives full reach and no sweep; a lift of 1 halves the reach and
                // turns the wing 10 degrees forwards.
                Wings(c, side, 1f - 0.5f * lift, 10f * lift);
            }
        });

        for (var side = -1; side <= 1; side += 2)
        {
            Antenna(c, side, InsectKit.Wave(phase) * 0.006f);
        }

        // Furry rear, banded, with a tuft at the tail.
        InsectKit.Oval(c, -0.28f, 0f, 0.03f, 0.035f, Fur);
        InsectKit.Oval(c, -0.1f, 0f, 0.165f, 0.065f, Fur);
        using (var band = Painter.Outline(new SKColor(90, 60, 34, 110), 0.01f))
        {
            foreach (var x in new[] { -0.02f, -0.08f, -0.14f, -0.2f })
            {
                // Only the front 64 degrees of a tall oval are drawn, so the band bulges towards
                // the head. Its ends lie 0.12 × sin 32°, about 0.064, off the middle line, close
                // to the body's 0.065.
                c.DrawArc(new SKRect(x - 0.1f, -0.12f, x, 0.12f), -32f, 64f, false, band);
            }
        }

        InsectKit.Gloss(c, -0.1f, -0.03f, 0.09f, 0.015f, 90, 0.012f);

        using (var tuft = Painter.Fill(Fur.Base))
        using (var tuftEdge = Painter.Outline(Edge, InsectKit.Line * 0.8f))
        {
            for (var i = 0; i < 12; i++)
            {
                var a = i / 12f * MathF.Tau;
                var x = 0.09f + MathF.Cos(a) * 0.07f;
                var y = MathF.Sin(a) * 0.07f;
                // Outline first, fill second: the fill hides the inner half of the stroke, and
                // each tuft overlaps the one before, leaving a scalloped rim.
                c.DrawCircle(x, y, 0.025f, tuftEdge);
                c.DrawCircle(x, y, 0.025f, tuft);
            }
        }

        // Shares the tuft ring's centre and covers its inside. The tufts reach 0.095 from that
        // centre, so about 0.02 of them shows around this oval.
        InsectKit.Oval(c, 0.09f, 0f, 0.075f, 0.075f, Fur, 0f);
        InsectKit.Gloss(c, 0.07f, -0.03f, 0.035f, 0.02f, 110, 0.012f);
        InsectKit.Oval(c, 0.205f, 0f, 0.05f, 0.055f, Fur);
        InsectKit.Eye(c, 0.22f, -0.04f, 0.02f, Painter.Hex("#2A1A0C"), Edge);
        InsectKit.Eye(c, 0.22f, 0.04f, 0.02f, Painter.Hex("#2A1A0C"), Edge);
    }

    /// <summary>Fore and hind wing of one side, drawn for the lower side and mirrored; <paramref name="spread"/> shortens their reach, <paramref name="sweep"/> turns them forwards.</summary>
    private static void Wings(SKCanvas c, int side, float spread, float sweep)
    {
        c.Save();
        // Canvas calls act on points in reverse order: the hinge at (0.06, 0) moves to the origin,
        // the wing turns, is squashed and mirrored, then moves back. Turning before mirroring
        // makes both sides sweep towards the head. At lift 1 the fore wing's point (0.04, 0.5)
        // lands near (0.13, ±0.25).
        c.Translate(0.06f, 0f);
        c.Scale(1f, side * spread);
        c.RotateDegrees(-sweep);
        c.Translate(-0.06f, 0f);

        using (var hind = new SKPathBuilder())
        {
            hind.MoveTo(0.03f, 0.03f);
            hind.CubicTo(0.01f, 0.2f, -0.05f, 0.34f, -0.13f, 0.36f);
            hind.CubicTo(-0.22f, 0.38f, -0.31f, 0.3f, -0.29f, 0.2f);
            hind.CubicTo(-0.25f, 0.1f, -0.14f, 0.05f, -0.05f, 0.03f);
            hind.Close();
            // Typed by hand to enclose the curve's control points, and so the curve itself; change
            // it along with the path.
            var bounds = new SKRect(-0.31f, 0.03f, 0.03f, 0.38f);
            InsectKit.Shape(c, hind, bounds, Hind);
            EyeSpot(c, -0.16f, 0.25f, 0.035f, Painter.Hex("#C0654A"));
        }

        using (var fore = new SKPathBuilder())
        {
            fore.MoveTo(0.12f, 0.03f);
            fore.CubicTo(0.15f, 0.2f, 0.11f, 0.38f, 0.04f, 0.5f);
            fore.CubicTo(-0.01f, 0.53f, -0.12f, 0.48f, -0.18f, 0.4f);
            fore.CubicTo(-0.13f, 0.25f, -0.06f, 0.1f, -0.01f, 0.04f);
            fore.Close();
            var bounds = new SKRect(-0.18f, 0.03f, 0.15f, 0.53f);
            InsectKit.Shape(c, fore, bounds, Fore);

            using var path = fore.Snapshot();
            c.Save();
            // The clip trims the bands and the fringe to the wing, so they can be drawn past its
            // edge. It has to be undone before the outline, which would otherwise lose its outer
            // half.
            c.ClipPath(path, SKClipOperation.Intersect, true);
            using var stripe = Painter.Outline(Brown.WithAlpha(150), 0.028f);
            stripe.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.006f);
            using var bands = new SKPathBuilder();
            bands.MoveTo(0.16f, 0.16f);
            bands.CubicTo(0.06f, 0.2f, -0.02f, 0.14f, -0.12f, 0.24f);
            // A second MoveTo starts a separate band in the same path, so one stroke call draws
            // both without joining them.
            bands.MoveTo(0.14f, 0.4f);
            bands.CubicTo(0.05f, 0.42f, -0.05f, 0.36f, -0.16f, 0.44f);
            Painter.DrawPath(c, bands, stripe);

            // A pale fringe along the outer edge.
            using var fringe = Painter.Outline(new SKColor(255, 248, 230, 150), 0.03f);
            // The stroke is centred on the edge and its outer half is clipped, so 0.015 of its
            // 0.03 width shows.
            c.DrawPath(path, fringe);
            c.Restore();
            using var outline = Painter.Outline(Fore.Edge, InsectKit.Line);
            c.DrawPath(path, outline);
            EyeSpot(c, 0.02f, 0.32f, 0.048f, Brown);
        }

        c.Restore();
    }

    /// <summary>
    /// Stacks discs from large to small, so each leaves a ring of the last one showing. The glint
    /// reaches about 0.35r from the centre and so stays within the 0.4r pupil.
    /// </summary>
    private static void EyeSpot(SKCanvas c, float x, float y, float r, SKColor ring)
    {
        using var outer = Painter.Fill(ring);
        c.DrawCircle(x, y, r, outer);
        using var pale = Painter.Fill(Painter.Hex("#F5E4B8"));
        c.DrawCircle(x, y, r * 0.68f, pale);
        using var pupil = Painter.Fill(Painter.Hex("#3A2414"));
        c.DrawCircle(x, y, r * 0.4f, pupil);
        using var glint = Painter.Fill(new SKColor(255, 255, 255, 220));
        c.DrawCircle(x - r * 0.15f, y - r * 0.15f, r * 0.14f, glint);
    }

    /// <summary>A feathery feeler: a curved stalk with short combs on both sides, shorter towards the tip.</summary>
    private static void Antenna(SKCanvas c, int side, float sway)
    {
        var from = new SKPoint(0.235f, side * 0.025f);
        var bend = new SKPoint(0.31f, side * 0.04f);
        var to = new SKPoint(0.37f + sway, side * (0.15f + sway));
        using var comb = Painter.Outline(Fur.Shade, 0.006f);
        // Combs sit from t = 2/13 to 12/13, leaving the root and the tip of the stalk bare.
        for (var i = 2; i <= 12; i++)
        {
            var t = i / 13f;
            var p = Quad(from, bend, to, t);
            // A point slightly further along gives the stalk's direction. Dividing by len relies
            // on the two points differing, which holds while x keeps rising from root to tip.
            var ahead = Quad(from, bend, to, t + 0.02f);
            var dx = ahead.X - p.X;
            var dy = ahead.Y - p.Y;
            var len = MathF.Sqrt(dx * dx + dy * dy);
            // Shrinks from about 0.033 at the first comb to 0.006 at the last.
            var reach = 0.035f * (1.1f - t);
            var nx = -dy / len * reach;
            var ny = dx / len * reach;
            // The comb goes one reach sideways and 0.6 of a reach forwards, so it slants towards
            // the tip; the next call mirrors the sideways part.
            c.DrawLine(p.X, p.Y, p.X + nx + dx / len * reach * 0.6f, p.Y + ny + dy / len * reach * 0.6f, comb);
            c.DrawLine(p.X, p.Y, p.X - nx + dx / len * reach * 0.6f, p.Y - ny + dy / len * reach * 0.6f, comb);
        }

        // Drawn last so the stalk covers the comb roots.
        InsectKit.Feeler(c, from, bend, to, 0.011f, Fur.Shade, Edge);
    }

    /// <summary>
    /// Point on a quadratic Bézier curve: t = 0 gives a, t = 1 gives c, and b only pulls the curve.
    /// At t = 0.5 the weights are 0.25, 0.5 and 0.25.
    /// </summary>
    private static SKPoint Quad(SKPoint a, SKPoint b, SKPoint c, float t)
    {
        var u = 1f - t;
        return new SKPoint(u * u * a.X + 2f * u * t * b.X + t * t * c.X, u * u * a.Y + 2f * u * t * b.Y + t * t * c.Y);
    }
}
