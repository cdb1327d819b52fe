using System.Numerics;

namespace Swatfest.Platform.Physics;

/// <summary>What a cast found: the collider, or null for nothing, and the world point where it was met.</summary>
public readonly record struct RaycastHit2D(Collider2D? Collider, Vector2 Point)
{
    public bool Hit => Collider != null;
}
