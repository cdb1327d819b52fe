using System;
using System.Numerics;
using Swatfest.Platform.Drawing;
using Swatfest.Platform.Raylib.Window;
using Swatfest.Platform.UI;
using Rl = Raylib_cs.Raylib;

namespace Swatfest.Platform.Raylib.Drawing;

/// <summary>
/// Draws UI text in its rectangle: lines aligned left, centred or right, the block centred
/// vertically, rotated with the rectangle about its pivot, with an optional outline.
/// </summary>
internal sealed class TextDrawer
{
    /// <summary>Outline thickness as a share of the font size.</summary>
    private const float OutlineShare = 0.07f;

    /// <summary>Thicker than this (pixels), eight copies leave notches at the corners, so sixteen are drawn.</summary>
    private const float FineOutlineAbove = 2.5f;

    private static readonly Vector2[] EightAround = Around(8);
    private static readonly Vector2[] SixteenAround = Around(16);

    private readonly TextFont font;
    private readonly TextLayoutCache layouts;

    public TextDrawer(TextFont font)
    {
        this.font = font;
        layouts = new TextLayoutCache(Measure);
    }

    /// <summary>Called once the frame's texts are drawn: layouts not drawn lately are let go of.</summary>
    public void EndFrame() => layouts.EndFrame();

    public void Draw(in DrawItem item, in ViewProjection view)
    {
        var text = item.Text;
        var ppu = view.PixelsPerUnit;
        var fontSize = item.FontSize * ppu;
        if (string.IsNullOrEmpty(text) || fontSize < 1f)
        {
            return;
        }

        var width = Math.Abs(item.Size.X * ppu);
        var height = Math.Abs(item.Size.Y * ppu);
        var spacing = fontSize * font.SpacingShare;
        var raylibFont = font.Font;
        var laidOut = layouts.Get(text, item.Wrap, width, fontSize);
        var lines = laidOut.Lines;

        var at = view.ToWindow(item.Position);
        var pivotFromTopLeft = new Vector2(item.Pivot.X * width, (1f - item.Pivot.Y) * height);
        var top = (height - lines.Count * fontSize) * 0.5f;
        var outline = item.Outline.A > 0f;
        var outlineTint = Premultiply.Tint(item.Outline);
        var tint = Premultiply.Tint(item.Color);
        var thickness = MathF.Max(1f, fontSize * OutlineShare);
        var around = thickness > FineOutlineAbove ? SixteenAround : EightAround;
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            if (line.Length == 0)
            {
                continue;
            }

            var lineWidth = laidOut.Widths[i];
            var left = item.Align switch
            {
                TextAlign.Left => 0f,
                TextAlign.Right => width - lineWidth,
                _ => (width - lineWidth) * 0.5f,
            };
            var origin = pivotFromTopLeft - new Vector2(left, top + i * fontSize);
            if (outline)
            {
                foreach (var d in around)
                {
                    Rl.DrawTextPro(raylibFont, line, at, origin - d * thickness, -item.Rotation, fontSize, spacing, outlineTint);
                }
            }

            Rl.DrawTextPro(raylibFont, line, at, origin, -item.Rotation, fontSize, spacing, tint);
        }
    }

    private float Measure(string text, float fontSize) => Rl.MeasureTextEx(font.Font, text, fontSize, fontSize * font.SpacingShare).X;

    /// <summary>Directions evenly round a circle, so the outline is equally thick every way.</summary>
    private static Vector2[] Around(int count)
    {
        var directions = new Vector2[count];
        for (var i = 0; i < count; i++)
        {
            var (sin, cos) = MathF.SinCos(i * 2f * MathF.PI / count);
            directions[i] = new Vector2(cos, sin);
        }

        return directions;
    }
}
