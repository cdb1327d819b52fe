using Swatfest.Platform.Core;

namespace Swatfest.Platform.UI;

/// <summary>Something drawn in a UI rectangle: an image or a text.</summary>
public abstract class UIGraphic : Component
{
    public Color color = Color.White;

    /// <summary>Whether the pointer can land on it (and is stopped by it).</summary>
    public bool raycastTarget;

    /// <summary>The colour with every enclosing group's alpha applied.</summary>
    public Color EffectiveColor()
    {
        var a = color.A;
        for (var t = Transform; t != null; t = t.Parent)
        {
            var g = t.SceneObject.GetComponent<UIGroup>();
            if (g != null && g.Enabled)
            {
                a *= g.alpha;
            }
        }

        return color with { A = a };
    }

    /// <summary>Tint applied by a button's pressed or disabled look.</summary>
    [NotCloned]
    internal Color tint = Color.White;
}
