using System;
using System.Collections.Generic;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Norvale.Swatfest.Utility;

namespace Swatfest.Benchmarks;

// What a path pays once when it is created: control polygon plus adaptive polyline.
[MemoryDiagnoser]
public class BezierBenchmarks
{
    private readonly Bezier bezier = new();
    private List<Vector3> points = new();

    [GlobalSetup]
    public void Setup()
    {
        // A winding path across a phone-sized world, like the hand-placed ones in the levels.
        points = new List<Vector3>();
        for (var i = 0; i < 12; i++)
        {
            var x = -5f + (i * 10f / 11f);
            var y = 3f * MathF.Sin(i * 0.9f);
            points.Add(new Vector3(x, y, 0));
        }
    }

    [Benchmark]
    public List<Vector3> BuildTwelvePointPath()
    {
        bezier.Interpolate(points, 0.3f);
        return bezier.GetDrawingPoints2();
    }
}
