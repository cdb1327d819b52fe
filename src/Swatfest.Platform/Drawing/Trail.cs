using System.Collections.Generic;
using System.Numerics;
using Swatfest.Platform.Core;

namespace Swatfest.Platform.Drawing;

/// <summary>A fading ribbon through the recent positions of its object.</summary>
public sealed class Trail : Component
{
    /// <summary>Seconds a point stays before it has faded out.</summary>
    public float time = 0.25f;
    public float startWidth = 0.2f;
    public float endWidth;
    public Color startColor = Color.White;
    public Color endColor = Color.White.WithAlpha(0f);

    /// <summary>Points closer than this to the last one are not added (world units).</summary>
    public float minVertexDistance = 0.05f;

    /// <summary>Drawn among world sprites with this sorting order.</summary>
    public int sortingOrder;

    /// <summary>Whether new points are added; the existing ones still fade.</summary>
    public bool emitting = true;

    [NotCloned]
    private readonly List<(Vector3 Position, double Born)> points = new();

    public int PointCount => points.Count;

    /// <summary>
    /// Point <paramref name="index"/> (0 is the oldest, up to <see cref="PointCount"/>) with its age as a
    /// fraction of <see cref="time"/>. Read by index so that drawing every trail every frame makes no garbage.
    /// </summary>
    public (Vector3 Position, float Age) Point(int index)
    {
        var p = points[index];
        return (p.Position, time > 0f ? (float)((World.Time.RealTime - p.Born) / time) : 1f);
    }

    public void Clear() => points.Clear();

    protected override void OnUpdate()
    {
        var now = World.Time.RealTime;
        // Points are born in order, so the faded ones are a run at the front; a predicate
        // capturing `now` would be a fresh closure every frame for every trail.
        var faded = 0;
        while (faded < points.Count && now - points[faded].Born > time)
        {
            faded++;
        }

        points.RemoveRange(0, faded);
        if (!emitting)
        {
            return;
        }

        var here = Transform.Position;
        if (points.Count == 0 || Vector3.Distance(points[^1].Position, here) >= minVertexDistance)
        {
            points.Add((here, now));
        }
    }

    protected override void OnDisable() => points.Clear();
}
