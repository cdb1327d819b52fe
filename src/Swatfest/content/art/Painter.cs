using System;
using System.Numerics;
using System.Runtime.InteropServices;
using System.Threading.Tasks;
using SkiaSharp;
using Swatfest.Platform.Drawing;

namespace Swatfest.Content.Art;

/// <summary>
/// Makes sprites whose pixels are painted with SkiaSharp the first time they are drawn.
/// Painting code works in design units (world units, or UI reference pixels) with y down
/// from the top-left; the canvas is scaled to the sprite's pixel density, so the same code
/// paints crisply at any density. Everything is anti-aliased.
/// </summary>
public static class Painter
{
    /// <summary>
    /// Pixels per world unit for world sprites: a 1080-pixel-tall window shows 108 per unit,
    /// so this leaves room for taller screens while mipmaps keep smaller ones smooth.
    /// </summary>
    public const float WorldPixelsPerUnit = 160f;

    /// <summary>
    /// Pixels per world unit for the insects, which are drawn by the thousand from one shared
    /// texture without mipmaps: near the 96 a unit of the usual 960-pixel-tall window (108 at
    /// 1080), so filtering them is cheap and shows no shimmer.
    /// </summary>
    public const float ShownPixelsPerUnit = 120f;

    /// <summary>UI sprites get this many pixels per reference pixel (1280 reference pixels fill the height).</summary>
    public const float UiPixelScale = 1.5f;

    /// <summary>The canvas maps 128 reference pixels onto one world unit.</summary>
    public const float UiPixelsPerUnit = 128f * UiPixelScale;

    /// <summary>A world sprite <paramref name="width"/> x <paramref name="height"/> world units; <paramref name="paint"/> draws in world units.</summary>
    public static Sprite World(string name, float width, float height, Action<SKCanvas> paint, Vector2? pivot = null) =>
        Make(name, width, height, WorldPixelsPerUnit, WorldPixelsPerUnit, pivot ?? new Vector2(0.5f, 0.5f), paint);

    /// <summary>A world sprite painted at <see cref="ShownPixelsPerUnit"/>, for the members of a sprite family.</summary>
    public static Sprite WorldAsShown(string name, float width, float height, Action<SKCanvas> paint, Vector2 pivot) =>
        Make(name, width, height, ShownPixelsPerUnit, ShownPixelsPerUnit, pivot, paint);

    /// <summary>A UI sprite sized in reference pixels; <paramref name="paint"/> draws in reference pixels.</summary>
    public static Sprite Ui(string name, float width, float height, Action<SKCanvas> paint) =>
        Make(name, width, height, UiPixelScale, UiPixelsPerUnit, new Vector2(0.5f, 0.5f), paint);

    public static Sprite Make(string name, float width, float height, float pixelsPerDesignUnit, float pixelsPerUnit, Vector2 pivot, Action<SKCanvas> paint)
    {
        var pixelWidth = Math.Max(1, (int)MathF.Ceiling(width * pixelsPerDesignUnit));
        var pixelHeight = Math.Max(1, (int)MathF.Ceiling(height * pixelsPerDesignUnit));
        // Asked for more or fewer pixels (a taller or smaller window), the same picture is painted denser or sparser.
        return new Sprite(name, pixelWidth, pixelHeight, pixelsPerUnit, pivot, (rgba, w, h) =>
            PaintInto(rgba, w, h, w == pixelWidth ? pixelsPerDesignUnit : pixelsPerDesignUnit * w / pixelWidth, paint));
    }

    /// <summary>
    /// Paints into a straight-alpha RGBA buffer, rows from the top. The picture is painted
    /// premultiplied and converted once at the end: a straight-alpha surface would convert
    /// on every layer, and faint layered edges (soft shadows, glows) would lose colour each time.
    /// </summary>
    public static void PaintInto(byte[] rgba, int width, int height, float scale, Action<SKCanvas> paint) =>
        PaintInto(rgba, width, height, scale, paint, BandsFor(width, height));

    /// <summary>
    /// Paints in <paramref name="bands"/> horizontal strips side by side, each on its own surface
    /// with the picture moved up by whole pixels, so every pixel comes out as if painted whole.
    /// </summary>
    internal static void PaintInto(byte[] rgba, int width, int height, float scale, Action<SKCanvas> paint, int bands)
    {
        if (bands <= 1)
        {
            PaintBand(rgba, width, height, scale, paint, 0, height);
            return;
        }

        // Gradients are dithered by device row: strips start on rows that keep the pattern in step.
        var rows = ((height + bands - 1) / bands + DitherRows - 1) / DitherRows * DitherRows;
        Parallel.For(0, bands, band =>
        {
            var top = band * rows;
            PaintBand(rgba, width, height, scale, paint, top, Math.Min(rows, height - top));
        });
    }

    /// <summary>
    /// Full-screen paintings (the title garden, the lawn) are what a new screen waits for; they are
    /// split so all cores share them. Small ones are painted side by side with each other instead.
    /// </summary>
    private static int BandsFor(int width, int height) =>
        (long)width * height < BandedFromPixels ? 1 : Math.Clamp(Environment.ProcessorCount, 1, Math.Max(1, height / MinBandRows));

    private const long BandedFromPixels = 512L * 512L;

    private const int MinBandRows = 96;

    private const int BandMargin = 64;

    private const int DitherRows = 16;

    private static void PaintBand(byte[] rgba, int width, int height, float scale, Action<SKCanvas> paint, int top, int rows)
    {
        if (rows <= 0)
        {
            return;
        }

        // A strip is painted with a margin of the picture around it, so blurs and shadows that
        // reach across its edge have what they reach for; only its own rows are kept.
        var above = Math.Min(top, BandMargin);
        var below = Math.Min(height - top - rows, BandMargin);
        using var surface = SKSurface.Create(new SKImageInfo(width, above + rows + below, SKColorType.Rgba8888, SKAlphaType.Premul))
            ?? throw new InvalidOperationException($"Could not make a {width} x {rows} painting surface.");
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        canvas.Translate(0f, above - top);
        canvas.Scale(scale);
        paint(canvas);
        canvas.Flush();

        var straight = new SKImageInfo(width, rows, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var pin = GCHandle.Alloc(rgba, GCHandleType.Pinned);
        try
        {
            if (!surface.ReadPixels(straight, pin.AddrOfPinnedObject() + (top * width * 4), width * 4, 0, above))
            {
                throw new InvalidOperationException($"Could not read back a {width} x {height} painting.");
            }
        }
        finally
        {
            pin.Free();
        }
    }

    public static SKPaint Fill(SKColor color) => new() { IsAntialias = true, Color = color, Style = SKPaintStyle.Fill };

    public static SKPaint Outline(SKColor color, float width) => new()
    {
        IsAntialias = true,
        Color = color,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeJoin = SKStrokeJoin.Round,
        StrokeCap = SKStrokeCap.Round,
    };

    /// <summary>Colours spread evenly from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static SKPaint LinearGradient(SKPoint from, SKPoint to, params SKColor[] colors) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(from, to, colors, SKShaderTileMode.Clamp),
    };

    public static SKPaint LinearGradient(SKPoint from, SKPoint to, SKColor[] colors, float[] stops) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(from, to, colors, stops, SKShaderTileMode.Clamp),
    };

    public static SKPaint RadialGradient(SKPoint centre, float radius, params SKColor[] colors) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateRadialGradient(centre, radius, colors, SKShaderTileMode.Clamp),
    };

    /// <summary>A fill blurred by <paramref name="blur"/> design units: soft shadows and glows.</summary>
    public static SKPaint Soft(SKColor color, float blur) => new()
    {
        IsAntialias = true,
        Color = color,
        MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Math.Max(0.01f, blur * 0.5f)),
    };

    /// <summary>A soft drop shadow of a rounded rectangle, offset down.</summary>
    public static void DropShadow(SKCanvas canvas, SKRect rect, float radius, float offsetY, float blur, SKColor color)
    {
        using var shadow = Soft(color, blur);
        rect.Offset(0f, offsetY);
        canvas.DrawRoundRect(rect, radius, radius, shadow);
    }

    public static void RoundRect(SKCanvas canvas, SKRect rect, float radius, SKPaint fill, SKPaint? outline = null)
    {
        canvas.DrawRoundRect(rect, radius, radius, fill);
        if (outline != null)
        {
            canvas.DrawRoundRect(rect, radius, radius, outline);
        }
    }

    public static void Circle(SKCanvas canvas, float x, float y, float radius, SKPaint fill, SKPaint? outline = null)
    {
        canvas.DrawCircle(x, y, radius, fill);
        if (outline != null)
        {
            canvas.DrawCircle(x, y, radius, outline);
        }
    }

    /// <summary>A closed star with <paramref name="points"/> tips, the first pointing up, its notches at <paramref name="inner"/>.</summary>
    public static SKPathBuilder StarOutline(float cx, float cy, float outer, float inner, int points)
    {
        var star = new SKPathBuilder();
        for (var i = 0; i < points * 2; i++)
        {
            var a = -MathF.PI / 2f + i * MathF.PI / points;
            var d = i % 2 == 0 ? outer : inner;
            var p = new SKPoint(cx + MathF.Cos(a) * d, cy + MathF.Sin(a) * d);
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
        return star;
    }

    public static void DrawPath(SKCanvas canvas, SKPathBuilder builder, SKPaint paint)
    {
        using var path = builder.Snapshot();
        canvas.DrawPath(path, paint);
    }

    /// <summary>A colour from "#RRGGBB" or "#RRGGBBAA".</summary>
    public static SKColor Hex(string hex)
    {
        var c = Platform.Core.Color.FromHex(hex);
        return new SKColor((byte)MathF.Round(c.R * 255f), (byte)MathF.Round(c.G * 255f), (byte)MathF.Round(c.B * 255f), (byte)MathF.Round(c.A * 255f));
    }
}
