using System;
using System.Collections.Generic;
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
    private const float SpacingShare = 0.02f;

    private static readonly Vector2[] OutlineDirections =
    {
        new(-1f, -1f), new(0f, -1f), new(1f, -1f), new(-1f, 0f),
        new(1f, 0f), new(-1f, 1f), new(0f, 1f), new(1f, 1f),
    };

    private readonly TextFont font;
    private readonly List<string> lines = new();

    public TextDrawer(TextFont font) => this.font = font;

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
        var spacing = fontSize * SpacingShare;
        var raylibFont = font.Font;
        TextLayout.Lines(text, item.Wrap, width, s => Rl.MeasureTextEx(raylibFont, s, fontSize, spacing).X, lines);

        var at = view.ToWindow(item.Position);
        var pivotFromTopLeft = new Vector2(item.Pivot.X * width, (1f - item.Pivot.Y) * height);
        var top = (height - lines.Count * fontSize) * 0.5f;
        var outline = item.Outline.A > 0f;
        var outlineTint = Premultiply.Tint(item.Outline);
        var tint = Premultiply.Tint(item.Color);
        var thickness = MathF.Max(1f, fontSize * OutlineShare);
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            if (line.Length == 0)
            {
                continue;
            }

            var lineWidth = Rl.MeasureTextEx(raylibFont, line, fontSize, spacing).X;
            var left = item.Align switch
            {
                TextAlign.Left => 0f,
                TextAlign.Right => width - lineWidth,
                _ => (width - lineWidth) * 0.5f,
            };
            var origin = pivotFromTopLeft - new Vector2(left, top + i * fontSize);
            if (outline)
            {
                foreach (var d in OutlineDirections)
                {
                    Rl.DrawTextPro(raylibFont, line, at, origin - d * thickness, -item.Rotation, fontSize, spacing, outlineTint);
                }
            }

            Rl.DrawTextPro(raylibFont, line, at, origin, -item.Rotation, fontSize, spacing, tint);
        }
    }
}
