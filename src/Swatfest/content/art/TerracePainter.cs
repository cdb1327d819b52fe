using System;
using SkiaSharp;

namespace Swatfest.Content.Art;

/// <summary>
/// The playfield of the last levels: a garden terrace of warm sandstone flags seen from above, moss
/// in the joints and pots of plants in the corners. The flags differ only a little in tone, so
/// dark and red insects stand out on them; the moss and the pots keep to the border band.
/// </summary>
internal static class TerracePainter
{
    private const float Joint = 9f;

    private static readonly SKColor[] Stones =
    [
        Painter.Hex("#D8C9AA"), Painter.Hex("#CFBE9C"), Painter.Hex("#DDD0B4"), Painter.Hex("#C9BCA2"), Painter.Hex("#D4C3A0"),
    ];

    public static void Paint(SKCanvas c, float w, float h)
    {
        var random = new Random(3109);
        using (var mortar = Painter.Fill(Painter.Hex("#8E8470")))
        {
            c.DrawRect(0f, 0f, w, h, mortar);
        }

        // Rows of flags of uneven length, each row's joints shifted from the last.
        for (var top = -40f; top < h;)
        {
            var height = 150f + 50f * (float)random.NextDouble();
            for (var left = -(float)random.NextDouble() * 160f; left < w;)
            {
                var width = 150f + 130f * (float)random.NextDouble();
                Flag(c, random, new SKRect(left + Joint / 2f, top + Joint / 2f, left + width - Joint / 2f, top + height - Joint / 2f));
                left += width;
            }

            top += height;
        }

        using (var grain = new SKPaint
        {
            Shader = SKShader.CreatePerlinNoiseFractalNoise(0.04f, 0.04f, 3, 5f),
            BlendMode = SKBlendMode.SoftLight,
            Color = new SKColor(255, 255, 255, 70),
        })
        {
            c.DrawRect(0f, 0f, w, h, grain);
        }

        for (var i = 0; i < 70; i++)
        {
            var (x, y) = LawnPainter.NearEdge(random, w, h);
            Moss(c, random, x, y);
        }

        for (var i = 0; i < 8; i++)
        {
            var (x, y) = LawnPainter.NearEdge(random, w, h);
            LawnPainter.Pebble(c, random, x, y);
        }

        for (var i = 0; i < 14; i++)
        {
            var (x, y) = LawnPainter.NearEdge(random, w, h);
            Petal(c, random, x, y);
        }

        Pot(c, random, 18f, 40f, 86f);
        Pot(c, random, w - 6f, h - 30f, 96f);
        Pot(c, random, w + 10f, 330f, 70f);
        Pot(c, random, -14f, h - 420f, 64f);

        // Late light: warm in the middle, the corners a little darker.
        using var vignette = Painter.RadialGradient(new SKPoint(w / 2f, h / 2f), h * 0.62f, new SKColor(255, 220, 160, 24), new SKColor(0, 0, 0, 0), new SKColor(40, 25, 0, 80));
        c.DrawRect(0f, 0f, w, h, vignette);
    }

    /// <summary>One flag: a softly rounded slab, lit on its upper left edge and shaded on its lower right.</summary>
    private static void Flag(SKCanvas c, Random random, SKRect rect)
    {
        var stone = Stones[random.Next(Stones.Length)];
        var radius = 10f + 6f * (float)random.NextDouble();
        using var fill = Painter.LinearGradient(new SKPoint(rect.Left, rect.Top), new SKPoint(rect.Right, rect.Bottom), InsectKit.Lighten(stone, 0.08f), stone, InsectKit.Darken(stone, 0.06f));
        c.DrawRoundRect(rect, radius, radius, fill);
        using var lit = Painter.Outline(InsectKit.Lighten(stone, 0.25f).WithAlpha(150), 2f);
        using var shade = Painter.Outline(InsectKit.Darken(stone, 0.25f).WithAlpha(150), 2.5f);
        var inner = rect;
        inner.Inflate(-1.5f, -1.5f);
        c.Save();
        c.ClipRect(new SKRect(rect.Left, rect.Top, rect.Right, rect.MidY));
        c.DrawRoundRect(inner, radius, radius, lit);
        c.Restore();
        c.Save();
        c.ClipRect(new SKRect(rect.Left, rect.MidY, rect.Right, rect.Bottom));
        c.DrawRoundRect(inner, radius, radius, shade);
        c.Restore();

        // Now and then a faint weathered patch.
        if (random.Next(3) == 0)
        {
            var x = rect.Left + rect.Width * (0.25f + 0.5f * (float)random.NextDouble());
            var y = rect.Top + rect.Height * (0.25f + 0.5f * (float)random.NextDouble());
            using var patch = Painter.Soft(InsectKit.Darken(stone, 0.1f).WithAlpha(70), 10f);
            c.DrawOval(new SKRect(x - 30f, y - 18f, x + 30f, y + 18f), patch);
        }
    }

    /// <summary>A cushion of moss: a cluster of small green dots, darker below.</summary>
    private static void Moss(SKCanvas c, Random random, float x, float y)
    {
        using var dark = Painter.Fill(Painter.Hex("#4E7A2A"));
        using var light = Painter.Fill(Painter.Hex("#8DBA4A"));
        for (var i = 0; i < 7; i++)
        {
            var px = x + (float)(random.NextDouble() - 0.5) * 22f;
            var py = y + (float)(random.NextDouble() - 0.5) * 10f;
            var r = 2.5f + 3f * (float)random.NextDouble();
            c.DrawCircle(px, py + 1f, r, dark);
            c.DrawCircle(px - 0.6f, py - 0.6f, r * 0.7f, light);
        }
    }

    /// <summary>A fallen pink petal.</summary>
    private static void Petal(SKCanvas c, Random random, float x, float y)
    {
        c.Save();
        c.Translate(x, y);
        c.RotateDegrees((float)random.NextDouble() * 360f);
        using var shadow = Painter.Soft(new SKColor(60, 40, 20, 70), 2f);
        c.DrawOval(new SKRect(-6f, -3f, 8f, 6f), shadow);
        using var petal = Painter.LinearGradient(new SKPoint(-7f, 0f), new SKPoint(7f, 0f), Painter.Hex("#F7B6C8"), Painter.Hex("#FFE4EC"));
        c.DrawOval(new SKRect(-7f, -4f, 7f, 4f), petal);
        c.Restore();
    }

    /// <summary>A terracotta pot seen from above, most of it off the edge: rim, soil and a crown of leaves.</summary>
    private static void Pot(SKCanvas c, Random random, float x, float y, float r)
    {
        using (var shadow = Painter.Soft(new SKColor(40, 20, 0, 110), 10f))
        {
            c.DrawCircle(x + 8f, y + 10f, r, shadow);
        }

        var clay = Tone.Of("#F2A070", "#D2693A", "#A44A22", "#6E2E12");
        InsectKit.Oval(c, x, y, r, r, clay, 2f);
        using (var soil = Painter.RadialGradient(new SKPoint(x, y), r * 0.8f, Painter.Hex("#5A3A22"), Painter.Hex("#3A2414")))
        {
            c.DrawCircle(x, y, r * 0.8f, soil);
        }

        var leafTone = Tone.Of("#A8E070", "#5AA83A", "#2E7020", "#1A4410");
        for (var i = 0; i < 9; i++)
        {
            c.Save();
            c.Translate(x, y);
            c.RotateDegrees(i * 40f + (float)random.NextDouble() * 20f);
            var length = r * (0.75f + 0.35f * (float)random.NextDouble());
            InsectKit.Oval(c, 0f, -length * 0.55f, r * 0.2f, length * 0.5f, leafTone, 1.2f);
            c.Restore();
        }
    }
}
