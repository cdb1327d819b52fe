using System;
using System.Threading.Tasks;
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

    /// <summary>The rasterised font once its worker is done (see <see cref="FontRaster"/>), else the built-in one.</summary>
    public static TextFont Load(Log log, Task<FontRaster?> rasterising)
    {
        if (rasterising.Result is { } raster)
        {
            log.Info($"Text font: {raster.Path}");
            return new TextFont(raster.Upload(), raster.Path, 0.02f);
        }

        log.Warning("No TrueType font found (the game's own, fontconfig and the usual folders): drawing text with the built-in font.");
        var builtIn = Rl.GetFontDefault();

        // A pixel font blown up reads best as crisp pixels, not smoothed ones.
        builtIn.Texture = PremultipliedCopy(builtIn.Texture);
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

    private static Texture2D PremultipliedCopy(Texture2D original)
    {
        var image = Rl.LoadImageFromTexture(original);
        Rl.ImageAlphaPremultiply(ref image);
        var copy = Rl.LoadTextureFromImage(image);
        Rl.UnloadImage(image);
        Rl.SetTextureFilter(copy, TextureFilter.Point);
        return copy;
    }
}
