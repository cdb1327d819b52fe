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
    /// Every draw's triangles, turned back into corners, are the two triangles raylib's batch made
    /// of each quad between neighbouring sections, strip after strip in the order added: nothing
    /// lost, doubled or reordered where a draw had to end early, and no index past the limit.
    /// </summary>
    [Theory]
    [MemberData(nameof(Strips))]
    public void TheTrianglesAreTheBatchsQuadsInOrderAcrossEveryDraw(int[] strips)
    {
        var mesh = new TrailMesh();
        var drawn = new List<Vector2>();
        void Draw()
        {
            Assert.All(mesh.Indices.ToArray(), i => Assert.True(i < mesh.VertexCount));
            foreach (var i in mesh.Indices)
            {
                var p = mesh.Vertices[i].Position;
                drawn.Add(new Vector2(p.X, p.Y));
            }
        }

        var expected = new List<Vector2>();
        for (var s = 0; s < strips.Length; s++)
        {
            var left = Enumerable.Range(0, strips[s]).Select(i => new Vector2(s * 10f, i)).ToArray();
            var right = left.Select(p => p + new Vector2(1f, 0f)).ToArray();
            var tints = left.Select(_ => new RlColor(255, 255, 255, 255)).ToArray();
            mesh.Add(left, right, tints, Draw);
            for (var i = 0; i + 1 < left.Length; i++)
            {
                expected.AddRange(new[] { left[i], right[i], right[i + 1], left[i], right[i + 1], left[i + 1] });
            }
        }

        Draw();
        Assert.Equal(expected.Count, drawn.Count);
        Assert.True(expected.SequenceEqual(drawn), "the triangles drawn differ from the batch's");
    }

    [Fact]
    public void EachCornerKeepsItsSectionsTintAndAStripOfOneSectionAddsNothing()
    {
        var mesh = new TrailMesh();
        var red = new RlColor(200, 0, 0, 200);
        var clear = new RlColor(0, 0, 0, 0);

        mesh.Add(new[] { Vector2.Zero }, new[] { Vector2.One }, new[] { red }, () => Assert.Fail("nothing to draw"));
        Assert.Equal(0, mesh.VertexCount);

        mesh.Add(new[] { Vector2.Zero, Vector2.UnitY }, new[] { Vector2.UnitX, Vector2.One }, new[] { red, clear }, () => Assert.Fail("room left"));
        Assert.Equal(new[] { red, red, clear, clear }, mesh.Vertices.ToArray().Select(v => v.Tint));
    }
}
