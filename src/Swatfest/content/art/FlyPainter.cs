/*
 * Draws a fly from above in world units, with its head towards +x and its body along y = 0. Paint
 * works from the lowest layer to the highest: legs, rear, thorax, head and eyes, then wings, so
 * each part hides the joints of those before it. InsectKit supplies the shaded ovals, legs and
 * highlights, and WingKit the wings. Only the wings depend on the phase.
 */
using SkiaSharp;

namespace Swatfest.Content.Art;

/// <summary>A house fly: dark grey banded rear with a metal sheen, striped bristly thorax, two huge red eyes and smoky clear wings.</summary>
internal static class FlyPainter
{
    /// <summary>
    /// Shared by rear, thorax and head, so changing it recolours all three.
    /// </summary>
    private static readonly Tone Body = Tone.Of("#9AA3AE", "#4A5059", "#1E2126", "#0E1013");
    private static readonly Tone EyeTone = Tone.Of("#FF9A86", "#DA2C25", "#7A0C0C", "#2A0606");
    private static readonly SKColor LegColor = Painter.Hex("#1E2126");
    private static readonly SKColor Edge = Painter.Hex("#0E1013");
    private static readonly SKColor WingTint = Painter.Hex("#D8E0E8");

    // Hip x, hip y, rest angle, thigh, shin, knee turn, width: front leg first.
    private static readonly LegShape[] Legs =
    [
        new(0.09f, 0.05f, 65f, 0.06f, 0.05f, -25f, 0.011f),
        new(0.04f, 0.06f, 115f, 0.06f, 0.05f, 20f, 0.011f),
        new(-0.01f, 0.06f, 140f, 0.08f, 0.07f, 12f, 0.011f),
    ];

    public static void Paint(SKCanvas c, float phase)
    {
        for (var side = -1; side <= 1; side += 2)
        {
            // No swing and full reach: the legs hold their rest pose in every phase, and both step
            // arguments get the same value.
            var still = new Step(0f, 1f);
            InsectKit.Legs(c, Legs, side, still, still, LegColor, Edge);
        }

        // Rear with lighter bands, tinted a little blue-green like polished metal.
        var rear = new SKRect(-0.25f, -0.125f, 0.05f, 0.125f);
        InsectKit.Oval(c, rear.MidX, 0f, rear.Width / 2f, rear.Height / 2f, Body);
        using (var band = Painter.Outline(new SKColor(170, 185, 200, 90), 0.012f))
        {
            foreach (var x in new[] { -0.04f, -0.11f, -0.18f })
            {
                // Strokes the front edge of a tall oval: 64 degrees centred on the +x direction,
                // so each band bows towards the head and x is its foremost point.
                c.DrawArc(new SKRect(x - 0.2f, -0.25f, x, 0.25f), -32f, 64f, false, band);
            }
        }

        using (var sheen = Painter.Soft(new SKColor(90, 200, 190, 70), 0.03f))
        {
            c.DrawOval(new SKRect(-0.2f, -0.1f, -0.02f, 0.02f), sheen);
        }

        InsectKit.Gloss(c, -0.11f, -0.07f, 0.06f, 0.022f, 120, 0.012f);

        // Thorax: grey with three dark stripes along it and a fringe of bristles.
        using (var bristle = Painter.Outline(Edge, 0.006f))
        {
            for (var i = 0; i < 12; i++)
            {
                // Twelve bristles, 30 degrees apart, run from radius 0.09 to 0.12. The thorax oval
                // drawn next has radii 0.1 and 0.095, so it covers their roots and leaves just the
                // tips showing.
                var a = (i / 12f) * System.MathF.Tau;
                var from = new SKPoint(0.05f + System.MathF.Cos(a) * 0.09f, System.MathF.Sin(a) * 0.09f);
                var to = new SKPoint(0.05f + System.MathF.Cos(a) * 0.12f, System.MathF.Sin(a) * 0.12f);
                c.DrawLine(from, to, bristle);
            }
        }

        InsectKit.Oval(c, 0.05f, 0f, 0.1f, 0.095f, Body);
        using (var stripe = Painter.Outline(new SKColor(20, 22, 26, 170), 0.014f))
        {
            c.DrawLine(-0.02f, 0f, 0.12f, 0f, stripe);
            c.DrawLine(-0.01f, -0.045f, 0.11f, -0.04f, stripe);
            c.DrawLine(-0.01f, 0.045f, 0.11f, 0.04f, stripe);
        }

        InsectKit.Gloss(c, 0.03f, -0.05f, 0.04f, 0.018f, 110, 0.01f);

        // Head almost all eye: two big red domes with a faint honeycomb.
        InsectKit.Oval(c, 0.17f, 0f, 0.06f, 0.07f, Body);
        for (var side = -1; side <= 1; side += 2)
        {
            // With a half-height of 0.062, an eye centred this far out just touches the middle
            // line, so the two meet there.
            var y = side * 0.062f;
            InsectKit.Oval(c, 0.185f, y, 0.055f, 0.062f, EyeTone);
            using var cell = Painter.Fill(new SKColor(120, 10, 10, 60));
            for (var i = -2; i <= 2; i++)
            {
                for (var j = -2; j <= 2; j++)
                {
                    // Odd rows shift by half the 0.018 spacing to make the honeycomb. The
                    // remainder is -1 for negative odd rows, so comparing with 0 treats them
                    // correctly.
                    var cx = 0.185f + i * 0.018f + (j % 2 == 0 ? 0f : 0.009f);
                    var cy = y + j * 0.018f;
                    // Keeps the dots inside an ellipse a little smaller than the eye. For i = 2,
                    // row 0 gives 0.52 and is drawn, while row 1 gives 0.81 + 0.11 = 0.92 and is
                    // skipped.
                    if ((cx - 0.185f) * (cx - 0.185f) / 0.0025f + (cy - y) * (cy - y) / 0.003f < 0.85f)
                    {
                        c.DrawCircle(cx, cy, 0.005f, cell);
                    }
                }
            }

            InsectKit.Gloss(c, 0.175f, y - 0.022f, 0.022f, 0.014f, 220, 0.006f);
        }

        WingKit.Beat(c, phase, lift =>
        {
            for (var side = -1; side <= 1; side += 2)
            {
                // As lift goes from 0 to 1, the angle falls from 146 to 101 degrees and the last
                // factor from 1 to 0.55.
                WingKit.Clear(c, new SKPoint(0.03f, side * 0.05f), side, 146f - 45f * lift, 0.34f, 0.14f, 1f - 0.45f * lift, WingTint);
            }
        });
    }
}
