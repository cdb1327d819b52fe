using System;
using System.Collections.Generic;
using System.Threading.Tasks;
using Raylib_cs;
using Swatfest.Platform.Drawing;
using Rl = Raylib_cs.Raylib;

namespace Swatfest.Platform.Raylib.Drawing;

/// <summary>
/// The sprites' pixels on the graphics card, made on first use and kept until the window closes
/// (sprites are cached by the game and reused across scenes). A sprite of its own is one texture
/// with mipmaps and trilinear filtering, so large paintings stay smooth when shown small. The
/// members of a family (the insects) share atlas pages instead, painted near the size they are
/// shown at and filtered bilinearly: a swarm is then drawn in a few batches instead of switching
/// texture on every insect.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private readonly Dictionary<Sprite, TextureRegion> regions = new(ReferenceEqualityComparer.Instance);
    private readonly List<Texture2D> owned = new();
    private readonly List<Sprite> missing = new();
    private readonly HashSet<Sprite> listed = new(ReferenceEqualityComparer.Instance);

    public TextureCache() => WhiteRegion = TextureRegion.Whole(White);

    /// <summary>raylib's own 1 x 1 white texture, for plain colour rectangles and ribbons.</summary>
    public Texture2D White { get; } = new()
    {
        Id = Rlgl.GetTextureIdDefault(),
        Width = 1,
        Height = 1,
        Mipmaps = 1,
        Format = PixelFormat.UncompressedR8G8B8A8,
    };

    public TextureRegion WhiteRegion { get; }

    /// <summary>Textures on the card, atlas pages counted once.</summary>
    public int Count => owned.Count;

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
            if (sprite != null && !regions.ContainsKey(sprite) && listed.Add(sprite))
            {
                missing.Add(sprite);
            }
        }

        if (missing.Count > 0)
        {
            Make(missing);
        }

        listed.Clear();
        missing.Clear();
    }

    public TextureRegion Get(Sprite sprite)
    {
        if (!regions.TryGetValue(sprite, out var region))
        {
            Make(new List<Sprite> { sprite });
            region = regions[sprite];
        }

        return region;
    }

    private void Make(List<Sprite> wanted)
    {
        // One member of a family brings along every member not made yet, so they share pages.
        var all = new List<Sprite>(wanted);
        var seen = new HashSet<Sprite>(wanted, ReferenceEqualityComparer.Instance);
        foreach (var sprite in wanted)
        {
            if (sprite.Family == null)
            {
                continue;
            }

            foreach (var member in sprite.Family.Members)
            {
                if (!regions.ContainsKey(member) && seen.Add(member))
                {
                    all.Add(member);
                }
            }
        }

        // Family members go on pages without mipmaps; every other sprite brings its own, made here.
        var premultiplied = new byte[all.Count][];
        var opaque = new bool[all.Count];
        Parallel.For(0, all.Count, i =>
        {
            var sprite = all[i];
            var pixels = Premultiply.Rgba(sprite.GetPixels());
            sprite.ForgetPixels();
            opaque[i] = !OnPage(sprite) && Premultiply.Opaque(pixels);
            premultiplied[i] = OnPage(sprite) ? pixels : MipChain.Build(pixels, sprite.PixelWidth, sprite.PixelHeight);
        });

        // Uploads stay on this thread: it owns the OpenGL context.
        var packed = new List<int>();
        for (var i = 0; i < all.Count; i++)
        {
            var sprite = all[i];
            if (OnPage(sprite))
            {
                packed.Add(i);
            }
            else
            {
                var texture = Upload(premultiplied[i], sprite.PixelWidth, sprite.PixelHeight, MipChain.Levels(sprite.PixelWidth, sprite.PixelHeight));
                Filter(ref texture);
                owned.Add(texture);
                regions[sprite] = TextureRegion.Whole(texture, opaque[i]);
            }
        }

        if (packed.Count > 0)
        {
            MakePages(all, premultiplied, packed);
        }
    }

    private void MakePages(List<Sprite> all, byte[][] premultiplied, List<int> packed)
    {
        var sizes = new (int Width, int Height)[packed.Count];
        for (var k = 0; k < packed.Count; k++)
        {
            sizes[k] = (all[packed[k]].PixelWidth, all[packed[k]].PixelHeight);
        }

        var (places, heights) = AtlasPacker.Pack(sizes);
        var pages = new byte[heights.Count][];
        for (var p = 0; p < pages.Length; p++)
        {
            pages[p] = new byte[AtlasPacker.PageWidth * heights[p] * 4];
        }

        for (var k = 0; k < packed.Count; k++)
        {
            var (w, h) = sizes[k];
            var place = places[k];
            for (var row = 0; row < h; row++)
            {
                Array.Copy(premultiplied[packed[k]], row * w * 4, pages[place.Page], (((place.Y + row) * AtlasPacker.PageWidth) + place.X) * 4, w * 4);
            }
        }

        var textures = new Texture2D[pages.Length];
        for (var p = 0; p < pages.Length; p++)
        {
            textures[p] = Upload(pages[p], AtlasPacker.PageWidth, heights[p], 1);
            Rl.SetTextureFilter(textures[p], TextureFilter.Bilinear);
            Rl.SetTextureWrap(textures[p], TextureWrap.Clamp);
            owned.Add(textures[p]);
        }

        for (var k = 0; k < packed.Count; k++)
        {
            var place = places[k];
            regions[all[packed[k]]] = new TextureRegion(textures[place.Page], new Rectangle(place.X, place.Y, sizes[k].Width, sizes[k].Height));
        }
    }

    private static bool OnPage(Sprite sprite) => sprite.Family != null && AtlasPacker.Fits(sprite.PixelWidth, sprite.PixelHeight);

    /// <param name="premultipliedRgba">The picture, followed by its smaller levels when <paramref name="levels"/> is more than 1.</param>
    private static unsafe Texture2D Upload(byte[] premultipliedRgba, int width, int height, int levels)
    {
        fixed (byte* data = premultipliedRgba)
        {
            var image = new Image
            {
                Data = data,
                Width = width,
                Height = height,
                Mipmaps = levels,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            return Rl.LoadTextureFromImage(image);
        }
    }

    /// <summary>Trilinear filtering over the mipmaps the texture came with, and clamped edges so no pixel of the far side bleeds in.</summary>
    public static void Filter(ref Texture2D texture)
    {
        Rl.SetTextureFilter(texture, TextureFilter.Trilinear);
        Rl.SetTextureWrap(texture, TextureWrap.Clamp);
    }

    public void Dispose()
    {
        foreach (var texture in owned)
        {
            Rl.UnloadTexture(texture);
        }

        owned.Clear();
        regions.Clear();
    }
}
