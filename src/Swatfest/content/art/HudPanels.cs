/*
 * Paints each HUD piece directly onto the caller's canvas, building it up from back to front, so
 * the order of the draw calls within a method decides what stays visible. The methods keep nothing
 * between calls and share only the read-only tones declared first. Callers choose the rectangles;
 * corner radii, gloss and ribbon folds are mostly worked out from the height, while rims, insets
 * and stitching have fixed sizes that do not grow with the piece. Dialog is the one method that
 * builds on another here: it paints its card and then hands over to Ribbon, which also works
 * alone.
 */
using SkiaSharp;

namespace Swatfest.Content.Art;

/// <summary>Rectangular HUD pieces in UI reference pixels: bars, cards, the dialog panel and pill buttons.</summary>
internal static class HudPanels
{
    public static readonly Tone Green = Tone.Of("#B4F58A", "#5CC83C", "#2F8A1E", "#1A5010");
    public static readonly Tone Violet = Tone.Of("#D9B8FF", "#9A5CEB", "#6432B8", "#3A1670");
    /// <summary>
    /// Shared by Tile, Dialog and the card in HudRescue, so a change of colour here shows in all
    /// three.
    /// </summary>
    public static readonly Tone Cream = Tone.Of("#FFFDF6", "#FFF4DE", "#F4DDB4", "#C8934E");

    /// <summary>A recessed rounded track: dark see-through inside, a white rim and an inner shadow along the top.</summary>
    public static void Track(SKCanvas c, SKRect rect)
    {
        // Half the height as corner radius turns the ends into full semicircles. The white shape
        // is painted whole and the hollow then covers its middle, which leaves the rim.
        var r = rect.Height / 2f;
        Painter.DropShadow(c, rect, r, 3f, 6f, new SKColor(0, 0, 0, 70));
        using (var rim = Painter.Fill(new SKColor(255, 255, 255, 235)))
        {
            c.DrawRoundRect(rect, r, r, rim);
        }

        // Takes 4 off each side, so a track 40 high gets a hollow 32 high with a radius of 16
        // inside the outer 20. The height has to exceed 8 for any hollow to remain.
        var inner = SKRect.Inflate(rect, -4f, -4f);
        var ir = inner.Height / 2f;
        // The darker colour is at the top, as if the upper lip shaded the hollow; this gradient is
        // what makes the track look sunken.
        using (var hollow = Painter.LinearGradient(new SKPoint(0f, inner.Top), new SKPoint(0f, inner.Bottom), Painter.Hex("#2B3A4E"), Painter.Hex("#44566E")))
        {
            c.DrawRoundRect(inner, ir, ir, hollow);
        }

        using var edge = Painter.Outline(new SKColor(40, 50, 70, 200), 2.5f);
        c.DrawRoundRect(rect, r, r, edge);
    }

    /// <summary>A glossy rounded fill: gradient body, a pale stripe of light along its top half.</summary>
    public static void Fill(SKCanvas c, SKRect rect, Tone tone)
    {
        var r = rect.Height / 2f;
        using (var body = Painter.LinearGradient(new SKPoint(0f, rect.Top), new SKPoint(0f, rect.Bottom), [tone.Light, tone.Base, tone.Shade], [0f, 0.45f, 1f]))
        {
            c.DrawRoundRect(rect, r, r, body);
        }

        // Pulled in by 0.6 of the radius at each end to stay clear of the round caps. For a bar 40
        // high that is 12 from each side, running from 4.8 to 16.8 below the top. The stripe has a
        // positive width only while the bar is wider than 0.6 of its height.
        var shine = new SKRect(rect.Left + r * 0.6f, rect.Top + rect.Height * 0.12f, rect.Right - r * 0.6f, rect.Top + rect.Height * 0.42f);
        using (var gloss = Painter.Fill(new SKColor(255, 255, 255, 110)))
        {
            c.DrawRoundRect(shine, shine.Height / 2f, shine.Height / 2f, gloss);
        }

        using var edge = Painter.Outline(tone.Edge.WithAlpha(160), 2f);
        c.DrawRoundRect(rect, r, r, edge);
    }

    /// <summary>A rounded see-through card; <paramref name="light"/> for the target panel, else the darker cover laid over it.</summary>
    public static void Card(SKCanvas c, SKRect rect, float radius, bool light)
    {
        // Only the light card casts a shadow and gets a second, inner line; the dark one is a flat
        // translucent fill with a faint rim.
        if (light)
        {
            Painter.DropShadow(c, rect, radius, 4f, 10f, new SKColor(0, 0, 0, 45));
            using var fill = Painter.LinearGradient(new SKPoint(0f, rect.Top), new SKPoint(0f, rect.Bottom), new SKColor(255, 255, 255, 190), new SKColor(236, 246, 255, 150));
            using var rim = Painter.Outline(new SKColor(255, 255, 255, 230), 4f);
            Painter.RoundRect(c, rect, radius, fill, rim);
            using var inner = Painter.Outline(new SKColor(120, 150, 180, 70), 2f);
            var inset = SKRect.Inflate(rect, -6f, -6f);
            // Taking the same 6 off the radius as off the sides keeps the inner corners concentric
            // with the outer ones, so the radius should be larger than 6.
            c.DrawRoundRect(inset, radius - 6f, radius - 6f, inner);
        }
        else
        {
            using var fill = Painter.Fill(new SKColor(28, 36, 52, 150));
            using var rim = Painter.Outline(new SKColor(255, 255, 255, 60), 3f);
            Painter.RoundRect(c, rect, radius, fill, rim);
        }
    }

    /// <summary>An opaque cream tile with a white rim and a soft shadow: a picture on it reads whatever the ground is.</summary>
    public static void Tile(SKCanvas c, SKRect rect, float radius)
    {
        Painter.DropShadow(c, rect, radius, 4f, 10f, new SKColor(0, 0, 0, 70));
        using var fill = Painter.LinearGradient(new SKPoint(0f, rect.Top), new SKPoint(0f, rect.Bottom), Cream.Light, Cream.Base, Cream.Shade);
        using var rim = Painter.Outline(SKColors.White, 4f);
        Painter.RoundRect(c, rect, radius, fill, rim);
        using var inner = Painter.Outline(Cream.Edge.WithAlpha(90), 2f);
        // Same pairing as in Card: the inset and the radius reduction must change together, or the
        // gap between the two lines becomes uneven at the corners.
        var inset = SKRect.Inflate(rect, -6f, -6f);
        c.DrawRoundRect(inset, radius - 6f, radius - 6f, inner);
    }

    /// <summary>A pill button with no label: a darker lip below for depth, a gloss along the top, a soft shadow.</summary>
    public static void Pill(SKCanvas c, SKRect rect, Tone tone)
    {
        var r = rect.Height / 2f;
        // The face stops a tenth of the height short of the bottom, and the full-size shape
        // painted first in the edge colour shows there as the lip. A pill 100 high has a face of
        // 90 and a lip of 10, so a label centred on the whole rectangle sits 5 below the middle of
        // the face.
        var face = new SKRect(rect.Left, rect.Top, rect.Right, rect.Bottom - rect.Height * 0.1f);
        var fr = face.Height / 2f;
        Painter.DropShadow(c, rect, r, 5f, 10f, new SKColor(0, 0, 0, 80));
        using (var lip = Painter.Fill(tone.Edge))
        {
            c.DrawRoundRect(rect, r, r, lip);
        }

        using (var body = Painter.LinearGradient(new SKPoint(0f, face.Top), new SKPoint(0f, face.Bottom), [tone.Light, tone.Base, tone.Shade], [0f, 0.5f, 1f]))
        {
            c.DrawRoundRect(face, fr, fr, body);
        }

        var shine = new SKRect(face.Left + fr * 0.5f, face.Top + face.Height * 0.08f, face.Right - fr * 0.5f, face.Top + face.Height * 0.46f);
        using (var gloss = Painter.LinearGradient(new SKPoint(0f, shine.Top), new SKPoint(0f, shine.Bottom), new SKColor(255, 255, 255, 150), new SKColor(255, 255, 255, 30)))
        {
            c.DrawRoundRect(shine, shine.Height / 2f, shine.Height / 2f, gloss);
        }

        using var edge = Painter.Outline(tone.Edge, 3.5f);
        c.DrawRoundRect(rect, r, r, edge);
    }

    /// <summary>
    /// The dialog: a big cream card with a stitched inner border, under a red ribbon whose
    /// folded tails hang past the card's sides. <paramref name="card"/> is the card;
    /// the ribbon spans <paramref name="ribbon"/>.
    /// </summary>
    public static void Dialog(SKCanvas c, SKRect card, SKRect ribbon)
    {
        const float radius = 44f;
        Painter.DropShadow(c, card, radius, 10f, 24f, new SKColor(0, 0, 0, 90));
        using (var fill = Painter.LinearGradient(new SKPoint(0f, card.Top), new SKPoint(0f, card.Bottom), Cream.Light, Cream.Base, Cream.Shade))
        using (var rim = Painter.Outline(Cream.Edge, 6f))
        {
            Painter.RoundRect(c, card, radius, fill, rim);
        }

        using (var stitch = Painter.Outline(Cream.Edge.WithAlpha(110), 3f))
        {
            // Dashes of 14 with gaps of 10, measured along the border.
            stitch.PathEffect = SKPathEffect.CreateDash([14f, 10f], 0f);
            var inset = SKRect.Inflate(card, -18f, -18f);
            c.DrawRoundRect(inset, radius - 16f, radius - 16f, stitch);
        }

        // Painted last so that it covers the card and its stitching. Nothing here ties the two
        // rectangles together: the caller has to place the ribbon over the card.
        Ribbon(c, ribbon, HudIcons.Red);
    }

    /// <summary>
    /// The band's width includes the tails, so the face is narrower than the band by one band
    /// height in total, and the band must be wider than it is high. The painting also leaves the
    /// band: for one 100 high, the tail tips reach 15 past each side and hang 28 below, before
    /// outlines.
    /// </summary>
    internal static void Ribbon(SKCanvas c, SKRect band, Tone tone)
    {
        var tail = band.Height * 0.5f;
        var drop = band.Height * 0.28f;

        // The tails sit lower and behind, notched at their ends; a dark fold joins each to the band.
        for (var side = -1; side <= 1; side += 2)
        {
            // With side at -1 for left and +1 for right, adding a multiple of side moves outwards
            // and subtracting one moves inwards, so one set of formulas serves both tails.
            var outer = side < 0 ? band.Left : band.Right;
            var inner = outer - side * tail;
            using var tailShape = new SKPathBuilder();
            tailShape.MoveTo(inner, band.Top + drop);
            tailShape.LineTo(outer + side * tail * 0.3f, band.Top + drop);
            // This point makes the notch. For a left tail with band.Left 0 and height 100, the
            // tips are at x -15, the notch at 12.5 and the inner edge at 50.
            tailShape.LineTo(outer - side * tail * 0.25f, band.MidY + drop);
            tailShape.LineTo(outer + side * tail * 0.3f, band.Bottom + drop);
            tailShape.LineTo(inner, band.Bottom + drop);
            tailShape.Close();
            using var tailFill = Painter.Fill(tone.Shade);
            using var tailEdge = Painter.Outline(tone.Edge, 4f);
            Painter.DrawPath(c, tailShape, tailFill);
            Painter.DrawPath(c, tailShape, tailEdge);

            // The same x as the tail's inner edge, which is also where the face ends. The triangle
            // runs inwards from there under the face's lower corner, filling the step made by the
            // drop.
            var foldX = side < 0 ? band.Left + tail : band.Right - tail;
            using var fold = new SKPathBuilder();
            fold.MoveTo(foldX, band.Bottom);
            fold.LineTo(foldX, band.Bottom + drop);
            fold.LineTo(foldX - side * tail * 0.6f, band.Bottom);
            fold.Close();
            using var foldFill = Painter.Fill(InsectKit.Darken(tone.Edge, 0.2f));
            Painter.DrawPath(c, fold, foldFill);
        }

        var face = new SKRect(band.Left + tail, band.Top, band.Right - tail, band.Bottom);
        using var faceShape = new SKPathBuilder();
        faceShape.MoveTo(face.Left, face.Top);
        // A quadratic curve rises half as far as its control point, so the middle of the edge
        // lifts by 0.09 of the height. The bottom edge uses the same offset, which keeps the face
        // equally tall across its width.
        faceShape.QuadTo(face.MidX, face.Top - band.Height * 0.18f, face.Right, face.Top);
        faceShape.LineTo(face.Right, face.Bottom);
        faceShape.QuadTo(face.MidX, face.Bottom - band.Height * 0.18f, face.Left, face.Bottom);
        faceShape.Close();
        using (var fill = Painter.LinearGradient(new SKPoint(0f, face.Top), new SKPoint(0f, face.Bottom), [tone.Light, tone.Base, tone.Shade], [0f, 0.4f, 1f]))
        {
            Painter.DrawPath(c, faceShape, fill);
        }

        using (var edge = Painter.Outline(tone.Edge, 4f))
        {
            Painter.DrawPath(c, faceShape, edge);
        }

        using var stitch = Painter.Outline(new SKColor(255, 255, 255, 120), 2.5f);
        stitch.PathEffect = SKPathEffect.CreateDash([10f, 8f], 0f);
        using var seams = new SKPathBuilder();
        // Repeats the face's two curves, moved 10 inwards vertically and shortened by 8 at each
        // end. If the 0.18 bend changes there, it must change here too, or the stitching drifts
        // from the edges. The second MoveTo starts a separate line, so no stitches join top to
        // bottom.
        seams.MoveTo(face.Left + 8f, face.Top + 10f);
        seams.QuadTo(face.MidX, face.Top - band.Height * 0.18f + 10f, face.Right - 8f, face.Top + 10f);
        seams.MoveTo(face.Left + 8f, face.Bottom - 10f);
        seams.QuadTo(face.MidX, face.Bottom - band.Height * 0.18f - 10f, face.Right - 8f, face.Bottom - 10f);
        Painter.DrawPath(c, seams, stitch);
    }
}
