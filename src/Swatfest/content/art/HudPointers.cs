/*
 * Draws pointing aids straight onto a canvas the caller supplies, holding no state beyond two
 * fixed colour sets. Hint scales its strokes and offsets from the ring radius, while Swatter has
 * fixed dimensions and takes only a position. SwatterShadow runs Swatter inside a filtered layer,
 * so a change to the swatter's outline reaches its shadow too. Each shape is built back to front,
 * so the order of the draw calls decides what stays visible.
 */
using SkiaSharp;

namespace Swatfest.Content.Art;

/// <summary>Things that point: the idle-hint ring and arrow, and the fly-swatter cursor and its shadow.</summary>
internal static class HudPointers
{
    private static readonly Tone Mesh = Tone.Of("#FFB08A", "#FF5A3A", "#C8281A", "#6A1008");
    private static readonly Tone Handle = Tone.Of("#FFF0A0", "#FFC83A", "#C88A10", "#6A4406");

    /// <summary>A glowing ring of radius <paramref name="r"/> round (<paramref name="cx"/>, <paramref name="cy"/>), with a fat arrow above pointing down into it.</summary>
    public static void Hint(SKCanvas c, float cx, float cy, float r)
    {
        // Before blurring, this stroke spans 0.85r to 1.15r, so it spills out on both sides of the
        // sharper rings drawn over it.
        using (var glow = Painter.Outline(new SKColor(255, 236, 120, 150), r * 0.3f))
        {
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, r * 0.1f);
            c.DrawCircle(cx, cy, r, glow);
        }

        using (var inside = Painter.RadialGradient(new SKPoint(cx, cy), r, new SKColor(255, 255, 220, 0), new SKColor(255, 255, 220, 0), new SKColor(255, 250, 200, 90)))
        {
            c.DrawCircle(cx, cy, r, inside);
        }

        // Wider than the pale stroke that follows (0.16r against 0.09r), so 0.035r of gold shows
        // along each side of it.
        using (var gold = Painter.Outline(HudIcons.Gold.Shade, r * 0.16f))
        {
            c.DrawCircle(cx, cy, r, gold);
        }

        using (var ring = Painter.Outline(new SKColor(255, 252, 230), r * 0.09f))
        {
            c.DrawCircle(cx, cy, r, ring);
        }

        // The arrow: its tip just above the ring.
        var tipY = cy - r * 1.14f;
        // Heights are measured up from the tip: with r = 100 the tip is 114 above the centre, the
        // head's base 176 and the tail 244, so the hint needs about 2.5r of room above cy.
        var w = r * 0.7f;
        var headH = r * 0.62f;
        var tailTop = tipY - r * 1.3f;
        using var arrow = new SKPathBuilder();
        arrow.MoveTo(cx, tipY);
        arrow.LineTo(cx + w, tipY - headH);
        arrow.LineTo(cx + w * 0.42f, tipY - headH);
        arrow.LineTo(cx + w * 0.42f, tailTop);
        arrow.LineTo(cx - w * 0.42f, tailTop);
        arrow.LineTo(cx - w * 0.42f, tipY - headH);
        arrow.LineTo(cx - w, tipY - headH);
        arrow.Close();
        using var sharp = arrow.Snapshot();
        using var rounder = new SKPaint { PathEffect = SKPathEffect.CreateCorner(r * 0.1f) };
        // The corner rounding becomes real geometry here, shared by shadow, fill and edge. On null
        // a copy of the sharp path is used, so each using still disposes its own object.
        using var path = rounder.GetFillPath(sharp) ?? new SKPath(sharp);
        using (var shadow = Painter.Soft(new SKColor(0, 0, 0, 70), r * 0.12f))
        {
            // The shift is undone before the fill, or the arrow would sink by 0.06r along with its
            // shadow.
            c.Save();
            c.Translate(0f, r * 0.06f);
            c.DrawPath(path, shadow);
            c.Restore();
        }

        var tone = HudIcons.Gold;
        using (var fill = Painter.LinearGradient(new SKPoint(cx - w, 0f), new SKPoint(cx + w, 0f), tone.Light, tone.Base, tone.Shade))
        {
            c.DrawPath(path, fill);
        }

        using (var edge = Painter.Outline(tone.Edge, r * 0.07f))
        {
            c.DrawPath(path, edge);
        }

        using var shine = Painter.Outline(new SKColor(255, 255, 255, 160), r * 0.07f);
        c.DrawLine(cx - w * 0.2f, tailTop + r * 0.14f, cx - w * 0.2f, tipY - headH - r * 0.05f, shine);
    }

    /// <summary>A fly swatter seen from above, its mesh head centred on (<paramref name="cx"/>, <paramref name="cy"/>) and the handle off to the lower right.</summary>
    public static void Swatter(SKCanvas c, float cx, float cy)
    {
        c.Save();
        // Moving before turning keeps cx and cy unrotated. The handle lies along +y locally, and
        // the turn takes its end (0, 46) to about (32.5, 32.5), the lower right.
        c.Translate(cx, cy);
        c.RotateDegrees(-45f);

        using (var stick = Painter.Outline(Handle.Edge, 8f))
        {
            c.DrawLine(0f, 14f, 0f, 46f, stick);
        }

        using (var stick = Painter.Outline(Handle.Base, 4.8f))
        {
            c.DrawLine(0f, 14f, 0f, 46f, stick);
        }

        using (var shine = Painter.Outline(Handle.Light, 1.6f))
        {
            c.DrawLine(-1f, 18f, -1f, 44f, shine);
        }

        // A squarish head: a solid rim round a mesh of fine crossing strands.
        var head = new SKRect(-16f, -19f, 16f, 15f);
        using (var fill = Painter.RadialGradient(new SKPoint(-5f, -9f), 28f, Mesh.Light, Mesh.Base, Mesh.Shade))
        {
            c.DrawRoundRect(head, 7f, 7f, fill);
        }

        var screen = SKRect.Inflate(head, -4f, -4f);
        c.Save();
        c.ClipRoundRect(new SKRoundRect(screen, 4f), SKClipOperation.Intersect, true);
        using (var holes = Painter.Fill(Mesh.Edge.WithAlpha(90)))
        {
            c.DrawRect(screen, holes);
        }

        using (var strand = Painter.Outline(Mesh.Light.WithAlpha(200), 1.1f))
        {
            // Strands start 2 inside the edge and step by 3.6: x runs from -10 to 11.6 and y from
            // -13 to 8.6, seven each way.
            for (var x = screen.Left + 2f; x < screen.Right; x += 3.6f)
            {
                c.DrawLine(x, screen.Top, x, screen.Bottom, strand);
            }

            for (var y = screen.Top + 2f; y < screen.Bottom; y += 3.6f)
            {
                c.DrawLine(screen.Left, y, screen.Right, y, strand);
            }
        }

        // The clip ends before the rim is stroked, since it would cut off the outer half of that
        // line.
        c.Restore();
        using (var rim = Painter.Outline(Mesh.Shade, 1.5f))
        {
            c.DrawRoundRect(screen, 4f, 4f, rim);
        }

        using (var edge = Painter.Outline(Mesh.Edge, 2.2f))
        {
            c.DrawRoundRect(head, 7f, 7f, edge);
        }

        using var gloss = Painter.Soft(new SKColor(255, 255, 255, 140), 3f);
        c.DrawRoundRect(new SKRect(-12f, -17f, 4f, -12f), 2.5f, 2.5f, gloss);
        c.Restore();
    }

    /// <summary>The swatter's silhouette, soft and dark, for a shadow the game draws offset below the cursor.</summary>
    public static void SwatterShadow(SKCanvas c, float cx, float cy)
    {
        using var shade = new SKPaint { ImageFilter = SKImageFilter.CreateDropShadowOnly(0f, 0f, 2.5f, 2.5f, new SKColor(0, 0, 0, 110)) };
        // The filter acts on the finished layer at Restore, so overlapping parts merge into one
        // even silhouette. Swatter balances its own saves, which leaves the last Restore to close
        // this layer.
        c.SaveLayer(shade);
        Swatter(c, cx, cy);
        c.Restore();
    }
}
