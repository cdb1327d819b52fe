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

    /// <summary>
    /// Builds and uploads the strips of every trail in <paramref name="items"/>, which may come
    /// before the last frame is swapped; <see cref="DrawRun"/> then draws them run by run.
    /// </summary>
    public void Gather(IReadOnlyList<DrawItem> items, in ViewProjection view)
    {
        var mesh = buffer.Mesh;
        mesh.Clear();
        var inRun = false;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (IsTrail(item))
            {
                Add(item.Trail!, view);
                inRun = true;
            }
            else if (inRun)
            {
                mesh.EndRun();
                inRun = false;
            }
        }

        if (inRun)
        {
            mesh.EndRun();
        }

        buffer.Upload();
    }

    /// <summary>Whether the item is one of the trails <see cref="Gather"/> took.</summary>
    public static bool IsTrail(in DrawItem item) => item.Kind == DrawKind.Trail && item.Trail != null;

    /// <summary>Draws the next run of trails gathered, over what was drawn before them.</summary>
    public void DrawRun() => buffer.DrawRun();

    public void Dispose() => buffer.Dispose();

    private void Add(Trail trail, in ViewProjection view)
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

        buffer.Mesh.Add(left.AsSpan(0, count), right.AsSpan(0, count), tints.AsSpan(0, count));
    }
}
