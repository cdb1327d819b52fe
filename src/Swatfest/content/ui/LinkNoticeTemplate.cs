/*
 * Assembles a canvas holding a pressable panel with a text inside it, then hands both to a
 * LinkNotice component, whose Hide runs when the panel is clicked.
 */
using System.Numerics;
using Norvale.Swatfest.Game;
using Swatfest.Content.Art;
using Swatfest.Platform.Core;
using Swatfest.Platform.UI;

namespace Swatfest.Content.UI;

/// <summary>The message about an address that could not be opened, on a canvas over the screen's own, near the bottom.</summary>
public static class LinkNoticeTemplate
{
    public const int SortOrder = 40;

    public static SceneObject Build()
    {
        var canvas = new SceneObject("LinkNotice");
        canvas.Add(new Canvas { sortOrder = SortOrder });
        var panel = UIParts.Rect("Panel", canvas.Transform, new Vector2(0.5f, 0f), new Vector2(660f, 190f), new Vector2(0f, 250f));
        UIParts.Image(panel, Color.White, HudArt.Tile(660, 190), catchesPointer: true);
        // Centred in the 660-wide panel, the 610-wide box leaves 25 units free on each side of the
        // wrapped text.
        var words = UIParts.Rect("Message", panel.Transform, new Vector2(0.5f, 0.5f), new Vector2(610f, 150f), new Vector2(0f, 4f));
        var message = UIParts.Text(words, "", 28f, Color.FromHex("#5A3414"), wrap: true);
        var notice = canvas.Add(new LinkNotice { panel = panel, message = message });
        panel.Add(new Button()).onClick.Add(notice, nameof(LinkNotice.Hide));
        // Only the panel starts inactive; the canvas object, which carries LinkNotice, is left
        // active.
        panel.SetActive(false);
        return canvas;
    }
}
