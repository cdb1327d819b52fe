/*
 * Paints the flame sprite with one path routine run twice: the large outlined tongue goes first,
 * and the smaller pale one must follow or it would be hidden beneath it.
 */
using SkiaSharp;
using Swatfest.Content.Art;
using Swatfest.Platform.Drawing;

namespace Swatfest.Content.Daily;

/// <summary>The daily streak's flame: an orange tongue of fire with a yellow heart, 96 x 120.</summary>
public static class FlameArt
{
    public const float Width = 96f, Height = 120f;

    public static Sprite Flame => Sprites.Get("Daily.Flame", name => Painter.Ui(name, Width, Height, c =>
    {
        Tongue(c, 48f, 112f, 40f, 100f, Painter.Hex("#FFB03A"), Painter.Hex("#F0411E"), Painter.Hex("#8E1A08"));
        Tongue(c, 48f, 110f, 22f, 60f, Painter.Hex("#FFF6B0"), Painter.Hex("#FFC61E"), null);
    }));

    /// <summary>A flame standing on (<paramref name="cx"/>, <paramref name="bottom"/>), <paramref name="halfWidth"/> wide each side and <paramref name="height"/> tall.</summary>
    private static void Tongue(SKCanvas c, float cx, float bottom, float halfWidth, float height, SKColor light, SKColor deep, SKColor? edge)
    {
        var top = bottom - height;
        using var flame = new SKPathBuilder();
        flame.MoveTo(cx, top);
        flame.CubicTo(cx + halfWidth * 0.35f, top + height * 0.3f, cx + halfWidth * 1.05f, top + height * 0.45f, cx + halfWidth * 0.9f, top + height * 0.75f);
        // Both control points lie on bottom, but the curve stops height / 16 short of it: the
        // outer tongue, with bottom 112 and height 100, reaches down only to 105.75.
        flame.CubicTo(cx + halfWidth * 0.8f, bottom, cx - halfWidth * 0.8f, bottom, cx - halfWidth * 0.9f, top + height * 0.75f);
        flame.CubicTo(cx - halfWidth * 1.0f, top + height * 0.55f, cx - halfWidth * 0.5f, top + height * 0.5f, cx - halfWidth * 0.25f, top + height * 0.28f);
        // Heads down from the shoulder, (38, 40) in the outer tongue, before climbing to the tip,
        // which cuts a notch into the left side.
        flame.CubicTo(cx - halfWidth * 0.1f, top + height * 0.4f, cx - halfWidth * 0.05f, top + height * 0.2f, cx, top);
        flame.Close();
        using var path = flame.Snapshot();
        using (var fill = Painter.LinearGradient(new SKPoint(cx, bottom), new SKPoint(cx, top), light, deep))
        {
            c.DrawPath(path, fill);
        }

        // Stroked after the fill, which would otherwise cover the inner half of the line; a null
        // edge leaves the tongue without a rim.
        if (edge is { } rim)
        {
            using var outline = Painter.Outline(rim, 4f);
            c.DrawPath(path, outline);
        }
    }
}
