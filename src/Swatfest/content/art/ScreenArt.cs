using SkiaSharp;
using Swatfest.Platform.Drawing;

namespace Swatfest.Content.Art;

/// <summary>
/// The secondary screens' pieces, in UI reference pixels: the tall card under its title ribbon, the
/// light row cards on it, and the parts of an on/off slider.
/// </summary>
public static class ScreenArt
{
    public const float PanelWidth = 680f;
    public const float PanelHeight = 1040f;

    /// <summary>Reference pixels from the panel sprite's top to the middle of its ribbon, where the title goes.</summary>
    public const float RibbonMiddle = 74f;

    public const float SliderWidth = 220f;
    public const float SliderHeight = 64f;
    public const float KnobSize = 72f;

    /// <summary>The screens' card: the dialogs' cream card and ribbon, drawn tall.</summary>
    public static Sprite Panel => Get("screen-panel", PanelWidth, PanelHeight, c =>
        HudPanels.Dialog(c, new SKRect(20f, 80f, PanelWidth - 20f, PanelHeight - 20f), new SKRect(26f, 24f, PanelWidth - 26f, 124f)));

    /// <summary>A warm card that holds one line of a screen (a tip, a number, a switch).</summary>
    public static Sprite Row(int width, int height) => Get($"screen-row-{width}x{height}", width, height, c =>
    {
        var rect = new SKRect(4f, 4f, width - 4f, height - 8f);
        Painter.DropShadow(c, rect, 26f, 3f, 8f, new SKColor(90, 50, 10, 50));
        using var fill = Painter.LinearGradient(new SKPoint(0f, rect.Top), new SKPoint(0f, rect.Bottom), Painter.Hex("#FFFDF7"), Painter.Hex("#FBEBCB"));
        using var rim = Painter.Outline(Painter.Hex("#D9A866"), 3f);
        Painter.RoundRect(c, rect, 26f, fill, rim);
    });

    /// <summary>An empty groove: a slider's, or a progress bar's.</summary>
    public static Sprite Track(int width, int height) => Get($"screen-track-{width}x{height}", width, height, c => HudPanels.Track(c, new SKRect(4f, 6f, width - 4f, height - 6f)));

    /// <summary>What fills a <see cref="Track"/> of the same size: green for a switch that is on, gold for progress.</summary>
    public static Sprite Fill(int width, int height, bool gold) => Get($"screen-fill-{(gold ? "gold" : "green")}-{width}x{height}", width, height, c =>
        HudPanels.Fill(c, new SKRect(8f, 10f, width - 8f, height - 10f), gold ? HudIcons.Gold : HudPanels.Green));

    public static Sprite SliderKnob => Get("screen-slider-knob", KnobSize, KnobSize, c =>
    {
        var r = KnobSize / 2f - 6f;
        Painter.DropShadow(c, new SKRect(6f, 6f, KnobSize - 6f, KnobSize - 6f), r, 3f, 6f, new SKColor(0, 0, 0, 90));
        using var face = Painter.RadialGradient(new SKPoint(KnobSize * 0.42f, KnobSize * 0.36f), r * 1.2f, Painter.Hex("#FFFFFF"), Painter.Hex("#E8E2D6"));
        using var edge = Painter.Outline(Painter.Hex("#8A6A3E"), 3f);
        Painter.Circle(c, KnobSize / 2f, KnobSize / 2f, r, face, edge);
    });

    private static Sprite Get(string name, float width, float height, System.Action<SKCanvas> paint) =>
        Sprites.Get(name, n => Painter.Ui(n, width, height, paint));
}
