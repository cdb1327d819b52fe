using System.Numerics;
using Swatfest.Platform.Core;
using Swatfest.Platform.UI;

namespace Swatfest.Platform.Drawing;

public enum DrawKind
{
    /// <summary>A sprite in the world or a particle.</summary>
    Sprite,

    /// <summary>A UI image: a sprite, or a plain colour when it has none, possibly filled.</summary>
    Image,
    Text,
    Trail,
}

/// <summary>
/// One thing to draw, in world units: the pivot point <see cref="Position"/>, the size, the
/// pivot within the size (0..1 from the bottom-left) and a rotation about it.
/// </summary>
public struct DrawItem
{
    public DrawKind Kind;
    public DrawKey Key;
    public Sprite? Sprite;
    public Vector2 Position;
    public Vector2 Size;
    public Vector2 Pivot;
    public float Rotation;
    public Color Color;
    public bool FlipX;
    public bool FlipY;
    public bool Filled;
    public FillMethod FillMethod;
    public float FillAmount;
    public bool FillFromEnd;
    public string? Text;

    /// <summary>Letter height in world units.</summary>
    public float FontSize;
    public TextAlign Align;
    public bool Wrap;
    public Color Outline;
    public Trail? Trail;

    public override readonly string ToString() => $"{Kind} {Sprite?.Name ?? Text} at {Position}";
}
