/*
 * Checks that the icon files under src/Swatfest hold the picture GameIcon paints, and that the
 * painted picture has the expected colours at chosen spots. For each shipped path, Shipped finds
 * the file in the source tree, Pictures takes it apart by its extension and checks the container's
 * layout, and each bitmap it returns is compared with GameIcon.At of the same size. With the
 * rewrite variable set to 1, the same theory first writes the file, then reads back what it wrote.
 * The caller of Pictures owns the bitmaps and disposes each after its comparison.
 */
using System;
using System.Buffers.Binary;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text;
using SkiaSharp;
using Swatfest.Content.Art;
using Xunit;

namespace Swatfest.Tests.Content.Art;

/// <summary>The icon the window shows and the icon files the published builds ship are one picture.</summary>
public sealed class GameIconTests
{
    /// <summary>Set to 1 to repaint the shipped files after the icon's painting changed.</summary>
    private const string RewriteVariable = "SWATFEST_WRITE_ICON";

    /// <summary>A channel may differ this much between machines (rounding in the rasteriser), no more.</summary>
    private const int Tolerance = 6;

    /// <summary>
    /// The extension picks both the reader in Pictures and the writer in the theory. Their
    /// fallbacks differ, icns when reading and PNG when writing, so a new kind of file needs a case
    /// in both.
    /// </summary>
    public static TheoryData<string> ShippedFiles => new() { "linux/swatfest.png", "windows/swatfest.ico", "macos/swatfest.icns" };

    private static string Shipped(string file)
    {
        // Climbs from the test binaries to the folder holding the solution file, so the source
        // files themselves are read and rewritten, not copies in the build output. Parent is null
        // at the root, which ends the loop.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Swatfest.slnx")))
            {
                return Path.Combine(folder.FullName, "src", "Swatfest", file);
            }
        }

        throw new InvalidOperationException("The tests do not run inside the source tree.");
    }

    /// <summary>Every picture in a shipped file by its size, read by Skia's own decoders (and the two containers' layouts).</summary>
    private static List<(int Pixels, SKBitmap Picture)> Pictures(string path)
    {
        var bytes = File.ReadAllBytes(path);
        switch (Path.GetExtension(path))
        {
            case ".png":
                return new() { Decode(bytes, path) };
            case ".ico":
                // Skia reads the whole icon itself and answers with its largest picture; the directory says which sizes are there.
                var count = BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(4));
                // Directory entries are 16 bytes each after a 6-byte header, so the third entry's
                // width is at byte 38. The width is a single byte, in which 0 stands for 256.
                var sizes = Enumerable.Range(0, count).Select(i => bytes[6 + (16 * i)] is 0 ? 256 : bytes[6 + (16 * i)]).ToList();
                Assert.Equal(IconFiles.IcoSizes, sizes);
                return new() { Decode(bytes, path) };
            default:
                Assert.Equal("icns", Encoding.ASCII.GetString(bytes, 0, 4));
                Assert.Equal(bytes.Length, BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(4)));
                var found = new List<(int, SKBitmap)>();
                var types = new List<string>();
                // An element is a 4-byte type, a 4-byte big-endian length and the picture, and the
                // length counts those 8 leading bytes. An element at 8 with length 108 has its
                // picture in bytes 16 to 115, and the next starts at 116.
                for (var at = 8; at < bytes.Length;)
                {
                    var length = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(at + 4));
                    types.Add(Encoding.ASCII.GetString(bytes, at, 4));
                    found.Add(Decode(bytes[(at + 8)..(at + length)], path));
                    at += length;
                }

                Assert.Equal(IconFiles.IcnsElements.Select(e => e.Type), types);
                Assert.Equal(IconFiles.IcnsElements.Select(e => e.Pixels), found.Select(f => f.Item1));
                return found;
        }
    }

    private static (int, SKBitmap) Decode(byte[] bytes, string path)
    {
        var picture = SKBitmap.Decode(bytes) ?? throw new InvalidDataException($"{path} holds no picture Skia can read");
        // One number stands for both width and height from here on, so the picture must be square.
        Assert.Equal(picture.Width, picture.Height);
        return (picture.Width, picture);
    }

    [Theory]
    [MemberData(nameof(ShippedFiles))]
    public void TheShippedIconFilesAreTheIconAsPaintedNow(string file)
    {
        var path = Shipped(file);
        if (Environment.GetEnvironmentVariable(RewriteVariable) == "1")
        {
            File.WriteAllBytes(path, Path.GetExtension(path) switch { ".ico" => IconFiles.Ico(), ".icns" => IconFiles.Icns(), _ => GameIcon.Png() });
        }

        var pictures = Pictures(path);
        // Also fails on an empty list, for which the loop below would compare nothing and pass.
        Assert.Contains(pictures, p => p.Pixels == GameIcon.Size);
        foreach (var (pixels, shipped) in pictures)
        {
            var painted = GameIcon.At(pixels).GetPixels();
            var worst = 0;
            for (var y = 0; y < pixels; y++)
            {
                for (var x = 0; x < pixels; x++)
                {
                    var c = shipped.GetPixel(x, y);
                    var i = (y * pixels + x) * 4;
                    // Keeps the largest difference of any channel, not an average, so a single
                    // wrong pixel is enough to fail.
                    worst = Math.Max(worst, Math.Max(Math.Max(Math.Abs(c.Red - painted[i]), Math.Abs(c.Green - painted[i + 1])), Math.Max(Math.Abs(c.Blue - painted[i + 2]), Math.Abs(c.Alpha - painted[i + 3]))));
                }
            }

            Assert.True(worst <= Tolerance, $"The {pixels}-pixel picture in {path} differs from the painted icon by up to {worst} in a channel; repaint the files with {RewriteVariable}=1 dotnet test --filter {nameof(TheShippedIconFilesAreTheIconAsPaintedNow)}");
            shipped.Dispose();
        }
    }

    /// <summary>Spots of the picture: the round lawn leaves the corners clear, the ladybird's red dome fills the middle.</summary>
    [Theory]
    [InlineData(2, 2, "clear")]
    [InlineData(253, 253, "clear")]
    [InlineData(128, 20, "lawn")]
    [InlineData(110, 115, "red")]
    [InlineData(150, 115, "red")]
    public void TheIconIsTheLadybirdOnARoundLawn(int x, int y, string what)
    {
        var p = GameIcon.Sprite.GetPixels();
        var i = (y * GameIcon.Size + x) * 4;
        var (r, g, b, a) = (p[i], p[i + 1], p[i + 2], p[i + 3]);
        // Alpha is tested first, so a nearly transparent pixel counts as clear whatever its
        // colour. (60, 140, 50, 255) is lawn, as 140 exceeds both 100 and 90. A colour that fits
        // no case becomes its own numbers, which the failed assertion then shows.
        var seen = a < 10 ? "clear" : r > 150 && g < 110 && b < 110 ? "red" : g > r + 40 && g > b + 40 ? "lawn" : $"rgba({r}, {g}, {b}, {a})";
        Assert.Equal(what, seen);
    }
}
