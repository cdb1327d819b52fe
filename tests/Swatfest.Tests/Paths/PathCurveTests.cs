/*
 * Exercises how a Path turns its list of point transforms into the sampled curve in bezierPoints.
 * Template builds a path object whose points are child objects, a HeadlessHost with an empty scene
 * instantiates it, and the tests read the curve from the instance. The curve has to be complete as
 * soon as Instantiate returns, because the tests read it before they step the host.
 */
using System.Numerics;
using Norvale.Swatfest.Game;
using Swatfest.Platform.Core;
using Swatfest.Platform.Hosting;
using Xunit;

namespace Swatfest.Tests.Paths;

public sealed class PathCurveTests
{
    private static HeadlessHost EmptyWorld()
    {
        var host = new HeadlessHost();
        host.World.Scenes.Register("S", _ => System.Array.Empty<SceneObject>());
        host.Start("S");
        return host;
    }

    private static SceneObject Template(params Vector2?[] points)
    {
        var o = new SceneObject("Path");
        var path = o.Add(new Path());
        for (var i = 0; i < points.Length; i++)
        {
            if (points[i] is not { } at)
            {
                path.points.Add(null);
                continue;
            }

            // The point is a child with a local position, so placing the instance elsewhere
            // carries the point along.
            var point = new SceneObject("Point" + i, o.Transform);
            point.Transform.LocalPosition = new Vector3(at, 0f);
            path.points.Add(point.Transform);
        }

        return o;
    }

    /// <summary>
    /// Two points 2 units apart gain a middle sample, three in all; 0.05 apart they keep just their
    /// two ends.
    /// </summary>
    [Theory]
    [InlineData(new float[] { -1, 0, 1, 0 }, 3)]
    [InlineData(new float[] { 0, 0, 0.05f, 0 }, 2)]
    [InlineData(new float[] { 2, 3 }, 1)]
    [InlineData(new float[] { }, 0)]
    public void TheCurveRunsFromTheFirstToTheLastPoint_ShortListsStayRaw(float[] xy, int count)
    {
        using var host = EmptyWorld();
        var points = new Vector2?[xy.Length / 2];
        for (var i = 0; i < points.Length; i++)
        {
            points[i] = new Vector2(xy[2 * i], xy[(2 * i) + 1]);
        }

        var path = host.World.Instantiate(Template(points), Vector3.Zero).GetComponent<Path>()!;

        Assert.Equal(count, path.GetBezierPointsCount());
        Assert.Same(path.bezierPoints, path.GetBezierPoints());
        if (count > 0)
        {
            Assert.Equal(new Vector3(points[0]!.Value, 0f), path.bezierPoints[0]);
            Assert.Equal(new Vector3(points[^1]!.Value, 0f), path.bezierPoints[^1]);
        }
    }

    [Fact]
    public void AnUnsetPointIsDropped_AndTheCurveIsBuiltInWorldUnitsOnce()
    {
        using var host = EmptyWorld();
        var path = host.World.Instantiate(Template(new Vector2(-1f, 0f), null, new Vector2(1f, 0f)), new Vector3(0.5f, 2f, 0f)).GetComponent<Path>()!;

        // The points at x -1 and 1 move by the instance's 0.5 to -0.5 and 1.5, so the middle
        // sample lies at 0.5, all at height 2.
        Assert.Equal(2, path.points.Count);
        Points.Same(new[] { new Vector3(-0.5f, 2f, 0f), new Vector3(0.5f, 2f, 0f), new Vector3(1.5f, 2f, 0f) }, path.bezierPoints);

        // Moving the path later leaves the curve where it was built.
        path.Transform.Position = new Vector3(9f, 9f, 0f);
        host.Step();
        Points.Near(new Vector3(-0.5f, 2f, 0f), path.bezierPoints[0]);
    }
}
