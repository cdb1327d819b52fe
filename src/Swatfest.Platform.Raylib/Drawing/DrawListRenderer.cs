using System;
using System.Collections.Generic;
using System.Numerics;
using System.Threading.Tasks;
using Raylib_cs;
using Swatfest.Platform.Core;
using Swatfest.Platform.Drawing;
using Swatfest.Platform.Raylib.Window;
using Swatfest.Platform.Services;
using Swatfest.Platform.UI;
using Rl = Raylib_cs.Raylib;

namespace Swatfest.Platform.Raylib.Drawing;

/// <summary>
/// Draws a frame's draw list into the letterboxed view: the margins in a dark colour or a
/// picture, then every item back to front, clipped to the view.
/// </summary>
internal sealed class DrawListRenderer : IDisposable
{
    private readonly TextureCache textures = new();
    private readonly Log log;
    private readonly Task<FontRaster?> fontRasterising;
    private TextFont? font;
    private TextDrawer? text;
    private readonly TrailDrawer trails;
    private readonly PaintScale paintScale = new();
    private readonly Raylib_cs.Color margin;
    private readonly Sprite? marginPicture;
    private readonly Vector2[] fan = new Vector2[8];
    private readonly GlFlush flush;

    /// <summary>A frame has been submitted and flushed but not swapped onto the screen yet.</summary>
    private bool unpresented;
    private bool drewBefore;

    public DrawListRenderer(Log log, Core.Color marginColor, Sprite? marginPicture, Task<FontRaster?> fontRasterising)
    {
        this.log = log;
        this.marginPicture = marginPicture;
        this.fontRasterising = fontRasterising;
        trails = new TrailDrawer(textures.White.Id);
        flush = GlFlush.Find(log);
        margin = Premultiply.Tint(marginColor with { A = 1f });
    }

    public int TextureCount => textures.Count;

    /// <summary>Whether pictures of screens left a while ago were let go of, or a new screen's painted behind its cover, since last asked.</summary>
    public bool TakeReleased() => textures.TakeReleased();

    /// <summary>Pictures being painted on workers behind a cover; the scene's fade waits until none are left.</summary>
    public int PicturesBeingPainted => textures.Painting;

    /// <summary>
    /// Submits the frame and starts the rasteriser on it, without showing it: the caller may run
    /// the next frame's update meanwhile, then calls <see cref="Present"/>. A frame not presented
    /// by then is presented before the next one is drawn.
    /// </summary>
    public void Draw(DrawList list, ViewRect view, MainCamera camera)
    {
        var firstFrame = !drewBefore;
        drewBefore = true;
        var projection = new ViewProjection(view, camera.Position, camera.ViewHeight, list.ShakeOffset);
        var items = list.Items;

        // What an opaque cover over the whole view hides (a scene change's fade at its darkest)
        // need not be ready yet: its pictures are painted on workers while the cover stays.
        if (paintScale.Follow(view.Height, Rl.IsWindowState(ConfigFlags.BorderlessWindowMode), Rl.GetTime()))
        {
            textures.Rescale(paintScale.Current);
        }

        var hiddenBelow = textures.AnyMissing(items) ? CoverIndex(items, view, projection) : 0;
        textures.Prepare(items, hiddenBelow, projection.PixelsPerUnit);

        // Nothing up to here draws, so it all runs while the raster threads still draw the last
        // frame (the trails' vertices included); the swap waits only for what comes after.
        trails.Gather(items, projection);
        Present();
        Rl.BeginDrawing();

        // The view's black comes from the clear and only the margins are filled: a blended
        // full-view rectangle under the ground cost a whole screen of pixels on a software renderer.
        Rl.ClearBackground(Raylib_cs.Color.Black);
        DrawMargins(view);

        // Every texture holds premultiplied colour (see Premultiply), so one blend mode serves all.
        Rl.BeginBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.DisableBackfaceCulling();
        Rl.BeginScissorMode(view.X, view.Y, view.Width, view.Height);
        var coverOnly = firstFrame && IsPlainCoverOnTop(items, hiddenBelow);
        if (coverOnly)
        {
            // The clear stays inside the scissor: the view alone takes the cover's colour.
            Rl.ClearBackground(Premultiply.Tint(items[hiddenBelow].Color));
        }

        var inTrails = false;
        for (var i = coverOnly ? items.Count : 0; i < items.Count; i++)
        {
            var item = items[i];
            var trail = TrailDrawer.IsTrail(item);
            if (inTrails && !trail)
            {
                trails.DrawRun();
            }

            inTrails = trail;

            if (i < hiddenBelow && item.Sprite != null && !textures.TryGet(item.Sprite, out _))
            {
                continue;
            }

            switch (item.Kind)
            {
                case DrawKind.Sprite when item.Sprite != null:
                    DrawWhole(item, Filtered(item, textures.Get(item.Sprite), projection), projection);
                    break;
                case DrawKind.Image:
                    DrawImage(item, projection);
                    break;
                case DrawKind.Text when !firstFrame || i >= hiddenBelow || text != null:
                    Text().Draw(item, projection);
                    break;
            }
        }

        if (inTrails)
        {
            trails.DrawRun();
        }

        Rl.EndScissorMode();
        ShadeMargins(view, list.MarginShade);
        Rl.EndBlendMode();

        // raylib's EndDrawing would swap at once, holding the main thread until the frame is rasterised.
        Rlgl.DrawRenderBatchActive();
        flush.Run();
        unpresented = true;
        text?.EndFrame();
    }

    /// <summary>
    /// The font's atlas is uploaded when text is first drawn, from the second frame at the latest:
    /// the first frame's texts lie under the loader's cover, and its upload held that frame up by some 12 ms.
    /// </summary>
    private TextDrawer Text() => text ??= new TextDrawer(font = TextFont.Load(log, fontRasterising));

    /// <summary>Swaps the last drawn frame onto the screen, once it is rasterised; nothing when it already is.</summary>
    public void Present()
    {
        if (unpresented)
        {
            unpresented = false;
            Rl.SwapScreenBuffer();
        }
    }

    private void DrawImage(in DrawItem item, in ViewProjection projection)
    {
        var texture = item.Sprite != null ? Filtered(item, textures.Get(item.Sprite), projection) : textures.WhiteRegion;
        if (!item.Filled)
        {
            DrawWhole(item, texture, projection);
        }
        else if (item.FillMethod == FillMethod.Radial360)
        {
            var count = FillGeometry.Radial(item.FillAmount, fan);
            QuadPainter.Fan(item, texture, projection, fan.AsSpan(0, count));
        }
        else
        {
            var (min, max) = FillGeometry.Linear(item.FillMethod, item.FillAmount, item.FillFromEnd);
            QuadPainter.Rectangle(item, texture, projection, min, max);
        }
    }

    /// <summary>
    /// An opaque picture in an opaque tint covers what is behind it whatever the blending, so it
    /// is drawn without: reading back a full-screen ground to blend it cost the software renderer
    /// a screen of pixels a frame.
    /// </summary>
    private static void DrawWhole(in DrawItem item, in TextureRegion region, in ViewProjection projection)
    {
        if (!region.Opaque || item.Color.A < 1f)
        {
            QuadPainter.Rectangle(item, region, projection, Vector2.Zero, Vector2.One);
            return;
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        QuadPainter.Rectangle(item, region, projection, Vector2.Zero, Vector2.One);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    /// <summary>
    /// Whether the first frame shows nothing but the scene loader's cover, a plain colour over the
    /// whole view: filled as a clear, the window's first frame waits for none of the shaders the
    /// software rasteriser compiles at its first draw (some 10 ms); the next frame draws it as usual.
    /// </summary>
    private static bool IsPlainCoverOnTop(IReadOnlyList<DrawItem> items, int coverIndex) =>
        coverIndex > 0 && coverIndex == items.Count - 1 && items[coverIndex].Sprite == null;

    /// <summary>The last item that hides the whole view, or 0.</summary>
    private int CoverIndex(IReadOnlyList<DrawItem> items, ViewRect view, in ViewProjection projection)
    {
        for (var i = items.Count - 1; i > 0; i--)
        {
            var item = items[i];
            var opaquePicture = item.Sprite != null && textures.TryGet(item.Sprite, out var region) && region.Opaque;
            if (ViewCover.Hides(item, opaquePicture, view, projection))
            {
                return i;
            }
        }

        return 0;
    }

    private void DrawMargins(ViewRect view)
    {
        var width = Rl.GetScreenWidth();
        var height = Rl.GetScreenHeight();
        for (var side = 0; side < BarCount; side++)
        {
            var (x, y, w, h) = Bar(view, side, width, height);
            Margin(x, y, w, h, width, height);
        }
    }

    private const int BarCount = 4;

    /// <summary>One of the bars round the view (above, below, left, right); empty where the view reaches the window's edge.</summary>
    private static (int X, int Y, int W, int H) Bar(ViewRect view, int side, int width, int height) => side switch
    {
        0 => (0, 0, width, view.Y),
        1 => (0, view.Y + view.Height, width, height - (view.Y + view.Height)),
        2 => (0, view.Y, view.X, view.Height),
        _ => (view.X + view.Width, view.Y, width - (view.X + view.Width), view.Height),
    };

    /// <summary>What veils the view (a dialog's dimming) veils the bars beside it too, so the view does not sit between bright bars.</summary>
    private static void ShadeMargins(ViewRect view, Core.Color shade)
    {
        if (shade.A <= 0f)
        {
            return;
        }

        var tint = Premultiply.Tint(shade);
        var width = Rl.GetScreenWidth();
        var height = Rl.GetScreenHeight();
        for (var side = 0; side < BarCount; side++)
        {
            var (x, y, w, h) = Bar(view, side, width, height);
            Rl.DrawRectangle(x, y, w, h, tint);
        }
    }

    /// <summary>
    /// One bar: the part of the margin picture that lies under it when the picture covers the whole
    /// window, so the bars on both sides are one picture with the view laid over its middle.
    /// </summary>
    private void Margin(int x, int y, int w, int h, int windowWidth, int windowHeight)
    {
        if (w <= 0 || h <= 0)
        {
            return;
        }

        if (marginPicture == null)
        {
            Rl.DrawRectangle(x, y, w, h, margin);
            return;
        }

        var picture = textures.Get(marginPicture);
        var source = picture.Source;
        var scale = MathF.Max(windowWidth / source.Width, windowHeight / source.Height);
        var left = (windowWidth - source.Width * scale) / 2f;
        var top = (windowHeight - source.Height * scale) / 2f;
        var part = new Rectangle(source.X + (x - left) / scale, source.Y + (y - top) / scale, w / scale, h / scale);
        Rl.DrawTexturePro(picture.Texture, part, new Rectangle(x, y, w, h), Vector2.Zero, 0f, Raylib_cs.Color.White);
    }

    private TextureRegion Filtered(in DrawItem item, in TextureRegion region, in ViewProjection projection)
    {
        textures.Filters.Apply(region, item.Size.X * projection.PixelsPerUnit, item.Size.Y * projection.PixelsPerUnit);
        return region;
    }

    public void Dispose()
    {
        trails.Dispose();
        textures.Dispose();
        font?.Dispose();
    }
}
