/*
 * Paints the round and star-shaped HUD symbols, and holds the tones and the Badge button face that
 * HudBoosters and HudPanels also draw on. HudArt calls the public methods with a canvas, a centre
 * and a radius, and they build the picture up in layers, so later draws cover earlier ones.
 * Measures are fractions of r, which lets Heart serve both as a sprite of its own and as a small
 * symbol on a booster. Paths handed back by StarPath belong to the caller, who disposes them.
 */
using System;
using SkiaSharp;

namespace Swatfest.Content.Art;

/// <summary>Round and star-shaped HUD pieces, each painted centred on (<c>cx</c>, <c>cy</c>) in UI reference pixels.</summary>
internal static class HudIcons
{
    /// <summary>
    /// The hex values run from light to dark, and the painters read a tone as Light, Base, Shade
    /// and Edge. These tones are shared: Red, for example, also colours the lives fill, the No
    /// button, the bomb's badge and the dialog ribbon.
    /// </summary>
    public static readonly Tone Gold = Tone.Of("#FFF6B0", "#FFC61E", "#E07F00", "#8A4A06");
    public static readonly Tone Blue = Tone.Of("#9AD8FF", "#3A98EC", "#1A5EB8", "#0E3A78");
    public static readonly Tone Red = Tone.Of("#FFA090", "#F0413A", "#B01C1C", "#5E0A0A");

    /// <summary>A plump five-pointed star with rounded tips: glossy gold when <paramref name="lit"/>, flat grey when not.</summary>
    public static void Star(SKCanvas c, float cx, float cy, float r, bool lit)
    {
        using var outline = StarPath(cx, cy, r);
        if (lit)
        {
            using (var glow = Painter.Soft(new SKColor(255, 210, 60, 110), r * 0.25f))
            {
                c.DrawPath(outline, glow);
            }

            using (var fill = Painter.RadialGradient(new SKPoint(cx - r * 0.25f, cy - r * 0.35f), r * 1.3f, Gold.Light, Gold.Base, Gold.Shade))
            {
                c.DrawPath(outline, fill);
            }

            using (var edge = Painter.Outline(Gold.Edge, r * 0.09f))
            {
                c.DrawPath(outline, edge);
            }

            // The smaller star is raised 0.06r, putting its unrounded tip at cy - 0.68r, just
            // below the start of the sheen at cy - 0.7r. The white fades to alpha 0 at cy + 0.2r,
            // so the lower points stay plain gold.
            using var inner = StarPath(cx, cy - r * 0.06f, r * 0.62f);
            using (var sheen = Painter.LinearGradient(new SKPoint(cx, cy - r * 0.7f), new SKPoint(cx, cy + r * 0.2f), new SKColor(255, 255, 255, 170), new SKColor(255, 255, 255, 0)))
            {
                c.DrawPath(inner, sheen);
            }

            InsectKit.Gloss(c, cx - r * 0.2f, cy - r * 0.28f, r * 0.2f, r * 0.12f, 200, r * 0.08f);
            Twinkle(c, cx - r * 0.38f, cy - r * 0.3f, r * 0.16f);
        }
        else
        {
            using (var fill = Painter.Fill(Painter.Hex("#C9CED6")))
            {
                c.DrawPath(outline, fill);
            }

            using (var hollow = Painter.Fill(Painter.Hex("#B4BAC3")))
            {
                using var inner = StarPath(cx, cy + r * 0.04f, r * 0.6f);
                c.DrawPath(inner, hollow);
            }

            using var edge = Painter.Outline(Painter.Hex("#7F8791"), r * 0.09f);
            c.DrawPath(outline, edge);
        }
    }

    /// <summary>A rounded heart.</summary>
    public static void Heart(SKCanvas c, float cx, float cy, float r)
    {
        using var heart = new SKPathBuilder();
        // The outline runs from the bottom tip up the left side to the cleft at cy - 0.45r, then
        // down the right. The last two curves mirror the first two, so a changed offset needs the
        // same change with opposite sign on the other side. At r = 30 the side anchors lie 29.4
        // from the middle.
        heart.MoveTo(cx, cy + r * 0.9f);
        heart.CubicTo(cx - r * 0.4f, cy + r * 0.55f, cx - r * 1.05f, cy + r * 0.15f, cx - r * 0.98f, cy - r * 0.35f);
        heart.CubicTo(cx - r * 0.9f, cy - r * 0.95f, cx - r * 0.15f, cy - r * 0.98f, cx, cy - r * 0.45f);
        heart.CubicTo(cx + r * 0.15f, cy - r * 0.98f, cx + r * 0.9f, cy - r * 0.95f, cx + r * 0.98f, cy - r * 0.35f);
        heart.CubicTo(cx + r * 1.05f, cy + r * 0.15f, cx + r * 0.4f, cy + r * 0.55f, cx, cy + r * 0.9f);
        heart.Close();
        using var path = heart.Snapshot();
        using (var fill = Painter.RadialGradient(new SKPoint(cx - r * 0.3f, cy - r * 0.4f), r * 1.5f, Red.Light, Red.Base, Red.Shade))
        {
            c.DrawPath(path, fill);
        }

        using (var edge = Painter.Outline(Red.Edge, r * 0.12f))
        {
            c.DrawPath(path, edge);
        }

        InsectKit.Gloss(c, cx - r * 0.45f, cy - r * 0.42f, r * 0.26f, r * 0.16f, 220, r * 0.08f);
    }

    /// <summary>A stopwatch badge: blue rim, white face, ticks and two hands at ten past ten.</summary>
    public static void Clock(SKCanvas c, float cx, float cy, float r)
    {
        // The crown comes first because its stalk starts at the middle of the watch, and the badge
        // drawn next has to cover that part.
        Ball(c, cx, cy + r * 0.08f, r * 0.16f, r * 0.12f, Blue, cx, cy - r * 0.98f);
        Badge(c, cx, cy + r * 0.08f, r * 0.86f, Blue);
        // The box works out as a circle of radius 0.66r centred on cy + 0.08r, the badge's own
        // centre. Ticks, hands and pin take their position from its middle.
        var face = new SKRect(cx - r * 0.66f, cy - r * 0.58f, cx + r * 0.66f, cy + r * 0.74f);
        using (var white = Painter.RadialGradient(new SKPoint(face.MidX, face.MidY - r * 0.2f), r * 0.8f, SKColors.White, Painter.Hex("#EAF4FF")))
        {
            c.DrawOval(face, white);
        }

        using (var tick = Painter.Outline(Painter.Hex("#2A4C7A"), r * 0.06f))
        {
            for (var i = 0; i < 12; i++)
            {
                // With y pointing down, angles grow clockwise from three o'clock: i = 3 is six
                // o'clock and i = 9 is twelve. Those quarter ticks start nearer the centre, so at
                // r = 38 they are 5.3 pixels long against 2.3 for the others.
                var a = i / 12f * MathF.Tau;
                var inner = i % 3 == 0 ? 0.44f : 0.52f;
                c.DrawLine(face.MidX + MathF.Cos(a) * r * inner, face.MidY + MathF.Sin(a) * r * inner, face.MidX + MathF.Cos(a) * r * 0.58f, face.MidY + MathF.Sin(a) * r * 0.58f, tick);
            }
        }

        using (var hand = Painter.Outline(Painter.Hex("#1D2E4A"), r * 0.1f))
        {
            c.DrawLine(face.MidX, face.MidY, face.MidX - r * 0.28f, face.MidY - r * 0.18f, hand);
            c.DrawLine(face.MidX, face.MidY, face.MidX + r * 0.3f, face.MidY - r * 0.32f, hand);
        }

        using var pin = Painter.Fill(Red.Base);
        c.DrawCircle(face.MidX, face.MidY, r * 0.09f, pin);
    }

    /// <summary>A round glossy button face with an outline and a soft shadow.</summary>
    public static void Badge(SKCanvas c, float cx, float cy, float r, Tone tone)
    {
        using (var shadow = Painter.Soft(new SKColor(0, 0, 0, 80), r * 0.18f))
        {
            c.DrawCircle(cx, cy + r * 0.1f, r, shadow);
        }

        // The lip shows only at the bottom. There the face ends at cy + 0.92r and the outline
        // begins at cy + 0.98r, leaving 0.06r of Shade, about 2.6 pixels at r = 44. At the top the
        // face already reaches under the outline.
        using (var lip = Painter.Fill(tone.Shade))
        {
            c.DrawCircle(cx, cy + r * 0.06f, r, lip);
        }

        using (var fill = Painter.LinearGradient(new SKPoint(cx, cy - r), new SKPoint(cx, cy + r), tone.Light, tone.Base, tone.Shade))
        {
            c.DrawCircle(cx, cy - r * 0.02f, r * 0.94f, fill);
        }

        using (var edge = Painter.Outline(tone.Edge, r * 0.08f))
        {
            c.DrawCircle(cx, cy + r * 0.02f, r, edge);
        }

        // The white reaches alpha 0 at cy, just above the oval's lower end at cy + 0.05r, so the
        // gloss fades out instead of stopping at a line.
        using var gloss = Painter.LinearGradient(new SKPoint(cx, cy - r * 0.85f), new SKPoint(cx, cy), new SKColor(255, 255, 255, 150), new SKColor(255, 255, 255, 0));
        c.DrawOval(new SKRect(cx - r * 0.7f, cy - r * 0.86f, cx + r * 0.7f, cy + r * 0.05f), gloss);
    }

    /// <summary>The pause button: two rounded white bars on a blue badge.</summary>
    public static void Pause(SKCanvas c, float cx, float cy, float r)
    {
        Badge(c, cx, cy, r, Blue);
        using var bar = Painter.Outline(SKColors.White, r * 0.24f);
        using var shade = Painter.Outline(Blue.Edge.WithAlpha(140), r * 0.24f);
        // Strokes 0.24r wide at 0.22r either side leave a gap of 0.2r, 8.8 pixels at r = 44, so
        // the second bar's shade does not fall on the first bar.
        foreach (var x in new[] { cx - r * 0.22f, cx + r * 0.22f })
        {
            c.DrawLine(x, cy - r * 0.3f + r * 0.05f, x, cy + r * 0.3f + r * 0.05f, shade);
            c.DrawLine(x, cy - r * 0.3f, x, cy + r * 0.3f, bar);
        }
    }

    /// <summary>The resume button: a rounded white triangle pointing right on a green badge.</summary>
    public static void Play(SKCanvas c, float cx, float cy, float r, Tone tone)
    {
        Badge(c, cx, cy, r, tone);
        using var triangle = new SKPathBuilder();
        // The triangle's box lies right of centre, but its centroid is only 0.013r left of cx,
        // which balances it on the badge.
        triangle.MoveTo(cx - r * 0.22f, cy - r * 0.36f);
        triangle.LineTo(cx + r * 0.4f, cy);
        triangle.LineTo(cx - r * 0.22f, cy + r * 0.36f);
        triangle.Close();
        using var path = triangle.Snapshot();
        using var round = Painter.Fill(SKColors.White);
        round.PathEffect = SKPathEffect.CreateCorner(r * 0.1f);
        using var shade = Painter.Fill(tone.Edge.WithAlpha(140));
        shade.PathEffect = SKPathEffect.CreateCorner(r * 0.1f);
        c.Save();
        c.Translate(0f, r * 0.05f);
        c.DrawPath(path, shade);
        c.Restore();
        c.DrawPath(path, round);
    }

    /// <summary>A small shaded ball on a stalk: the stopwatch's crown.</summary>
    private static void Ball(SKCanvas c, float fromX, float fromY, float r, float stalk, Tone tone, float x, float y)
    {
        // The stalk ends at y + r, the underside of the ball, so it only joins properly when it
        // comes from below.
        using (var stem = Painter.Outline(tone.Edge, stalk * 1.3f))
        {
            c.DrawLine(fromX, fromY, x, y + r, stem);
        }

        using (var fill = Painter.RadialGradient(new SKPoint(x - r * 0.3f, y - r * 0.3f), r * 1.4f, tone.Light, tone.Base, tone.Shade))
        {
            c.DrawCircle(x, y, r, fill);
        }

        using var edge = Painter.Outline(tone.Edge, r * 0.3f);
        c.DrawCircle(x, y, r, edge);
    }

    private static void Twinkle(SKCanvas c, float x, float y, float r)
    {
        using var white = Painter.Fill(new SKColor(255, 255, 255, 235));
        using var star = new SKPathBuilder();
        star.MoveTo(x, y - r);
        // Using the centre as control point pulls each side inwards: halfway along, the curve is
        // 0.25r from the centre on both axes, where a straight side would be 0.5r.
        star.QuadTo(x, y, x + r, y);
        star.QuadTo(x, y, x, y + r);
        star.QuadTo(x, y, x - r, y);
        star.QuadTo(x, y, x, y - r);
        star.Close();
        Painter.DrawPath(c, star, white);
    }

    private static SKPath StarPath(float cx, float cy, float r)
    {
        using var star = Painter.StarOutline(cx, cy, r, r * 0.5f, 5);
        using var sharp = star.Snapshot();
        // The fill style makes GetFillPath return the star itself with its corners rounded, not
        // the outline of a stroke. Rounding cuts the tips, so they end a little short of r.
        using var rounder = new SKPaint { PathEffect = SKPathEffect.CreateCorner(r * 0.16f), Style = SKPaintStyle.Fill };
        // When no path comes back, the sharp star is copied, because sharp itself is disposed as
        // the method returns.
        return rounder.GetFillPath(sharp) ?? new SKPath(sharp);
    }
}
