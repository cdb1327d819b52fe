using System.Numerics;
using Swatfest.Platform.UI;

namespace Norvale.Swatfest.Utility;

/// <summary>UI rectangle helpers, kept for content tools; the game itself does not call them.</summary>
public static partial class CommonUtil
{
    /// <summary>Resizes around the pivot: the corners move apart by the size change, split at the pivot.</summary>
    public static void SetSize(UIRect rect, Vector2 newSize)
    {
        var change = newSize - rect.Size;
        rect.offsetMin -= change * rect.pivot;
        rect.offsetMax += change * (Vector2.One - rect.pivot);
    }

    /// <summary>
    /// Places the rectangle exactly as the target is placed: anchors, offsets, anchored position and depth.
    /// Those decide the place at the next layout; moving the transform as well would be counted by the
    /// layout as one more move on top.
    /// </summary>
    public static void SetRectTransformAs(UIRect rect, UIRect target)
    {
        var local = rect.Transform.LocalPosition;
        rect.Transform.LocalPosition = local with { Z = target.Transform.LocalPosition.Z };
        rect.anchoredPosition = target.anchoredPosition;
        rect.offsetMax = target.offsetMax;
        rect.offsetMin = target.offsetMin;
        rect.anchorMax = target.anchorMax;
        rect.anchorMin = target.anchorMin;
    }
}
