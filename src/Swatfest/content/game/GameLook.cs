using System;
using System.Numerics;
using Swatfest.Content.Art;
using Swatfest.Content.Dialogs;
using Swatfest.Platform.Core;

namespace Swatfest.Content.Game;

/// <summary>The painted look of the game's dialogs.</summary>
public static class GameLook
{
    /// <summary>The dialog art is 640 x 760 with its title ribbon at the top: dialogs keep that shape.</summary>
    public const float DialogWidth = 560f;
    /// <summary>
    /// At 560 wide the art is scaled by 560 / 640 = 0.875, and 760 x 0.875 = 665, so change both
    /// constants together.
    /// </summary>
    public const float DialogHeight = 665f;

    /// <summary>The look of a dialog with less to say than most: the same card, <paramref name="height"/> tall at <see cref="DialogWidth"/>.</summary>
    public static DialogLook ShortDialogs(float height) =>
        Dialogs with { PanelSprite = HudArt.ShortDialog((int)MathF.Round(height * 640f / DialogWidth)) };

    /// <summary>
    /// Anything not listed keeps its value from Plain. The second and fourth bar margins add up to
    /// 22 whatever the art's offset is.
    /// </summary>
    public static DialogLook Dialogs { get; } = DialogLook.Plain with
    {
        Panel = Color.White,
        PanelSprite = HudArt.Dialog,
        Title = Color.White,
        Text = Color.FromHex("#5A3414"),
        ButtonPlate = Color.White,
        ButtonSprite = HudArt.Button(ButtonStyle.Yes, 280),
        LeaveButtonSprite = HudArt.Button(ButtonStyle.No, 280),
        MenuButtonSprite = HudArt.Button(ButtonStyle.Menu, 280),
        StarOn = Color.White,
        StarOnSprite = HudArt.StarOn,
        StarOff = Color.White,
        StarOffSprite = HudArt.StarOff,
        Backdrop = new Color(0.05f, 0.08f, 0.03f),
        BarBack = Color.White,
        BarBackSprite = HudArt.WinBarTrack,
        BarFill = Color.White,
        BarFillSprite = HudArt.WinBarFill,
        BarFillMargins = new Vector4(HudArt.WinBarFillOffset.X, 44f - 22f - HudArt.WinBarFillOffset.Y, HudArt.WinBarFillOffset.X, HudArt.WinBarFillOffset.Y),
    };
}
