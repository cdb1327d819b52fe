using System.Numerics;
using Swatfest.Platform.Core;
using Swatfest.Platform.Drawing;

namespace Swatfest.Platform.Physics;

/// <summary>
/// A world's bodies and colliders: steps the bodies each fixed step, and answers taps and
/// casts. Colliders and bodies join when they are switched on and leave when switched off
/// or destroyed, so a query never walks the hierarchy.
/// </summary>
public sealed class Physics2D
{
    private readonly World world;
    private readonly ActiveSet<Collider2D> colliders = new();
    private readonly ActiveSet<PhysicsBody2D> bodies = new();
    private readonly PointGrid grid = new();
    private long switchOns;

    internal Physics2D(World world) => this.world = world;

    /// <summary>Acceleration of a body with gravity scale 1, in world units per second squared.</summary>
    public Vector2 Gravity { get; set; } = new(0f, -9.81f);

    /// <summary>Colliders that queries can find now.</summary>
    public int ColliderCount => colliders.Count;

    /// <summary>Bodies that the next step moves.</summary>
    public int BodyCount => bodies.Count;

    /// <summary>Moves every body once, in the order they were switched on.</summary>
    internal void Step(float dt)
    {
        var gravity = Gravity;
        for (var i = 0; i < bodies.SlotCount; i++)
        {
            bodies[i]?.Integrate(dt, gravity);
        }
    }

    /// <summary>The collider containing the point that is drawn on top, or null.</summary>
    public Collider2D? OverlapPoint(Vector2 worldPoint)
    {
        var top = new TopUnder(world.DrawOrder, worldPoint);
        grid.Candidates(colliders, worldPoint, ref top);
        return top.Best;
    }

    /// <summary>
    /// The first collider along the ray within <paramref name="distance"/> world units, and
    /// where the ray meets it; among colliders met at the same distance, the one on top. A
    /// zero direction tests the origin alone, which is how a tap is cast.
    /// </summary>
    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity)
    {
        var length = direction.Length();
        if (length == 0f)
        {
            var under = OverlapPoint(origin);
            return under == null ? default : new RaycastHit2D(under, origin);
        }

        if (!float.IsFinite(length) || !(distance >= 0f))
        {
            return default;
        }

        var unit = direction / length;
        Collider2D? best = null;
        var bestDistance = 0f;
        var bestKey = default(DrawKey);
        for (var i = 0; i < colliders.SlotCount; i++)
        {
            var collider = colliders[i];
            if (collider == null || !collider.IntersectRay(origin, unit, distance, out var along))
            {
                continue;
            }

            if (best != null && along > bestDistance)
            {
                continue;
            }

            var key = world.DrawOrder.KeyOf(collider.SceneObject);
            if (best == null || along < bestDistance || key > bestKey)
            {
                best = collider;
                bestDistance = along;
                bestKey = key;
            }
        }

        return best == null ? default : new RaycastHit2D(best, origin + unit * bestDistance);
    }

    internal void Add(Collider2D collider)
    {
        if (colliders.Add(collider))
        {
            collider.grid.Order = switchOns++;
            collider.Transform.Watch(collider);
            grid.Added(collider);
        }
    }

    internal void Remove(Collider2D collider)
    {
        if (colliders.Remove(collider))
        {
            collider.Transform.Unwatch(collider);
            grid.Removed(collider);
        }
    }

    internal void Moved(Collider2D collider) => grid.Moved(collider);

    internal void Add(PhysicsBody2D body) => bodies.Add(body);

    internal void Remove(PhysicsBody2D body) => bodies.Remove(body);
}
