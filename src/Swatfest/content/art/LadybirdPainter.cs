/*
 * Paints one ladybird frame for a cycle phase, in world units round the body's middle, so the
 * canvas must be translated there first, as InsectArt does. Only the legs and feelers depend on
 * the phase. They go down first so the body covers their inner ends; then the shield overlaps the
 * head and the dome overlaps the shield.
 */
using SkiaSharp;

namespace Swatfest.Content.Art;

/// <summary>A round red dome with seven black spots, a black head with white cheeks and short black legs peeping out.</summary>
internal static class LadybirdPainter
{
    private static readonly Tone Dome = Tone.Of("#FF8A6A", "#E8302A", "#9A1010", "#300606");
    private static readonly Tone Black = Tone.Of("#5A5660", "#1E1B22", "#0A090C", "#050406");
    private static readonly SKColor LegColor = Painter.Hex("#1E1B22");
    private static readonly SKColor Edge = Painter.Hex("#050406");

    private static readonly (float X, float Y, float R)[] Spots =
    [
        (0.1f, 0f, 0.05f),
        (0.03f, -0.135f, 0.045f),
        (0.03f, 0.135f, 0.045f),
        (-0.1f, -0.07f, 0.05f),
        (-0.1f, 0.07f, 0.05f),
        (-0.17f, -0.165f, 0.035f),
        (-0.17f, 0.165f, 0.035f),
    ];

    // Hip x, hip y, rest angle, thigh, shin, knee turn, width: front leg first.
    private static readonly LegShape[] Legs =
    [
        new(0.1f, 0.12f, 55f, 0.09f, 0.09f, -18f, 0.022f),
        new(0.0f, 0.15f, 95f, 0.09f, 0.08f, 18f, 0.022f),
        new(-0.09f, 0.14f, 130f, 0.1f, 0.09f, 14f, 0.022f),
    ];

    public static void Paint(SKCanvas c, float phase)
    {
        for (var side = -1; side <= 1; side += 2)
        {
            // The sides run half a cycle apart, so one side's front and hind legs step with the
            // other's middle leg. At phase 0, side -1 has its outer legs at full reach and its
            // middle leg lifted at 0.84.
            var a = Step.At(phase, side < 0 ? 0f : 0.5f, 12f);
            var b = Step.At(phase, side < 0 ? 0.5f : 0f, 12f);
            InsectKit.Legs(c, Legs, side, a, b, LegColor, Edge);

            // Offsets of a quarter cycle either way make the feelers sway oppositely: at phase 0
            // the values are -0.008 and +0.008.
            var sway = InsectKit.Wave(phase, side * 0.25f) * 0.008f;
            InsectKit.Feeler(c, new SKPoint(0.27f, side * 0.035f), new SKPoint(0.32f, side * 0.055f), new SKPoint(0.34f + sway, side * (0.1f + sway)), 0.012f, LegColor, Edge);
        }

        InsectKit.Oval(c, 0.245f, 0f, 0.05f, 0.075f, Black);
        InsectKit.Eye(c, 0.26f, -0.045f, 0.016f, Painter.Hex("#15131A"), Painter.Hex("#8A8490"));
        InsectKit.Eye(c, 0.26f, 0.045f, 0.016f, Painter.Hex("#15131A"), Painter.Hex("#8A8490"));

        // Shield behind the head with its two white cheeks.
        InsectKit.Oval(c, 0.16f, 0f, 0.075f, 0.15f, Black);
        using (var cheek = Painter.Fill(Painter.Hex("#FFF8EC")))
        {
            c.DrawOval(new SKRect(0.165f, -0.125f, 0.215f, -0.06f), cheek);
            c.DrawOval(new SKRect(0.165f, 0.06f, 0.215f, 0.125f), cheek);
        }

        var dome = new SKRect(-0.285f, -0.235f, 0.165f, 0.235f);
        InsectKit.Oval(c, dome.MidX, 0f, dome.Width / 2f, dome.Height / 2f, Dome);

        // Spots stay inside the dome's edge, shaded like the dome.
        c.Save();
        using (var clip = new SKPathBuilder())
        {
            // The rearmost spots (radius 0.035) sit only about 0.033 from the dome's edge, so
            // unclipped they would poke out.
            clip.AddOval(SKRect.Inflate(dome, -0.006f, -0.006f), SKPathDirection.Clockwise);
            using var path = clip.Snapshot();
            c.ClipPath(path, SKClipOperation.Intersect, true);
        }

        // One gradient spans the whole dome, so spots near the upper left come out lighter than
        // those at the lower right.
        using (var spot = InsectKit.Lit(dome, Black))
        {
            foreach (var (x, y, r) in Spots)
            {
                c.DrawCircle(x, y, r, spot);
            }
        }

        c.Restore();

        using (var split = Painter.Outline(Edge, 0.013f))
        {
            using var seam = new SKPathBuilder();
            seam.MoveTo(0.15f, -0.025f);
            seam.LineTo(0.11f, 0f);
            seam.LineTo(-0.28f, 0f);
            seam.MoveTo(0.11f, 0f);
            seam.LineTo(0.15f, 0.025f);
            Painter.DrawPath(c, seam, split);
        }

        // The dome's outline reaches 0.008 inwards but the clip only 0.006, so spots can paint
        // over its inner edge; this second stroke covers that.
        using (var rim = Painter.Outline(Dome.Edge, InsectKit.Line))
        {
            c.DrawOval(dome, rim);
        }

        InsectKit.Gloss(c, -0.05f, -0.12f, 0.13f, 0.06f, 140, 0.03f);
        InsectKit.Gloss(c, 0.02f, -0.15f, 0.05f, 0.02f, 235, 0.008f);
        InsectKit.Gloss(c, -0.1f, 0.13f, 0.08f, 0.025f, 50, 0.02f);
    }
}
