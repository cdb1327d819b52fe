/*
 * Paints one menu picture, a ladybug, and offers it as a sprite. The property gives Sprites a key
 * and a callback, and in that callback Painter.Ui runs the private paint method on a canvas. The
 * drawing is stacked from back to front: shadow, limbs, head, shell, markings, highlight.
 * Reordering the calls changes what hides what.
 */
using SkiaSharp;
using Swatfest.Platform.Drawing;

namespace Swatfest.Content.Art;

/// <summary>Friendly insects that decorate the menus (the ones in play are painted elsewhere).</summary>
public static class Critters
{
    public const float LadybugSize = 150f;

    public static Sprite Ladybug => Sprites.Get("menu-ladybug", name => Painter.Ui(name, LadybugSize, LadybugSize, PaintLadybug));

    /// <summary>Seen from above, head up, legs out, in a 150 x 150 box.</summary>
    private static void PaintLadybug(SKCanvas canvas)
    {
        // The centre is (75, 83). The 8 units of drop leave headroom for the antennae, whose tips
        // centre on y = 83 - 75 = 8 and reach up to 3.
        const float cx = LadybugSize / 2f;
        const float cy = LadybugSize / 2f + 8f;
        using var shadow = Painter.Soft(Painter.Hex("#00000050"), 10f);
        canvas.DrawOval(cx + 4f, cy + 8f, 50f, 52f, shadow);

        using var leg = Painter.Outline(Painter.Hex("#1C1C1C"), 6f);
        // Each pair mirrors about cx: y places the hip, and spread is how far the foot drops below
        // it. The inner ends lie where the shell later covers them.
        foreach (var (y, spread) in new[] { (-20f, 8f), (4f, 14f), (28f, 8f) })
        {
            canvas.DrawLine(cx - 30f, cy + y, cx - 58f, cy + y + spread, leg);
            canvas.DrawLine(cx + 30f, cy + y, cx + 58f, cy + y + spread, leg);
        }

        using var antenna = Painter.Outline(Painter.Hex("#1C1C1C"), 4f);
        canvas.DrawLine(cx - 8f, cy - 58f, cx - 22f, cy - 74f, antenna);
        canvas.DrawLine(cx + 8f, cy - 58f, cx + 22f, cy - 74f, antenna);
        using var tip = Painter.Fill(Painter.Hex("#1C1C1C"));
        canvas.DrawCircle(cx - 23f, cy - 75f, 5f, tip);
        canvas.DrawCircle(cx + 23f, cy - 75f, 5f, tip);

        using var head = Painter.RadialGradient(new SKPoint(cx - 6f, cy - 58f), 26f, Painter.Hex("#4A4A4A"), Painter.Hex("#141414"));
        canvas.DrawOval(cx, cy - 46f, 26f, 20f, head);
        using var eye = Painter.Fill(SKColors.White);
        canvas.DrawCircle(cx - 11f, cy - 52f, 6f, eye);
        canvas.DrawCircle(cx + 11f, cy - 52f, 6f, eye);
        using var pupil = Painter.Fill(Painter.Hex("#141414"));
        // Both pupils sit 1 unit right of and 1 above their eye centres instead of being mirrored,
        // so the eyes look the same way.
        canvas.DrawCircle(cx - 10f, cy - 53f, 3f, pupil);
        canvas.DrawCircle(cx + 12f, cy - 53f, 3f, pupil);

        // The top edge at cy - 40 hides the lowest 14 units of the head, which ends at cy - 26.
        var shell = new SKRect(cx - 46f, cy - 40f, cx + 46f, cy + 50f);
        using var red = Painter.RadialGradient(new SKPoint(cx - 16f, cy - 16f), 70f, Painter.Hex("#FF6B5A"), Painter.Hex("#D91E1E"), Painter.Hex("#9E1010"));
        canvas.DrawOval(shell, red);
        using var shellEdge = Painter.Outline(Painter.Hex("#5E0A0A"), 4f);
        canvas.DrawOval(shell, shellEdge);
        using var split = Painter.Outline(Painter.Hex("#1C1C1C"), 4f);
        canvas.DrawLine(cx, cy - 40f, cx, cy + 50f, split);

        using var spot = Painter.Fill(Painter.Hex("#1C1C1C"));
        foreach (var (x, y, r) in new[] { (-24f, -14f, 10f), (22f, -16f, 9f), (-28f, 18f, 8f), (26f, 20f, 10f), (-12f, 36f, 6f), (12f, 36f, 6f) })
        {
            canvas.DrawCircle(cx + x, cy + y, r, spot);
        }

        using var shine = Painter.Fill(Painter.Hex("#FFFFFFA0"));
        canvas.DrawOval(cx - 22f, cy - 24f, 12f, 7f, shine);
    }
}
