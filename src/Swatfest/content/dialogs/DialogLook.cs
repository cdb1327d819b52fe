using Swatfest.Platform.Core;
using Swatfest.Platform.Drawing;

namespace Swatfest.Content.Dialogs;

/// <summary>
/// How dialogs are painted. Plain colours for now; painted art arrives as sprites, which are drawn
/// tinted by the colour beside them (white leaves a sprite as it is).
/// </summary>
public sealed record DialogLook
{
    public static DialogLook Plain { get; } = new();

    public Color Panel { get; init; } = new(0.98f, 0.93f, 0.80f);
    public Sprite? PanelSprite { get; init; }
    public Color Title { get; init; } = new(0.45f, 0.22f, 0.08f);
    public Color Text { get; init; } = new(0.25f, 0.18f, 0.12f);
    public Color ButtonPlate { get; init; } = new(0.35f, 0.65f, 0.25f);
    public Sprite? ButtonSprite { get; init; }

    /// <summary>The plate of a button that gives up (NO, NO THANKS); the usual plate when unset.</summary>
    public Sprite? LeaveButtonSprite { get; init; }

    /// <summary>The plate of a button back to the menus (MENU, LEVELS); the usual plate when unset.</summary>
    public Sprite? MenuButtonSprite { get; init; }
    public Color ButtonLabel { get; init; } = Color.White;

    /// <summary>The backdrop's colour; its animation dims it in to <see cref="DialogAnimations.BackdropDim"/>.</summary>
    public Color Backdrop { get; init; } = Color.Black;
    public Color StarOff { get; init; } = new(0.55f, 0.50f, 0.45f);
    public Sprite? StarOffSprite { get; init; }
    public Color StarOn { get; init; } = new(1f, 0.80f, 0.15f);
    public Sprite? StarOnSprite { get; init; }
    public Color BarBack { get; init; } = new(0.40f, 0.30f, 0.22f);
    public Color BarFill { get; init; } = new(1f, 0.80f, 0.15f);

    /// <summary>Painted star bar: the track and the fill, with the fill's margins inside the track (left, bottom, right, top).</summary>
    public Sprite? BarBackSprite { get; init; }
    public Sprite? BarFillSprite { get; init; }
    public System.Numerics.Vector4 BarFillMargins { get; init; }
}
