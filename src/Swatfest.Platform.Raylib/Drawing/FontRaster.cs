using System;
using System.IO;
using System.Linq;
using System.Numerics;
using System.Threading.Tasks;
using Raylib_cs;
using Swatfest.Platform.Services;
using Rl = Raylib_cs.Raylib;

namespace Swatfest.Platform.Raylib.Drawing;

/// <summary>
/// The half of loading the text font that needs no window: finding the file, rasterising its
/// glyphs large and packing them into one premultiplied atlas image. It runs on a worker from
/// the moment the host is made, so it overlaps building the game and opening the window
/// instead of following them; only the upload waits for the window.
/// </summary>
internal sealed unsafe class FontRaster
{
    public const int RasterSize = 128;

    /// <summary>raylib's own space around each glyph in the atlas, so filtering never reaches a neighbour.</summary>
    private const int GlyphPadding = 4;

    /// <summary>Rasterising runs side by side; more gain little over the ~190 glyphs.</summary>
    private const int GlyphRuns = 6;

    /// <summary>Printable ASCII and Latin-1, enough for names and accented words.</summary>
    private static readonly int[] Codepoints = Enumerable.Range(32, 95).Concat(Enumerable.Range(160, 96)).ToArray();

    private FontRaster(string path, Image atlas, GlyphInfo* glyphs, Rectangle* recs, int glyphCount)
    {
        Path = path;
        Atlas = atlas;
        Glyphs = glyphs;
        Recs = recs;
        GlyphCount = glyphCount;
    }

    public string Path { get; }

    /// <summary>Every glyph, premultiplied, with its mipmaps; the uploader frees it.</summary>
    public Image Atlas { get; }

    public GlyphInfo* Glyphs { get; }

    public Rectangle* Recs { get; }

    public int GlyphCount { get; }

    /// <summary>Starts rasterising on a worker; null when no candidate file could be read.</summary>
    public static Task<FontRaster?> Start(Log log) =>
        Task.Run(() => Rasterise(log, FontFinder.BundledPath, FontFinder.FontconfigOn(CurrentHost.Os), File.Exists));

    public static FontRaster? Rasterise(Log log, string bundled, Func<string?>? askFontconfig, Func<string, bool> exists)
    {
        if (!exists(bundled))
        {
            log.Warning($"The game's own font {bundled} is missing; drawing text with one of this computer's fonts instead.");
        }

        foreach (var path in FontFinder.Candidates(bundled, askFontconfig, exists))
        {
            if (TryRasterise(path) is { } raster)
            {
                return raster;
            }

            log.Warning($"Could not load the font {path}; trying the next one.");
        }

        return null;
    }

    /// <summary>What raylib's own TrueType loader does, minus the upload.</summary>
    private static FontRaster? TryRasterise(string path)
    {
        byte[] file;
        try
        {
            file = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }

        var glyphs = RasteriseGlyphs(file);
        if (glyphs == null)
        {
            return null;
        }

        Rectangle* recs = null;
        var atlas = Rl.GenImageFontAtlas(glyphs, &recs, Codepoints.Length, RasterSize, GlyphPadding, 0);
        if (atlas.Data == null || recs == null)
        {
            Rl.UnloadFontData(glyphs, Codepoints.Length);
            return null;
        }

        CropToGlyphs(ref atlas, recs);
        Rl.ImageAlphaPremultiply(ref atlas);

        // Mipmaps made here on the worker: making them after the upload stalls the first frame
        // (tens of milliseconds for this atlas with software OpenGL).
        Rl.ImageMipmaps(ref atlas);
        return new FontRaster(path, atlas, glyphs, recs, Codepoints.Length);
    }

    /// <summary>
    /// raylib makes the atlas a square with room to spare, and the glyphs fill fewer than half its
    /// rows: the empty ones below go (about 5 MB less on a software renderer, which keeps textures in
    /// main memory). The height left is a power of two, so that each mipmap level holds the same
    /// pixels as the square's would.
    /// </summary>
    private static void CropToGlyphs(ref Image atlas, Rectangle* recs)
    {
        var used = 0f;
        for (var i = 0; i < Codepoints.Length; i++)
        {
            used = MathF.Max(used, recs[i].Y + recs[i].Height);
        }

        var rows = (int)BitOperations.RoundUpToPowerOf2((uint)MathF.Ceiling(used + GlyphPadding));
        if (rows < atlas.Height)
        {
            Rl.ImageCrop(ref atlas, new Rectangle(0, 0, atlas.Width, rows));
        }
    }

    /// <summary>
    /// Every glyph, rasterised in a few runs side by side (it is the slowest part of loading) and
    /// gathered into one array from raylib's allocator, as raylib's font unloading expects.
    /// </summary>
    private static GlyphInfo* RasteriseGlyphs(byte[] file)
    {
        var runs = Math.Clamp(Environment.ProcessorCount, 1, GlyphRuns);
        var length = (Codepoints.Length + runs - 1) / runs;
        var parts = new IntPtr[runs];
        Parallel.For(0, runs, run =>
        {
            var start = run * length;
            var count = Math.Min(length, Codepoints.Length - start);
            fixed (byte* data = file)
            fixed (int* codepoints = Codepoints)
            {
                parts[run] = (IntPtr)Rl.LoadFontData(data, file.Length, RasterSize, codepoints + start, count, FontType.Default);
            }
        });

        var all = Array.TrueForAll(parts, p => p != IntPtr.Zero)
            ? (GlyphInfo*)Rl.MemAlloc((uint)(sizeof(GlyphInfo) * Codepoints.Length))
            : null;
        for (var run = 0; run < runs; run++)
        {
            var part = (GlyphInfo*)parts[run];
            var count = Math.Min(length, Codepoints.Length - (run * length));
            if (part == null)
            {
                continue;
            }

            if (all != null)
            {
                // The glyph images move over to the whole array; only the run's own array is freed.
                Buffer.MemoryCopy(part, all + (run * length), (long)sizeof(GlyphInfo) * count, (long)sizeof(GlyphInfo) * count);
                Rl.MemFree(part);
            }
            else
            {
                Rl.UnloadFontData(part, count);
            }
        }

        return all;
    }

    /// <summary>The font for drawing, its atlas uploaded; needs the window.</summary>
    public Font Upload()
    {
        var texture = Rl.LoadTextureFromImage(Atlas);
        Rl.UnloadImage(Atlas);
        TextureCache.Filter(ref texture);
        return new Font
        {
            BaseSize = RasterSize,
            GlyphCount = GlyphCount,
            GlyphPadding = GlyphPadding,
            Texture = texture,
            Recs = Recs,
            Glyphs = Glyphs,
        };
    }
}
