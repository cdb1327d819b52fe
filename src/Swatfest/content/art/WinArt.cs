using SkiaSharp;
using Swatfest.Platform.Drawing;

namespace Swatfest.Content.Art;

/// <summary>What only the win dialog shows: the gold "NEW BEST" ribbon, its words drawn over it as text.</summary>
public static class WinArt
{
    public const int NewBestWidth = 240;
    public const int NewBestHeight = 76;

    public static Sprite NewBest => Sprites.Get("Win.NewBest", name => Painter.Ui(name, NewBestWidth, NewBestHeight, c =>
        HudPanels.Ribbon(c, new SKRect(10f, 8f, NewBestWidth - 10f, NewBestHeight - 26f), HudIcons.Gold)));
}
