using System;
using System.Numerics;
using Swatfest.Platform.UI;

namespace Swatfest.Platform.Raylib.Drawing;

/// <summary>
/// How much of a filled image shows, in the unit square of its rectangle (u to the right,
/// v up from the bottom), so cropping and the radial fan share one description.
/// </summary>
internal static class FillGeometry
{
    /// <summary>The corners of the unit square, clockwise from the top-right, with their angle from the top.</summary>
    private static readonly (float Degrees, Vector2 Point)[] Corners =
    {
        (45f, new Vector2(1f, 1f)),
        (135f, new Vector2(1f, 0f)),
        (225f, new Vector2(0f, 0f)),
        (315f, new Vector2(0f, 1f)),
    };

    /// <summary>The visible sub-rectangle of a horizontal or vertical fill; empty when nothing shows.</summary>
    public static (Vector2 Min, Vector2 Max) Linear(FillMethod method, float amount, bool fromEnd)
    {
        var a = Math.Clamp(amount, 0f, 1f);
        return method == FillMethod.Vertical
            ? fromEnd ? (new Vector2(0f, 1f - a), Vector2.One) : (Vector2.Zero, new Vector2(1f, a))
            : fromEnd ? (new Vector2(1f - a, 0f), Vector2.One) : (Vector2.Zero, new Vector2(a, 1f));
    }

    /// <summary>
    /// The outline of a radial fill that sweeps clockwise from the top centre: the centre,
    /// then points along the square's edge up to the swept angle. Consecutive edge points
    /// with the centre make the fan's triangles. Returns how many points were written
    /// (at most 7; fewer than 3 means nothing shows).
    /// </summary>
    public static int Radial(float amount, Span<Vector2> points)
    {
        var a = Math.Clamp(amount, 0f, 1f);
        if (a <= 0f)
        {
            return 0;
        }

        var sweep = a * 360f;
        var count = 0;
        points[count++] = new Vector2(0.5f, 0.5f);
        points[count++] = new Vector2(0.5f, 1f);
        foreach (var (degrees, corner) in Corners)
        {
            if (degrees >= sweep)
            {
                break;
            }

            points[count++] = corner;
        }

        points[count++] = EdgePoint(sweep);
        return count;
    }

    /// <summary>Where a ray from the centre at this angle (clockwise from up) leaves the unit square.</summary>
    public static Vector2 EdgePoint(float degreesFromTop)
    {
        var radians = degreesFromTop * MathF.PI / 180f;
        var direction = new Vector2(MathF.Sin(radians), MathF.Cos(radians));
        var reach = 0.5f / MathF.Max(MathF.Abs(direction.X), MathF.Abs(direction.Y));
        var p = new Vector2(0.5f, 0.5f) + direction * reach;

        // Snap rounding noise so a full sweep closes exactly on the top centre.
        return new Vector2(MathF.Round(p.X, 5), MathF.Round(p.Y, 5));
    }
}
