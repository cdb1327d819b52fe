using System.Collections.Generic;
using System.Numerics;
using Swatfest.Platform.Core;

namespace Swatfest.Platform.Raylib.Drawing;

/// <summary>One cross-section of a trail ribbon: its two edge points (world units) and colour.</summary>
internal readonly record struct TrailSection(Vector2 Left, Vector2 Right, Color Color);

/// <summary>
/// Turns a trail's points into a ribbon: each point gets a cross-section at right angles
/// to the path, as wide and as coloured as its age says (new points at the start values,
/// points about to vanish at the end values).
/// </summary>
internal static class TrailStrip
{
    public static void Build(
        IReadOnlyList<(Vector2 Position, float Age)> points,
        float startWidth,
        float endWidth,
        Color startColor,
        Color endColor,
        List<TrailSection> sections)
    {
        sections.Clear();
        var n = points.Count;
        if (n < 2)
        {
            return;
        }

        var lastNormal = Vector2.UnitY;
        for (var i = 0; i < n; i++)
        {
            var before = points[i > 0 ? i - 1 : i].Position;
            var after = points[i < n - 1 ? i + 1 : i].Position;
            var along = after - before;
            var normal = along.LengthSquared() > 1e-12f
                ? Vector2.Normalize(new Vector2(-along.Y, along.X))
                : lastNormal;
            lastNormal = normal;

            var age = System.Math.Clamp(points[i].Age, 0f, 1f);
            var halfWidth = (startWidth + (endWidth - startWidth) * age) * 0.5f;
            var p = points[i].Position;
            sections.Add(new TrailSection(p + normal * halfWidth, p - normal * halfWidth, Color.Lerp(startColor, endColor, age)));
        }
    }
}
