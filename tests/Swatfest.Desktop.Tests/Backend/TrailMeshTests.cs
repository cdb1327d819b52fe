using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Swatfest.Platform.Raylib.Drawing;
using Xunit;
using RlColor = Raylib_cs.Color;

namespace Swatfest.Desktop.Tests.Backend;

public sealed class TrailMeshTests
{
    /// <summary>
    /// Strip lengths in sections: short ones gathered into one draw, and ones that cross the
    /// 16-bit index limit once or more (a strip of its own longer than the limit included).
    /// </summary>
    public static TheoryData<int[]> Strips => new()
    {
        new[] { 2 },
        new[] { 3, 5, 2 },
        new[] { 30000, 4000 },
        new[] { 32767, 2 },
        new[] { 70000 },
    };

    /// <summary>
    /// Every part's triangles, turned back into corners, are the two triangles raylib's batch made
    /// of each quad between neighbouring sections, strip after strip in the order added: nothing
    /// lost, doubled or reordered where a part had to end early, and no index past the limit.
    /// </summary>
    [Theory]
    [MemberData(nameof(Strips))]
    public void TheTrianglesAreTheBatchsQuadsInOrderAcrossEveryPart(int[] strips)
    {
        var mesh = new TrailMesh();
        var expected = new List<Vector2>();
        for (var s = 0; s < strips.Length; s++)
        {
            var (left, right, tints) = Strip(strips[s], s * 10f);
            mesh.Add(left, right, tints);
            for (var i = 0; i + 1 < left.Length; i++)
            {
                expected.AddRange(new[] { left[i], right[i], right[i + 1], left[i], right[i + 1], left[i + 1] });
            }
        }

        mesh.EndRun();

        Assert.Equal(1, mesh.RunCount);
        Assert.True(expected.SequenceEqual(Corners(mesh, 0)), "the triangles drawn differ from the batch's");
    }

    [Fact]
    public void TrailsSplitByOtherItemsAreDrawnInTheirOwnRunsAndARunMayBeEmpty()
    {
        var mesh = new TrailMesh();
        var (left, right, tints) = Strip(3, 0f);
        var (otherLeft, otherRight, otherTints) = Strip(2, 10f);

        mesh.Add(left, right, tints);
        mesh.EndRun();
        mesh.Add(left.AsSpan(0, 1), right.AsSpan(0, 1), tints.AsSpan(0, 1));
        mesh.EndRun();
        mesh.Add(otherLeft, otherRight, otherTints);
        mesh.EndRun();

        Assert.Equal(3, mesh.RunCount);
        Assert.Equal(12, Corners(mesh, 0).Count);
        Assert.Empty(Corners(mesh, 1));
        Assert.Equal(new[] { otherLeft[0], otherRight[0], otherRight[1], otherLeft[0], otherRight[1], otherLeft[1] }, Corners(mesh, 2));
    }

    [Fact]
    public void EachCornerKeepsItsSectionsTint()
    {
        var mesh = new TrailMesh();
        var red = new RlColor(200, 0, 0, 200);
        var clear = new RlColor(0, 0, 0, 0);

        mesh.Add(new[] { Vector2.Zero, Vector2.UnitY }, new[] { Vector2.UnitX, Vector2.One }, new[] { red, clear });

        Assert.Equal(new[] { red, red, clear, clear }, mesh.Vertices.ToArray().Select(v => v.Tint));
    }

    private static (Vector2[] Left, Vector2[] Right, RlColor[] Tints) Strip(int sections, float x)
    {
        var left = Enumerable.Range(0, sections).Select(i => new Vector2(x, i)).ToArray();
        var right = left.Select(p => p + new Vector2(1f, 0f)).ToArray();
        return (left, right, left.Select(_ => new RlColor(255, 255, 255, 255)).ToArray());
    }

    /// <summary>The corners run <paramref name="run"/>'s draws reach, three a triangle, as the card reads them.</summary>
    private static List<Vector2> Corners(TrailMesh mesh, int run)
    {
        var corners = new List<Vector2>();
        foreach (var part in mesh.Run(run).ToArray())
        {
            for (var i = part.FirstIndex; i < part.FirstIndex + part.IndexCount; i++)
            {
                var index = part.BaseVertex + mesh.Indices[i];
                Assert.True(index < mesh.VertexCount);
                var p = mesh.Vertices[index].Position;
                corners.Add(new Vector2(p.X, p.Y));
            }
        }

        return corners;
    }
}
