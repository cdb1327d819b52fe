using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Swatfest.Platform.Core;

namespace Swatfest.Platform.UI;

public enum StackDirection
{
    /// <summary>Top to bottom.</summary>
    Vertical,

    /// <summary>Left to right.</summary>
    Horizontal,
}

/// <summary>
/// Lines up the active child rectangles one after another, centred across, so widgets that
/// code adds at run time (target counters, target entries) never overlap.
/// </summary>
[SuppressMessage("Naming", "CA1711:Identifiers should not have incorrect suffix", Justification = "UIStack stacks its children on screen; it is a layout, not a collection.")]
public sealed class UIStack : Component
{
    public StackDirection direction = StackDirection.Vertical;

    /// <summary>Reference pixels between neighbours.</summary>
    public float spacing = 8f;

    /// <summary>Reference pixels before the first child.</summary>
    public float padding;

    /// <summary>Centre the row or column along its direction instead of starting at the top or left.</summary>
    public bool centre;

    internal void Arrange(UIRect own)
    {
        // Index loops: a foreach over the read-only list boxes its enumerator, twice a frame per stack.
        var children = Transform.Children;
        var length = 0f;
        var count = 0;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var rect = child.SceneObject.GetComponent<UIRect>();
            if (rect != null && child.SceneObject.ActiveSelf && child.SceneObject.IsAlive)
            {
                length += Along(rect.sizeDelta) + (count > 0 ? spacing : 0f);
                count++;
            }
        }

        var ownLength = Along(own.Size);
        var cursor = centre ? (ownLength - length) * 0.5f : padding;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var rect = child.SceneObject.GetComponent<UIRect>();
            if (rect == null || !child.SceneObject.ActiveSelf || !child.SceneObject.IsAlive)
            {
                continue;
            }

            var size = Along(rect.sizeDelta);
            if (direction == StackDirection.Vertical)
            {
                rect.anchorMin = rect.anchorMax = new Vector2(0.5f, 1f);
                rect.anchoredPosition = new Vector2(0f, -cursor - size * (1f - rect.pivot.Y));
            }
            else
            {
                rect.anchorMin = rect.anchorMax = new Vector2(0f, 0.5f);
                rect.anchoredPosition = new Vector2(cursor + size * rect.pivot.X, 0f);
            }

            cursor += size + spacing;
        }
    }

    private float Along(Vector2 v) => direction == StackDirection.Vertical ? v.Y : v.X;
}
