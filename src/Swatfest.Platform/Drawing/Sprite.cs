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
    private byte[]? pixels;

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

    /// <summary>The sprites it is drawn among and shares a texture with, if any.</summary>
    public SpriteFamily? Family { get; internal set; }

    /// <summary>
    /// The painted pixels, asked from the source once. Safe to call from several threads (a new
    /// screen's pictures are painted on workers ahead of drawing): a second caller waits for the
    /// painting under way instead of painting again.
    /// </summary>
    public byte[] GetPixels()
    {
        var painted = Volatile.Read(ref pixels);
        if (painted != null)
        {
            return painted;
        }

        lock (painting)
        {
            if (pixels == null)
            {
                var buffer = new byte[PixelWidth * PixelHeight * 4];
                source(buffer, PixelWidth, PixelHeight);
                Volatile.Write(ref pixels, buffer);
            }

            return pixels;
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
}
