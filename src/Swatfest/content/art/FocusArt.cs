using SkiaSharp;
using Swatfest.Platform.Drawing;

namespace Swatfest.Content.Art;

/// <summary>
/// The focus ring's pieces: four cream corner brackets with the game's brown outline and a soft
/// shadow, set round whatever the keys or the gamepad would press, so the ring fits a wide pill and a
/// round level button alike without stretching.
/// </summary>
public static class FocusArt
{
    /// <summary>A corner's width and height in reference pixels.</summary>
    public const float CornerSize = 48f;

    private const float Arm = 38f;
    private const float Thick = 11f;
    private static readonly SKColor Cream = SKColor.Parse("#FFF6C8");
    private static readonly SKColor Gold = SKColor.Parse("#FFC83A");
    private static readonly SKColor Brown = SKColor.Parse("#3A2A10");

    /// <summary>The corner at the given side: painted as the top-left one and mirrored.</summary>
    public static Sprite Corner(bool right, bool top) =>
        Sprites.Get("Focus.Corner." + (right ? "R" : "L") + (top ? "T" : "B"), name => Painter.Ui(name, CornerSize, CornerSize, c =>
        {
            c.Translate(right ? CornerSize : 0f, top ? 0f : CornerSize);
            c.Scale(right ? -1f : 1f, top ? 1f : -1f);
            Paint(c);
        }));

    private static void Paint(SKCanvas c)
    {
        var o = 5f;
        using var builder = new SKPathBuilder();
        builder.MoveTo(o, o + Arm);
        builder.LineTo(o, o);
        builder.LineTo(o + Arm, o);
        using var path = builder.Snapshot();
        using (var shadow = Painter.Outline(new SKColor(0, 0, 0, 90), Thick + 6f))
        {
            shadow.StrokeCap = SKStrokeCap.Round;
            shadow.StrokeJoin = SKStrokeJoin.Round;
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.5f);
            c.Save();
            c.Translate(1.5f, 2.5f);
            c.DrawPath(path, shadow);
            c.Restore();
        }

        foreach (var (color, width) in new[] { (Brown, Thick + 5f), (Gold, Thick), (Cream, Thick - 5f) })
        {
            using var pen = Painter.Outline(color, width);
            pen.StrokeCap = SKStrokeCap.Round;
            pen.StrokeJoin = SKStrokeJoin.Round;
            c.DrawPath(path, pen);
        }
    }

    /// <summary>A prompt badge's height in reference pixels; its width follows the longest glyph name.</summary>
    public const float BadgeHeight = 38f;

    /// <summary>The badge behind a prompt: a gamepad's round face button, or a keyboard's keycap when wider.</summary>
    public static Sprite Badge(float width) =>
        Sprites.Get("Focus.Badge." + width.ToString(System.Globalization.CultureInfo.InvariantCulture), name => Painter.Ui(name, width, BadgeHeight, c =>
        {
            var rect = new SKRect(2f, 2f, width - 2f, BadgeHeight - 2f);
            var radius = width <= BadgeHeight ? BadgeHeight / 2f - 2f : 10f;
            using (var shadow = Painter.Fill(new SKColor(0, 0, 0, 80)))
            {
                c.DrawRoundRect(new SKRect(rect.Left + 1f, rect.Top + 3f, rect.Right + 1f, rect.Bottom + 2f), radius, radius, shadow);
            }

            using (var face = Painter.Fill(Brown))
            {
                c.DrawRoundRect(rect, radius, radius, face);
            }

            using var rim = Painter.Outline(Cream, 3f);
            c.DrawRoundRect(rect, radius, radius, rim);
        }));
}
