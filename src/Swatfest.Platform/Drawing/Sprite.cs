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

    /// <summary>
    /// The painted pixels, asked from the source once. Safe to call from several threads (drawing
    /// paints a new screen's sprites side by side): should two ask at once, both paint and the
    /// first picture kept is the one everybody gets.
    /// </summary>
    public byte[] GetPixels()
    {
        var painted = Volatile.Read(ref pixels);
        if (painted != null)
        {
            return painted;
        }

        var buffer = new byte[PixelWidth * PixelHeight * 4];
        source(buffer, PixelWidth, PixelHeight);
        return Interlocked.CompareExchange(ref pixels, buffer, null) ?? buffer;
    }

    public override string ToString() => Name;
}
