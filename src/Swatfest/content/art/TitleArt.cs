/*
 * Supplies two title screen sprites, each painted in its own fixed-size coordinate space. A
 * property read asks the shared sprite cache for its name, and the matching paint method is handed
 * over to be used only when that name has not been made yet. Both painters work from back to
 * front, so the order of the draw calls decides what covers what.
 */
using SkiaSharp;
using Swatfest.Platform.Drawing;

namespace Swatfest.Content.Art;

/// <summary>The title screen's badge behind the game's name, and the ribbon under it.</summary>
public static class TitleArt
{
    public const float BadgeWidth = 660f;
    public const float BadgeHeight = 250f;
    public const float RibbonWidth = 520f;
    public const float RibbonHeight = 92f;

    /// <summary>
    /// The name is the cache key, so it must differ from other sprites' names, or whichever was
    /// made first is returned for both.
    /// </summary>
    public static Sprite Badge => Sprites.Get("title-badge", name => Painter.Ui(name, BadgeWidth, BadgeHeight, PaintBadge));

    public static Sprite Ribbon => Sprites.Get("title-ribbon", name => Painter.Ui(name, RibbonWidth, RibbonHeight, PaintRibbon));

    private static void PaintBadge(SKCanvas canvas)
    {
        // Spans 22 to 638 across and 18 to 216 down; the larger bottom margin leaves room for the
        // rim and shadow.
        var plate = new SKRect(22f, 18f, BadgeWidth - 22f, BadgeHeight - 34f);
        const float radius = 58f;
        Painter.DropShadow(canvas, plate, radius, 14f, 18f, Painter.Hex("#00000066"));

        using var rim = Painter.Fill(Painter.Hex("#8E3A0E"));
        var rimRect = plate;
        // Shifted down 12, the rim ends at 228, and only its lower lip shows once the face covers
        // the rest.
        rimRect.Offset(0f, 12f);
        canvas.DrawRoundRect(rimRect, radius, radius, rim);

        using var face = Painter.LinearGradient(
            new SKPoint(0f, plate.Top),
            new SKPoint(0f, plate.Bottom),
            new[] { Painter.Hex("#FFF07A"), Painter.Hex("#FFC533"), Painter.Hex("#FF9A1F") },
            new[] { 0f, 0.5f, 1f });
        using var edge = Painter.Outline(Painter.Hex("#8E3A0E"), 9f);
        Painter.RoundRect(canvas, plate, radius, face, edge);

        var inner = plate;
        inner.Inflate(-13f, -13f);
        using var innerLine = Painter.Outline(Painter.Hex("#FFFFFFAA"), 4f);
        // Taking the 13 inset off the radius too, 58 to 45, keeps the corners concentric with the
        // plate's.
        canvas.DrawRoundRect(inner, radius - 13f, radius - 13f, innerLine);

        var shine = new SKRect(plate.Left + 40f, plate.Top + 16f, plate.Right - 40f, plate.Top + plate.Height * 0.42f);
        using var gloss = Painter.LinearGradient(new SKPoint(0f, shine.Top), new SKPoint(0f, shine.Bottom), Painter.Hex("#FFFFFF90"), Painter.Hex("#FFFFFF00"));
        canvas.DrawRoundRect(shine, 36f, 36f, gloss);

        // A few bright dots like rivets, one in each corner.
        foreach (var (x, y) in new[] { (plate.Left + 34f, plate.Top + 34f), (plate.Right - 34f, plate.Top + 34f), (plate.Left + 34f, plate.Bottom - 34f), (plate.Right - 34f, plate.Bottom - 34f) })
        {
            using var dot = Painter.RadialGradient(new SKPoint(x - 2f, y - 2f), 8f, Painter.Hex("#FFFFFF"), Painter.Hex("#D9781F"));
            canvas.DrawCircle(x, y, 7f, dot);
        }
    }

    private static void PaintRibbon(SKCanvas canvas)
    {
        const float top = 12f;
        const float bottom = RibbonHeight - 22f;
        const float tail = 56f;
        const float notch = 20f;

        // The tails behind, darker, hanging a little lower.
        using var tailPaint = Painter.Fill(Painter.Hex("#B8262E"));
        using var foldPaint = Painter.Fill(Painter.Hex("#7E141B"));
        // The sign mirrors one set of points: -1 builds the left tail, 1 the right.
        foreach (var side in new[] { -1f, 1f })
        {
            var edge = side < 0f ? 6f : RibbonWidth - 6f;
            // Reaches 20 past the band's end, to x = 76 on the left where the band starts at 56,
            // so no gap shows between them.
            var inner = side < 0f ? tail + 20f : RibbonWidth - tail - 20f;
            using var path = new SKPathBuilder();
            path.MoveTo(inner, top + 14f);
            path.LineTo(edge, top + 14f);
            // Pulls the middle of the end inwards to cut the swallowtail: x = 6 + 20 = 26 on the
            // left, 514 - 20 = 494 on the right.
            path.LineTo(edge - side * notch, (top + bottom) / 2f + 12f);
            path.LineTo(edge, bottom + 12f);
            path.LineTo(inner, bottom + 12f);
            path.Close();
            Painter.DrawPath(canvas, path, tailPaint);

            // A dark triangle under the band's lower corner, painted over the tail so the ribbon
            // seems to fold behind itself.
            using var fold = new SKPathBuilder();
            var bandEdge = side < 0f ? tail : RibbonWidth - tail;
            fold.MoveTo(bandEdge, bottom);
            fold.LineTo(bandEdge + side * 22f, bottom + 12f);
            fold.LineTo(bandEdge + side * 22f, bottom);
            fold.Close();
            Painter.DrawPath(canvas, fold, foldPaint);
        }

        var band = new SKRect(tail, top, RibbonWidth - tail, bottom);
        Painter.DropShadow(canvas, band, 8f, 6f, 8f, Painter.Hex("#00000040"));
        using var face = Painter.LinearGradient(new SKPoint(0f, top), new SKPoint(0f, bottom), Painter.Hex("#FF6A5C"), Painter.Hex("#D8323A"));
        canvas.DrawRoundRect(band, 8f, 8f, face);
        using var stitch = Painter.Outline(Painter.Hex("#FFFFFF80"), 2.5f);
        stitch.PathEffect = SKPathEffect.CreateDash(new[] { 10f, 7f }, 0f);
        var inset = band;
        inset.Inflate(-8f, -7f);
        canvas.DrawRoundRect(inset, 5f, 5f, stitch);
    }
}
