using System;
using SkiaSharp;

namespace Swatfest.Content.Art;

/// <summary>
/// Wings for the flyers. A beat is painted as a lift in 0..1: 0 the wings lie out flat (the rest
/// pose), 1 they are raised, so from above they look shorter and swept forwards. Frames caught
/// moving are blurred and leave fainter copies where the wings just were, so the rising and the
/// falling frame differ and read as motion.
/// </summary>
internal static class WingKit
{
    /// <summary>Paints <paramref name="wingsAt"/> (both wings at a lift) for the beat at <paramref name="phase"/>.</summary>
    public static void Beat(SKCanvas canvas, float phase, Action<float> wingsAt)
    {
        var turn = phase * MathF.Tau;
        var lift = (1f - MathF.Cos(turn)) * 0.5f;
        var speed = MathF.Sin(turn);
        if (MathF.Abs(speed) < 0.3f)
        {
            wingsAt(lift);
            return;
        }

        // Where the wings came from: lower while rising, higher while falling.
        var behind = speed > 0f ? -1f : 1f;
        for (var k = 2; k >= 1; k--)
        {
            using var ghost = new SKPaint
            {
                Color = new SKColor(255, 255, 255, (byte)(k == 2 ? 55 : 95)),
                ImageFilter = SKImageFilter.CreateBlur(0.014f, 0.014f),
            };
            canvas.SaveLayer(ghost);
            wingsAt(Math.Clamp(lift + behind * 0.2f * k, 0f, 1f));
            canvas.Restore();
        }

        using var blurred = new SKPaint
        {
            Color = new SKColor(255, 255, 255, 225),
            ImageFilter = SKImageFilter.CreateBlur(0.008f, 0.008f),
        };
        canvas.SaveLayer(blurred);
        wingsAt(lift);
        canvas.Restore();
    }

    /// <summary>
    /// A clear, veined, teardrop wing from <paramref name="root"/>, pointing <paramref name="degrees"/>
    /// from +x towards its side, its sideways reach shortened to <paramref name="spread"/>.
    /// </summary>
    public static void Clear(SKCanvas canvas, SKPoint root, int side, float degrees, float length, float width, float spread, SKColor tint)
    {
        canvas.Save();
        canvas.Translate(root.X, root.Y);
        canvas.Scale(1f, spread);
        canvas.RotateDegrees(side * degrees);

        // Drawn in the wing's own frame: root at the origin, tip at (length, 0), the leading edge at -y for the upper wing.
        var s = side;
        using var shape = new SKPathBuilder();
        shape.MoveTo(0f, 0f);
        shape.CubicTo(length * 0.2f, -s * width * 0.55f, length * 0.7f, -s * width * 0.62f, length * 0.97f, -s * width * 0.15f);
        shape.CubicTo(length * 1.03f, s * width * 0.15f, length * 0.75f, s * width * 0.5f, length * 0.45f, s * width * 0.42f);
        shape.CubicTo(length * 0.2f, s * width * 0.35f, length * 0.05f, s * width * 0.15f, 0f, 0f);
        shape.Close();
        using var path = shape.Snapshot();

        using var membrane = Painter.LinearGradient(
            new SKPoint(0f, 0f),
            new SKPoint(length, 0f),
            [tint.WithAlpha(200), tint.WithAlpha(150), tint.WithAlpha(120)],
            [0f, 0.5f, 1f]);
        canvas.DrawPath(path, membrane);

        using var veins = Painter.Outline(InsectKit.Darken(tint, 0.45f).WithAlpha(130), 0.006f);
        using var lines = new SKPathBuilder();
        lines.MoveTo(0.01f, -s * width * 0.08f);
        lines.QuadTo(length * 0.5f, -s * width * 0.42f, length * 0.9f, -s * width * 0.2f);
        lines.MoveTo(0.02f, 0f);
        lines.QuadTo(length * 0.5f, s * width * 0.02f, length * 0.8f, s * width * 0.1f);
        lines.MoveTo(length * 0.35f, -s * width * 0.3f);
        lines.LineTo(length * 0.55f, s * width * 0.05f);
        lines.LineTo(length * 0.5f, s * width * 0.38f);
        Painter.DrawPath(canvas, lines, veins);

        using var edge = Painter.Outline(InsectKit.Darken(tint, 0.5f).WithAlpha(210), 0.01f);
        canvas.DrawPath(path, edge);

        using var sheen = Painter.Soft(new SKColor(255, 255, 255, 170), 0.02f);
        canvas.DrawOval(new SKRect(length * 0.25f, -s * width * 0.38f - width * 0.08f, length * 0.6f, -s * width * 0.38f + width * 0.08f), sheen);
        canvas.Restore();
    }
}
