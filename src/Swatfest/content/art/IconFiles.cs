using System;
using System.Collections.Generic;
using System.IO;
using System.Text;

namespace Swatfest.Content.Art;

/// <summary>
/// The icon in the files each system's builds carry: a Windows .ico (the program's own icon in
/// Explorer and on the taskbar) and a macOS .icns (the app bundle's icon in the Finder and Dock).
/// Written by the icon test when the painting changes, and kept in the source tree beside the
/// Linux PNG, so a build needs nothing but the files.
/// </summary>
public static class IconFiles
{
    /// <summary>The sizes Windows picks from, small lists to large tiles.</summary>
    public static readonly IReadOnlyList<int> IcoSizes = new[] { 16, 24, 32, 48, 64, 256 };

    /// <summary>macOS's element types holding a PNG, each with its size in pixels (the @2x ones are Retina's).</summary>
    public static readonly IReadOnlyList<(string Type, int Pixels)> IcnsElements = new[]
    {
        ("icp4", 16), ("ic11", 32), ("icp5", 32), ("ic12", 64), ("ic07", 128), ("ic13", 256), ("ic08", 256),
    };

    /// <summary>
    /// An .ico: the largest size as a PNG (as Windows stores 256-pixel icons), the others as plain
    /// 32-bit bitmaps, which every reader of the format understands.
    /// </summary>
    public static byte[] Ico()
    {
        var images = new List<byte[]>();
        foreach (var pixels in IcoSizes)
        {
            images.Add(pixels >= 256 ? GameIcon.Png(pixels) : IcoBitmap(pixels));
        }

        using var file = new MemoryStream();
        using var w = new BinaryWriter(file);
        w.Write((ushort)0);
        w.Write((ushort)1);
        w.Write((ushort)images.Count);
        var offset = 6 + (16 * images.Count);
        for (var i = 0; i < images.Count; i++)
        {
            var pixels = IcoSizes[i];
            w.Write((byte)(pixels >= 256 ? 0 : pixels));
            w.Write((byte)(pixels >= 256 ? 0 : pixels));
            w.Write((byte)0);
            w.Write((byte)0);
            w.Write((ushort)1);
            w.Write((ushort)32);
            w.Write(images[i].Length);
            w.Write(offset);
            offset += images[i].Length;
        }

        foreach (var image in images)
        {
            w.Write(image);
        }

        w.Flush();
        return file.ToArray();
    }

    /// <summary>An .icns: every element a PNG, lengths big-endian as the format has them.</summary>
    public static byte[] Icns()
    {
        using var body = new MemoryStream();
        foreach (var (type, pixels) in IcnsElements)
        {
            var png = GameIcon.Png(pixels);
            body.Write(Encoding.ASCII.GetBytes(type));
            WriteBigEndian(body, 8 + png.Length);
            body.Write(png);
        }

        using var file = new MemoryStream();
        file.Write("icns"u8);
        WriteBigEndian(file, 8 + (int)body.Length);
        body.WriteTo(file);
        return file.ToArray();
    }

    /// <summary>A bitmap entry: its header says twice the height (the colours, then a transparency mask), rows bottom-up in BGRA.</summary>
    private static byte[] IcoBitmap(int pixels)
    {
        var rgba = GameIcon.At(pixels).GetPixels();
        var maskRow = ((pixels + 31) / 32) * 4;
        using var image = new MemoryStream();
        using var w = new BinaryWriter(image);
        w.Write(40);
        w.Write(pixels);
        w.Write(pixels * 2);
        w.Write((ushort)1);
        w.Write((ushort)32);
        w.Write(0);
        w.Write((pixels * pixels * 4) + (maskRow * pixels));
        w.Write(0);
        w.Write(0);
        w.Write(0);
        w.Write(0);
        for (var y = pixels - 1; y >= 0; y--)
        {
            for (var x = 0; x < pixels; x++)
            {
                var i = ((y * pixels) + x) * 4;
                w.Write(rgba[i + 2]);
                w.Write(rgba[i + 1]);
                w.Write(rgba[i]);
                w.Write(rgba[i + 3]);
            }
        }

        // Readers that ignore the alpha channel go by the mask instead: a set bit is a see-through pixel.
        var mask = new byte[maskRow * pixels];
        for (var y = 0; y < pixels; y++)
        {
            for (var x = 0; x < pixels; x++)
            {
                if (rgba[((y * pixels) + x) * 4 + 3] < 128)
                {
                    mask[((pixels - 1 - y) * maskRow) + (x / 8)] |= (byte)(0x80 >> (x % 8));
                }
            }
        }

        w.Write(mask);
        w.Flush();
        return image.ToArray();
    }

    private static void WriteBigEndian(Stream stream, int value)
    {
        Span<byte> bytes = stackalloc byte[4];
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(bytes, value);
        stream.Write(bytes);
    }
}
