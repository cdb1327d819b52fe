using System;
using SkiaSharp;

namespace Swatfest.Content.Art;

/// <summary>
/// Bold rounded numbers drawn as thick strokes, so score pop-ups need no font file. Glyphs are
/// laid out in a box one unit tall (y down); each is a centre line the stroke follows.
/// Only digits, '+' and '-' exist.
/// </summary>
internal static class Lettering
{
    /// <summary>Stroke thickness as a share of the glyph height.</summary>
    private const float Weight = 0.24f;
    private const float Gap = 0.12f;

    public static bool CanWrite(string text)
    {
        foreach (var ch in text)
        {
            if (!(ch is >= '0' and <= '9' or '+' or '-'))
            {
                return false;
            }
        }

        return text.Length > 0;
    }

    /// <summary>The width of <paramref name="text"/> at <paramref name="height"/>, stroke and outline included.</summary>
    public static float Width(string text, float height, float outline)
    {
        var width = outline * 2f - Gap * height;
        foreach (var ch in text)
        {
            width += Advance(ch, height);
        }

        return width;
    }

    /// <summary>
    /// Writes <paramref name="text"/> with its top-left stroke edge at (<paramref name="x"/>, <paramref name="y"/>):
    /// a dark outline, a fill going from light at the top to the base colour, and a glossy stripe.
    /// </summary>
    public static void Write(SKCanvas canvas, string text, float x, float y, float height, Tone tone, float outline)
    {
        using var builder = new SKPathBuilder();
        var pen = x + outline + Weight * height * 0.5f;
        var top = y + outline + Weight * height * 0.5f;
        var glyphHeight = height - Weight * height;
        foreach (var ch in text)
        {
            Glyph(builder, ch, pen, top, glyphHeight);
            pen += Advance(ch, height);
        }

        using var path = builder.Snapshot();
        var stroke = Weight * height;
        using (var shadow = Painter.Outline(new SKColor(0, 0, 0, 90), stroke + outline * 2f))
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, outline * 0.5f);
            canvas.Save();
            canvas.Translate(0f, outline * 0.6f);
            canvas.DrawPath(path, shadow);
            canvas.Restore();
        }

        using (var edge = Painter.Outline(tone.Edge, stroke + outline * 2f))
        {
            canvas.DrawPath(path, edge);
        }

        using (var fill = Painter.Outline(tone.Base, stroke))
        {
            fill.Shader = SKShader.CreateLinearGradient(
                new SKPoint(0f, y + outline),
                new SKPoint(0f, y + height - outline),
                [tone.Light, tone.Base, tone.Shade],
                [0.1f, 0.55f, 1f],
                SKShaderTileMode.Clamp);
            canvas.DrawPath(path, fill);
        }

        using (var gloss = Painter.Outline(new SKColor(255, 255, 255, 120), stroke * 0.28f))
        {
            canvas.Save();
            canvas.Translate(-stroke * 0.12f, -stroke * 0.18f);
            canvas.DrawPath(path, gloss);
            canvas.Restore();
        }
    }

    /// <summary>How far the pen moves past <paramref name="ch"/>: its centre line, the stroke round it and the gap.</summary>
    private static float Advance(char ch, float height)
    {
        var centre = ch switch
        {
            '1' => 0.2f,
            '2' or '7' => 0.52f,
            '4' or '+' => 0.54f,
            _ => 0.5f,
        };
        return centre * (height - Weight * height) + (Weight + Gap) * height;
    }

    /// <summary>Adds the centre line of <paramref name="ch"/>, scaled to <paramref name="h"/> tall, at (<paramref name="x"/>, <paramref name="y"/>).</summary>
    private static void Glyph(SKPathBuilder b, char ch, float x, float y, float h)
    {
        SKPoint P(float u, float v) => new(x + u * h, y + v * h);
        void Move(float u, float v) => b.MoveTo(P(u, v));
        void Line(float u, float v) => b.LineTo(P(u, v));
        void Curve(float u1, float v1, float u2, float v2, float u, float v) => b.CubicTo(P(u1, v1), P(u2, v2), P(u, v));

        switch (ch)
        {
            case '0':
                b.AddOval(new SKRect(x, y, x + 0.5f * h, y + h), SKPathDirection.Clockwise);
                break;
            case '1':
                Move(0f, 0.2f);
                Line(0.2f, 0f);
                Line(0.2f, 1f);
                break;
            case '2':
                Move(0f, 0.22f);
                Curve(0.05f, -0.06f, 0.5f, -0.06f, 0.5f, 0.26f);
                Curve(0.5f, 0.5f, 0.1f, 0.7f, 0f, 1f);
                Line(0.52f, 1f);
                break;
            case '3':
                Move(0f, 0.12f);
                Curve(0.15f, -0.05f, 0.5f, -0.02f, 0.48f, 0.24f);
                Curve(0.46f, 0.42f, 0.3f, 0.46f, 0.18f, 0.46f);
                Curve(0.4f, 0.46f, 0.52f, 0.56f, 0.5f, 0.74f);
                Curve(0.48f, 1.04f, 0.1f, 1.04f, 0f, 0.86f);
                break;
            case '4':
                Move(0.38f, 1f);
                Line(0.38f, 0f);
                Line(0f, 0.68f);
                Line(0.54f, 0.68f);
                break;
            case '5':
                Move(0.48f, 0f);
                Line(0.06f, 0f);
                Line(0.02f, 0.44f);
                Curve(0.25f, 0.32f, 0.52f, 0.42f, 0.5f, 0.7f);
                Curve(0.48f, 1.04f, 0.1f, 1.04f, 0f, 0.86f);
                break;
            case '6':
                Move(0.44f, 0.04f);
                Curve(0.2f, -0.04f, 0f, 0.2f, 0f, 0.62f);
                Curve(0f, 1.02f, 0.5f, 1.02f, 0.5f, 0.68f);
                Curve(0.5f, 0.4f, 0.1f, 0.34f, 0f, 0.58f);
                break;
            case '7':
                Move(0f, 0f);
                Line(0.52f, 0f);
                Curve(0.3f, 0.3f, 0.18f, 0.6f, 0.16f, 1f);
                break;
            case '8':
                b.AddOval(new SKRect(x + 0.04f * h, y, x + 0.46f * h, y + 0.44f * h), SKPathDirection.Clockwise);
                b.AddOval(new SKRect(x, y + 0.44f * h, x + 0.5f * h, y + h), SKPathDirection.Clockwise);
                break;
            case '9':
                Move(0.06f, 0.96f);
                Curve(0.3f, 1.04f, 0.5f, 0.8f, 0.5f, 0.38f);
                Curve(0.5f, -0.02f, 0f, -0.02f, 0f, 0.32f);
                Curve(0f, 0.6f, 0.4f, 0.66f, 0.5f, 0.42f);
                break;
            case '+':
                Move(0f, 0.52f);
                Line(0.54f, 0.52f);
                Move(0.27f, 0.25f);
                Line(0.27f, 0.79f);
                break;
            case '-':
                Move(0.04f, 0.52f);
                Line(0.5f, 0.52f);
                break;
            default:
                throw new ArgumentException($"Lettering has no glyph for '{ch}'.", nameof(ch));
        }
    }
}
