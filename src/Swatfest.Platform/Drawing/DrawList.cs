using System.Collections.Generic;
using System.Numerics;

namespace Swatfest.Platform.Drawing;

/// <summary>What a frame draws, back to front, and how far the view is shaken.</summary>
public sealed class DrawList
{
    internal readonly List<DrawItem> items = new();

    public IReadOnlyList<DrawItem> Items => items;

    /// <summary>Offset of the whole view in world units (the vibration shake).</summary>
    public Vector2 ShakeOffset { get; internal set; }

    /// <summary>
    /// What the images that shade the margins (<see cref="UI.UIImage.shadesMargins"/>) lay over the
    /// window's margins, one over the other in drawing order; clear when none is drawn.
    /// </summary>
    public Core.Color MarginShade { get; internal set; }
}
