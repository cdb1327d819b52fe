using System;
using System.Linq;
using Raylib_cs;
using Swatfest.Platform.Services;
using Rl = Raylib_cs.Raylib;

namespace Swatfest.Platform.Raylib.Drawing;

/// <summary>
/// The font every text is drawn with: a TrueType bold sans rasterised large (so big titles
/// stay sharp; mipmaps keep small text smooth), or raylib's built-in font when none loads.
/// Its atlas is premultiplied like every other texture, so one blend mode draws everything.
/// </summary>
internal sealed class TextFont : IDisposable
{
    public const int RasterSize = 128;

    /// <summary>Printable ASCII and Latin-1, enough for names and accented words.</summary>
    private static readonly int[] Codepoints = Enumerable.Range(32, 95).Concat(Enumerable.Range(160, 96)).ToArray();

    private TextFont(Font font, string? path, float spacingShare)
    {
        Font = font;
        Path = path;
        SpacingShare = spacingShare;
    }

    public Font Font { get; }

    /// <summary>Space between letters as a share of the font size: the built-in font's glyphs carry none of their own.</summary>
    public float SpacingShare { get; }

    /// <summary>The file loaded, or null for the built-in font.</summary>
    public string? Path { get; }

    public static TextFont Load(Log log) => Load(log, FontFinder.AskFontconfig, System.IO.File.Exists);

    public static TextFont Load(Log log, Func<string?> askFontconfig, Func<string, bool> exists)
    {
        var builtInTexture = Rl.GetFontDefault().Texture.Id;
        foreach (var path in FontFinder.Candidates(askFontconfig, exists))
        {
            var font = Rl.LoadFontEx(path, RasterSize, Codepoints, Codepoints.Length);

            // On a file it cannot read, raylib hands back its built-in font instead of failing.
            if (font.Texture.Id != 0 && font.Texture.Id != builtInTexture && font.GlyphCount > 0)
            {
                font.Texture = PremultipliedCopy(font.Texture, unloadOriginal: true, smooth: true);
                log.Info($"Text font: {path}");
                return new TextFont(font, path, 0.02f);
            }

            log.Warning($"Could not load the font {path}; trying the next one.");
        }

        log.Warning("No TrueType font found (fontconfig and the usual folders): drawing text with the built-in font.");
        var builtIn = Rl.GetFontDefault();

        // A pixel font blown up reads best as crisp pixels, not smoothed ones.
        builtIn.Texture = PremultipliedCopy(builtIn.Texture, unloadOriginal: false, smooth: false);
        return new TextFont(builtIn, null, 0.1f);
    }

    public void Dispose()
    {
        if (Path != null)
        {
            Rl.UnloadFont(Font);
        }
        else
        {
            // The built-in font belongs to raylib; only the copy of its atlas is ours.
            Rl.UnloadTexture(Font.Texture);
        }
    }

    private static Texture2D PremultipliedCopy(Texture2D original, bool unloadOriginal, bool smooth)
    {
        var image = Rl.LoadImageFromTexture(original);
        Rl.ImageAlphaPremultiply(ref image);
        var copy = Rl.LoadTextureFromImage(image);
        Rl.UnloadImage(image);
        if (smooth)
        {
            TextureCache.Smooth(ref copy);
        }
        else
        {
            Rl.SetTextureFilter(copy, TextureFilter.Point);
        }

        if (unloadOriginal)
        {
            Rl.UnloadTexture(original);
        }

        return copy;
    }
}
