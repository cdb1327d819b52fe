using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using SkiaSharp;
using Swatfest.Platform.Drawing;

namespace Swatfest.Content.Art;

/// <summary>The colour of a pill button; its label is drawn by the engine on top.</summary>
public enum ButtonStyle
{
    /// <summary>Green: accept, continue.</summary>
    Yes,

    /// <summary>Red: refuse, quit.</summary>
    No,

    /// <summary>Blue: everything else.</summary>
    Neutral,

    /// <summary>Violet: back to the menus (MENU, LEVELS), neither going on nor refusing.</summary>
    Menu,
}

/// <summary>
/// HUD and menu sprites, sized in UI reference pixels (the screen is 720 x 1280 of them) and
/// pivoted in the middle unless said otherwise. Sizes below are width x height in reference pixels.
/// Fill sprites are the whole bar; the engine's horizontal fill shows as much as it needs.
/// </summary>
public static class HudArt
{
    public const int ButtonHeight = 96;
    public const int CardWidth = 180;
    public const int CardHeight = 420;

    /// <summary>The button widths the menus use; any positive width can be asked for.</summary>
    public static IReadOnlyList<int> ButtonWidths { get; } = [200, 280, 360, 440];

    /// <summary>Where the top-left of <see cref="LivesFill"/> sits inside <see cref="LivesFrame"/>, in reference pixels from its top-left.</summary>
    public static Vector2 LivesFillOffset { get; } = new(76f, 22f);

    /// <summary>Where the top-left of <see cref="StarMeterFill"/> sits inside <see cref="StarMeterFrame"/>.</summary>
    public static Vector2 StarMeterFillOffset { get; } = new(12f, 12f);

    /// <summary>A glossy gold star, 96 x 96 (the star itself about 90 across).</summary>
    public static Sprite StarOn => Ui("Hud.StarOn", 96, 96, c => HudIcons.Star(c, 48f, 50f, 44f, true));

    /// <summary>The same star flat and grey, for one not earned yet.</summary>
    public static Sprite StarOff => Ui("Hud.StarOff", 96, 96, c => HudIcons.Star(c, 48f, 50f, 44f, false));

    /// <summary>A red heart, 72 x 72.</summary>
    public static Sprite Heart => Ui("Hud.Heart", 72, 72, c => HudIcons.Heart(c, 36f, 36f, 30f));

    /// <summary>The lives bar, 320 x 72: a heart at the left end of an empty track.</summary>
    public static Sprite LivesFrame => Ui("Hud.LivesFrame", 320, 72, c =>
    {
        HudPanels.Track(c, new SKRect(52f, 16f, 312f, 56f));
        HudIcons.Heart(c, 38f, 37f, 30f);
    });

    /// <summary>The red lives fill, 228 x 28, placed at <see cref="LivesFillOffset"/> in the frame.</summary>
    public static Sprite LivesFill => Ui("Hud.LivesFill", 228, 28, c => HudPanels.Fill(c, new SKRect(2f, 2f, 226f, 26f), HudIcons.Red));

    /// <summary>A stopwatch badge, 96 x 96, beside the time left.</summary>
    public static Sprite Clock => Ui("Hud.Clock", 96, 96, c => HudIcons.Clock(c, 48f, 49f, 38f));

    /// <summary>The star meter, 440 x 60: an empty rounded track.</summary>
    public static Sprite StarMeterFrame => Ui("Hud.StarMeterFrame", 440, 60, c => HudPanels.Track(c, new SKRect(6f, 6f, 434f, 50f)));

    /// <summary>The gold star-meter fill, 416 x 32, placed at <see cref="StarMeterFillOffset"/> in the frame.</summary>
    public static Sprite StarMeterFill => Ui("Hud.StarMeterFill", 416, 32, c => HudPanels.Fill(c, new SKRect(2f, 2f, 414f, 30f), HudIcons.Gold));

    /// <summary>A round blue pause button, 104 x 104.</summary>
    public static Sprite Pause => Ui("Hud.Pause", 104, 104, c => HudIcons.Pause(c, 52f, 50f, 44f));

    /// <summary>A round green resume button with a play triangle, 104 x 104.</summary>
    public static Sprite Play => Ui("Hud.Play", 104, 104, c => HudIcons.Play(c, 52f, 50f, 44f, HudPanels.Green));

    /// <summary>The time-pause booster, 104 x 104: a round blue button with an hourglass.</summary>
    public static Sprite BoosterTimePause => Ui("Hud.Booster.TimePause", 104, 104, c => HudBoosters.TimePause(c, 52f, 50f, 44f));

    /// <summary>The bang-targets booster, 104 x 104: a round red button with a lit bomb.</summary>
    public static Sprite BoosterBang => Ui("Hud.Booster.Bang", 104, 104, c => HudBoosters.Bang(c, 52f, 50f, 44f));

    /// <summary>The lives booster, 104 x 104: a round green button with a heart and a plus.</summary>
    public static Sprite BoosterLives => Ui("Hud.Booster.Lives", 104, 104, c => HudBoosters.LivesPlus(c, 52f, 50f, 44f));

    /// <summary>What a rescue costs with no booster to pay: the short break card on a violet badge, 104 x 104.</summary>
    public static Sprite BreakCard => Ui("Hud.BreakCard", 104, 104, c => HudRescue.BreakCard(c, 52f, 50f, 44f));

    /// <summary>The gold disc behind a booster's count, 44 x 44.</summary>
    public static Sprite BoosterCount => Ui("Hud.Booster.Count", 44, 44, c => HudBoosters.CountBadge(c, 22f, 21f, 16f));

    /// <summary>A dark see-through disc of a booster button's face, 104 x 104, for a radial fill over the button.</summary>
    public static Sprite BoosterShade => Ui("Hud.Booster.Shade", 104, 104, c => HudBoosters.Shade(c, 52f, 50f, 44f));

    /// <summary>
    /// The idle hint, 176 x 288: a glowing ring 116 across with an arrow above pointing into it.
    /// Its pivot is the ring's middle, so placing it on an insect rings the insect.
    /// </summary>
    public static Sprite Hint => Sprites.Get("Hud.Hint", name => Painter.Make(name, 176f, 288f, Painter.UiPixelScale, Painter.UiPixelsPerUnit, new Vector2(0.5f, 1f - 200f / 288f), c => HudPointers.Hint(c, 88f, 200f, 58f)));

    /// <summary>The fly-swatter cursor, 64 x 64; its pivot (the hot spot) is the middle of the swatter's head, up and left of the sprite's middle.</summary>
    public static Sprite Cursor => Sprites.Get("Hud.Cursor", name => Painter.Make(name, 64f, 64f, Painter.UiPixelScale, Painter.UiPixelsPerUnit, new Vector2(25f / 64f, 1f - 25f / 64f), c => HudPointers.Swatter(c, 25f, 25f)));

    /// <summary>The cursor's soft shadow, 80 x 80, pivoted on the same point of the swatter; the game draws it offset down and right.</summary>
    public static Sprite CursorShadow => Sprites.Get("Hud.CursorShadow", name => Painter.Make(name, 80f, 80f, Painter.UiPixelScale, Painter.UiPixelsPerUnit, new Vector2(33f / 80f, 1f - 33f / 80f), c => HudPointers.SwatterShadow(c, 33f, 33f)));

    /// <summary>The dialog panel, 640 x 760: a cream card (600 x 640, from 20, 80) under a red ribbon header for the title (from y 24 to 124).</summary>
    public static Sprite Dialog => ShortDialog(760);

    /// <summary>The dialog's card and ribbon, 640 wide and <paramref name="height"/> tall, for a dialog with less to say.</summary>
    public static Sprite ShortDialog(int height) =>
        Ui(height == 760 ? "Hud.Dialog" : $"Hud.Dialog.{Check(height)}", 640, height, c => HudPanels.Dialog(c, new SKRect(20f, 80f, 620f, height - 40f), new SKRect(26f, 24f, 614f, 124f)));

    /// <summary>The playfield lawn, 720 x 1280: the whole screen (10 x 5.625 world units).</summary>
    public static Sprite Lawn => Ui("Hud.Lawn", 720, 1280, c => LawnPainter.Paint(c, 720f, 1280f));

    /// <summary>The light see-through card behind the target counters, <paramref name="width"/> x <paramref name="height"/>.</summary>
    public static Sprite Card(int width = CardWidth, int height = CardHeight) =>
        Ui($"Hud.Card.{Check(width)}x{Check(height)}", width, height, c => HudPanels.Card(c, new SKRect(6f, 4f, width - 6f, height - 12f), 26f, true));

    /// <summary>An opaque cream tile <paramref name="width"/> x <paramref name="height"/>, behind a target's picture.</summary>
    public static Sprite Tile(int width, int height) =>
        Ui($"Hud.Tile.{Check(width)}x{Check(height)}", width, height, c => HudPanels.Tile(c, new SKRect(6f, 4f, width - 6f, height - 12f), 22f));

    /// <summary>The win dialog's star bar, 480 x 44: an empty rounded track like the star meter's, from (6, 4) to (474, 34).</summary>
    public static Sprite WinBarTrack => Ui("Hud.WinBarTrack", 480, 44, c => HudPanels.Track(c, new SKRect(6f, 4f, 474f, 34f)));

    /// <summary>Its gold fill, 460 x 22, placed at <see cref="WinBarFillOffset"/> in the track.</summary>
    public static Sprite WinBarFill => Ui("Hud.WinBarFill", 460, 22, c => HudPanels.Fill(c, new SKRect(2f, 2f, 458f, 20f), HudIcons.Gold));

    /// <summary>Where the top-left of <see cref="WinBarFill"/> sits inside <see cref="WinBarTrack"/>.</summary>
    public static Vector2 WinBarFillOffset { get; } = new(10f, 8f);

    /// <summary>A darker see-through card of the same shape as <see cref="Card"/>, laid over it (or over one counter) to dim it.</summary>
    public static Sprite Cover(int width = CardWidth, int height = CardHeight) =>
        Ui($"Hud.Cover.{Check(width)}x{Check(height)}", width, height, c => HudPanels.Card(c, new SKRect(6f, 4f, width - 6f, height - 12f), 26f, false));

    /// <summary>A pill button <paramref name="width"/> x <see cref="ButtonHeight"/> with no label; a soft shadow is inside the size.</summary>
    public static Sprite Button(ButtonStyle style, int width)
    {
        var tone = style switch
        {
            ButtonStyle.Yes => HudPanels.Green,
            ButtonStyle.No => HudIcons.Red,
            ButtonStyle.Menu => HudPanels.Violet,
            _ => HudIcons.Blue,
        };
        return Ui($"Hud.Button.{style}.{Check(width)}", width, ButtonHeight, c => HudPanels.Pill(c, new SKRect(6f, 4f, width - 6f, ButtonHeight - 12f), tone));
    }

    /// <summary>Every HUD sprite at its usual sizes, for warming textures up front.</summary>
    public static IReadOnlyList<Sprite> All() =>
        new[] { StarOn, StarOff, Heart, LivesFrame, LivesFill, Clock, StarMeterFrame, StarMeterFill, Pause, Play, BoosterTimePause, BoosterBang, BoosterLives, BoosterCount, BoosterShade, BreakCard, Hint, Cursor, CursorShadow, Dialog, Card(), Cover(), Lawn, WinBarTrack, WinBarFill }
            .Concat(Enum.GetValues<ButtonStyle>().SelectMany(style => ButtonWidths.Select(width => Button(style, width))))
            .ToArray();

    private static Sprite Ui(string name, int width, int height, Action<SKCanvas> paint) =>
        Sprites.Get(name, n => Painter.Ui(n, width, height, paint));

    private static int Check(int size) =>
        size > 0 ? size : throw new ArgumentOutOfRangeException(nameof(size), $"A HUD sprite needs a positive size, not {size}.");
}
