using SkiaSharp;

namespace Swatfest.Content.Art;

/// <summary>A dark red-brown ant: big round rear, small waist and thorax, a heart-shaped head with elbowed feelers.</summary>
internal static class AntPainter
{
    private static readonly Tone Shell = Tone.Of("#D0734A", "#8E3A22", "#4C190C", "#260904");
    private static readonly SKColor LegColor = Painter.Hex("#5A2314");
    private static readonly SKColor Edge = Painter.Hex("#260904");

    // Hip x, hip y, rest angle, thigh, shin, knee turn, width: front leg first.
    private static readonly LegShape[] Legs =
    [
        new(0.09f, 0.03f, 60f, 0.13f, 0.15f, -28f, 0.02f),
        new(0.06f, 0.035f, 98f, 0.13f, 0.14f, 20f, 0.02f),
        new(0.03f, 0.03f, 140f, 0.15f, 0.17f, 16f, 0.02f),
    ];

    public static void Paint(SKCanvas c, float phase)
    {
        // Tripod gait: front and hind legs of one side step with the middle leg of the other.
        for (var side = -1; side <= 1; side += 2)
        {
            var a = Step.At(phase, side < 0 ? 0f : 0.5f, 12f);
            var b = Step.At(phase, side < 0 ? 0.5f : 0f, 12f);
            InsectKit.Legs(c, Legs, side, a, b, LegColor, Edge);
        }

        // Elbowed feelers: a long stalk out to the side, then a bend forwards to a clubbed tip.
        for (var side = -1; side <= 1; side += 2)
        {
            var sway = InsectKit.Wave(phase, side * 0.25f) * 0.012f;
            var root = new SKPoint(0.27f, side * 0.04f);
            var elbow = new SKPoint(0.32f, side * (0.17f + sway));
            var tip = new SKPoint(0.47f + sway, side * (0.16f + sway));
            InsectKit.Limb(c, [root, elbow], 0.016f, LegColor, Edge);
            InsectKit.Feeler(c, elbow, new SKPoint(0.41f, side * 0.19f), tip, 0.013f, LegColor, Edge);
            InsectKit.Oval(c, tip.X, tip.Y, 0.016f, 0.012f, Shell, InsectKit.Line * 0.6f);
        }

        // Rear (gaster), slightly pointed at the tail, with faint segment bands.
        using (var gaster = new SKPathBuilder())
        {
            gaster.MoveTo(-0.32f, 0f);
            gaster.CubicTo(-0.32f, -0.08f, -0.24f, -0.115f, -0.16f, -0.11f);
            gaster.CubicTo(-0.07f, -0.105f, -0.03f, -0.05f, -0.03f, 0f);
            gaster.CubicTo(-0.03f, 0.05f, -0.07f, 0.105f, -0.16f, 0.11f);
            gaster.CubicTo(-0.24f, 0.115f, -0.32f, 0.08f, -0.32f, 0f);
            gaster.Close();
            InsectKit.Shape(c, gaster, new SKRect(-0.32f, -0.11f, -0.03f, 0.11f), Shell);
        }

        using (var band = Painter.Outline(new SKColor(60, 18, 8, 90), 0.008f))
        {
            c.DrawArc(new SKRect(-0.3f, -0.09f, -0.1f, 0.09f), -60f, 120f, false, band);
            c.DrawArc(new SKRect(-0.36f, -0.08f, -0.16f, 0.08f), -55f, 110f, false, band);
        }

        InsectKit.Gloss(c, -0.19f, -0.05f, 0.07f, 0.028f, 120);

        // Waist node and thorax.
        InsectKit.Oval(c, -0.02f, 0f, 0.03f, 0.028f, Shell);
        InsectKit.Oval(c, 0.065f, 0f, 0.085f, 0.05f, Shell);
        InsectKit.Gloss(c, 0.06f, -0.022f, 0.04f, 0.012f, 110, 0.008f);

        // Jaws under the head, then the head itself, a little wider at the back.
        for (var side = -1; side <= 1; side += 2)
        {
            InsectKit.Feeler(c, new SKPoint(0.28f, side * 0.035f), new SKPoint(0.33f, side * 0.04f), new SKPoint(0.325f, side * 0.008f), 0.014f, LegColor, Edge);
        }

        using (var head = new SKPathBuilder())
        {
            head.MoveTo(0.14f, 0f);
            head.CubicTo(0.14f, -0.07f, 0.19f, -0.085f, 0.225f, -0.08f);
            head.CubicTo(0.28f, -0.072f, 0.31f, -0.04f, 0.31f, 0f);
            head.CubicTo(0.31f, 0.04f, 0.28f, 0.072f, 0.225f, 0.08f);
            head.CubicTo(0.19f, 0.085f, 0.14f, 0.07f, 0.14f, 0f);
            head.Close();
            InsectKit.Shape(c, head, new SKRect(0.14f, -0.085f, 0.31f, 0.085f), Shell);
        }

        InsectKit.Gloss(c, 0.21f, -0.035f, 0.04f, 0.018f, 120, 0.008f);
        InsectKit.Eye(c, 0.245f, -0.058f, 0.02f, Painter.Hex("#1A0A06"), Edge);
        InsectKit.Eye(c, 0.245f, 0.058f, 0.02f, Painter.Hex("#1A0A06"), Edge);
    }
}
