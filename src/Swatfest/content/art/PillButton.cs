using SkiaSharp;
using Swatfest.Platform.Drawing;

namespace Swatfest.Content.Art;

/// <summary>The colours of one glossy pill button: its lit top, body, shaded bottom and rim.</summary>
public readonly record struct PillColors(string Light, string Body, string Dark, string Rim);

/// <summary>
/// Glossy rounded pill buttons: a soft shadow, a darker rim underneath that makes them
/// look pressable, a body lit from above, a white edge and a shine across the top half.
/// </summary>
public static class PillButton
{
    public static readonly PillColors Orange = new("#FFD36B", "#FF9B1E", "#E2650C", "#A8430A");
    public static readonly PillColors Blue = new("#8FD8FF", "#36A3F2", "#1C74CE", "#134F97");
    public static readonly PillColors Green = new("#C2F59A", "#5CC83C", "#2F9A1E", "#1C5E12");
    public static readonly PillColors Red = new("#FFA596", "#F0483E", "#C0241E", "#7A1410");

    /// <summary>A switch that is off: quiet, and never mistaken for a red button that destroys something.</summary>
    public static readonly PillColors Grey = new("#E6E9EC", "#AEB5BC", "#848C94", "#555C63");

    /// <summary>Empty margin around the pill for its shadow, in reference pixels.</summary>
    public const float Margin = 14f;

    public static Sprite Get(PillColors colors, float width, float height) =>
        Sprites.Get($"pill-{colors.Body}-{width}x{height}", name => Painter.Ui(name, width, height, c => Paint(c, colors, width, height)));

    private static void Paint(SKCanvas canvas, PillColors colors, float width, float height)
    {
        var depth = height * 0.09f;
        var body = new SKRect(Margin, Margin, width - Margin, height - Margin - depth);
        var radius = body.Height / 2f;

        Painter.DropShadow(canvas, new SKRect(body.Left + 4f, body.Top + depth, body.Right - 4f, body.Bottom + depth), radius, 6f, 10f, Painter.Hex("#00000055"));

        using var rim = Painter.Fill(Painter.Hex(colors.Rim));
        var rimRect = body;
        rimRect.Offset(0f, depth);
        canvas.DrawRoundRect(rimRect, radius, radius, rim);

        using var fill = Painter.LinearGradient(
            new SKPoint(0f, body.Top),
            new SKPoint(0f, body.Bottom),
            new[] { Painter.Hex(colors.Light), Painter.Hex(colors.Body), Painter.Hex(colors.Dark) },
            new[] { 0f, 0.45f, 1f });
        using var edge = Painter.Outline(SKColors.White, 5f);
        Painter.RoundRect(canvas, body, radius, fill, edge);

        // The shine: a pale band across the top half, fading down, inset from the edge.
        var shine = new SKRect(body.Left + radius * 0.45f, body.Top + 6f, body.Right - radius * 0.45f, body.Top + body.Height * 0.48f);
        using var gloss = Painter.LinearGradient(new SKPoint(0f, shine.Top), new SKPoint(0f, shine.Bottom), Painter.Hex("#FFFFFFB0"), Painter.Hex("#FFFFFF10"));
        canvas.DrawRoundRect(shine, shine.Height / 2f, shine.Height / 2f, gloss);

        using var spark = Painter.Fill(Painter.Hex("#FFFFFFE0"));
        canvas.DrawOval(body.Left + radius * 0.75f, body.Top + body.Height * 0.3f, radius * 0.16f, radius * 0.1f, spark);
    }
}
