using System;
using SkiaSharp;
using Swatfest.Platform.Drawing;

namespace Swatfest.Content.Art;

/// <summary>The break card's ring, 150 x 150 reference pixels: a sunken track and the gold band that fills round it.</summary>
public static class AdCardArt
{
    public const int RingSize = 150;
    private const float Radius = 58f;
    private const float Band = 16f;

    /// <summary>The empty track with a cream face inside, where the seconds left are written.</summary>
    public static Sprite RingTrack => Ui("AdCard.RingTrack", c =>
    {
        const float centre = RingSize / 2f;
        using (var face = Painter.Fill(HudPanels.Cream.Light))
        {
            c.DrawCircle(centre, centre, Radius - Band / 2f, face);
        }

        using var track = Painter.Outline(HudPanels.Cream.Shade, Band);
        c.DrawCircle(centre, centre, Radius, track);
        using var rim = Painter.Outline(HudPanels.Cream.Edge, 3f);
        c.DrawCircle(centre, centre, Radius + Band / 2f, rim);
        c.DrawCircle(centre, centre, Radius - Band / 2f, rim);
    });

    /// <summary>The full gold band; the card shows as much of it as has run, clockwise from the top.</summary>
    public static Sprite RingFill => Ui("AdCard.RingFill", c =>
    {
        const float centre = RingSize / 2f;
        using var band = Painter.Outline(HudIcons.Gold.Base, Band - 4f);
        c.DrawCircle(centre, centre, Radius, band);
        using var shine = Painter.Outline(HudIcons.Gold.Light.WithAlpha(170), 4f);
        c.DrawCircle(centre, centre, Radius - 3f, shine);
    });

    private static Sprite Ui(string name, Action<SKCanvas> paint) =>
        Sprites.Get(name, n => Painter.Ui(n, RingSize, RingSize, paint));
}
