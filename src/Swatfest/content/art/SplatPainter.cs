using System;
using SkiaSharp;

namespace Swatfest.Content.Art;

/// <summary>
/// Wet goo stains: a lumpy pool, a few splash arms ending in blobs and loose droplets around it,
/// merged into one shape so the rim and the shading run round the whole stain. Each variant is
/// a fixed seed, so a variant looks the same every run.
/// </summary>
internal static class SplatPainter
{
    public static readonly SKColor GooLight = Painter.Hex("#FAF8A0");
    public static readonly SKColor Goo = Painter.Hex("#D2DA3C");
    public static readonly SKColor GooShade = Painter.Hex("#8E9A1A");
    public static readonly SKColor GooEdge = Painter.Hex("#525A0A");

    /// <summary>Paints a stain filling at most <paramref name="reach"/> from (<paramref name="cx"/>, <paramref name="cy"/>).</summary>
    public static void Paint(SKCanvas c, float cx, float cy, float reach, int seed)
    {
        var random = new Random(seed);
        using var stain = Stain(random, cx, cy, reach);

        // The whole stain is a little see-through, so the lawn shows through thin goo.
        using var layer = new SKPaint { Color = new SKColor(255, 255, 255, 235) };
        c.SaveLayer(layer);

        using (var fill = Painter.RadialGradient(new SKPoint(cx - reach * 0.1f, cy - reach * 0.15f), reach, GooLight, Goo, GooShade))
        {
            c.DrawPath(stain, fill);
        }

        // A darker band just inside the rim rounds the goo like a drop of liquid.
        c.Save();
        c.ClipPath(stain, SKClipOperation.Intersect, true);
        using (var rim = Painter.Outline(GooShade.WithAlpha(200), reach * 0.09f))
        {
            rim.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, reach * 0.025f);
            c.DrawPath(stain, rim);
        }

        // Bubbles and wet highlights, up and left of each lump's middle.
        using var bubble = Painter.Outline(new SKColor(255, 255, 220, 110), reach * 0.012f);
        for (var i = 0; i < 5; i++)
        {
            var a = (float)(random.NextDouble() * MathF.Tau);
            var d = (float)(random.NextDouble() * reach * 0.35f);
            c.DrawCircle(cx + MathF.Cos(a) * d, cy + MathF.Sin(a) * d, reach * (0.025f + 0.03f * (float)random.NextDouble()), bubble);
        }

        InsectKit.Gloss(c, cx - reach * 0.18f, cy - reach * 0.2f, reach * 0.22f, reach * 0.1f, 120, reach * 0.06f);
        InsectKit.Gloss(c, cx - reach * 0.22f, cy - reach * 0.24f, reach * 0.07f, reach * 0.035f, 220, reach * 0.015f);
        c.Restore();

        using (var edge = Painter.Outline(GooEdge.WithAlpha(220), reach * 0.022f))
        {
            c.DrawPath(stain, edge);
        }

        c.Restore();
    }

    private static SKPath Stain(Random random, float cx, float cy, float reach)
    {
        using var pool = new SKPathBuilder();
        Lumpy(pool, random, cx, cy, reach * 0.46f, 11, 0.22f);
        var shape = pool.Snapshot();

        var arms = 5 + random.Next(3);
        for (var i = 0; i < arms; i++)
        {
            var a = (i + (float)random.NextDouble() * 0.6f) / arms * MathF.Tau;
            var length = reach * (0.62f + 0.26f * (float)random.NextDouble());
            var end = reach * (0.07f + 0.06f * (float)random.NextDouble());
            using var arm = new SKPathBuilder();
            Arm(arm, cx, cy, a, reach * 0.3f, length, reach * 0.1f, end);
            shape = Union(shape, arm);
        }

        var drops = 6 + random.Next(4);
        for (var i = 0; i < drops; i++)
        {
            var a = (float)(random.NextDouble() * MathF.Tau);
            var r = reach * (0.035f + 0.05f * (float)random.NextDouble());
            var d = reach * (0.62f + 0.3f * (float)random.NextDouble()) - r;
            using var drop = new SKPathBuilder();
            drop.AddCircle(cx + MathF.Cos(a) * d, cy + MathF.Sin(a) * d, r, SKPathDirection.Clockwise);
            shape = Union(shape, drop);
        }

        return shape;
    }

    private static SKPath Union(SKPath shape, SKPathBuilder more)
    {
        using var other = more.Snapshot();
        var merged = shape.Op(other, SKPathOp.Union) ?? throw new InvalidOperationException("Could not merge the stain's parts.");
        shape.Dispose();
        return merged;
    }

    /// <summary>A closed smooth outline through <paramref name="lumps"/> points at a wobbling radius.</summary>
    private static void Lumpy(SKPathBuilder b, Random random, float cx, float cy, float radius, int lumps, float wobble)
    {
        var points = new SKPoint[lumps];
        for (var i = 0; i < lumps; i++)
        {
            var a = i / (float)lumps * MathF.Tau;
            var r = radius * (1f - wobble + 2f * wobble * (float)random.NextDouble());
            points[i] = new SKPoint(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
        }

        // Catmull-Rom through the points, written as cubic pieces.
        b.MoveTo(points[0]);
        for (var i = 0; i < lumps; i++)
        {
            var p0 = points[(i + lumps - 1) % lumps];
            var p1 = points[i];
            var p2 = points[(i + 1) % lumps];
            var p3 = points[(i + 2) % lumps];
            b.CubicTo(
                new SKPoint(p1.X + (p2.X - p0.X) / 6f, p1.Y + (p2.Y - p0.Y) / 6f),
                new SKPoint(p2.X - (p3.X - p1.X) / 6f, p2.Y - (p3.Y - p1.Y) / 6f),
                p2);
        }

        b.Close();
    }

    /// <summary>A splash arm: a neck narrowing out from the pool to a round blob at <paramref name="length"/>.</summary>
    private static void Arm(SKPathBuilder b, float cx, float cy, float angle, float from, float length, float neck, float end)
    {
        var dir = new SKPoint(MathF.Cos(angle), MathF.Sin(angle));
        var across = new SKPoint(-dir.Y, dir.X);
        SKPoint At(float along, float side) => new(cx + dir.X * along + across.X * side, cy + dir.Y * along + across.Y * side);

        var tip = length - end;
        b.MoveTo(At(from, -neck));
        b.QuadTo(At((from + tip) * 0.5f, -end * 0.35f), At(tip, -end * 0.8f));
        b.LineTo(At(tip, end * 0.8f));
        b.QuadTo(At((from + tip) * 0.5f, end * 0.35f), At(from, neck));
        b.Close();
        b.AddCircle(At(tip, 0f).X, At(tip, 0f).Y, end, SKPathDirection.Clockwise);
    }
}
