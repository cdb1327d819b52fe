/*
 * Paints the menu backdrop as one opaque-looking scene, built from far to near. Paint calls one
 * helper per layer, and each covers the lower edge of what lies behind it, so the order of calls
 * matters. The layers share LawnTop as the line where hills and lawn join, and they run past it to
 * leave no gap. Most positions are fixed numbers, so a change to the reference size moves the
 * edges tied to Width and Height but not the clouds, bushes or flowers.
 */
using System;
using SkiaSharp;
using Swatfest.Platform.Drawing;
using Swatfest.Platform.UI;

namespace Swatfest.Content.Art;

/// <summary>
/// The sunny garden behind the menus: a deep-to-pale sky with a glowing sun and soft clouds,
/// rolling hills with bushes, and a striped lawn with tufts and flowers along its sides.
/// Painted over the whole reference canvas.
/// </summary>
public static class GardenBackground
{
    public const float Width = Canvas.ReferenceWidth;
    public const float Height = Canvas.ReferenceHeight;

    /// <summary>Where, from the top, the lawn meets the hills.</summary>
    public const float LawnTop = 700f;

    public static readonly SKColor SkyTop = Painter.Hex("#3FA4E8");
    public static readonly SKColor SkyHorizon = Painter.Hex("#C4EBFB");
    public static readonly SKColor LawnNear = Painter.Hex("#3E9A2E");
    /// <summary>
    /// Used for both the near hill and the top of the lawn gradient, so the two merge without a
    /// visible line.
    /// </summary>
    public static readonly SKColor LawnFar = Painter.Hex("#6CC447");

    public static Sprite Sprite => Sprites.Get("garden-background", name => Painter.Ui(name, Width, Height, Paint));

    internal static void Paint(SKCanvas canvas)
    {
        PaintSky(canvas);
        PaintSun(canvas, 575f, 165f);
        // Clouds come after the sun so that they can pass in front of its glow. The first starts
        // beyond the left edge: 120 - 118 * 1.15 is about -16.
        PaintCloud(canvas, 120f, 330f, 1.15f);
        PaintCloud(canvas, 560f, 470f, 0.9f);
        PaintCloud(canvas, 330f, 110f, 0.7f);
        PaintHills(canvas);
        PaintLawn(canvas);
        PaintTufts(canvas);
        PaintFlowers(canvas);
    }

    private static void PaintSky(SKCanvas canvas)
    {
        using var sky = Painter.LinearGradient(new SKPoint(0f, 0f), new SKPoint(0f, LawnTop), SkyTop, SkyHorizon);
        // The gradient ends at LawnTop, but the rectangle goes 40 units further. Hills and lawn
        // later cover that strip.
        canvas.DrawRect(0f, 0f, Width, LawnTop + 40f, sky);
    }

    private static void PaintSun(SKCanvas canvas, float x, float y)
    {
        // Both stops have the same colour and differ just in alpha, the last two digits, so the
        // glow fades out without changing hue.
        using var glow = Painter.RadialGradient(new SKPoint(x, y), 260f, Painter.Hex("#FFF7C2B0"), Painter.Hex("#FFF7C200"));
        canvas.DrawCircle(x, y, 260f, glow);
        using var rays = Painter.Fill(Painter.Hex("#FFF3B055"));
        for (var i = 0; i < 12; i++)
        {
            canvas.Save();
            // Turns the canvas about the sun's centre, so one upright triangle serves for all 12
            // rays. Save and Restore keep the turns from adding up. Rays start 95 units out,
            // leaving a gap around the disc of radius 78.
            canvas.RotateDegrees(i * 30f + 8f, x, y);
            using var ray = new SKPathBuilder();
            ray.MoveTo(x - 16f, y - 95f);
            ray.LineTo(x, y - 165f);
            ray.LineTo(x + 16f, y - 95f);
            ray.Close();
            Painter.DrawPath(canvas, ray, rays);
            canvas.Restore();
        }

        using var disc = Painter.RadialGradient(new SKPoint(x - 18f, y - 20f), 90f, Painter.Hex("#FFF59A"), Painter.Hex("#FFC93C"));
        using var rim = Painter.Outline(Painter.Hex("#FFB52E"), 4f);
        Painter.Circle(canvas, x, y, 78f, disc, rim);
    }

    private static void PaintCloud(SKCanvas canvas, float x, float y, float size)
    {
        canvas.Save();
        canvas.Translate(x, y);
        // Scaling after the move keeps x and y in scene units, while everything drawn below, puffs
        // included, grows with size.
        canvas.Scale(size);
        CloudPuffs.Paint(canvas);

        using var flat = Painter.Fill(SKColors.White);
        // Fills the gaps between the lower puffs. The corner radius of 21 is half the height of
        // 42, which makes the ends fully round.
        canvas.DrawRoundRect(new SKRect(-118f, 10f, 120f, 52f), 21f, 21f, flat);
        using var underside = Painter.LinearGradient(new SKPoint(0f, 20f), new SKPoint(0f, 54f), Painter.Hex("#FFFFFF00"), Painter.Hex("#D6ECF8"));
        // The same shape again, clear at the top and pale blue below, so the tint stays within
        // this base and leaves the puffs above it white.
        canvas.DrawRoundRect(new SKRect(-118f, 10f, 120f, 52f), 21f, 21f, underside);
        canvas.Restore();
    }

    private static void PaintHills(SKCanvas canvas)
    {
        using var far = new SKPathBuilder();
        far.MoveTo(0f, 610f);
        far.CubicTo(140f, 540f, 260f, 560f, 380f, 610f);
        far.CubicTo(480f, 650f, 600f, 560f, Width, 585f);
        far.LineTo(Width, LawnTop + 20f);
        far.LineTo(0f, LawnTop + 20f);
        far.Close();
        using var farPaint = Painter.LinearGradient(new SKPoint(0f, 550f), new SKPoint(0f, LawnTop), Painter.Hex("#9BD97A"), Painter.Hex("#7CC95A"));
        Painter.DrawPath(canvas, far, farPaint);

        // Bushes go between the two hills: they stand on the far one, and the near one hides their
        // feet.
        PaintBush(canvas, 40f, 650f, 1.1f);
        PaintBush(canvas, 690f, 640f, 1.25f);
        PaintBush(canvas, 505f, 668f, 0.7f);

        using var near = new SKPathBuilder();
        near.MoveTo(0f, 680f);
        near.CubicTo(180f, 640f, 420f, 700f, Width, 660f);
        near.LineTo(Width, LawnTop + 40f);
        near.LineTo(0f, LawnTop + 40f);
        near.Close();
        using var nearPaint = Painter.Fill(LawnFar);
        Painter.DrawPath(canvas, near, nearPaint);
    }

    private static void PaintBush(SKCanvas canvas, float x, float y, float size)
    {
        using var dark = Painter.Fill(Painter.Hex("#3F8F35"));
        using var light = Painter.Fill(Painter.Hex("#58AD45"));
        // The three dark circles come first as the silhouette, then two smaller light ones as lit
        // leaves. Offsets and radii all scale with size, so the proportions hold.
        canvas.DrawCircle(x - 38f * size, y + 6f * size, 34f * size, dark);
        canvas.DrawCircle(x + 36f * size, y + 8f * size, 32f * size, dark);
        canvas.DrawCircle(x, y - 14f * size, 44f * size, dark);
        canvas.DrawCircle(x - 10f * size, y - 22f * size, 28f * size, light);
        canvas.DrawCircle(x + 26f * size, y - 4f * size, 18f * size, light);
    }

    private static void PaintLawn(SKCanvas canvas)
    {
        using var lawn = Painter.LinearGradient(new SKPoint(0f, LawnTop), new SKPoint(0f, Height), LawnFar, LawnNear);
        canvas.DrawRect(0f, LawnTop, Width, Height - LawnTop, lawn);

        // Mowing stripes that widen towards the viewer.
        using var stripe = Painter.Fill(Painter.Hex("#FFFFFF14"));
        var top = LawnTop;
        // Bands are 34, 50, 66 and so on units deep, and the even ones are tinted: the first at
        // 700, the next at 700 + 34 + 50 = 784. The last band may run past Height.
        for (var i = 0; top < Height; i++)
        {
            var band = 34f + i * 16f;
            if (i % 2 == 0)
            {
                canvas.DrawRect(0f, top, Width, band, stripe);
            }

            top += band;
        }
    }

    private static void PaintTufts(SKCanvas canvas)
    {
        using var blade = Painter.Fill(Painter.Hex("#2F7D24"));
        using var bright = Painter.Fill(Painter.Hex("#7AD253"));
        ReadOnlySpan<(float X, float Y, float S)> tufts =
            [(30f, 760f, 0.8f), (690f, 745f, 0.9f), (60f, 980f, 1.2f), (665f, 900f, 1.1f), (38f, 1180f, 1.5f), (690f, 1120f, 1.4f), (250f, 1262f, 1.3f), (470f, 1270f, 1.2f)];
        foreach (var (x, y, s) in tufts)
        {
            // Five blades fan out from (x, y) on the ground. At scale 1, blade k = 2 has its base
            // from x + 9 to x + 19 and its tip at x + 28, 18 units up, while the middle blade
            // stands 30 high.
            for (var k = -2; k <= 2; k++)
            {
                using var path = new SKPathBuilder();
                path.MoveTo(x + k * 7f * s - 5f * s, y);
                path.QuadTo(x + k * 9f * s, y - 20f * s, x + k * 14f * s, y - (30f - Math.Abs(k) * 6f) * s);
                path.QuadTo(x + k * 6f * s, y - 12f * s, x + k * 7f * s + 5f * s, y);
                path.Close();
                Painter.DrawPath(canvas, path, k % 2 == 0 ? blade : bright);
            }
        }
    }

    private static void PaintFlowers(SKCanvas canvas)
    {
        // X and Y give the flower's head, not its foot. Petal is a packed colour with alpha first,
        // unlike the strings given to Painter.Hex, so it needs the leading FF to be opaque.
        ReadOnlySpan<(float X, float Y, float S, uint Petal)> flowers =
        [
            (48f, 840f, 0.8f, 0xFFFFFFFF), (680f, 820f, 0.7f, 0xFFFF6F91), (80f, 1080f, 1.1f, 0xFFFFD93D),
            (650f, 1010f, 1.0f, 0xFFFFFFFF), (36f, 1240f, 1.3f, 0xFFFF6F91), (690f, 1230f, 1.3f, 0xFFFFFFFF),
            (150f, 1200f, 0.9f, 0xFFFFFFFF), (580f, 1175f, 0.9f, 0xFFFFD93D),
        ];
        using var centre = Painter.Fill(Painter.Hex("#FFB81C"));
        using var stem = Painter.Outline(Painter.Hex("#2F7D24"), 4f);
        foreach (var (x, y, s, petal) in flowers)
        {
            // Drawn first so that the petals cover its upper end. The stem's width stays 4 at
            // every scale.
            canvas.DrawLine(x, y, x + 2f * s, y + 34f * s, stem);
            using var petals = Painter.Fill(new SKColor(petal));
            using var petalShade = Painter.Outline(Painter.Hex("#00000022"), 1.5f);
            for (var i = 0; i < 6; i++)
            {
                // Six petals, 60 degrees apart, centred 11 units out with a radius of 8 at scale
                // 1. Neighbours overlap, and their inner edges, 3 units from the middle, are
                // covered by the centre disc drawn last.
                var a = i * MathF.PI / 3f;
                var px = x + MathF.Cos(a) * 11f * s;
                var py = y + MathF.Sin(a) * 11f * s;
                canvas.DrawOval(px, py, 8f * s, 8f * s, petals);
                canvas.DrawOval(px, py, 8f * s, 8f * s, petalShade);
            }

            canvas.DrawCircle(x, y, 6.5f * s, centre);
        }
    }
}
