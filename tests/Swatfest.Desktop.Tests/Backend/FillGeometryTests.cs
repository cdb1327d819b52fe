/*
 * Checks the shapes of partly filled images in unit coordinates, where the image spans 0 to 1 both
 * ways and its top is at y = 1. Linear returns the two corners of the visible rectangle. Radial
 * writes a triangle fan into the caller's span, centre first, and returns how many points it used,
 * so only that many may be read.
 */
using System;
using System.Numerics;
using Swatfest.Platform.Raylib.Drawing;
using Swatfest.Platform.UI;
using Xunit;

namespace Swatfest.Desktop.Tests.Backend;

public sealed class FillGeometryTests
{
    [Theory]
    [InlineData(FillMethod.Horizontal, false, 0f, 0f, 0.3f, 1f)]
    [InlineData(FillMethod.Horizontal, true, 0.7f, 0f, 1f, 1f)]
    [InlineData(FillMethod.Vertical, false, 0f, 0f, 1f, 0.3f)]
    [InlineData(FillMethod.Vertical, true, 0f, 0.7f, 1f, 1f)]
    public void LinearFillsShowTheirShareFromTheirStartingSide(FillMethod method, bool fromEnd, float minX, float minY, float maxX, float maxY)
    {
        var (min, max) = FillGeometry.Linear(method, 0.3f, fromEnd);

        Assert.Equal(minX, min.X, 5);
        Assert.Equal(minY, min.Y, 5);
        Assert.Equal(maxX, max.X, 5);
        Assert.Equal(maxY, max.Y, 5);
    }

    [Fact]
    public void LinearAmountsOutsideZeroToOneAreClamped()
    {
        // 1.5 acts as 1 and gives the whole square; -1 acts as 0 and gives a rectangle of no
        // height.
        Assert.Equal((Vector2.Zero, Vector2.One), FillGeometry.Linear(FillMethod.Horizontal, 1.5f, false));
        var (min, max) = FillGeometry.Linear(FillMethod.Vertical, -1f, false);
        Assert.Equal(min.Y, max.Y);
    }

    [Fact]
    public void ARadialFillSweepsClockwiseFromTheTopThroughTheCorners()
    {
        Span<Vector2> points = stackalloc Vector2[8];

        Assert.Equal(0, FillGeometry.Radial(0f, points));

        var quarter = FillGeometry.Radial(0.25f, points);
        Assert.Equal(new[] { new Vector2(0.5f, 0.5f), new Vector2(0.5f, 1f), new Vector2(1f, 1f), new Vector2(1f, 0.5f) }, points[..quarter].ToArray());

        // The full fan is the centre, the middle of the top edge, four corners and the top again:
        // seven points, which fit the buffer of eight.
        var full = FillGeometry.Radial(1f, points);
        Assert.Equal(7, full);
        Assert.Equal(new Vector2(0f, 0f), points[4]);
        Assert.Equal(new Vector2(0.5f, 1f), points[full - 1]);
    }

    [Theory]
    [InlineData(0.05f)]
    [InlineData(0.125f)]
    [InlineData(0.4f)]
    [InlineData(0.6f)]
    [InlineData(0.93f)]
    public void TheFanEndsOnTheEdgeAtTheSweptAngle(float amount)
    {
        Span<Vector2> points = stackalloc Vector2[8];
        var count = FillGeometry.Radial(amount, points);
        var end = points[count - 1] - new Vector2(0.5f, 0.5f);

        // Passing x before y measures the angle clockwise from the top. Atan2 is negative on the
        // left half, hence the added turn: an amount of 0.6 gives -144, which becomes 216.
        var degreesFromTop = (MathF.Atan2(end.X, end.Y) * 180f / MathF.PI + 360f) % 360f;
        Assert.Equal(amount * 360f, degreesFromTop, 2);
        // A point lies on the square's edge when its larger offset from the centre is exactly 0.5.
        Assert.Equal(0.5f, MathF.Max(MathF.Abs(end.X), MathF.Abs(end.Y)), 4);

        // Every point after the centre goes further round, so the triangles never fold back.
        var previous = -1f;
        // Starts at 1 because the centre has no angle. The comparison is strict, so at 0.125,
        // where the sweep ends on the corner (1, 1), a corner written twice would fail.
        for (var i = 1; i < count; i++)
        {
            var p = points[i] - new Vector2(0.5f, 0.5f);
            var angle = (MathF.Atan2(p.X, p.Y) * 180f / MathF.PI + 360f) % 360f;
            Assert.True(angle > previous || (i == count - 1 && amount == 1f), $"point {i} at {angle} after {previous}");
            previous = angle;
        }
    }
}
