using SkiaSharp;

namespace Swatfest.Content.Art;

/// <summary>A long, flat, shiny brown oval: overlapping wing covers, a pale-rimmed shield, spiny legs and very long swaying feelers.</summary>
internal static class CockroachPainter
{
    private static readonly Tone Wing = Tone.Of("#E0A466", "#97541F", "#4F2810", "#2A1207");
    private static readonly Tone Shield = Tone.Of("#F6D49A", "#C48A48", "#6A3C16", "#2A1207");
    private static readonly Tone Head = Tone.Of("#A8683A", "#5E3014", "#2E1407", "#2A1207");
    private static readonly SKColor LegColor = Painter.Hex("#7A3E18");
    private static readonly SKColor Edge = Painter.Hex("#2A1207");

    // Hip x, hip y, rest angle, thigh, shin, knee turn, width: front leg first.
    private static readonly LegShape[] Legs =
    [
        new(0.22f, 0.1f, 52f, 0.12f, 0.14f, -22f, 0.022f),
        new(0.1f, 0.12f, 100f, 0.14f, 0.16f, 20f, 0.022f),
        new(-0.02f, 0.12f, 142f, 0.17f, 0.21f, 12f, 0.022f),
    ];

    public static void Paint(SKCanvas c, float phase)
    {
        for (var side = -1; side <= 1; side += 2)
        {
            var a = Step.At(phase, side < 0 ? 0f : 0.5f, 13f);
            var b = Step.At(phase, side < 0 ? 0.5f : 0f, 13f);
            for (var i = 0; i < Legs.Length; i++)
            {
                SpinyLeg(c, Legs[i], side, i % 2 == 0 ? a : b);
            }

            // Feelers sweep forwards and out, longer than the body, waving as it runs.
            var sway = InsectKit.Wave(phase, side * 0.25f);
            var tip = new SKPoint(0.8f + sway * 0.02f, side * (0.26f + sway * 0.04f));
            InsectKit.Feeler(c, new SKPoint(0.4f, side * 0.03f), new SKPoint(0.62f, side * (0.02f - sway * 0.01f)), tip, 0.011f, LegColor, Edge);

            // Two short tail spikes.
            InsectKit.Feeler(c, new SKPoint(-0.34f, side * 0.05f), new SKPoint(-0.4f, side * 0.07f), new SKPoint(-0.44f, side * 0.1f), 0.014f, LegColor, Edge);
        }

        InsectKit.Oval(c, 0.36f, 0f, 0.055f, 0.065f, Head);
        InsectKit.Eye(c, 0.375f, -0.045f, 0.016f, Painter.Hex("#1A0C04"), Edge);
        InsectKit.Eye(c, 0.375f, 0.045f, 0.016f, Painter.Hex("#1A0C04"), Edge);

        // Wing covers: the lower one first, the upper one overlapping it past the middle.
        var cover = new SKRect(-0.42f, -0.2f, 0.14f, 0.2f);
        WingCover(c, 1, cover);
        WingCover(c, -1, cover);
        InsectKit.Gloss(c, -0.1f, -0.1f, 0.18f, 0.035f, 120, 0.018f);
        InsectKit.Gloss(c, -0.04f, -0.12f, 0.06f, 0.012f, 200, 0.006f);

        // The shield over the head: pale rim, dark saddle in the middle.
        InsectKit.Oval(c, 0.23f, 0f, 0.12f, 0.175f, Shield);
        using (var saddle = Painter.Soft(Painter.Hex("#4A220C"), 0.015f))
        {
            c.DrawOval(new SKRect(0.15f, -0.09f, 0.29f, -0.015f), saddle);
            c.DrawOval(new SKRect(0.15f, 0.015f, 0.29f, 0.09f), saddle);
        }

        InsectKit.Gloss(c, 0.21f, -0.1f, 0.06f, 0.025f, 150, 0.01f);
    }

    private static void WingCover(SKCanvas c, int side, SKRect cover)
    {
        // The upper cover crosses the middle line; the lower stops short of it.
        var inner = side < 0 ? 0.025f : -0.01f;
        using var wing = new SKPathBuilder();
        wing.MoveTo(0.13f, inner);
        wing.CubicTo(0.14f, side * 0.12f, 0.1f, side * 0.2f, -0.05f, side * 0.2f);
        wing.CubicTo(-0.25f, side * 0.2f, -0.42f, side * 0.14f, -0.42f, side * 0.02f);
        wing.CubicTo(-0.42f, inner, -0.3f, inner, -0.2f, inner);
        wing.Close();
        InsectKit.Shape(c, wing, cover, Wing);

        using var vein = Painter.Outline(new SKColor(60, 28, 10, 80), 0.006f);
        using var veins = new SKPathBuilder();
        veins.MoveTo(0.1f, side * 0.08f);
        veins.QuadTo(-0.1f, side * 0.15f, -0.34f, side * 0.1f);
        veins.MoveTo(0.05f, side * 0.04f);
        veins.QuadTo(-0.15f, side * 0.09f, -0.36f, side * 0.05f);
        Painter.DrawPath(c, veins, vein);
    }

    private static void SpinyLeg(SKCanvas c, LegShape leg, int side, Step step)
    {
        InsectKit.Leg(c, leg, side, step, LegColor, Edge);

        // Little spines sticking out behind the shin.
        var angle = leg.Degrees + step.Swing;
        var kneeAt = InsectKit.Towards(leg.Hip(side), angle, leg.Thigh * step.Reach, side);
        using var spine = Painter.Outline(Edge, 0.007f);
        for (var i = 1; i <= 3; i++)
        {
            var at = InsectKit.Towards(kneeAt, angle + leg.Knee, leg.Shin * step.Reach * i / 4f, side);
            var tip = InsectKit.Towards(at, angle + leg.Knee + 50f, 0.03f, side);
            c.DrawLine(at, tip, spine);
        }
    }
}
