using System;
using SkiaSharp;

namespace Swatfest.Content.Art;

/// <summary>
/// The lawn the map's trail crosses, in the colours of the title garden: mown stripes across,
/// tufts and flowers kept clear of the tile's top and bottom so that tiles stack without a seam,
/// and at the top of the map a sky with the sun over rolling hills.
/// </summary>
internal static class MapLandscape
{
    private static readonly SKColor Grass = Painter.Hex("#4FAE36");
    private static readonly SKColor GrassDark = Painter.Hex("#3E9A2E");

    /// <summary>Flowers and tufts stay this far from the top and bottom edges.</summary>
    private const float EdgeMargin = 60f;

    /// <summary>The stripes repeat this often; it divides the tile's height, so the pattern runs on across tiles.</summary>
    private const float StripePeriod = 160f;

    public static void Meadow(SKCanvas c, float width, float height, int variant)
    {
        Lawn(c, width, 0f, height);
        var random = new Random(7919 * (variant + 1));
        Scatter(c, random, width, EdgeMargin, height - EdgeMargin, 26);
    }

    public static void Hilltop(SKCanvas c, float width, float height)
    {
        const float horizon = 330f;
        Lawn(c, width, horizon, height);
        using (var sky = Painter.LinearGradient(new SKPoint(0f, 0f), new SKPoint(0f, horizon), GardenBackground.SkyTop, GardenBackground.SkyHorizon))
        {
            c.DrawRect(0f, 0f, width, horizon + 30f, sky);
        }

        Sun(c, 590f, 120f);
        Cloud(c, 150f, 150f, 1f);
        Cloud(c, 430f, 70f, 0.65f);
        Hills(c, width, horizon);
        var random = new Random(104729);
        Scatter(c, random, width, horizon + 140f, height - EdgeMargin, 18);
    }

    private static void Lawn(SKCanvas c, float width, float top, float height)
    {
        using var lawn = Painter.Fill(Grass);
        c.DrawRect(0f, top, width, height - top, lawn);
        using var stripe = Painter.Fill(Painter.Hex("#FFFFFF12"));
        for (var y = MathF.Ceiling(top / StripePeriod) * StripePeriod; y < height; y += StripePeriod)
        {
            c.DrawRect(0f, y, width, StripePeriod / 2f, stripe);
        }

        // Darker grass along both sides frames the trail in the middle.
        using var left = Painter.LinearGradient(new SKPoint(0f, 0f), new SKPoint(120f, 0f), GrassDark, GrassDark.WithAlpha(0));
        c.DrawRect(0f, top, 120f, height - top, left);
        using var right = Painter.LinearGradient(new SKPoint(width, 0f), new SKPoint(width - 120f, 0f), GrassDark, GrassDark.WithAlpha(0));
        c.DrawRect(width - 120f, top, 120f, height - top, right);
    }

    private static void Scatter(SKCanvas c, Random random, float width, float top, float bottom, int count)
    {
        for (var i = 0; i < count; i++)
        {
            var x = 20f + (float)random.NextDouble() * (width - 40f);
            var y = top + (float)random.NextDouble() * (bottom - top);
            switch (random.Next(4))
            {
                case 0:
                    LawnFlowers.Daisy(c, random, x, y);
                    break;
                case 1:
                    LawnFlowers.Buttercup(c, x, y, 9f + 4f * (float)random.NextDouble());
                    break;
                case 2:
                    LawnFlowers.CloverHead(c, random, x, y);
                    break;
                default:
                    Tuft(c, x, y, 0.9f + 0.6f * (float)random.NextDouble());
                    break;
            }
        }
    }

    private static void Tuft(SKCanvas c, float x, float y, float s)
    {
        using var blade = Painter.Fill(Painter.Hex("#2F7D24"));
        using var bright = Painter.Fill(Painter.Hex("#7AD253"));
        for (var k = -2; k <= 2; k++)
        {
            using var path = new SKPathBuilder();
            path.MoveTo(x + k * 7f * s - 5f * s, y);
            path.QuadTo(x + k * 9f * s, y - 20f * s, x + k * 14f * s, y - (30f - Math.Abs(k) * 6f) * s);
            path.QuadTo(x + k * 6f * s, y - 12f * s, x + k * 7f * s + 5f * s, y);
            path.Close();
            Painter.DrawPath(c, path, k % 2 == 0 ? blade : bright);
        }
    }

    private static void Sun(SKCanvas c, float x, float y)
    {
        using var glow = Painter.RadialGradient(new SKPoint(x, y), 200f, Painter.Hex("#FFF7C2B0"), Painter.Hex("#FFF7C200"));
        c.DrawCircle(x, y, 200f, glow);
        using var disc = Painter.RadialGradient(new SKPoint(x - 14f, y - 16f), 70f, Painter.Hex("#FFF59A"), Painter.Hex("#FFC93C"));
        using var rim = Painter.Outline(Painter.Hex("#FFB52E"), 4f);
        Painter.Circle(c, x, y, 62f, disc, rim);
    }

    private static void Cloud(SKCanvas c, float x, float y, float size)
    {
        c.Save();
        c.Translate(x, y);
        c.Scale(size);
        CloudPuffs.Paint(c);

        c.Restore();
    }

    private static void Hills(SKCanvas c, float width, float horizon)
    {
        using var far = new SKPathBuilder();
        far.MoveTo(0f, horizon - 40f);
        far.CubicTo(160f, horizon - 120f, 300f, horizon - 90f, 400f, horizon - 40f);
        far.CubicTo(500f, horizon, 620f, horizon - 110f, width, horizon - 70f);
        far.LineTo(width, horizon + 80f);
        far.LineTo(0f, horizon + 80f);
        far.Close();
        using var farPaint = Painter.LinearGradient(new SKPoint(0f, horizon - 120f), new SKPoint(0f, horizon + 40f), Painter.Hex("#9BD97A"), Painter.Hex("#7CC95A"));
        Painter.DrawPath(c, far, farPaint);

        using var near = new SKPathBuilder();
        near.MoveTo(0f, horizon + 40f);
        near.CubicTo(200f, horizon - 10f, 460f, horizon + 60f, width, horizon + 20f);
        near.LineTo(width, horizon + 160f);
        near.LineTo(0f, horizon + 160f);
        near.Close();
        // The near hill fades into the mown lawn below it rather than ending on a line across its stripes.
        using var nearPaint = Painter.LinearGradient(new SKPoint(0f, horizon), new SKPoint(0f, horizon + 160f), Painter.Hex("#6CC447"), Grass.WithAlpha(0));
        Painter.DrawPath(c, near, nearPaint);
    }
}
