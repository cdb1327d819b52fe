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

    /// <summary>Points with their age as a fraction of <see cref="time"/>, oldest first.</summary>
    public IEnumerable<(Vector3 Position, float Age)> Points()
    {
        var now = World.Time.RealTime;
        foreach (var p in points)
        {
            yield return (p.Position, time > 0f ? (float)((now - p.Born) / time) : 1f);
        }
    }

    public void Clear() => points.Clear();

    protected override void OnUpdate()
    {
        var now = World.Time.RealTime;
        points.RemoveAll(p => now - p.Born > time);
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
