using System.Numerics;
using Swatfest.Content.Art;
using Swatfest.Platform.Core;
using Swatfest.Platform.Drawing;
using Swatfest.Platform.UI;

namespace Swatfest.Content.Scenes;

/// <summary>
/// The pieces the menu screens are made of, placed by an anchor on their parent (0..1), a size and an
/// offset from the anchor, in reference pixels.
/// </summary>
public static class ScreenParts
{
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Middle = new(0.5f, 0.5f);

    /// <summary>Dark brown words on the cream cards.</summary>
    public static readonly Color Ink = Color.FromHex("#5A3414");

    /// <summary>The headings on the cards.</summary>
    public static readonly Color Heading = Color.FromHex("#B0301E");

    public static UIRect Image(string name, Transform parent, Sprite? sprite, Vector2 anchor, Vector2 size, Vector2 position, bool preserveAspect = false)
    {
        var o = new SceneObject(name, parent);
        o.Add(new UIImage { sprite = sprite, preserveAspect = preserveAspect });
        return o.Add(new UIRect()).At(anchor, size, position);
    }

    public static UIText Text(string name, Transform parent, string text, float fontSize, Color color, Vector2 anchor, Vector2 size, Vector2 position)
    {
        var o = new SceneObject(name, parent);
        o.Add(new UIRect()).At(anchor, size, position);
        return o.Add(new UIText { text = text, fontSize = fontSize, color = color });
    }

    /// <summary>White letters with a dark edge, for words that stand on the garden or a ribbon.</summary>
    public static UIText Lettered(string name, Transform parent, string text, float fontSize, Color outline, Vector2 anchor, Vector2 size, Vector2 position)
    {
        var label = Text(name, parent, text, fontSize, Color.White, anchor, size, position);
        label.outline = outline;
        return label;
    }

    /// <summary>A glossy pill with a "Label" on its face; the caller binds its click list.</summary>
    public static Button Pill(string name, Transform parent, string label, PillColors colors, Vector2 size, Vector2 anchor, Vector2 position, float fontSize)
    {
        var o = new SceneObject(name, parent);
        o.Add(new UIRect()).At(anchor, size, position);
        var image = o.Add(new UIImage { sprite = PillButton.Get(colors, size.X, size.Y) });
        var button = o.Add(new Button { targetGraphic = image });

        // The pill's face sits above its rim, so the label centres on the face, not the sprite.
        var faceLift = size.Y * 0.045f;
        var text = new SceneObject("Label", o.Transform);
        text.Add(new UIRect()).Stretch(0f, faceLift * 2f, 0f, 0f);
        text.Add(new UIText { text = label, fontSize = fontSize, color = Color.White, outline = Color.FromHex(colors.Rim) });
        return button;
    }

    /// <summary>The garden behind a whole screen.</summary>
    public static void Garden(Transform canvas)
    {
        var o = new SceneObject("Background", canvas);
        o.Add(new UIImage { sprite = GardenBackground.Sprite });
        o.Add(new UIRect()).Stretch();
    }
}
