using System;
using System.Collections.Generic;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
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
    private const long UploadBytesPerFrame = 6L << 20;

    /// <summary>A picture of its own not drawn for this many frames (5 s at 60 fps) goes at the next screen change.</summary>
    private const long KeepFrames = 300;

    private readonly List<Sprite> missing = new();
    private readonly HashSet<Sprite> listed = new(ReferenceEqualityComparer.Instance);
    private readonly List<Sprite> hidden = new();
    private readonly HashSet<Sprite> painting = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Sprite, Task<Painted>> jobs = new(ReferenceEqualityComparer.Instance);
    private readonly List<Task<Painted>> inFlight = new();
    private readonly Dictionary<Sprite, long> lastListed = new(ReferenceEqualityComparer.Instance);
    private readonly List<Sprite> unlisted = new();
    private readonly Dictionary<Sprite, float> madeAt = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<Sprite> repainting = new(ReferenceEqualityComparer.Instance);
    private readonly List<Sprite> stale = new();
    private readonly List<Staged> staged = new();
    private readonly Dictionary<Sprite, int> finest = new(ReferenceEqualityComparer.Instance);

    /// <summary>The pictures of their own are painted at about twice the size they are shown at, never much more.</summary>
    private const int MostSkipped = 1;
    private long frame;
    private bool releasedAny;
    private float scale = 1f;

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

    /// <summary>Which pictures are drawn bilinearly; told of every texture let go of, whose id the card hands out again.</summary>
    public ShownScaleFilter Filters { get; } = new();

    /// <summary>
    /// Paints pictures of their own <paramref name="to"/> times as densely from now on (see
    /// <see cref="PaintScale"/>). Those already on the card are painted again on workers as frames
    /// list them, and drawn as they are until the new ones are up; the insects' atlas pages keep
    /// their size, since they are made for the size the insects are shown at in the usual window.
    /// </summary>
    public void Rescale(float to) => scale = to;

    /// <summary>Textures on the card, atlas pages counted once.</summary>
    public int Count => owned.Count;

    /// <summary>Sprites being painted on workers for items a cover hides; the fade waits for none to be left.</summary>
    public int Painting => painting.Count;

    /// <summary>Whether the frame lists a sprite with no texture yet, painted or being painted.</summary>
    public bool AnyMissing(IReadOnlyList<DrawItem> items)
    {
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i].Sprite is { } sprite && !regions.ContainsKey(sprite))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Makes the textures a frame is about to need: a new screen brings dozens of unpainted
    /// sprites, and painting them side by side on every core instead of one after another in
    /// the drawing loop is most of what stands between starting and the first frame. Those of
    /// items before <paramref name="hiddenBelow"/> (under an opaque cover, such as a scene
    /// change's fade) are painted on workers without holding the frame up, and uploaded a batch a
    /// frame once done; the rest are made before this frame is drawn. <paramref name="pixelsPerUnit"/>
    /// gives the size each is shown at, and with it the finest mipmap level the frame reads of it.
    /// </summary>
    public void Prepare(IReadOnlyList<DrawItem> items, int hiddenBelow, float pixelsPerUnit)
    {
        frame++;
        UploadSomePainted();
        missing.Clear();
        hidden.Clear();
        for (var i = 0; i < items.Count; i++)
        {
            var sprite = items[i].Sprite;
            if (sprite == null)
            {
                continue;
            }

            ref var last = ref CollectionsMarshal.GetValueRefOrNullRef(lastListed, sprite);
            if (!Unsafe.IsNullRef(ref last))
            {
                last = frame;
            }

            if (NeedsFinerLevels(items[i], sprite, pixelsPerUnit))
            {
                // Shown larger than ever before: painted again with the levels it now reads, before it is drawn.
                Unload(regions[sprite].Texture);
                regions.Remove(sprite);
                madeAt.Remove(sprite);
            }

            if (regions.ContainsKey(sprite))
            {
                if (madeAt.TryGetValue(sprite, out var at) && at != scale && repainting.Add(sprite))
                {
                    stale.Add(sprite);
                }

                continue;
            }

            if (!listed.Add(sprite))
            {
                continue;
            }

            if (painting.Contains(sprite))
            {
                if (i >= hiddenBelow)
                {
                    FinishPainting(sprite);
                }
            }
            else
            {
                (i < hiddenBelow ? hidden : missing).Add(sprite);
            }
        }

        if (missing.Count > 0)
        {
            Upload(PaintPixels(WithFamilies(missing), scale), long.MaxValue);
        }

        // Started after what this frame needs, whose families may have brought some of these along.
        if (hidden.Count > 0)
        {
            StartPainting(WithFamilies(hidden));
            releasedAny = true;

            // A new screen arriving behind a cover: the pictures of screens left a while ago go.
            ReleaseLongUnlisted();
        }

        if (stale.Count > 0)
        {
            // Painted again behind the old ones, which stay drawn until these are uploaded.
            var again = new List<Sprite>(stale);
            var at = scale;
            inFlight.Add(Task.Run(() => PaintPixels(again, at)));
            stale.Clear();
        }

        listed.Clear();
        missing.Clear();
        hidden.Clear();
    }

    /// <summary>
    /// Notes the finest mipmap level a frame reads of a picture of its own, and whether the one on
    /// the card lacks it. A menu picture is painted at twice the size it is shown at, so that its
    /// edges come out as smooth as the painter's antialiasing allows at half the size; its full-size
    /// level is never read, and on a software renderer it would be three quarters of its memory.
    /// </summary>
    private bool NeedsFinerLevels(in DrawItem item, Sprite sprite, float pixelsPerUnit)
    {
        if (sprite.Family != null)
        {
            return false;
        }

        var shownWidth = item.Size.X * pixelsPerUnit;
        var shownHeight = item.Size.Y * pixelsPerUnit;
        var onCard = regions.TryGetValue(sprite, out var region);
        var (width, height) = onCard
            ? ((int)region.Source.Width << region.Skipped, (int)region.Source.Height << region.Skipped)
            : sprite.PixelSizeAt(scale);
        var level = ShownScaleFilter.FinestLevel(shownWidth, shownHeight, width, height);
        ref var known = ref CollectionsMarshal.GetValueRefOrAddDefault(finest, sprite, out var existed);
        known = existed ? Math.Min(known, level) : level;
        return onCard && level < region.Skipped;
    }

    /// <summary>
    /// How many of its finest levels a picture goes up without: those no frame has read so far, one at
    /// most. A picture that pops in from nothing is listed tiny at first; leaving more off would have
    /// it painted again a few times over as it grows, each time before a frame is drawn.
    /// </summary>
    private int Skipped(Sprite sprite, int levels) =>
        finest.TryGetValue(sprite, out var level) ? Math.Clamp(level, 0, Math.Min(MostSkipped, levels - 1)) : 0;

    /// <summary>
    /// Whether textures were let go of, or pictures painted behind a cover, since last asked: their
    /// memory, and the painted buffers' garbage, can be given back once the new screen is up, still
    /// under its cover. Left for later, it was collected on the screen shown, in a frame of its own.
    /// </summary>
    public bool TakeReleased()
    {
        var released = releasedAny;
        releasedAny = false;
        return released;
    }

    /// <summary>
    /// Lets go of the pictures of their own (not the shared atlas pages) that no frame has listed
    /// for a while: on a software renderer every texture lives in main memory, and a tour of the
    /// map and three levels held them all. One needed again is painted again, as the first time.
    /// </summary>
    private void ReleaseLongUnlisted()
    {
        unlisted.Clear();
        foreach (var (sprite, last) in lastListed)
        {
            if (last < frame - KeepFrames)
            {
                unlisted.Add(sprite);
            }
        }

        foreach (var sprite in unlisted)
        {
            Unload(regions[sprite].Texture);
            regions.Remove(sprite);
            lastListed.Remove(sprite);
            madeAt.Remove(sprite);
            releasedAny = true;
        }

        unlisted.Clear();
    }

    private void Unload(Texture2D texture)
    {
        Rl.UnloadTexture(texture);
        owned.Remove(texture);
        Filters.Forget(texture.Id);
    }

    public bool TryGet(Sprite sprite, out TextureRegion region) => regions.TryGetValue(sprite, out region);

    public TextureRegion Get(Sprite sprite)
    {
        if (!regions.TryGetValue(sprite, out var region))
        {
            if (painting.Contains(sprite))
            {
                FinishPainting(sprite);
            }
            else
            {
                Upload(PaintPixels(WithFamilies(new List<Sprite> { sprite }), scale), long.MaxValue);
            }

            region = regions[sprite];
        }

        return region;
    }

    private void StartPainting(List<Sprite> all)
    {
        if (all.Count == 0)
        {
            return;
        }

        var at = scale;
        var job = Task.Run(() => PaintPixels(all, at));
        inFlight.Add(job);
        foreach (var sprite in all)
        {
            painting.Add(sprite);
            jobs[sprite] = job;
        }
    }

    /// <summary>A sprite being painted is needed now: wait for its batch and upload the rest of it at once.</summary>
    private void FinishPainting(Sprite sprite)
    {
        var job = jobs[sprite];
        inFlight.Remove(job);
        Upload(job.Result, long.MaxValue);
    }

    /// <summary>
    /// Uploads finished batches a few megabytes a frame: uploading a new screen's four dozen
    /// pictures in one frame held it up for over 100 ms on a software renderer.
    /// </summary>
    private void UploadSomePainted()
    {
        var budget = WriteSomeStaged(UploadBytesPerFrame);
        while (inFlight.Count > 0 && inFlight[0].IsCompleted && budget > 0)
        {
            var painted = inFlight[0].Result;
            budget -= Upload(painted, budget);
            if (painted.Done)
            {
                inFlight.RemoveAt(0);
            }
        }
    }

    /// <summary>
    /// The sprites to paint with every member of their families not made or being painted yet:
    /// one member brings along the rest, so they share pages. Those being painted are left out.
    /// </summary>
    private List<Sprite> WithFamilies(List<Sprite> wanted)
    {
        var all = new List<Sprite>(wanted.Count);
        var seen = new HashSet<Sprite>(ReferenceEqualityComparer.Instance);
        foreach (var sprite in wanted)
        {
            if (!painting.Contains(sprite) && !regions.ContainsKey(sprite) && seen.Add(sprite))
            {
                all.Add(sprite);
            }

            if (sprite.Family == null)
            {
                continue;
            }

            foreach (var member in sprite.Family.Members)
            {
                if (!painting.Contains(member) && !regions.ContainsKey(member) && seen.Add(member))
                {
                    all.Add(member);
                }
            }
        }

        return all;
    }

    /// <summary>Pixels premultiplied (and given mipmaps unless on an atlas page); runs off the OpenGL thread.</summary>
    private static Painted PaintPixels(List<Sprite> all, float scale)
    {
        // Family members go on pages without mipmaps; every other sprite brings its own, made here.
        var premultiplied = new byte[all.Count][];
        var opaque = new bool[all.Count];
        Parallel.For(0, all.Count, i =>
        {
            var sprite = all[i];
            var onPage = OnPage(sprite);
            var at = onPage ? 1f : scale;
            var pixels = Premultiply.Rgba(sprite.GetPixels(at));
            sprite.ForgetPixels();
            opaque[i] = !onPage && Premultiply.Opaque(pixels);
            var (width, height) = sprite.PixelSizeAt(at);
            premultiplied[i] = onPage ? pixels : MipChain.Build(pixels, width, height);
        });

        return new Painted(all, premultiplied, opaque, scale);
    }

    /// <summary>Uploads what is left of a batch, picture by picture until about <paramref name="budget"/> bytes are spent; its atlas pages go last, together.</summary>
    /// <returns>The bytes uploaded.</returns>
    private long Upload(Painted painted, long budget)
    {
        var (all, premultiplied, opaque) = (painted.All, painted.Premultiplied, painted.Opaque);
        var spent = 0L;

        // Uploads stay on this thread: it owns the OpenGL context.
        for (; painted.Next < all.Count; painted.Next++)
        {
            var i = painted.Next;
            var sprite = all[i];
            if (OnPage(sprite))
            {
                continue;
            }

            var replaces = regions.TryGetValue(sprite, out var old);
            if (replaces && painted.Scale != scale)
            {
                // Painted for a size the view has left again: the next frame listing it asks anew.
                repainting.Remove(sprite);
                continue;
            }

            var (paintedWidth, paintedHeight) = sprite.PixelSizeAt(painted.Scale);
            var levels = MipChain.Levels(paintedWidth, paintedHeight);
            var skipped = Skipped(sprite, levels);
            var from = MipChain.Offset(paintedWidth, paintedHeight, skipped);
            var (width, height) = MipChain.SizeAt(paintedWidth, paintedHeight, skipped);
            var bytes = premultiplied[i].Length - from;
            if (spent > 0 && spent + bytes > budget)
            {
                return spent;
            }

            if (replaces && bytes > budget && TextureRows.Available)
            {
                // The old picture is still there to draw: the new one can go up a few rows a frame.
                // Making room for it on the card costs about as much as filling it: one a frame.
                var made = Empty(width, height, levels - skipped);
                owned.Add(made);
                staged.Add(new Staged(sprite, made, premultiplied[i], from, opaque[i], painted.Scale, skipped));
                painted.Next++;
                return budget;
            }

            var texture = Upload(premultiplied[i], from, width, height, levels - skipped);
            Put(sprite, texture, opaque[i], painted.Scale, skipped);
            spent += bytes;
        }

        var packed = new List<int>();
        for (var i = 0; i < all.Count; i++)
        {
            if (OnPage(all[i]))
            {
                packed.Add(i);
                painting.Remove(all[i]);
                jobs.Remove(all[i]);
                spent += premultiplied[i].Length;
            }
        }

        if (packed.Count > 0)
        {
            MakePages(all, premultiplied, packed);
        }

        painted.Done = true;
        return spent;
    }

    private void Put(Sprite sprite, Texture2D texture, bool opaque, float at, int skipped)
    {
        Filter(ref texture);
        owned.Add(texture);
        if (regions.TryGetValue(sprite, out var old))
        {
            Unload(old.Texture);
            releasedAny = true;
        }

        regions[sprite] = TextureRegion.Whole(texture, opaque, skipped);
        madeAt[sprite] = at;
        lastListed[sprite] = frame;
        painting.Remove(sprite);
        repainting.Remove(sprite);
        jobs.Remove(sprite);
    }

    /// <summary>Writes rows of pictures going up a piece a frame, and puts those complete in place of the old ones.</summary>
    /// <returns>What is left of <paramref name="budget"/>.</returns>
    private long WriteSomeStaged(long budget)
    {
        while (staged.Count > 0 && budget > 0)
        {
            var up = staged[0];
            if (up.Scale != scale)
            {
                // Painted for a size the view has left again.
                Unload(up.Texture);
                repainting.Remove(up.Sprite);
                staged.RemoveAt(0);
                continue;
            }

            budget -= up.WriteSome(budget);
            if (!up.Done)
            {
                break;
            }

            owned.Remove(up.Texture);
            Put(up.Sprite, up.Texture, up.Opaque, up.Scale, up.Skipped);
            staged.RemoveAt(0);
        }

        return budget;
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
            textures[p] = Upload(pages[p], 0, AtlasPacker.PageWidth, heights[p], 1);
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

    private static unsafe Texture2D Empty(int width, int height, int levels) => new()
    {
        Id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, levels),
        Width = width,
        Height = height,
        Mipmaps = levels,
        Format = PixelFormat.UncompressedR8G8B8A8,
    };

    /// <param name="premultipliedRgba">From <paramref name="from"/> on, the picture followed by its smaller levels when <paramref name="levels"/> is more than 1.</param>
    private static unsafe Texture2D Upload(byte[] premultipliedRgba, int from, int width, int height, int levels)
    {
        fixed (byte* data = premultipliedRgba)
        {
            var image = new Image
            {
                Data = data + from,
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
        // A batch still painting writes into its own arrays only; nothing of it reaches OpenGL now.
        inFlight.Clear();
        staged.Clear();
        foreach (var texture in owned)
        {
            Rl.UnloadTexture(texture);
        }

        owned.Clear();
        regions.Clear();
        madeAt.Clear();
        finest.Clear();
    }
}

/// <summary>A batch of sprites painted on workers, and how far its upload has got.</summary>
internal sealed class Painted(List<Sprite> all, byte[][] premultiplied, bool[] opaque, float scale)
{
    /// <summary>How densely its pictures of their own were painted; atlas pages always at 1.</summary>
    public float Scale { get; } = scale;

    public List<Sprite> All { get; } = all;

    public byte[][] Premultiplied { get; } = premultiplied;

    public bool[] Opaque { get; } = opaque;

    /// <summary>The next picture to upload; the atlas pages go once every other picture is up.</summary>
    public int Next { get; set; }

    public bool Done { get; set; }
}

/// <summary>A picture painted again going up into a texture of its own a few rows a frame, level after level.</summary>
/// <param name="from">Where the texture's first level starts in <paramref name="chain"/>.</param>
internal sealed class Staged(Sprite sprite, Texture2D texture, byte[] chain, int from, bool opaque, float scale, int skipped)
{
    private int level;
    private int row;
    private int offset = from;

    public Sprite Sprite { get; } = sprite;

    public Texture2D Texture { get; } = texture;

    public bool Opaque { get; } = opaque;

    public float Scale { get; } = scale;

    /// <summary>The painted picture's finest levels left off the card.</summary>
    public int Skipped { get; } = skipped;

    public bool Done => level >= Texture.Mipmaps;

    /// <returns>The bytes written, at most about <paramref name="budget"/> (at least a row).</returns>
    public long WriteSome(long budget)
    {
        var spent = 0L;
        while (!Done && spent < budget)
        {
            var width = Math.Max(1, Texture.Width >> level);
            var height = Math.Max(1, Texture.Height >> level);
            var rows = (int)Math.Clamp((budget - spent) / (width * 4L), 1, height - row);
            TextureRows.Write(Texture.Id, level, row, width, rows, chain, offset);
            offset += rows * width * 4;
            spent += rows * width * 4L;
            row += rows;
            if (row == height)
            {
                (level, row) = (level + 1, 0);
            }
        }

        return spent;
    }
}
