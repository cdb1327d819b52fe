/*
 * Paints the level map's road pieces, buttons, pin and flag onto a canvas supplied by the caller,
 * with shadows first and highlights last, since later shapes cover earlier ones. MapArt calls
 * these methods with its sprite sizes, and the round buttons get their disc from HudIcons.Badge
 * before their own details go on top. Nothing is random or kept between calls. Some measures are
 * shares of the size passed in while others are fixed pixels, so a changed sprite size alters the
 * proportions as well as the scale.
 */
using SkiaSharp;

namespace Swatfest.Content.Art;

/// <summary>The map's small pieces, painted in UI reference pixels with y down from the top-left.</summary>
internal static class MapIcons
{
    public static void RoadPatch(SKCanvas c, float width, float height)
    {
        var oval = new SKRect(6f, 6f, width - 6f, height - 6f);
        using (var edge = Painter.Soft(Painter.Hex("#9C6B2E90"), 8f))
        {
            c.DrawOval(oval, edge);
        }

        // Shrinks the same rectangle in place, after the soft edge has been drawn with it, so the
        // brown shows as a rim round the sand. An 84 x 64 patch has a 72 x 52 edge and a 62 x 42
        // face.
        oval.Inflate(-5f, -5f);
        using var sand = Painter.RadialGradient(new SKPoint(width / 2f, height * 0.45f), width * 0.45f, Painter.Hex("#F3D9A0"), Painter.Hex("#DDB572"));
        c.DrawOval(oval, sand);
    }

    public static void Stone(SKCanvas c, float width, float height)
    {
        using var shadow = Painter.Soft(Painter.Hex("#7A542040"), 3f);
        // Reaches 3 pixels lower than the face drawn over it, which leaves a sliver of shadow
        // below the stone.
        c.DrawOval(new SKRect(2f, 4f, width - 2f, height - 1f), shadow);
        using var face = Painter.LinearGradient(new SKPoint(0f, 2f), new SKPoint(0f, height - 3f), Painter.Hex("#FFF8E8"), Painter.Hex("#E6D2AE"));
        c.DrawOval(new SKRect(3f, 2f, width - 3f, height - 4f), face);
    }

    /// <summary>A glossy round button; a locked one is grey with a padlock hanging at its lower right.</summary>
    public static void LevelButton(SKCanvas c, float cx, float cy, Tone tone, bool locked)
    {
        // The radius comes from cx, so cx must be half the sprite's width and not just any
        // position. A 124 pixel button has cx = 62 and r = 53.3.
        var r = cx * 0.86f;
        HudIcons.Badge(c, cx, cy, r, tone);
        if (!locked)
        {
            return;
        }

        // Places the padlock over the badge's lower right edge. With cx = 62 and cy = 57, its
        // middle is near (95, 89) and its body ends near (111, 105), still inside the 124 pixel
        // sprite.
        var lx = cx + r * 0.62f;
        var ly = cy + r * 0.6f;
        using var shackle = Painter.Outline(Painter.Hex("#5B4A2E"), 5f);
        // Starting at 180 degrees and sweeping 180 clockwise draws just the upper half of the
        // oval. Its ends stop at ly - 13, where the body drawn next, whose top is at ly - 12,
        // meets them.
        c.DrawArc(new SKRect(lx - 11f, ly - 24f, lx + 11f, ly - 2f), 180f, 180f, false, shackle);
        using var body = Painter.LinearGradient(new SKPoint(lx, ly - 10f), new SKPoint(lx, ly + 16f), Painter.Hex("#FFE27A"), Painter.Hex("#D99A12"));
        using var rim = Painter.Outline(Painter.Hex("#7A4A06"), 2.5f);
        Painter.RoundRect(c, new SKRect(lx - 16f, ly - 12f, lx + 16f, ly + 16f), 6f, body, rim);
        using var hole = Painter.Fill(Painter.Hex("#6B3E05"));
        c.DrawCircle(lx, ly, 3.5f, hole);
        c.DrawRect(lx - 1.5f, ly, 3f, 8f, hole);
    }

    public static void Glow(SKCanvas c, float centre)
    {
        using var glow = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(
                new SKPoint(centre, centre),
                centre,
                new[] { Painter.Hex("#FFF8B0FF"), Painter.Hex("#FFDC46F0"), Painter.Hex("#FFC21E00") },
                new[] { 0f, 0.72f, 1f },
                SKShaderTileMode.Clamp),
        };
        // The circle's radius equals the gradient's, so the last colour stop falls exactly on its
        // rim.
        c.DrawCircle(centre, centre, centre, glow);
        using var ring = Painter.Outline(Painter.Hex("#FFFFFFC0"), 5f);
        // At 176 pixels the ring has radius 70.4, outside a level button's 53.3 at the same scale,
        // so it stays visible round a button drawn on top.
        c.DrawCircle(centre, centre, centre * 0.8f, ring);
    }

    /// <summary>A pin pointing down: a red head with ladybird spots on a white tip.</summary>
    public static void Marker(SKCanvas c, float width, float height)
    {
        var cx = width / 2f;
        var r = width * 0.4f;
        // The y of the head's middle: one radius down plus 4 pixels, which keeps the 3.5 wide rim
        // inside the top of the sprite.
        var head = r + 4f;
        using var shadow = Painter.Soft(Painter.Hex("#00000050"), 6f);
        using var outline = new SKPathBuilder();
        // The tip's upper corners lie practically on the head's circle, as 0.72² + 0.7² is about
        // 1. The head is painted later and hides the flat top, so the two read as one pin.
        outline.MoveTo(cx - r * 0.72f, head + r * 0.7f);
        outline.LineTo(cx, height - 4f);
        outline.LineTo(cx + r * 0.72f, head + r * 0.7f);
        outline.Close();
        Painter.DrawPath(c, outline, shadow);
        using var tip = Painter.Fill(SKColors.White);
        using var tipEdge = Painter.Outline(Painter.Hex("#7E141B"), 3f);
        Painter.DrawPath(c, outline, tip);
        Painter.DrawPath(c, outline, tipEdge);

        using var red = Painter.RadialGradient(new SKPoint(cx - r * 0.3f, head - r * 0.35f), r * 1.3f, Painter.Hex("#FF7A6A"), Painter.Hex("#E32626"), Painter.Hex("#9E1018"));
        using var rim = Painter.Outline(Painter.Hex("#5E0A0A"), 3.5f);
        Painter.Circle(c, cx, head, r, red, rim);
        using var spot = Painter.Fill(Painter.Hex("#2A0A0A"));
        c.DrawCircle(cx - r * 0.38f, head + r * 0.22f, r * 0.17f, spot);
        c.DrawCircle(cx + r * 0.4f, head + r * 0.15f, r * 0.15f, spot);
        c.DrawCircle(cx + r * 0.05f, head - r * 0.42f, r * 0.14f, spot);
        using var gloss = Painter.Fill(Painter.Hex("#FFFFFF90"));
        c.DrawOval(new SKRect(cx - r * 0.62f, head - r * 0.78f, cx - r * 0.05f, head - r * 0.4f), gloss);
    }

    /// <summary>A chequered finish flag on a wooden pole standing in a tuft of grass.</summary>
    public static void Flag(SKCanvas c, float width, float height)
    {
        var poleX = width * 0.22f;
        using var shadow = Painter.Soft(Painter.Hex("#00000040"), 8f);
        c.DrawOval(new SKRect(poleX - 30f, height - 22f, poleX + 40f, height - 6f), shadow);
        using var pole = Painter.LinearGradient(new SKPoint(poleX - 5f, 0f), new SKPoint(poleX + 5f, 0f), Painter.Hex("#C98B4A"), Painter.Hex("#7A4A1E"));
        c.DrawRoundRect(new SKRect(poleX - 5f, 14f, poleX + 5f, height - 12f), 4f, 4f, pole);
        using var knob = Painter.Fill(Painter.Hex("#FFC93C"));
        c.DrawCircle(poleX, 14f, 9f, knob);

        const int columns = 5;
        const int rows = 4;
        var left = poleX + 5f;
        // The cloth fills what is left to the right of the pole, less 8 pixels. For a width of 150
        // the pole is at 33, the cloth starts at 38 and a cell is (150 - 38 - 8) / 5 = 20.8.
        var cell = (width - left - 8f) / columns;
        var top = 24f;
        for (var row = 0; row < rows; row++)
        {
            // The wave depends on the column alone, so all four squares of a column move together
            // and rows stay joined. The shifts are about 0, 4.7, 5.8, 2.6 and -2.7 pixels from the
            // pole outwards.
            for (var col = 0; col < columns; col++)
            {
                // A gentle wave along the cloth.
                var wave = 6f * System.MathF.Sin(col * 0.9f);
                using var square = Painter.Fill((row + col) % 2 == 0 ? SKColors.White : Painter.Hex("#1E1E28"));
                // The extra 0.6 makes neighbouring squares overlap, so no hairline of background
                // shows between them.
                c.DrawRect(left + col * cell, top + row * cell + wave, cell + 0.6f, cell + 0.6f, square);
            }
        }

        using var hem = Painter.Outline(Painter.Hex("#1E1E2880"), 2f);
        c.DrawRect(left, top, cell * columns, cell * rows, hem);
    }

    /// <summary>A blue badge with a white arrow pointing left.</summary>
    public static void Back(SKCanvas c, float cx, float cy, float r)
    {
        HudIcons.Badge(c, cx, cy, r, HudIcons.Blue);
        using var arrow = new SKPathBuilder();
        // Runs from the tip over the upper barb and shaft, then back along the lower side,
        // mirrored about cy. The barbs reach 0.45 r from the middle line and the shaft 0.18 r.
        arrow.MoveTo(cx - r * 0.5f, cy);
        arrow.LineTo(cx, cy - r * 0.45f);
        arrow.LineTo(cx, cy - r * 0.18f);
        arrow.LineTo(cx + r * 0.45f, cy - r * 0.18f);
        arrow.LineTo(cx + r * 0.45f, cy + r * 0.18f);
        arrow.LineTo(cx, cy + r * 0.18f);
        arrow.LineTo(cx, cy + r * 0.45f);
        arrow.Close();
        using var shade = Painter.Fill(HudIcons.Blue.Edge.WithAlpha(140));
        c.Save();
        // Shifts just the shade, which peeks out below the white arrow as a thin shadow; the
        // restore puts the white one back in place. With r = 44 the shift is 2.6 pixels.
        c.Translate(0f, r * 0.06f);
        Painter.DrawPath(c, arrow, shade);
        c.Restore();
        using var white = Painter.Fill(SKColors.White);
        Painter.DrawPath(c, arrow, white);
    }
}
