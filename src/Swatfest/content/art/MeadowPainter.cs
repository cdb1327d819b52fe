/*
 * Paints the whole meadow onto the given canvas from back to front: ground gradient, wind bands,
 * noise mottling, blades, tufts and flowers, then warm light and a vignette on top. Paint sets the
 * order and hands one random generator down to Blades, Poppy and Cornflower. Its seed is fixed, so
 * each call repeats the same layout. Every number drawn shifts the ones after it, so adding or
 * reordering a random step rearranges the details painted later.
 */
using System;
using SkiaSharp;

namespace Swatfest.Content.Art;

/// <summary>
/// The playfield of the middle levels: an unmown summer meadow in warm afternoon light. The grass
/// is combed one way by the wind instead of striped, and poppies, cornflowers and tall tufts keep to
/// the border band as on the lawn, so the middle stays calm for the insects.
/// </summary>
internal static class MeadowPainter
{
    public static void Paint(SKCanvas c, float w, float h)
    {
        // Painter.PaintInto may run one paint callback for several strips in parallel, and strips
        // only join up if each run draws the same numbers. A shared or unseeded generator would
        // break that.
        var random = new Random(2707);
        using (var ground = Painter.LinearGradient(new SKPoint(0f, 0f), new SKPoint(w * 0.3f, h), Painter.Hex("#C2D46A"), Painter.Hex("#A6C456"), Painter.Hex("#88AD46")))
        {
            c.DrawRect(0f, 0f, w, h, ground);
        }

        // Wind-combed swathes: broad soft diagonal bands, lighter where the blades turn to the sun.
        c.Save();
        // The turn is about the centre, so the bands need to start left of the picture and run 3w
        // wide to still cover its corners.
        c.RotateDegrees(-24f, w / 2f, h / 2f);
        for (var i = -4; i < 10; i++)
        {
            // Bands are 150 tall on a 190 pitch with up to 40 of jitter, so they don't overlap:
            // band 0 ends at 190 at the latest, where band 1 starts at the earliest. These are
            // fixed units, not shares of h, so the loop's range decides how far down the bands
            // reach.
            var y = i * 190f + (float)random.NextDouble() * 40f;
            var tint = i % 2 == 0 ? new SKColor(255, 250, 200, 26) : new SKColor(40, 70, 10, 20);
            // The outer stops keep the tint's own colour at zero alpha, so a band fades out
            // without shifting in hue.
            using var swathe = Painter.LinearGradient(new SKPoint(0f, y), new SKPoint(0f, y + 150f), [tint.WithAlpha(0), tint, tint.WithAlpha(0)], [0f, 0.5f, 1f]);
            c.DrawRect(-w, y, w * 3f, 150f, swathe);
        }

        c.Restore();

        // The lower frequency across than down stretches the patches sideways, and the paint's
        // alpha of 100 holds the effect back.
        using (var mottle = new SKPaint
        {
            Shader = SKShader.CreatePerlinNoiseFractalNoise(0.009f, 0.014f, 3, 11f),
            BlendMode = SKBlendMode.SoftLight,
            Color = new SKColor(255, 255, 255, 100),
        })
        {
            c.DrawRect(0f, 0f, w, h, mottle);
        }

        // Blades go down before tufts and flowers, which would otherwise be scratched over.
        Blades(c, random, w, h);

        for (var i = 0; i < 34; i++)
        {
            var (x, y) = LawnPainter.NearEdge(random, w, h);
            LawnPainter.Tuft(c, random, x, y);
        }

        for (var i = 0; i < 26; i++)
        {
            var (x, y) = LawnPainter.NearEdge(random, w, h);
            // The remainder fixes the mix: of 26 flowers, 13 are poppies, 7 cornflowers and 6
            // buttercups.
            switch (i % 4)
            {
                case 0:
                case 2:
                    Poppy(c, random, x, y);
                    break;
                case 1:
                    Cornflower(c, random, x, y);
                    break;
                default:
                    LawnFlowers.Buttercup(c, x, y, 8f + 3f * (float)random.NextDouble());
                    break;
            }
        }

        // Warm light from the top-left, and the corners a little darker to hold the eye in.
        using (var sun = Painter.RadialGradient(new SKPoint(w * 0.15f, 0f), h * 0.7f, new SKColor(255, 230, 150, 40), new SKColor(255, 230, 150, 0)))
        {
            c.DrawRect(0f, 0f, w, h, sun);
        }

        // Two clear stops keep the picture untouched out to half the radius, 0.31h; it then
        // darkens up to 0.62h and stays at that tone beyond.
        using var vignette = Painter.RadialGradient(new SKPoint(w / 2f, h / 2f), h * 0.62f, new SKColor(0, 0, 0, 0), new SKColor(0, 0, 0, 0), new SKColor(40, 40, 0, 70));
        c.DrawRect(0f, 0f, w, h, vignette);
    }

    /// <summary>Longer faint blades than the lawn's, all leaning with the wind.</summary>
    private static void Blades(SKCanvas c, Random random, float w, float h)
    {
        SKColor[] greens = [new(230, 240, 150, 60), new(170, 200, 90, 60), new(70, 110, 30, 55), new(110, 140, 50, 50)];
        // One paint per green is made up front and reused for all the strokes, then released in
        // the finally block even if drawing throws.
        var paints = new SKPaint[greens.Length];
        for (var i = 0; i < paints.Length; i++)
        {
            paints[i] = Painter.Outline(greens[i], 1.3f);
        }

        try
        {
            for (var i = 0; i < 12000; i++)
            {
                var x = (float)random.NextDouble() * w;
                var y = (float)random.NextDouble() * h;
                var length = 5f + 8f * (float)random.NextDouble();
                // The tip lies 0.45 of the length to the right and the full length up: a length of
                // 10 ends 4.5 right and 10 above the root.
                c.DrawLine(x, y, x + length * 0.45f, y - length, paints[random.Next(paints.Length)]);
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

    /// <summary>A red poppy from above: four round crinkled petals round a dark middle.</summary>
    private static void Poppy(SKCanvas c, Random random, float x, float y)
    {
        var r = 12f + 5f * (float)random.NextDouble();
        // The shadow is drawn before the canvas turns, so it falls down and to the right whatever
        // the flower's angle.
        using (var shadow = Painter.Soft(new SKColor(20, 40, 0, 80), 4f))
        {
            c.DrawCircle(x + 2f, y + 3f, r, shadow);
        }

        c.Save();
        c.Translate(x, y);
        // Four equal petals look the same after a quarter turn, so 0 to 90 degrees covers every
        // distinct pose.
        c.RotateDegrees((float)random.NextDouble() * 90f);
        using var petal = Painter.RadialGradient(new SKPoint(0f, 0f), r, Painter.Hex("#A8141A"), Painter.Hex("#E8322A"), Painter.Hex("#FF6B4A"));
        using var edge = Painter.Outline(Painter.Hex("#8A1010"), 1.2f);
        for (var i = 0; i < 4; i++)
        {
            c.Save();
            c.RotateDegrees(i * 90f);
            // Each petal runs from 0.05r to r above the centre and is 1.1r wide, so neighbours
            // overlap and a later petal covers part of the earlier one's edge.
            var shape = new SKRect(-r * 0.55f, -r, r * 0.55f, -r * 0.05f);
            c.DrawOval(shape, petal);
            c.DrawOval(shape, edge);
            c.Restore();
        }

        using var middle = Painter.Fill(Painter.Hex("#2A1A22"));
        c.DrawCircle(0f, 0f, r * 0.26f, middle);
        using var pollen = Painter.Fill(Painter.Hex("#5A4A6A"));
        c.DrawCircle(-r * 0.06f, -r * 0.06f, r * 0.12f, pollen);
        c.Restore();
    }

    /// <summary>A blue cornflower: a ring of ragged pointed florets.</summary>
    private static void Cornflower(SKCanvas c, Random random, float x, float y)
    {
        var r = 10f + 4f * (float)random.NextDouble();
        using (var shadow = Painter.Soft(new SKColor(20, 40, 0, 80), 3f))
        {
            c.DrawCircle(x + 2f, y + 3f, r * 0.9f, shadow);
        }

        c.Save();
        c.Translate(x, y);
        using var floret = Painter.Fill(Painter.Hex("#4A7FE0"));
        using var tip = Painter.Fill(Painter.Hex("#8AB4FF"));
        for (var i = 0; i < 9; i++)
        {
            c.Save();
            // Nine steps of 40 degrees close the ring. Up to 10 degrees of jitter leaves 30 to 50
            // degrees between neighbouring florets.
            c.RotateDegrees(i * 40f + (float)random.NextDouble() * 10f);
            using var ray = new SKPathBuilder();
            ray.MoveTo(-r * 0.18f, 0f);
            ray.LineTo(-r * 0.28f, -r);
            // This point sits lower than the two corners beside it, which cuts the notch that
            // makes the floret look ragged.
            ray.LineTo(0f, -r * 0.8f);
            ray.LineTo(r * 0.28f, -r);
            ray.LineTo(r * 0.18f, 0f);
            ray.Close();
            Painter.DrawPath(c, ray, floret);
            c.DrawCircle(0f, -r * 0.88f, r * 0.1f, tip);
            c.Restore();
        }

        // Drawn after the florets to hide where their bases cross.
        using var middle = Painter.Fill(Painter.Hex("#2C3A8A"));
        c.DrawCircle(0f, 0f, r * 0.25f, middle);
        c.Restore();
    }
}
