using System.Numerics;
using Swatfest.Platform.Core;
using Swatfest.Platform.Drawing;
using Swatfest.Platform.Events;
using Swatfest.Platform.UI;

namespace Swatfest.Content.UI;

/// <summary>The few widget shapes that the dialogs, the overlay and the ad card are made of.</summary>
public static class UIParts
{
    /// <summary>A rectangle placed at one point of its parent (0..1) with a size and an offset from it.</summary>
    public static SceneObject Rect(string name, Transform? parent, Vector2 anchor, Vector2 size, Vector2 position = default)
    {
        var o = new SceneObject(name, parent);
        o.Add(new UIRect().At(anchor, size, position));
        return o;
    }

    /// <summary>A rectangle over the whole parent.</summary>
    public static SceneObject Stretched(string name, Transform? parent)
    {
        var o = new SceneObject(name, parent);
        o.Add(new UIRect().Stretch());
        return o;
    }

    public static UIImage Image(SceneObject o, Color color, Sprite? sprite = null, bool catchesPointer = false) =>
        o.Add(new UIImage { color = color, sprite = sprite, raycastTarget = catchesPointer });

    public static UIText Text(SceneObject o, string text, float fontSize, Color color, bool wrap = false) =>
        o.Add(new UIText { text = text, fontSize = fontSize, color = color, wrap = wrap });

    /// <summary>A child "Text" over the whole parent, so that content can find a label by the path "Name/Text".</summary>
    public static UIText Label(SceneObject parent, string text, float fontSize, Color color) =>
        Text(Stretched("Text", parent.Transform), text, fontSize, color);

    /// <summary>A pressable plate with a "Text" label. Its click list is returned empty, for the caller to bind.</summary>
    public static EventList Button(SceneObject o, string label, Color plate, Color labelColor, Sprite? sprite = null, float fontSize = 34f)
    {
        Image(o, plate, sprite, catchesPointer: true);
        var button = o.Add(new Button());
        Label(o, label, fontSize, labelColor);
        return button.onClick;
    }
}
