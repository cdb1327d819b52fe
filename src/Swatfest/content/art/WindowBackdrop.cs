using System.Numerics;
using SkiaSharp;
using Swatfest.Platform.Drawing;

namespace Swatfest.Content.Art;

/// <summary>
/// What a window wider or taller than the game shows round the view: the same lawn, shaded down
/// and darker still towards the screen's edges, so the bars belong to the garden and the view
/// stays what the eye goes to.
/// </summary>
public static class WindowBackdrop
{
    /// <summary>Painted for a wide screen; the window covers itself with it, so a tall one crops it.</summary>
    public const int Width = 960;
    public const int Height = 540;

    public static Sprite Sprite => Sprites.Get("Window.Backdrop", name => Painter.Make(name, Width, Height, 1f, Height, new Vector2(0.5f, 0.5f), Paint));

    private static void Paint(SKCanvas c)
    {
        LawnPainter.Paint(c, Width, Height);
        using (var shade = Painter.Fill(new SKColor(8, 22, 6, 150)))
        {
            c.DrawRect(0f, 0f, Width, Height, shade);
        }

        using var edges = Painter.RadialGradient(new SKPoint(Width / 2f, Height / 2f), Width * 0.62f, new SKColor(0, 0, 0, 0), new SKColor(0, 0, 0, 0), new SKColor(0, 8, 0, 150));
        c.DrawRect(0f, 0f, Width, Height, edges);
    }
}
