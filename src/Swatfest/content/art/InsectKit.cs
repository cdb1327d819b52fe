using System;
using SkiaSharp;

namespace Swatfest.Content.Art;

/// <summary>
/// The brushes every insect is painted with, so all eight share one look: a soft light from the
/// upper left, a dark outline of the body's own hue, legs drawn as outlined jointed strokes.
/// Coordinates are world units with the body centre at the origin and the head towards +x.
/// </summary>
internal static class InsectKit
{
    /// <summary>Outline width: about two screen pixels at the usual zoom.</summary>
    public const float Line = 0.016f;

    /// <summary>Draws <paramref name="draw"/> with a soft shadow of its own silhouette, as if standing on the lawn.</summary>
    public static void WithGroundShadow(SKCanvas canvas, Action draw)
    {
        using var shadow = new SKPaint
        {
            ImageFilter = SKImageFilter.CreateDropShadow(0.018f, 0.03f, 0.022f, 0.022f, new SKColor(20, 40, 10, 110)),
        };
        canvas.SaveLayer(shadow);
        draw();
        canvas.Restore();
    }

    /// <summary>A filled oval lit from the upper left, outlined.</summary>
    public static void Oval(SKCanvas canvas, float cx, float cy, float rx, float ry, Tone tone, float line = Line)
    {
        var rect = new SKRect(cx - rx, cy - ry, cx + rx, cy + ry);
        using var fill = Lit(rect, tone);
        canvas.DrawOval(rect, fill);
        if (line > 0f)
        {
            using var outline = Painter.Outline(tone.Edge, line);
            canvas.DrawOval(rect, outline);
        }
    }

    /// <summary>A filled path lit from the upper left of <paramref name="bounds"/>, outlined.</summary>
    public static void Shape(SKCanvas canvas, SKPathBuilder shape, SKRect bounds, Tone tone, float line = Line)
    {
        using var path = shape.Snapshot();
        using var fill = Lit(bounds, tone);
        canvas.DrawPath(path, fill);
        if (line > 0f)
        {
            using var outline = Painter.Outline(tone.Edge, line);
            canvas.DrawPath(path, outline);
        }
    }

    /// <summary>A radial light whose bright spot sits up and left of the middle, fading to the shade at the rim.</summary>
    public static SKPaint Lit(SKRect bounds, Tone tone)
    {
        var centre = new SKPoint(bounds.MidX - bounds.Width * 0.18f, bounds.MidY - bounds.Height * 0.28f);
        var radius = MathF.Max(bounds.Width, bounds.Height) * 0.78f;
        return new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(
                centre,
                radius,
                [tone.Light, tone.Base, tone.Shade],
                [0f, 0.5f, 1f],
                SKShaderTileMode.Clamp),
        };
    }

    /// <summary>Rounds a flat-painted oval (stripes, bands) with the same light as <see cref="Lit"/>: bright upper left, dark rim.</summary>
    public static void Volume(SKCanvas canvas, SKRect rect)
    {
        var centre = new SKPoint(rect.MidX - rect.Width * 0.18f, rect.MidY - rect.Height * 0.28f);
        var radius = MathF.Max(rect.Width, rect.Height) * 0.78f;
        using var light = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(
                centre,
                radius,
                [new SKColor(255, 255, 255, 120), new SKColor(255, 255, 255, 0), new SKColor(0, 0, 0, 0), new SKColor(0, 0, 0, 120)],
                [0f, 0.4f, 0.55f, 1f],
                SKShaderTileMode.Clamp),
        };
        canvas.DrawOval(rect, light);
    }

    /// <summary>A blurred white sheen: the gloss of a hard shell or a wet eye.</summary>
    public static void Gloss(SKCanvas canvas, float cx, float cy, float rx, float ry, byte alpha, float blur = 0.012f)
    {
        using var sheen = Painter.Soft(new SKColor(255, 255, 255, alpha), blur);
        canvas.DrawOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry), sheen);
    }

    /// <summary>A round shiny eye: dark bead, a rim of <paramref name="rim"/> and a white glint.</summary>
    public static void Eye(SKCanvas canvas, float cx, float cy, float r, SKColor iris, SKColor rim)
    {
        var rect = new SKRect(cx - r, cy - r, cx + r, cy + r);
        using var fill = Painter.RadialGradient(new SKPoint(cx - r * 0.3f, cy - r * 0.35f), r * 1.3f, Lighten(iris, 0.35f), iris, Darken(iris, 0.6f));
        canvas.DrawOval(rect, fill);
        using var edge = Painter.Outline(rim, MathF.Min(Line * 0.8f, r * 0.35f));
        canvas.DrawOval(rect, edge);
        using var glint = Painter.Fill(new SKColor(255, 255, 255, 235));
        canvas.DrawCircle(cx - r * 0.32f, cy - r * 0.34f, r * 0.32f, glint);
    }

    /// <summary>A jointed limb through <paramref name="joints"/>: an outline stroke under a coloured one.</summary>
    public static void Limb(SKCanvas canvas, ReadOnlySpan<SKPoint> joints, float width, SKColor color, SKColor edge, float line = Line * 0.75f)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(joints[0]);
        for (var i = 1; i < joints.Length; i++)
        {
            builder.LineTo(joints[i]);
        }

        using var path = builder.Snapshot();
        using var under = Painter.Outline(edge, width + line * 2f);
        canvas.DrawPath(path, under);
        using var over = Painter.Outline(color, width);
        canvas.DrawPath(path, over);
    }

    /// <summary>A smooth tapering feeler or bristle along a quadratic curve.</summary>
    public static void Feeler(SKCanvas canvas, SKPoint from, SKPoint bend, SKPoint to, float width, SKColor color, SKColor edge)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(from);
        builder.QuadTo(bend, to);
        using var path = builder.Snapshot();
        using var under = Painter.Outline(edge, width + Line);
        canvas.DrawPath(path, under);
        using var over = Painter.Outline(color, width);
        canvas.DrawPath(path, over);
    }

    /// <summary>The point <paramref name="length"/> from <paramref name="from"/> at <paramref name="degrees"/> from +x, mirrored to a side (+1 below the axis, -1 above).</summary>
    public static SKPoint Towards(SKPoint from, float degrees, float length, int side)
    {
        var a = degrees * MathF.PI / 180f;
        return new SKPoint(from.X + MathF.Cos(a) * length, from.Y + side * MathF.Sin(a) * length);
    }

    /// <summary>
    /// One side's legs, front to back, in a tripod gait: the middle one steps with <paramref name="middle"/>,
    /// the front and hind ones with <paramref name="outer"/>.
    /// </summary>
    public static void Legs(SKCanvas canvas, LegShape[] legs, int side, Step outer, Step middle, SKColor color, SKColor edge)
    {
        for (var i = 0; i < legs.Length; i++)
        {
            Leg(canvas, legs[i], side, i % 2 == 0 ? outer : middle, color, edge);
        }
    }

    /// <summary>
    /// A three-jointed leg from its hip: the thigh at its rest angle plus the step's swing, the shin
    /// turned by the knee, and a short foot.
    /// </summary>
    public static void Leg(SKCanvas canvas, LegShape leg, int side, Step step, SKColor color, SKColor edge)
    {
        var hip = leg.Hip(side);
        var angle = leg.Degrees + step.Swing;
        var kneeAt = Towards(hip, angle, leg.Thigh * step.Reach, side);
        var ankle = Towards(kneeAt, angle + leg.Knee, leg.Shin * step.Reach, side);
        var toe = Towards(ankle, angle + leg.Knee * 1.4f, leg.Shin * 0.3f, side);
        Limb(canvas, [hip, kneeAt, ankle], leg.Width, color, edge);
        Limb(canvas, [ankle, toe], leg.Width * 0.65f, color, edge);
    }

    public static float Wave(float phase, float offset = 0f) => MathF.Sin((phase + offset) * MathF.Tau);

    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t),
        (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t),
        (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));

    public static SKColor Lighten(SKColor c, float t) => Mix(c, new SKColor(255, 255, 255, c.Alpha), t);

    public static SKColor Darken(SKColor c, float t) => Mix(c, new SKColor(0, 0, 0, c.Alpha), t);
}

/// <summary>
/// Where a leg is in its stride: <see cref="Swing"/> degrees back (+) or forward (-) of its rest
/// angle, and <see cref="Reach"/> below 1 while it is lifted and carried forward, so a leg
/// passing the middle on its way back (planted) looks different from one passing it lifted.
/// </summary>
internal readonly record struct Step(float Swing, float Reach)
{
    /// <summary>The stride at <paramref name="phase"/> (0..1) for a leg group starting <paramref name="offset"/> of a cycle later.</summary>
    public static Step At(float phase, float offset, float degrees)
    {
        var turn = (phase + offset) * MathF.Tau;
        var lifted = MathF.Max(0f, -MathF.Cos(turn));
        return new Step(MathF.Sin(turn) * degrees, 1f - 0.16f * lifted);
    }
}

/// <summary>The four colours of one painted piece: highlight, body colour, shade and outline.</summary>
internal readonly record struct Tone(SKColor Light, SKColor Base, SKColor Shade, SKColor Edge)
{
    public static Tone Of(string light, string mid, string shade, string edge) =>
        new(Painter.Hex(light), Painter.Hex(mid), Painter.Hex(shade), Painter.Hex(edge));
}
