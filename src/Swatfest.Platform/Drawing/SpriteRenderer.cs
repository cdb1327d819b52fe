using Swatfest.Platform.Core;

namespace Swatfest.Platform.Drawing;

/// <summary>Draws a sprite at its object's transform in the world.</summary>
public sealed class SpriteRenderer : Component
{
    public Sprite? sprite;
    public Color color = Color.White;
    public bool flipX;
    public bool flipY;

    /// <summary>Higher is drawn later, so on top; ties go by hierarchy order.</summary>
    public int sortingOrder;
}
