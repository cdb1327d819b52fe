using System;
using SkiaSharp;

namespace Swatfest.Content.Art;

/// <summary>The round puffs of every cloud in the game's skies, each over its own soft shadow, around the canvas origin.</summary>
public static class CloudPuffs
{
    public static void Paint(SKCanvas canvas)
    {
        using var shade = Painter.Soft(Painter.Hex("#9CCBE866"), 14f);
        using var body = Painter.Fill(SKColors.White);
        ReadOnlySpan<(float X, float Y, float R)> puffs = [(-80f, 12f, 42f), (-30f, -18f, 58f), (35f, -8f, 50f), (85f, 14f, 38f), (0f, 20f, 46f)];
        foreach (var (px, py, r) in puffs)
        {
            canvas.DrawCircle(px, py + 12f, r, shade);
        }

        foreach (var (px, py, r) in puffs)
        {
            canvas.DrawCircle(px, py, r, body);
        }
    }
}
