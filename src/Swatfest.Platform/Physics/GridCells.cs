using System;
using System.Collections.Generic;
using System.Numerics;

namespace Swatfest.Platform.Physics;

/// <summary>
/// A uniform grid over the colliders' world bounds, filled in two counting passes into one flat
/// array: each cell holds every collider whose bounds reach into it.
/// </summary>
internal sealed class GridCells
{
    private const int MaxCellsPerCollider = 64;
    private Collider2D[] binned = Array.Empty<Collider2D>();
    private Box[] boxes = Array.Empty<Box>();
    private Collider2D[] entries = Array.Empty<Collider2D>();
    private int[] cellStart = Array.Empty<int>();
    private Vector2 origin;
    private float cellSize = 1f;
    private int columns;
    private int rows;
    private int cells;

    /// <summary>The colliders binned in the point's cell; none outside the grid.</summary>
    public ReadOnlySpan<Collider2D> At(Vector2 point)
    {
        var x = (point.X - origin.X) / cellSize;
        var y = (point.Y - origin.Y) / cellSize;
        if (!(x >= 0f && x < columns && y >= 0f && y < rows))
        {
            return ReadOnlySpan<Collider2D>.Empty;
        }

        var cell = ((int)y * columns) + (int)x;
        return entries.AsSpan(cellStart[cell], cellStart[cell + 1] - cellStart[cell]);
    }

    /// <summary>
    /// Bins every collider that can be hit, marking each with <paramref name="build"/>; those too
    /// large for the cells or without finite bounds go to <paramref name="unbounded"/>.
    /// </summary>
    public void Fill(ActiveSet<Collider2D> colliders, int build, List<Collider2D> unbounded)
    {
        var count = Gather(colliders, build, unbounded, out var low, out var high, out var sizes);
        PlaceGrid(count, low, high, sizes);

        Array.Clear(cellStart, 0, cells + 1);
        var placed = 0;
        for (var i = 0; i < count; i++)
        {
            ref var box = ref boxes[i];
            box.Cells = CellsOf(box, out box.X0, out box.Y0, out box.X1, out box.Y1);
            if (box.Cells > MaxCellsPerCollider)
            {
                unbounded.Add(binned[i]);
                continue;
            }

            placed += box.Cells;
            for (var y = box.Y0; y <= box.Y1; y++)
            {
                for (var x = box.X0; x <= box.X1; x++)
                {
                    cellStart[(y * columns) + x + 1]++;
                }
            }
        }

        for (var c = 1; c <= cells; c++)
        {
            cellStart[c] += cellStart[c - 1];
        }

        if (entries.Length < placed)
        {
            entries = new Collider2D[Math.Max(placed, entries.Length * 2)];
        }

        // Back to front, each cell's end counts down to its start.
        for (var i = count - 1; i >= 0; i--)
        {
            ref var box = ref boxes[i];
            if (box.Cells > MaxCellsPerCollider)
            {
                continue;
            }

            for (var y = box.Y0; y <= box.Y1; y++)
            {
                for (var x = box.X0; x <= box.X1; x++)
                {
                    entries[--cellStart[(y * columns) + x + 1]] = binned[i];
                }
            }
        }

        // Shift the starts down one cell: the counting pass left each cell's end in the next slot.
        Array.Copy(cellStart, 1, cellStart, 0, cells);
        cellStart[cells] = placed;
        Array.Clear(binned, 0, count);
    }

    private int Gather(ActiveSet<Collider2D> colliders, int build, List<Collider2D> unbounded, out Vector2 low, out Vector2 high, out float sizes)
    {
        if (binned.Length < colliders.Count)
        {
            binned = new Collider2D[Math.Max(colliders.Count, binned.Length * 2)];
            boxes = new Box[binned.Length];
        }

        low = new Vector2(float.PositiveInfinity);
        high = new Vector2(float.NegativeInfinity);
        sizes = 0f;
        var count = 0;
        for (var i = 0; i < colliders.SlotCount; i++)
        {
            var collider = colliders[i];
            if (collider == null)
            {
                continue;
            }

            collider.grid.Build = build;
            if (!collider.TryGetWorldBounds(out var min, out var max))
            {
                continue;
            }

            if (!float.IsFinite(min.X + min.Y + max.X + max.Y))
            {
                unbounded.Add(collider);
                continue;
            }

            binned[count] = collider;
            boxes[count] = new Box { Min = min, Max = max };
            count++;
            low = Vector2.Min(low, min);
            high = Vector2.Max(high, max);
            sizes += MathF.Max(max.X - min.X, max.Y - min.Y);
        }

        return count;
    }

    /// <summary>Cells about one collider wide, but never many more cells than colliders.</summary>
    private void PlaceGrid(int count, Vector2 low, Vector2 high, float sizes)
    {
        origin = count == 0 ? Vector2.Zero : low;
        var span = count == 0 ? Vector2.One : high - low;
        var size = Math.Max(sizes / Math.Max(count, 1), Math.Max(span.X, span.Y) * 1e-4);
        var limit = (2.0 * count) + 64.0;
        size = Math.Max(size, 1e-30);
        while (Math.Floor(span.X / size + 1) * Math.Floor(span.Y / size + 1) > limit)
        {
            size *= 1.5;
        }

        cellSize = (float)size;
        columns = (int)(span.X / cellSize) + 1;
        rows = (int)(span.Y / cellSize) + 1;
        cells = columns * rows;
        if (cellStart.Length < cells + 1)
        {
            cellStart = new int[Math.Max(cells + 1, cellStart.Length * 2)];
        }
    }

    private int CellsOf(in Box box, out int x0, out int y0, out int x1, out int y1)
    {
        x0 = Column(box.Min.X);
        x1 = Column(box.Max.X);
        y0 = Row(box.Min.Y);
        y1 = Row(box.Max.Y);
        return (x1 - x0 + 1) * (y1 - y0 + 1);
    }

    // The same division as the tap's, so a point inside the bounds lands in one of their cells.
    private int Column(float x) => Math.Clamp((int)((x - origin.X) / cellSize), 0, columns - 1);

    private int Row(float y) => Math.Clamp((int)((y - origin.Y) / cellSize), 0, rows - 1);

    private struct Box
    {
        public Vector2 Min;
        public Vector2 Max;
        public int X0;
        public int Y0;
        public int X1;
        public int Y1;
        public int Cells;
    }
}

