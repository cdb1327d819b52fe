/*
 * Helpers for the path tests that build lists of points and compare them with a tolerance.
 * FromXyz, OnXAxis and Range turn compact float data into inputs, Nodes picks points out of a
 * control list, and Near, Same and AllFinite assert on results through xUnit.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Xunit;

namespace Swatfest.Tests.Paths;

internal static class Points
{
    public const float Tolerance = 1e-4f;

    // Test tables keep points as flat x, y, z runs so that they stay plain inline data.
    public static List<Vector3> FromXyz(float[] xyz)
    {
        // A length that is not a multiple of three fails here instead of running past the array's
        // end below.
        Assert.Equal(0, xyz.Length % 3);
        var points = new List<Vector3>();
        for (var i = 0; i < xyz.Length; i += 3)
        {
            points.Add(new Vector3(xyz[i], xyz[i + 1], xyz[i + 2]));
        }

        return points;
    }

    public static List<Vector3> OnXAxis(float[] xs)
    {
        var points = new List<Vector3>();
        foreach (var x in xs)
        {
            points.Add(new Vector3(x, 0, 0));
        }

        return points;
    }

    public static void Near(Vector3 expected, Vector3 actual, float tolerance = Tolerance)
    {
        var distance = Vector3.Distance(expected, actual);
        // A NaN in either point makes the comparison false, so it fails too.
        Assert.True(distance <= tolerance, $"expected {expected}, got {actual} ({distance} apart)");
    }

    public static void AllFinite(IEnumerable<Vector3> points)
    {
        foreach (var p in points)
        {
            Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z), $"not finite: {p}");
        }
    }

    public static void Same(IReadOnlyList<Vector3> expected, IReadOnlyList<Vector3> actual)
    {
        // Equal counts are checked first, which keeps the index below valid for both lists.
        Assert.Equal(expected.Count, actual.Count);
        for (var i = 0; i < expected.Count; i++)
        {
            Near(expected[i], actual[i]);
        }
    }

    // Every third control point is a point the curve passes through.
    public static List<Vector3> Nodes(IReadOnlyList<Vector3> controlPoints)
    {
        var nodes = new List<Vector3>();
        // Seven control points give the nodes at 0, 3 and 6.
        for (var i = 0; i < controlPoints.Count; i += 3)
        {
            nodes.Add(controlPoints[i]);
        }

        return nodes;
    }

    /// <summary>
    /// Both ends are included: from 0 to 1 in steps of 0.25 gives 5 values. Rounding keeps a
    /// quotient just under a whole number from losing the last value, and multiplying by i avoids
    /// summing up errors.
    /// </summary>
    public static float[] Range(float from, float to, float step)
    {
        var count = (int)MathF.Round((to - from) / step) + 1;
        var xs = new float[count];
        for (var i = 0; i < count; i++)
        {
            xs[i] = from + (i * step);
        }

        return xs;
    }
}
