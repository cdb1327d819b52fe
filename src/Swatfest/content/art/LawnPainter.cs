/*
 * Paints the lawn background back to front in one pass: ground gradient, mowing stripes, mottling,
 * fine blades, then tufts, clover, pebbles and flowers, and a vignette over it all. One seeded
 * Random runs through the whole pass, and each helper draws its shape from it after NearEdge has
 * drawn the position. The order of the steps, the loop counts and the number of values each helper
 * takes therefore all shape the result; changing one moves everything painted after it.
 */
using System;
using SkiaSharp;

namespace Swatfest.Content.Art;

/// <summary>
/// The playfield: a mown lawn seen from above. Stripes, mottling and fine blades stay low in
/// contrast so insects read clearly; flowers, clover and pebbles keep to a border band so the
/// middle stays calm. A fixed seed paints the same lawn every run.
/// </summary>
internal static class LawnPainter
{
    /// <summary>
    /// Depth of the planted band at the left and right sides. NearEdge scales vertical distances by
    /// 0.8, so at the top and bottom the band is 84 / 0.8 = 105 deep.
    /// </summary>
    private const float Border = 84f;

    public static void Paint(SKCanvas c, float w, float h)
    {
        // Created anew on each call, so a second call with the same size repeats the same sequence
        // and the same lawn.
        var random = new Random(1811);
        using (var ground = Painter.LinearGradient(new SKPoint(0f, 0f), new SKPoint(0f, h), Painter.Hex("#8CCB5C"), Painter.Hex("#78BD4E"), Painter.Hex("#66AE43")))
        {
            c.DrawRect(0f, 0f, w, h, ground);
        }

        // Mowing stripes: wide bands alternately combed light and dark, soft at their sides.
        var band = w / 6f;
        for (var i = 0; i < 6; i++)
        {
            var light = i % 2 == 0;
            var tint = light ? new SKColor(255, 255, 220, 22) : new SKColor(20, 60, 10, 18);
            // The outer stops keep the tint's own colour at zero alpha, so a stripe fades out over
            // 15% of its width at each side without shifting hue, and neighbours meet without a
            // hard line.
            using var stripe = Painter.LinearGradient(
                new SKPoint(i * band, 0f),
                new SKPoint((i + 1) * band, 0f),
                [tint.WithAlpha(0), tint, tint, tint.WithAlpha(0)],
                [0f, 0.15f, 0.85f, 1f]);
            c.DrawRect(i * band, 0f, band, h, stripe);
        }

        using (var mottle = new SKPaint
        {
            Shader = SKShader.CreatePerlinNoiseFractalNoise(0.012f, 0.012f, 3, 7f),
            BlendMode = SKBlendMode.SoftLight,
            Color = new SKColor(255, 255, 255, 90),
        })
        {
            c.DrawRect(0f, 0f, w, h, mottle);
        }

        Blades(c, random, w, h);

        for (var i = 0; i < 26; i++)
        {
            var (x, y) = NearEdge(random, w, h);
            Tuft(c, random, x, y);
        }

        for (var i = 0; i < 9; i++)
        {
            var (x, y) = NearEdge(random, w, h);
            Clover(c, random, x, y);
        }

        for (var i = 0; i < 12; i++)
        {
            var (x, y) = NearEdge(random, w, h);
            Pebble(c, random, x, y);
        }

        for (var i = 0; i < 22; i++)
        {
            var (x, y) = NearEdge(random, w, h);
            // Takes the kinds in turn rather than at random, so the mix is fixed: 22 flowers give
            // 8 daisies, 7 buttercups and 7 clover heads.
            switch (i % 3)
            {
                case 0:
                    LawnFlowers.Daisy(c, random, x, y);
                    break;
                case 1:
                    LawnFlowers.Buttercup(c, x, y, 8f + 3f * (float)random.NextDouble());
                    break;
                default:
                    LawnFlowers.CloverHead(c, random, x, y);
                    break;
            }
        }

        // A soft darkening towards the corners draws the eye to the middle.
        using var vignette = Painter.RadialGradient(new SKPoint(w / 2f, h / 2f), h * 0.62f, new SKColor(0, 0, 0, 0), new SKColor(0, 0, 0, 0), new SKColor(10, 40, 0, 70));
        // Comes last so that it darkens the plants and pebbles together with the grass.
        c.DrawRect(0f, 0f, w, h, vignette);
    }

    /// <summary>A point in the border band round the lawn.</summary>
    public static (float X, float Y) NearEdge(Random random, float w, float h)
    {
        // Draws whole points until one falls in the band, so the count of random values used
        // varies from call to call. The lawn must be more than 20 wide and 25 high, or no point
        // can pass the test and the loop does not end.
        while (true)
        {
            var x = (float)random.NextDouble() * w;
            var y = (float)random.NextDouble() * h;
            // Scaled distance to the nearest side; it must lie between 10 and 84. On a 720 x 1280
            // lawn, (200, 100) gives min(200, 80) = 80 and is taken, while (200, 110) gives 88 and
            // is drawn again.
            var edge = MathF.Min(MathF.Min(x, w - x), MathF.Min(y, h - y) * 0.8f);
            if (edge < Border && edge > 10f)
            {
                return (x, y);
            }
        }
    }

    /// <summary>
    /// Many short faint blades in lighter and darker greens: texture without detail to look at.
    /// Blades in light stripes lean away and in dark stripes towards the viewer, as a mower leaves them.
    /// </summary>
    private static void Blades(SKCanvas c, Random random, float w, float h)
    {
        // Must equal the band width in Paint, or the blades would change direction away from the
        // stripe borders.
        var band = w / 6f;
        SKColor[] greens = [new(210, 245, 150, 60), new(150, 210, 100, 60), new(50, 110, 30, 55), new(80, 140, 50, 50)];
        // Four paints are made once and shared by all 14000 blades, then released in the finally
        // block even if drawing fails.
        var paints = new SKPaint[greens.Length];
        for (var i = 0; i < paints.Length; i++)
        {
            paints[i] = Painter.Outline(greens[i], 1.3f);
        }

        try
        {
            for (var i = 0; i < 14000; i++)
            {
                var x = (float)random.NextDouble() * w;
                var y = (float)random.NextDouble() * h;
                // Even bands are the light ones in Paint. There -1 sends the blade's tip up the
                // screen; in odd, dark bands +1 sends it down.
                var away = ((int)(x / band)) % 2 == 0 ? -1f : 1f;
                var length = 3f + 6f * (float)random.NextDouble();
                var lean = (float)(random.NextDouble() - 0.5) * 6f;
                c.DrawLine(x, y, x + lean, y + away * length, paints[random.Next(paints.Length)]);
            }
        }
        finally
        {
            foreach (var paint in paints)
            {
                paint.Dispose();
            }
        }
    }

    /// <summary>A clump of longer blades curving out from one root.</summary>
    public static void Tuft(SKCanvas c, Random random, float x, float y)
    {
        using var shade = Painter.Soft(new SKColor(20, 60, 10, 60), 4f);
        c.DrawOval(new SKRect(x - 10f, y - 3f, x + 10f, y + 4f), shade);
        for (var i = 0; i < 6; i++)
        {
            // Fans the six blades evenly from -10 to +10 and then shifts each by up to 2 either
            // way, so they spread to both sides without looking regular.
            var lean = (i - 2.5f) * 4f + (float)(random.NextDouble() - 0.5) * 4f;
            var length = 12f + 10f * (float)random.NextDouble();
            var green = i % 2 == 0 ? Painter.Hex("#4E9A34") : Painter.Hex("#9AD86A");
            using var blade = Painter.Outline(green, 2.6f);
            using var path = new SKPathBuilder();
            path.MoveTo(x, y);
            // The control point has 60% of the height but only 30% of the lean, so a blade rises
            // steeply from the root and bends outwards near its tip.
            path.QuadTo(x + lean * 0.3f, y - length * 0.6f, x + lean, y - length);
            Painter.DrawPath(c, path, blade);
        }
    }

    /// <summary>A patch of three-leaf clover.</summary>
    public static void Clover(SKCanvas c, Random random, float x, float y)
    {
        for (var k = 0; k < 3; k++)
        {
            var px = x + (float)(random.NextDouble() - 0.5) * 34f;
            var py = y + (float)(random.NextDouble() - 0.5) * 26f;
            // The leaves repeat every 120 degrees, so this range covers every distinct pose.
            var turn = (float)random.NextDouble() * 120f;
            c.Save();
            c.Translate(px, py);
            c.RotateDegrees(turn);
            for (var leaf = 0; leaf < 3; leaf++)
            {
                c.Save();
                c.RotateDegrees(leaf * 120f);
                using var fill = Painter.RadialGradient(new SKPoint(0f, -6f), 9f, Painter.Hex("#7CC25A"), Painter.Hex("#3F8A2C"));
                using var edge = Painter.Outline(Painter.Hex("#2C6A1E"), 1.2f);
                using var heart = new SKPathBuilder();
                heart.MoveTo(0f, 0f);
                // The outline starts at the stem, climbs the left lobe to (-2, -11), dips to the
                // notch at (0, -8) and comes back down the right lobe as a mirror image. It points
                // up; the rotation above places each leaf.
                heart.CubicTo(-7f, -3f, -7f, -11f, -2f, -11f);
                heart.QuadTo(0f, -10f, 0f, -8f);
                heart.QuadTo(0f, -10f, 2f, -11f);
                heart.CubicTo(7f, -11f, 7f, -3f, 0f, 0f);
                heart.Close();
                Painter.DrawPath(c, heart, fill);
                Painter.DrawPath(c, heart, edge);
                c.Restore();
            }

            c.Restore();
        }
    }

    /// <summary>A smooth grey pebble with a shadow to its lower right.</summary>
    public static void Pebble(SKCanvas c, Random random, float x, float y)
    {
        var rx = 7f + 9f * (float)random.NextDouble();
        // Height is 60 to 85% of the width, so a pebble always lies flat and wide.
        var ry = rx * (0.6f + 0.25f * (float)random.NextDouble());
        c.Save();
        c.Translate(x, y);
        using (var shadow = Painter.Soft(new SKColor(20, 50, 10, 90), 4f))
        {
            // The left edge moves in by 2 and the right edge out by 3, the top down by 3 and the
            // bottom by 4, so the shadow is slightly larger than the stone and shows at its lower
            // right.
            c.DrawOval(new SKRect(-rx + 2f, -ry + 3f, rx + 3f, ry + 4f), shadow);
        }

        var grey = random.Next(3) switch
        {
            0 => Tone.Of("#F0EEE8", "#C4C0B6", "#8C887E", "#6A665E"),
            1 => Tone.Of("#E8ECEE", "#AEB6BC", "#78828A", "#5A636A"),
            _ => Tone.Of("#F2E8DA", "#CDBCA4", "#958268", "#6E5E48"),
        };
        InsectKit.Oval(c, 0f, 0f, rx, ry, grey, 1.4f);
        InsectKit.Gloss(c, -rx * 0.3f, -ry * 0.35f, rx * 0.35f, ry * 0.22f, 150, 1.5f);
        c.Restore();
    }
}
