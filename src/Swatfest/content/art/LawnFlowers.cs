/*
 * Draws three kinds of small flower onto the caller's canvas in layers: a shadow first, then
 * petals or bloom, then the middle or rim on top. LawnPainter and MapLandscape scatter them,
 * passing a seeded Random that also sets the position and size of what they paint next. The number
 * of values drawn here is therefore part of the picture: one more or one fewer shifts whatever is
 * painted later from the same Random.
 */
using System;
using SkiaSharp;

namespace Swatfest.Content.Art;

/// <summary>Little lawn flowers seen from above, each with a soft shadow, sized in UI reference pixels.</summary>
internal static class LawnFlowers
{
    /// <summary>A white daisy: a ring of slim petals round a domed yellow middle.</summary>
    public static void Daisy(SKCanvas c, Random random, float x, float y)
    {
        var r = 13f + 5f * (float)random.NextDouble();
        // Twelve petals stand 30 degrees apart, so a turn between 0 and 30 covers every distinct
        // pose of the ring.
        var turn = (float)random.NextDouble() * 30f;
        Shadow(c, x, y, r);
        // The gradient runs from the flower's middle to a petal tip in the canvas's rotated space,
        // so one paint shades all twelve petals alike.
        using var petal = Painter.LinearGradient(new SKPoint(0f, 0f), new SKPoint(0f, -r), Painter.Hex("#E8E4F0"), SKColors.White);
        using var petalEdge = Painter.Outline(Painter.Hex("#B8B4C8"), 1f);
        c.Save();
        c.Translate(x, y);
        c.RotateDegrees(turn);
        const int petals = 12;
        for (var i = 0; i < petals; i++)
        {
            c.Save();
            c.RotateDegrees(i * 360f / petals);
            var shape = new SKRect(-r * 0.17f, -r, r * 0.17f, -r * 0.2f);
            c.DrawOval(shape, petal);
            c.DrawOval(shape, petalEdge);
            c.Restore();
        }

        c.Restore();
        Centre(c, x, y, r * 0.32f);
    }

    /// <summary>A buttercup: five round glossy yellow petals.</summary>
    public static void Buttercup(SKCanvas c, float x, float y, float r)
    {
        Shadow(c, x, y, r * 1.1f);
        var petalTone = Tone.Of("#FFF6A0", "#FFD21E", "#E09A00", "#A06A00");
        for (var i = 0; i < 5; i++)
        {
            // Starts at -90 degrees, which is up because y grows downwards, and steps by 72. Each
            // petal is centred 0.55 r out with radius 0.55 r, so it reaches 1.1 r, the size given
            // to the shadow.
            var a = -MathF.PI / 2f + i * MathF.Tau / 5f;
            InsectKit.Oval(c, x + MathF.Cos(a) * r * 0.55f, y + MathF.Sin(a) * r * 0.55f, r * 0.55f, r * 0.55f, petalTone, 1f);
        }

        using var middle = Painter.Fill(Painter.Hex("#E8A010"));
        c.DrawCircle(x, y, r * 0.3f, middle);
        using var dots = Painter.Fill(Painter.Hex("#FFF0A0"));
        c.DrawCircle(x - r * 0.08f, y - r * 0.08f, r * 0.1f, dots);
    }

    /// <summary>A round pink clover flower made of many tiny florets.</summary>
    public static void CloverHead(SKCanvas c, Random random, float x, float y)
    {
        var r = 9f + 4f * (float)random.NextDouble();
        Shadow(c, x, y, r);
        using var bloom = Painter.RadialGradient(new SKPoint(x - r * 0.3f, y - r * 0.3f), r * 1.3f, Painter.Hex("#FFD6EC"), Painter.Hex("#E88ABE"), Painter.Hex("#B85490"));
        c.DrawCircle(x, y, r, bloom);
        using var floret = Painter.Fill(Painter.Hex("#FFE8F4"));
        for (var i = 0; i < 14; i++)
        {
            var a = (float)random.NextDouble() * MathF.Tau;
            // The square root spreads the florets evenly by area; a plain random distance would
            // crowd them at the middle. At most 0.8 r out plus a radius of 0.14 r gives 0.94 r,
            // inside the rim.
            var d = (float)Math.Sqrt(random.NextDouble()) * r * 0.8f;
            c.DrawCircle(x + MathF.Cos(a) * d, y + MathF.Sin(a) * d, r * 0.14f, floret);
        }

        using var edge = Painter.Outline(Painter.Hex("#A0487E"), 1.2f);
        c.DrawCircle(x, y, r, edge);
    }

    private static void Centre(SKCanvas c, float x, float y, float r)
    {
        var tone = Tone.Of("#FFF3A0", "#FFC21E", "#D88400", "#9A5A00");
        InsectKit.Oval(c, x, y, r, r, tone, 1.2f);
    }

    private static void Shadow(SKCanvas c, float x, float y, float r)
    {
        using var shadow = Painter.Soft(new SKColor(20, 50, 10, 80), r * 0.4f);
        c.DrawCircle(x + r * 0.2f, y + r * 0.3f, r * 0.95f, shadow);
    }
}
