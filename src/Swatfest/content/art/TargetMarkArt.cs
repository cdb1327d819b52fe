using SkiaSharp;
using Swatfest.Platform.Drawing;

namespace Swatfest.Content.Art;

/// <summary>
/// The clear-targets marker: a white ring with a dark edge round a wanted insect, and a tick in a badge
/// on the ring. Shape, not colour, tells it apart, so it reads for players who tell colours apart poorly.
/// </summary>
public static class TargetMarkArt
{
    /// <summary>The sprite's side in world units; the insect's template scales it to the insect.</summary>
    public const float Size = 1f;

    public static Sprite Mark => Sprites.Get("TargetMark", name => Painter.World(name, Size, Size, Paint));

    private static void Paint(SKCanvas c)
    {
        const float centre = Size / 2f;
        const float radius = 0.4f;
        using (var edge = Painter.Outline(new SKColor(30, 24, 16, 230), 0.07f))
        {
            c.DrawCircle(centre, centre, radius, edge);
        }

        using (var ring = Painter.Outline(SKColors.White, 0.038f))
        {
            c.DrawCircle(centre, centre, radius, ring);
        }

        // The badge sits on the ring's upper right, where it hides the least of the insect.
        var bx = centre + radius * 0.707f;
        var by = centre - radius * 0.707f;
        using (var badge = Painter.Fill(new SKColor(30, 24, 16)))
        {
            c.DrawCircle(bx, by, 0.1f, badge);
        }

        using (var rim = Painter.Outline(SKColors.White, 0.022f))
        {
            c.DrawCircle(bx, by, 0.1f, rim);
        }

        using var tick = new SKPathBuilder();
        tick.MoveTo(bx - 0.05f, by);
        tick.LineTo(bx - 0.012f, by + 0.04f);
        tick.LineTo(bx + 0.055f, by - 0.045f);
        using var path = tick.Snapshot();
        using var pen = Painter.Outline(SKColors.White, 0.03f);
        pen.StrokeCap = SKStrokeCap.Round;
        c.DrawPath(path, pen);
    }
}
