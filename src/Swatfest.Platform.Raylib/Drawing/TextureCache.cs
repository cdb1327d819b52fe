using System;
using System.Collections.Generic;
using System.Threading.Tasks;
using Raylib_cs;
using Swatfest.Platform.Drawing;
using Rl = Raylib_cs.Raylib;

namespace Swatfest.Platform.Raylib.Drawing;

/// <summary>
/// One texture per sprite, uploaded on first use with mipmaps and trilinear filtering so
/// large paintings stay smooth when shown small. Kept until the window closes: sprites are
/// cached by the game and reused across scenes.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private readonly Dictionary<Sprite, Texture2D> textures = new(ReferenceEqualityComparer.Instance);

    /// <summary>raylib's own 1 x 1 white texture, for plain colour rectangles and ribbons.</summary>
    public Texture2D White { get; } = new()
    {
        Id = Rlgl.GetTextureIdDefault(),
        Width = 1,
        Height = 1,
        Mipmaps = 1,
        Format = PixelFormat.UncompressedR8G8B8A8,
    };

    private readonly List<Sprite> missing = new();
    private readonly HashSet<Sprite> listed = new(ReferenceEqualityComparer.Instance);

    public int Count => textures.Count;

    /// <summary>
    /// Makes the textures a frame is about to need: a new screen brings dozens of unpainted
    /// sprites, and painting them side by side on every core instead of one after another in
    /// the drawing loop is most of what stands between starting and the first frame.
    /// </summary>
    public void Prepare(IReadOnlyList<DrawItem> items)
    {
        missing.Clear();
        for (var i = 0; i < items.Count; i++)
        {
            var sprite = items[i].Sprite;
            if (sprite != null && !textures.ContainsKey(sprite) && listed.Add(sprite))
            {
                missing.Add(sprite);
            }
        }

        listed.Clear();
        if (missing.Count == 0)
        {
            return;
        }

        var premultiplied = new byte[missing.Count][];
        Parallel.For(0, missing.Count, i => premultiplied[i] = Premultiply.Rgba(missing[i].GetPixels()));

        // Uploads stay on this thread: it owns the OpenGL context.
        for (var i = 0; i < missing.Count; i++)
        {
            textures[missing[i]] = Upload(premultiplied[i], missing[i].PixelWidth, missing[i].PixelHeight);
        }

        missing.Clear();
    }

    public Texture2D Get(Sprite sprite)
    {
        if (!textures.TryGetValue(sprite, out var texture))
        {
            texture = Upload(Premultiply.Rgba(sprite.GetPixels()), sprite.PixelWidth, sprite.PixelHeight);
            textures[sprite] = texture;
        }

        return texture;
    }

    public static unsafe Texture2D Upload(byte[] premultipliedRgba, int width, int height)
    {
        Texture2D texture;
        fixed (byte* data = premultipliedRgba)
        {
            var image = new Image
            {
                Data = data,
                Width = width,
                Height = height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Rl.LoadTextureFromImage(image);
        }

        Smooth(ref texture);
        return texture;
    }

    /// <summary>Mipmaps, trilinear filtering, and clamped edges so no pixel of the far side bleeds in.</summary>
    public static void Smooth(ref Texture2D texture)
    {
        Rl.GenTextureMipmaps(ref texture);
        Filter(ref texture);
    }

    /// <summary>Trilinear filtering over the mipmaps the texture came with, and clamped edges.</summary>
    public static void Filter(ref Texture2D texture)
    {
        Rl.SetTextureFilter(texture, TextureFilter.Trilinear);
        Rl.SetTextureWrap(texture, TextureWrap.Clamp);
    }

    public void Dispose()
    {
        foreach (var texture in textures.Values)
        {
            Rl.UnloadTexture(texture);
        }

        textures.Clear();
    }
}
