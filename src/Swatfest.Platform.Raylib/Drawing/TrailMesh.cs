using System;
using System.Collections.Generic;
using System.Numerics;
using System.Runtime.InteropServices;

namespace Swatfest.Platform.Raylib.Drawing;

/// <summary>
/// A frame's trail strips: each section's two corners once, and the triangles between them.
/// raylib's batch took four vertices for every quad; here a strip's quads share their sections'
/// corners, which halves the vertices the driver transforms. The triangles are the ones the batch
/// drew, in the same order, so the picture is the same. Trails that follow one another in the
/// draw order form a run, drawn at once where the run ends.
/// </summary>
internal sealed class TrailMesh
{
    /// <summary>Indices are 16 bits wide in rlgl's indexed draw, counted from a part's first vertex.</summary>
    public const int MaxVertices = ushort.MaxValue + 1;

    /// <summary>
    /// The depth raylib's batch gives its first shape of a frame: inside the 2D projection's depth
    /// range, which the trails' vertices must also lie in not to be clipped.
    /// </summary>
    private const float Depth = -1f + 1f / 20000f;

    private readonly List<Part> parts = new();
    private readonly List<int> runEnds = new();
    private Vertex[] vertices = new Vertex[4096];
    private ushort[] indices = new ushort[6144];

    /// <summary>The first vertex the current indices count from.</summary>
    private int baseVertex;
    private bool partOpen;

    public int VertexCount { get; private set; }

    public int IndexCount { get; private set; }

    public ReadOnlySpan<Vertex> Vertices => vertices.AsSpan(0, VertexCount);

    public ReadOnlySpan<ushort> Indices => indices.AsSpan(0, IndexCount);

    public int RunCount => runEnds.Count;

    /// <summary>The parts of run <paramref name="run"/> (in the order added), each one indexed draw.</summary>
    public ReadOnlySpan<Part> Run(int run)
    {
        var first = run > 0 ? runEnds[run - 1] : 0;
        return CollectionsMarshal.AsSpan(parts)[first..runEnds[run]];
    }

    /// <summary>
    /// Adds a strip through sections with corners <paramref name="left"/> and <paramref name="right"/>
    /// (window pixels) to the current run. Where the 16-bit indices cannot reach all of it, a new part
    /// starts at the last section taken, so the quad between the two parts is not lost.
    /// </summary>
    public void Add(ReadOnlySpan<Vector2> left, ReadOnlySpan<Vector2> right, ReadOnlySpan<Raylib_cs.Color> tints)
    {
        while (left.Length >= 2)
        {
            var taken = Take(left, right, tints);
            if (taken == left.Length)
            {
                return;
            }

            baseVertex = VertexCount;
            partOpen = false;
            var from = Math.Max(taken - 1, 0);
            left = left[from..];
            right = right[from..];
            tints = tints[from..];
        }
    }

    /// <summary>Ends the current run: what follows in the draw order is drawn over it.</summary>
    public void EndRun()
    {
        runEnds.Add(parts.Count);
        partOpen = false;
    }

    public void Clear()
    {
        VertexCount = 0;
        IndexCount = 0;
        baseVertex = 0;
        partOpen = false;
        parts.Clear();
        runEnds.Clear();
    }

    /// <summary>As much of the strip as the indices can still reach; how many sections that was.</summary>
    private int Take(ReadOnlySpan<Vector2> left, ReadOnlySpan<Vector2> right, ReadOnlySpan<Raylib_cs.Color> tints)
    {
        var sections = Math.Min(left.Length, (MaxVertices - (VertexCount - baseVertex)) / 2);
        if (sections < 2)
        {
            return 0;
        }

        Reserve(sections * 2, (sections - 1) * 6);
        var first = VertexCount - baseVertex;
        var v = VertexCount;
        for (var i = 0; i < sections; i++)
        {
            vertices[v++] = new Vertex(left[i], tints[i]);
            vertices[v++] = new Vertex(right[i], tints[i]);
        }

        // The batch's two triangles of a quad from section a to b: (aL, aR, bR) and (aL, bR, bL).
        var n = IndexCount;
        for (var i = 0; i + 1 < sections; i++)
        {
            var aLeft = (ushort)(first + i * 2);
            var aRight = (ushort)(aLeft + 1);
            var bLeft = (ushort)(aLeft + 2);
            var bRight = (ushort)(aLeft + 3);
            indices[n++] = aLeft;
            indices[n++] = aRight;
            indices[n++] = bRight;
            indices[n++] = aLeft;
            indices[n++] = bRight;
            indices[n++] = bLeft;
        }

        if (!partOpen)
        {
            parts.Add(new Part(baseVertex, IndexCount, 0));
            partOpen = true;
        }

        parts[^1] = parts[^1] with { IndexCount = parts[^1].IndexCount + (n - IndexCount) };
        VertexCount = v;
        IndexCount = n;
        return sections;
    }

    private void Reserve(int moreVertices, int moreIndices)
    {
        if (VertexCount + moreVertices > vertices.Length)
        {
            Array.Resize(ref vertices, Math.Max(vertices.Length * 2, VertexCount + moreVertices));
        }

        if (IndexCount + moreIndices > indices.Length)
        {
            Array.Resize(ref indices, Math.Max(indices.Length * 2, IndexCount + moreIndices));
        }
    }

    /// <summary>One indexed draw: its indices count from <paramref name="BaseVertex"/>.</summary>
    public readonly record struct Part(int BaseVertex, int FirstIndex, int IndexCount);

    /// <summary>A corner as the card reads it: position (x, y, depth) and premultiplied tint.</summary>
    [StructLayout(LayoutKind.Sequential)]
    public readonly struct Vertex
    {
        public readonly Vector3 Position;
        public readonly Raylib_cs.Color Tint;

        public Vertex(Vector2 position, Raylib_cs.Color tint)
        {
            Position = new Vector3(position, Depth);
            Tint = tint;
        }
    }
}
