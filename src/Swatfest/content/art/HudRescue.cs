using SkiaSharp;

namespace Swatfest.Content.Art;

/// <summary>What a rescue costs when no booster pays for it: the short break, drawn as the break card itself.</summary>
internal static class HudRescue
{
    /// <summary>A small cream card on a violet badge, a green ribbon across its top and a ring that fills round its middle.</summary>
    public static void BreakCard(SKCanvas c, float cx, float cy, float r)
    {
        HudIcons.Badge(c, cx, cy, r, HudPanels.Violet);
        var card = new SKRect(cx - r * 0.46f, cy - r * 0.58f, cx + r * 0.46f, cy + r * 0.58f);
        using (var fill = Painter.Fill(HudPanels.Cream.Light))
        using (var edge = Painter.Outline(HudPanels.Cream.Edge, r * 0.06f))
        {
            Painter.RoundRect(c, card, r * 0.12f, fill, edge);
        }

        using (var ribbon = Painter.Fill(HudPanels.Green.Base))
        {
            c.DrawRect(new SKRect(card.Left - r * 0.1f, card.Top + r * 0.12f, card.Right + r * 0.1f, card.Top + r * 0.34f), ribbon);
        }

        var ringY = cy + r * 0.14f;
        using (var track = Painter.Outline(HudPanels.Cream.Shade, r * 0.1f))
        {
            c.DrawCircle(cx, ringY, r * 0.24f, track);
        }

        using var ring = Painter.Outline(HudIcons.Gold.Base, r * 0.1f);
        ring.StrokeCap = SKStrokeCap.Round;
        c.DrawArc(new SKRect(cx - r * 0.24f, ringY - r * 0.24f, cx + r * 0.24f, ringY + r * 0.24f), -90f, 250f, false, ring);
    }
}
