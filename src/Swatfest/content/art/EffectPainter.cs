using System;
using SkiaSharp;

namespace Swatfest.Content.Art;

/// <summary>The small world effects: the smash burst, goo droplet, spark and finger print. Each paints centred at the origin.</summary>
internal static class EffectPainter
{
    /// <summary>A jagged comic burst, white-hot in the middle, over short dark cracks in the ground.</summary>
    public static void Impact(SKCanvas c, float reach)
    {
        var random = new Random(7);
        using (var crack = Painter.Outline(new SKColor(60, 40, 20, 170), reach * 0.035f))
        {
            using var lines = new SKPathBuilder();
            for (var i = 0; i < 7; i++)
            {
                var a = (i + 0.5f + 0.3f * (float)random.NextDouble()) / 7f * MathF.Tau;
                var r = reach * 0.4f;
                lines.MoveTo(MathF.Cos(a) * r, MathF.Sin(a) * r);
                for (var k = 1; k <= 3; k++)
                {
                    r = reach * (0.4f + 0.17f * k);
                    var turn = a + (k % 2 == 0 ? 0.12f : -0.12f);
                    lines.LineTo(MathF.Cos(turn) * r, MathF.Sin(turn) * r);
                }
            }

            Painter.DrawPath(c, lines, crack);
        }

        using var star = new SKPathBuilder();
        const int points = 9;
        for (var i = 0; i < points * 2; i++)
        {
            var a = i / (points * 2f) * MathF.Tau - MathF.PI / 2f;
            var r = reach * (i % 2 == 0 ? 0.62f + 0.16f * (float)random.NextDouble() : 0.34f);
            var p = new SKPoint(MathF.Cos(a) * r, MathF.Sin(a) * r);
            if (i == 0)
            {
                star.MoveTo(p);
            }
            else
            {
                star.LineTo(p);
            }
        }

        star.Close();
        using var path = star.Snapshot();
        using (var glow = Painter.Soft(new SKColor(255, 220, 90, 150), reach * 0.2f))
        {
            c.DrawCircle(0f, 0f, reach * 0.6f, glow);
        }

        using (var fill = Painter.RadialGradient(new SKPoint(0f, 0f), reach * 0.75f, SKColors.White, Painter.Hex("#FFF2A0"), Painter.Hex("#FFB22E")))
        {
            c.DrawPath(path, fill);
        }

        using (var edge = Painter.Outline(Painter.Hex("#D8600E"), reach * 0.05f))
        {
            c.DrawPath(path, edge);
        }
    }

    /// <summary>A round goo droplet, soft at the edge, with a wet glint.</summary>
    public static void Droplet(SKCanvas c, float r)
    {
        using (var halo = Painter.Soft(SplatPainter.Goo.WithAlpha(120), r * 0.5f))
        {
            c.DrawCircle(0f, 0f, r, halo);
        }

        using (var fill = Painter.RadialGradient(new SKPoint(-r * 0.3f, -r * 0.3f), r * 1.2f, SplatPainter.GooLight, SplatPainter.Goo, SplatPainter.GooShade))
        {
            c.DrawCircle(0f, 0f, r * 0.85f, fill);
        }

        InsectKit.Gloss(c, -r * 0.3f, -r * 0.32f, r * 0.26f, r * 0.18f, 230, r * 0.08f);
    }

    /// <summary>A four-pointed twinkle: white core, gold glow.</summary>
    public static void Spark(SKCanvas c, float r)
    {
        using (var glow = Painter.Soft(new SKColor(255, 214, 80, 170), r * 0.5f))
        {
            c.DrawCircle(0f, 0f, r * 0.45f, glow);
        }

        using var star = new SKPathBuilder();
        star.MoveTo(0f, -r);
        star.QuadTo(r * 0.12f, -r * 0.12f, r, 0f);
        star.QuadTo(r * 0.12f, r * 0.12f, 0f, r);
        star.QuadTo(-r * 0.12f, r * 0.12f, -r, 0f);
        star.QuadTo(-r * 0.12f, -r * 0.12f, 0f, -r);
        star.Close();
        using var path = star.Snapshot();
        using (var fill = Painter.RadialGradient(new SKPoint(0f, 0f), r, SKColors.White, Painter.Hex("#FFF6C0"), Painter.Hex("#FFC83A")))
        {
            c.DrawPath(path, fill);
        }

        using var core = Painter.Soft(SKColors.White, r * 0.15f);
        c.DrawCircle(0f, 0f, r * 0.2f, core);
    }

    /// <summary>
    /// A smudged grey finger print: ridges in a loop pattern inside an oval that fades out at
    /// its edge, the way a print left on glass looks.
    /// </summary>
    public static void FingerPrint(SKCanvas c, float rx, float ry)
    {
        using var fade = new SKPaint();
        c.SaveLayer(fade);

        using (var pad = Painter.Soft(new SKColor(110, 114, 120, 80), rx * 0.15f))
        {
            c.DrawOval(new SKRect(-rx, -ry, rx, ry), pad);
        }

        using (var ridge = Painter.Outline(new SKColor(70, 74, 80, 210), rx * 0.085f))
        {
            ridge.PathEffect = SKPathEffect.CreateDash([rx * 0.9f, rx * 0.14f, rx * 0.5f, rx * 0.12f], 0f);
            for (var i = 0; i < 7; i++)
            {
                // Each loop a little smaller and higher, so they nest round a core near the top.
                var k = 1f - i / 7.5f;
                var w = rx * 0.95f * k;
                var h = ry * 0.95f * k;
                var cy = -ry * 0.18f * (1f - k);
                using var loop = new SKPathBuilder();
                loop.MoveTo(-w, ry);
                loop.LineTo(-w, cy);
                loop.ArcTo(new SKRect(-w, cy - h, w, cy + h), 180f, 180f, false);
                loop.LineTo(w, ry);
                Painter.DrawPath(c, loop, ridge);
            }
        }

        // Keep only an oval, fading out at its rim.
        using var mask = new SKPaint
        {
            IsAntialias = true,
            BlendMode = SKBlendMode.DstIn,
            Shader = SKShader.CreateRadialGradient(
                new SKPoint(0f, 0f),
                ry,
                [SKColors.Black, SKColors.Black, SKColors.Transparent],
                [0f, 0.62f, 0.98f],
                SKShaderTileMode.Clamp,
                SKMatrix.CreateScale(rx / ry, 1f)),
        };
        c.DrawRect(new SKRect(-rx * 2f, -ry * 2f, rx * 2f, ry * 2f), mask);
        c.Restore();
    }
}
