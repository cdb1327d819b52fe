using System.Numerics;
using Norvale.Swatfest.Game;
using Swatfest.Content.Art;
using Swatfest.Platform.Core;
using Swatfest.Platform.Drawing;
using Swatfest.Platform.UI;

namespace Swatfest.Content.Focus;

/// <summary>The prompt badges on the focus ring's canvas: a handful of keycaps, each with its glyph's name.</summary>
public static class InputPromptsTemplate
{
    /// <summary>The most prompts a screen shows at once: the focused button, three boosters and the pause button.</summary>
    public const int Badges = 5;

    public static SceneObject Build()
    {
        var canvas = new SceneObject("InputPrompts");
        canvas.Add(new Canvas { sortOrder = FocusRingTemplate.SortOrder + 1 });
        var sprites = new Sprite?[InputPrompts.Widths.Length];
        for (var i = 0; i < sprites.Length; i++)
        {
            sprites[i] = FocusArt.Badge(InputPrompts.Widths[i]);
        }

        var prompts = canvas.Add(new InputPrompts { badges = new UIRect?[Badges], badgeSprites = sprites });
        for (var i = 0; i < Badges; i++)
        {
            var badge = new SceneObject("Badge" + i, canvas.Transform);
            prompts.badges[i] = badge.Add(new UIRect().At(Vector2.Zero, new Vector2(InputPrompts.Widths[0], FocusArt.BadgeHeight)));
            badge.Add(new UIImage { sprite = sprites[0] });
            var glyph = new SceneObject("Glyph", badge.Transform);
            glyph.Add(new UIRect()).Stretch(4f, 2f, 4f, 2f);
            glyph.Add(new UIText { text = "A", fontSize = 23f, color = Color.White });
            badge.SetActive(false);
        }

        return canvas;
    }
}
