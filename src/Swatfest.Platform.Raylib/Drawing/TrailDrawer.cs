using System;
using System.Collections.Generic;
using System.Numerics;
using Swatfest.Platform.Drawing;
using Swatfest.Platform.Raylib.Window;

namespace Swatfest.Platform.Raylib.Drawing;

/// <summary>Draws trails as strips of quads, their width and colour following each point's age.</summary>
internal sealed class TrailDrawer : IDisposable
{
    private readonly List<(Vector2 Position, float Age)> points = new();
    private readonly List<TrailSection> sections = new();
    private Vector2[] left = new Vector2[64];
    private Vector2[] right = new Vector2[64];
    private Raylib_cs.Color[] tints = new Raylib_cs.Color[64];
    private readonly TrailBuffer buffer;

    public TrailDrawer(uint whiteTexture) => buffer = new TrailBuffer(whiteTexture);

    /// <summary>Whether trails added wait to be drawn by <see cref="Flush"/>.</summary>
    public bool Pending => buffer.Pending;

    /// <summary>
    /// Adds the trail to those drawn at the next <see cref="Flush"/>, which must come before
    /// anything else is drawn over it.
    /// </summary>
    public void Add(Trail trail, in ViewProjection view)
    {
        points.Clear();
        for (var i = 0; i < trail.PointCount; i++)
        {
            var (position, age) = trail.Point(i);
            points.Add((new Vector2(position.X, position.Y), age));
        }

        TrailStrip.Build(points, trail.startWidth, trail.endWidth, trail.startColor, trail.endColor, sections);
        var count = sections.Count;
        if (count < 2)
        {
            return;
        }

        if (count > left.Length)
        {
            left = new Vector2[count * 2];
            right = new Vector2[count * 2];
            tints = new Raylib_cs.Color[count * 2];
        }

        for (var i = 0; i < count; i++)
        {
            var section = sections[i];
            left[i] = view.ToWindow(section.Left);
            right[i] = view.ToWindow(section.Right);
            tints[i] = Premultiply.Tint(section.Color);
        }

        buffer.Add(left.AsSpan(0, count), right.AsSpan(0, count), tints.AsSpan(0, count));
    }

    /// <summary>Draws the trails added since the last flush, over what was drawn before them.</summary>
    public void Flush() => buffer.Draw();

    public void Dispose() => buffer.Dispose();
}
