using System.Numerics;
using Swatfest.Platform.Core;

namespace Swatfest.Platform.Physics;

/// <summary>
/// A shape on its object that taps and casts can find. The shape follows the object's world
/// transform; <see cref="offset"/> moves it in the object's own (scaled) space. The world's
/// queries only see colliders that are enabled on active objects.
/// </summary>
public abstract class Collider2D : Component
{
    [NotCloned]
    internal GridState grid = new() { Build = -1 };

    private Vector2 shapeOffset;

    // Every shape has to answer the world's ray query, which is internal.
    private protected Collider2D()
    {
    }

    public Vector2 offset
    {
        get => shapeOffset;
        set
        {
            shapeOffset = value;
            ShapeChanged();
        }
    }

    /// <summary>Whether the shape contains the world point, edges included. Pure geometry: it ignores <see cref="Component.Enabled"/>.</summary>
    public abstract bool OverlapPoint(Vector2 worldPoint);

    /// <summary>
    /// Where a ray from <paramref name="origin"/> along <paramref name="unitDirection"/> first
    /// touches the shape, within <paramref name="maxDistance"/>; 0 when it starts inside.
    /// </summary>
    internal abstract bool IntersectRay(Vector2 origin, Vector2 unitDirection, float maxDistance, out float distance);

    /// <summary>
    /// A world-space rectangle holding every point that <see cref="OverlapPoint"/> could
    /// accept, or false when it accepts none. A transform too skewed to bound safely is
    /// reported as unbounded: infinite bounds, checked on every tap.
    /// </summary>
    internal abstract bool TryGetWorldBounds(out Vector2 min, out Vector2 max);

    /// <summary>The grid learns of every change to what the shape covers: its transform (<see cref="Core.Transform"/>) or its own fields.</summary>
    internal void ShapeChanged()
    {
        if (grid.Listed)
        {
            SceneObject.World?.Physics.Moved(this);
        }
    }

    /// <summary>World to the object's own space. A transform scaled flat has no inverse and so no shape.</summary>
    private protected bool TryGetWorldToLocal(out Matrix3x2 worldToLocal) => Matrix3x2.Invert(Transform.LocalToWorld, out worldToLocal);

    // Sealed so that the registry always matches "enabled on an active object".
    protected sealed override void OnEnable() => World.Physics.Add(this);

    protected sealed override void OnDisable() => World.Physics.Remove(this);

    protected sealed override void OnDestroyed() => World.Physics.Remove(this);
}
