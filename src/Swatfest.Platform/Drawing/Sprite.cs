using System;
using System.Numerics;
using System.Threading;

namespace Swatfest.Platform.Drawing;

/// <summary>Fills an RGBA buffer (4 bytes a pixel, rows from the top, straight alpha) of the given size.</summary>
public delegate void PixelSource(byte[] rgba, int width, int height);

/// <summary>
/// A picture: its size in pixels, how many pixels make one world unit, and its pivot
/// (0..1 from the bottom-left). Pixels are painted on first request only, so headless
/// runs never paint.
/// </summary>
public sealed class Sprite
{
    private readonly PixelSource source;
    private readonly object painting = new();
    private PaintedAt? pixels;

    public Sprite(string name, int pixelWidth, int pixelHeight, float pixelsPerUnit, Vector2 pivot, PixelSource source)
    {
        if (pixelWidth <= 0 || pixelHeight <= 0 || pixelsPerUnit <= 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(pixelWidth), $"Sprite {name} needs a positive size and density.");
        }

        Name = name;
        PixelWidth = pixelWidth;
        PixelHeight = pixelHeight;
        PixelsPerUnit = pixelsPerUnit;
        Pivot = pivot;
        this.source = source;
    }

    public string Name { get; }
    public int PixelWidth { get; }
    public int PixelHeight { get; }
    public float PixelsPerUnit { get; }
    public Vector2 Pivot { get; }

    /// <summary>Size in world units at scale 1.</summary>
    public Vector2 WorldSize => new(PixelWidth / PixelsPerUnit, PixelHeight / PixelsPerUnit);

    public bool IsPainted => pixels != null;

    /// <summary>
    /// The pixel size when painted <paramref name="scale"/> times as densely, for a view taller or
    /// smaller than the one the density was chosen for; the world size stays the same.
    /// </summary>
    public (int Width, int Height) PixelSizeAt(float scale) => scale == 1f
        ? (PixelWidth, PixelHeight)
        : (Math.Max(1, (int)MathF.Ceiling(PixelWidth * scale)), Math.Max(1, (int)MathF.Ceiling(PixelHeight * scale)));

    /// <summary>The sprites it is drawn among and shares a texture with, if any.</summary>
    public SpriteFamily? Family { get; internal set; }

    /// <summary>
    /// The painted pixels, asked from the source once. Safe to call from several threads (a new
    /// screen's pictures are painted on workers ahead of drawing): a second caller waits for the
    /// painting under way instead of painting again.
    /// </summary>
    public byte[] GetPixels() => GetPixels(1f);

    /// <summary>The pixels painted at <paramref name="scale"/> (see <see cref="PixelSizeAt"/>); those of another scale are painted over.</summary>
    public byte[] GetPixels(float scale)
    {
        var painted = Volatile.Read(ref pixels);
        if (painted != null && painted.Scale == scale)
        {
            return painted.Rgba;
        }

        lock (painting)
        {
            if (pixels == null || pixels.Scale != scale)
            {
                var (width, height) = PixelSizeAt(scale);
                var buffer = new byte[width * height * 4];
                source(buffer, width, height);
                Volatile.Write(ref pixels, new PaintedAt(scale, buffer));
            }

            return pixels.Rgba;
        }
    }

    /// <summary>
    /// Lets go of the painted pixels once they are on the graphics card, where a full-screen
    /// picture would otherwise be held twice; asking for them again paints them again.
    /// </summary>
    public void ForgetPixels()
    {
        lock (painting)
        {
            Volatile.Write(ref pixels, null);
        }
    }

    public override string ToString() => Name;

    private sealed record PaintedAt(float Scale, byte[] Rgba);
}
