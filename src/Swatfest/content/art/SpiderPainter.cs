using SkiaSharp;

namespace Swatfest.Content.Art;

/// <summary>
/// A black-and-purple spider: a round patterned rear, a smaller front with a cluster of eight
/// shiny eyes, and eight long jointed legs reaching all round.
/// </summary>
internal static class SpiderPainter
{
    private static readonly Tone Body = Tone.Of("#8A68BE", "#34254A", "#140C20", "#07030D");
    private static readonly SKColor LegColor = Painter.Hex("#2C2040");
    private static readonly SKColor KneeColor = Painter.Hex("#6A4E94");
    private static readonly SKColor Edge = Painter.Hex("#07030D");
    private static readonly SKColor Mark = Painter.Hex("#B58BF0");

    // Hip x, hip y, rest angle, thigh, shin, knee turn, width: front pair first.
    private static readonly LegShape[] Legs =
    [
        new(0.15f, 0.06f, 52f, 0.17f, 0.2f, -42f, 0.022f),
        new(0.11f, 0.075f, 80f, 0.16f, 0.18f, -28f, 0.022f),
        new(0.07f, 0.075f, 106f, 0.15f, 0.17f, 28f, 0.022f),
        new(0.03f, 0.065f, 132f, 0.17f, 0.21f, 40f, 0.022f),
    ];

    public static void Paint(SKCanvas c, float phase)
    {
        for (var side = -1; side <= 1; side += 2)
        {
            for (var i = 0; i < Legs.Length; i++)
            {
                // Alternate fours: 1 and 3 of one side step with 2 and 4 of the other.
                var group = (i % 2 == 0) == (side < 0) ? 0f : 0.5f;
                var leg = Legs[i];
                var step = Step.At(phase, group, 10f);
                InsectKit.Leg(c, leg, side, step, LegColor, Edge);
                var kneeAt = InsectKit.Towards(leg.Hip(side), leg.Degrees + step.Swing, leg.Thigh * step.Reach, side);
                using var joint = Painter.Fill(KneeColor);
                c.DrawCircle(kneeAt, 0.011f, joint);
            }

            // Feelers by the jaws.
            InsectKit.Feeler(c, new SKPoint(0.18f, side * 0.045f), new SKPoint(0.24f, side * 0.07f), new SKPoint(0.27f, side * 0.06f), 0.016f, LegColor, Edge);
        }

        // The rear, with a purple pattern down its back.
        InsectKit.Oval(c, -0.13f, 0f, 0.145f, 0.13f, Body);
        // A soft pale diamond down the back with a row of dots either side.
        using (var mark = Painter.Fill(Mark.WithAlpha(210)))
        {
            using var diamond = new SKPathBuilder();
            diamond.MoveTo(-0.01f, 0f);
            diamond.QuadTo(-0.08f, -0.06f, -0.13f, -0.05f);
            diamond.QuadTo(-0.2f, -0.03f, -0.23f, 0f);
            diamond.QuadTo(-0.2f, 0.03f, -0.13f, 0.05f);
            diamond.QuadTo(-0.08f, 0.06f, -0.01f, 0f);
            diamond.Close();
            Painter.DrawPath(c, diamond, mark);
            for (var side = -1; side <= 1; side += 2)
            {
                c.DrawCircle(-0.06f, side * 0.08f, 0.012f, mark);
                c.DrawCircle(-0.13f, side * 0.095f, 0.012f, mark);
                c.DrawCircle(-0.2f, side * 0.075f, 0.01f, mark);
            }
        }

        using (var core = Painter.Fill(Body.Shade.WithAlpha(200)))
        {
            c.DrawOval(new SKRect(-0.17f, -0.018f, -0.05f, 0.018f), core);
        }

        InsectKit.Gloss(c, -0.15f, -0.07f, 0.07f, 0.03f, 110, 0.016f);

        // Jaws, then the front body.
        for (var side = -1; side <= 1; side += 2)
        {
            InsectKit.Oval(c, 0.2f, side * 0.02f, 0.036f, 0.024f, Body);
        }

        InsectKit.Oval(c, 0.1f, 0f, 0.105f, 0.085f, Body);
        InsectKit.Gloss(c, 0.07f, -0.04f, 0.045f, 0.018f, 90, 0.01f);

        var iris = Painter.Hex("#3B0B33");
        var rim = Painter.Hex("#C49AF5");
        for (var side = -1; side <= 1; side += 2)
        {
            InsectKit.Eye(c, 0.155f, side * 0.03f, 0.025f, iris, rim);
            InsectKit.Eye(c, 0.13f, side * 0.067f, 0.016f, iris, rim);
            InsectKit.Eye(c, 0.107f, side * 0.03f, 0.012f, iris, rim);
            InsectKit.Eye(c, 0.09f, side * 0.06f, 0.011f, iris, rim);
        }
    }
}
