/*
 * Draws the booster buttons' pictures on a canvas passed in by HudArt, which wraps each call as a
 * sprite. TimePause, LivesPlus and Bang first call HudIcons.Badge for the button face, then paint
 * their symbol over it from back to front, so the order of the blocks is the layering. Sizes,
 * offsets and stroke widths are fractions of r, which keeps a picture's proportions at another
 * radius.
 */
using System;
using SkiaSharp;

namespace Swatfest.Content.Art;

/// <summary>The booster buttons' faces and their count badge, each painted centred on (<c>cx</c>, <c>cy</c>) in UI reference pixels.</summary>
internal static class HudBoosters
{
    /// <summary>
    /// Sand and Wood repeat the second and fourth hex values of HudIcons.Gold as separate colours,
    /// so a change to that tone does not reach them.
    /// </summary>
    private static readonly SKColor Sand = Painter.Hex("#FFC61E");
    private static readonly SKColor Wood = Painter.Hex("#8A4A06");
    private static readonly SKColor Soot = Painter.Hex("#24262E");

    /// <summary>Time pause: a white hourglass with gold sand on a blue badge.</summary>
    public static void TimePause(SKCanvas c, float cx, float cy, float r)
    {
        HudIcons.Badge(c, cx, cy, r, HudIcons.Blue);
        var w = r * 0.38f;
        var h = r * 0.5f;
        // One outline serves both the white fill and the blue edge, so it must stay unchanged
        // between the two draws. At r = 44 the neck is 0.24w, about 4 pixels wide.
        using var glass = new SKPathBuilder();
        glass.MoveTo(cx - w, cy - h);
        glass.LineTo(cx + w, cy - h);
        glass.LineTo(cx + w * 0.12f, cy);
        glass.LineTo(cx + w, cy + h);
        glass.LineTo(cx - w, cy + h);
        glass.LineTo(cx - w * 0.12f, cy);
        glass.Close();
        using (var white = Painter.Fill(new SKColor(255, 255, 255, 235)))
        {
            Painter.DrawPath(c, glass, white);
        }

        using (var sand = Painter.Fill(Sand))
        {
            using var top = new SKPathBuilder();
            // The sand's upper corners overlap the glass wall slightly: 0.6w against 0.516w at
            // that height, 1.4 pixels at r = 44. The edge drawn afterwards covers this, so it has
            // to stay after the sand.
            top.MoveTo(cx - w * 0.6f, cy - h * 0.45f);
            top.LineTo(cx + w * 0.6f, cy - h * 0.45f);
            top.LineTo(cx, cy - h * 0.05f);
            top.Close();
            Painter.DrawPath(c, top, sand);
            using var heap = new SKPathBuilder();
            heap.MoveTo(cx - w * 0.85f, cy + h * 0.92f);
            heap.LineTo(cx + w * 0.85f, cy + h * 0.92f);
            heap.LineTo(cx, cy + h * 0.45f);
            heap.Close();
            Painter.DrawPath(c, heap, sand);
        }

        using (var edge = Painter.Outline(HudIcons.Blue.Edge, r * 0.06f))
        {
            Painter.DrawPath(c, glass, edge);
        }

        using var frame = Painter.Outline(Wood, r * 0.12f);
        c.DrawLine(cx - w * 1.25f, cy - h, cx + w * 1.25f, cy - h, frame);
        c.DrawLine(cx - w * 1.25f, cy + h, cx + w * 1.25f, cy + h, frame);
    }

    /// <summary>Lives: a red heart with a white plus on a green badge.</summary>
    public static void LivesPlus(SKCanvas c, float cx, float cy, float r)
    {
        HudIcons.Badge(c, cx, cy, r, HudPanels.Green);
        HudIcons.Heart(c, cx, cy + r * 0.02f, r * 0.56f);
        using var shade = Painter.Outline(HudIcons.Red.Edge.WithAlpha(150), r * 0.14f);
        using var plus = Painter.Outline(SKColors.White, r * 0.14f);
        var px = cx + r * 0.02f;
        var py = cy + r * 0.02f;
        var arm = r * 0.2f;
        // The order of the pairs matters: the dark cross goes down first, 0.04r lower, and the
        // white one then leaves only its underside showing.
        foreach (var (paint, dy) in new[] { (shade, r * 0.04f), (plus, 0f) })
        {
            c.DrawLine(px - arm, py + dy, px + arm, py + dy, paint);
            c.DrawLine(px, py - arm + dy, px, py + arm + dy, paint);
        }
    }

    /// <summary>Bang targets: a black bomb with a lit fuse and a spark on a red badge.</summary>
    public static void Bang(SKCanvas c, float cx, float cy, float r)
    {
        HudIcons.Badge(c, cx, cy, r, HudIcons.Red);
        var bx = cx - r * 0.06f;
        var by = cy + r * 0.1f;
        var br = r * 0.42f;
        // The fuse starts 0.93br from the bomb's centre, inside the ball, so drawing the ball
        // afterwards hides its root.
        using (var fuse = Painter.Outline(Wood, r * 0.08f))
        {
            using var line = new SKPathBuilder();
            line.MoveTo(bx + br * 0.55f, by - br * 0.75f);
            line.QuadTo(bx + br * 0.8f, by - br * 1.35f, bx + br * 1.25f, by - br * 1.25f);
            Painter.DrawPath(c, line, fuse);
        }

        using (var ball = Painter.RadialGradient(new SKPoint(bx - br * 0.35f, by - br * 0.35f), br * 1.5f, Painter.Hex("#6A6F7E"), Soot, SKColors.Black))
        {
            c.DrawCircle(bx, by, br, ball);
        }

        using (var cap = Painter.Fill(Painter.Hex("#4A4E5A")))
        {
            // The rotation must be undone before the gloss and spark, which are placed in
            // unrotated coordinates.
            c.Save();
            c.RotateDegrees(40f, bx + br * 0.5f, by - br * 0.7f);
            c.DrawRect(new SKRect(bx + br * 0.3f, by - br * 0.9f, bx + br * 0.7f, by - br * 0.55f), cap);
            c.Restore();
        }

        InsectKit.Gloss(c, bx - br * 0.38f, by - br * 0.4f, br * 0.26f, br * 0.16f, 170, br * 0.06f);
        Spark(c, bx + br * 1.3f, by - br * 1.3f, r * 0.26f);
    }

    /// <summary>The count badge: a small gold disc with a dark rim; the engine writes the count on it.</summary>
    public static void CountBadge(SKCanvas c, float cx, float cy, float r)
    {
        using (var shadow = Painter.Soft(new SKColor(0, 0, 0, 90), r * 0.2f))
        {
            c.DrawCircle(cx, cy + r * 0.1f, r, shadow);
        }

        using (var fill = Painter.RadialGradient(new SKPoint(cx - r * 0.3f, cy - r * 0.35f), r * 1.4f, HudIcons.Gold.Light, HudIcons.Gold.Base, HudIcons.Gold.Shade))
        {
            c.DrawCircle(cx, cy, r, fill);
        }

        // A stroke 0.14r wide centred on 0.93r ends exactly at r, so the rim does not enlarge the
        // disc.
        using var edge = Painter.Outline(HudIcons.Gold.Edge, r * 0.14f);
        c.DrawCircle(cx, cy, r * 0.93f, edge);
    }

    /// <summary>A dark see-through disc, laid over a button and filled round to show the time a pause has left.</summary>
    public static void Shade(SKCanvas c, float cx, float cy, float r)
    {
        // HudArt passes the same centre and radius as for the booster buttons; they must change
        // together or the disc slips off the face.
        using var fill = Painter.Fill(new SKColor(10, 20, 50, 140));
        c.DrawCircle(cx, cy, r, fill);
    }

    private static void Spark(SKCanvas c, float x, float y, float r)
    {
        // The core's radius of 0.3r stays inside the burst's inner radius of 0.45r, so the orange
        // points remain visible around it.
        using var burst = Painter.StarOutline(x, y, r, r * 0.45f, 8);
        using (var glow = Painter.Soft(new SKColor(255, 200, 60, 160), r * 0.4f))
        {
            Painter.DrawPath(c, burst, glow);
        }

        using (var fire = Painter.Fill(Painter.Hex("#FFB020")))
        {
            Painter.DrawPath(c, burst, fire);
        }

        using var core = Painter.Fill(Painter.Hex("#FFF6B0"));
        c.DrawCircle(x, y, r * 0.3f, core);
    }
}
