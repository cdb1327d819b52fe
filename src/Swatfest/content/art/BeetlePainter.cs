using SkiaSharp;

namespace Swatfest.Content.Art;

/// <summary>A broad beetle with a glossy green shell split down the middle, a rounded shield behind the head and short sturdy legs.</summary>
internal static class BeetlePainter
{
    private static readonly Tone Shell = Tone.Of("#B6F58A", "#2FA64C", "#0A4A33", "#042617");
    private static readonly Tone Shield = Tone.Of("#8EE07A", "#23843F", "#083A29", "#042617");
    private static readonly Tone Head = Tone.Of("#5FB067", "#17572F", "#062818", "#042617");
    private static readonly SKColor LegColor = Painter.Hex("#16402A");
    private static readonly SKColor Edge = Painter.Hex("#042617");

    // Hip x, hip y, rest angle, thigh, shin, knee turn, width: front leg first.
    private static readonly LegShape[] Legs =
    [
        new(0.13f, 0.1f, 52f, 0.13f, 0.12f, -22f, 0.028f),
        new(0.0f, 0.13f, 96f, 0.13f, 0.12f, 22f, 0.028f),
        new(-0.1f, 0.12f, 135f, 0.14f, 0.13f, 16f, 0.028f),
    ];

    public static void Paint(SKCanvas c, float phase)
    {
        for (var side = -1; side <= 1; side += 2)
        {
            var a = Step.At(phase, side < 0 ? 0f : 0.5f, 10f);
            var b = Step.At(phase, side < 0 ? 0.5f : 0f, 10f);
            InsectKit.Legs(c, Legs, side, a, b, LegColor, Edge);

            // Short feelers ending in a little club.
            var sway = InsectKit.Wave(phase, side * 0.25f) * 0.01f;
            var tip = new SKPoint(0.38f + sway, side * (0.15f + sway));
            InsectKit.Feeler(c, new SKPoint(0.28f, side * 0.05f), new SKPoint(0.34f, side * 0.07f), tip, 0.014f, LegColor, Edge);
            InsectKit.Oval(c, tip.X, tip.Y, 0.022f, 0.016f, Head, InsectKit.Line * 0.6f);
        }

        // Jaws, then the head under the shield.
        for (var side = -1; side <= 1; side += 2)
        {
            InsectKit.Feeler(c, new SKPoint(0.28f, side * 0.045f), new SKPoint(0.34f, side * 0.05f), new SKPoint(0.33f, side * 0.01f), 0.018f, LegColor, Edge);
        }

        InsectKit.Oval(c, 0.24f, 0f, 0.07f, 0.085f, Head);
        InsectKit.Eye(c, 0.265f, -0.06f, 0.018f, Painter.Hex("#0B1A10"), Edge);
        InsectKit.Eye(c, 0.265f, 0.06f, 0.018f, Painter.Hex("#0B1A10"), Edge);

        using (var shield = new SKPathBuilder())
        {
            shield.MoveTo(0.03f, -0.17f);
            shield.CubicTo(0.1f, -0.18f, 0.19f, -0.15f, 0.21f, -0.07f);
            shield.CubicTo(0.22f, -0.03f, 0.22f, 0.03f, 0.21f, 0.07f);
            shield.CubicTo(0.19f, 0.15f, 0.1f, 0.18f, 0.03f, 0.17f);
            shield.CubicTo(0.045f, 0.06f, 0.045f, -0.06f, 0.03f, -0.17f);
            shield.Close();
            InsectKit.Shape(c, shield, new SKRect(0.03f, -0.18f, 0.22f, 0.18f), Shield);
        }

        InsectKit.Gloss(c, 0.12f, -0.1f, 0.05f, 0.025f, 150, 0.01f);

        // The two wing cases, lit as one dome so the light falls the same on both.
        var dome = new SKRect(-0.34f, -0.24f, 0.08f, 0.24f);
        for (var side = -1; side <= 1; side += 2)
        {
            using var half = new SKPathBuilder();
            half.MoveTo(0.075f, side * 0.004f);
            half.LineTo(0.075f, side * 0.19f);
            half.CubicTo(0.06f, side * 0.24f, -0.1f, side * 0.245f, -0.22f, side * 0.2f);
            half.CubicTo(-0.31f, side * 0.16f, -0.345f, side * 0.07f, -0.325f, side * 0.004f);
            half.Close();
            InsectKit.Shape(c, half, dome, Shell);
        }

        // Rows of tiny pits give the shell its texture.
        using (var pit = Painter.Fill(new SKColor(6, 50, 30, 70)))
        {
            for (var row = 1; row <= 3; row++)
            {
                for (var i = 0; i < 6; i++)
                {
                    var x = 0.03f - i * 0.055f;
                    var y = row * 0.055f * (1f - i * 0.04f);
                    c.DrawCircle(x, y, 0.006f, pit);
                    c.DrawCircle(x, -y, 0.006f, pit);
                }
            }
        }

        using (var split = Painter.Outline(Edge, 0.012f))
        {
            c.DrawLine(0.075f, 0f, -0.325f, 0f, split);
        }

        using (var seam = Painter.Outline(new SKColor(190, 255, 170, 110), 0.006f))
        {
            c.DrawLine(0.06f, -0.012f, -0.28f, -0.012f, seam);
        }

        // Two streaks of gloss on the upper case, a fainter one on the lower.
        InsectKit.Gloss(c, -0.1f, -0.13f, 0.13f, 0.035f, 170, 0.016f);
        InsectKit.Gloss(c, 0.0f, -0.15f, 0.04f, 0.014f, 230, 0.006f);
        InsectKit.Gloss(c, -0.12f, 0.1f, 0.1f, 0.02f, 60, 0.016f);
    }
}
