using System;
using System.Collections.Generic;
using System.Numerics;

namespace Swatfest.Platform.Physics;

/// <summary>
/// The world's colliders binned by their world bounds into a uniform grid, so a tap tests the
/// few in its cell instead of every one. Built at a tap once enough colliders have moved, been
/// switched on or off since the last build; until then the movers are tested one by one and
/// their old cells skip them. A collider the grid cannot bound safely is tested on every tap.
/// While a crowd keeps moving between taps, a build would be stale by the next one and costs
/// more than the walk it saves, so such a tap walks every collider instead.
/// </summary>
internal sealed class PointGrid
{
    private const int MinChangesBeforeBuild = 16;

    private readonly List<Collider2D> loose = new();
    private readonly List<Collider2D> unbounded = new();
    private readonly GridCells cells = new();
    private int build;
    private int changes;
    private int movesSinceTap;
    private int listed;

    public void Added(Collider2D collider)
    {
        collider.grid.Listed = true;
        listed++;
        movesSinceTap++;
        MakeLoose(collider);
    }

    public void Removed(Collider2D collider)
    {
        collider.grid.Listed = false;
        listed--;
        movesSinceTap++;
        Leave(collider);
    }

    public void Moved(Collider2D collider)
    {
        movesSinceTap++;
        Leave(collider);
        MakeLoose(collider);
    }

    /// <summary>Every collider that may contain the point, each once; the caller tests them.</summary>
    public void Candidates<TVisitor>(ActiveSet<Collider2D> colliders, Vector2 point, ref TVisitor visitor)
        where TVisitor : struct, ICandidateVisitor
    {
        var threshold = Math.Max(MinChangesBeforeBuild, colliders.Count / 8);
        var moves = movesSinceTap;
        movesSinceTap = 0;
        if (build == 0 || changes > threshold)
        {
            if (moves > threshold)
            {
                for (var i = 0; i < colliders.SlotCount; i++)
                {
                    if (colliders[i] is { } collider)
                    {
                        visitor.Visit(collider);
                    }
                }

                return;
            }

            Build(colliders);
        }

        foreach (var collider in cells.At(point))
        {
            if (collider.grid.Build == build)
            {
                visitor.Visit(collider);
            }
        }

        for (var i = 0; i < unbounded.Count; i++)
        {
            if (unbounded[i].grid.Build == build)
            {
                visitor.Visit(unbounded[i]);
            }
        }

        for (var i = 0; i < loose.Count; i++)
        {
            if (loose[i].grid.Listed)
            {
                visitor.Visit(loose[i]);
            }
        }
    }

    private void Leave(Collider2D collider)
    {
        if (collider.grid.Build == build)
        {
            collider.grid.Build = -1;
            changes++;
        }
    }

    private void MakeLoose(Collider2D collider)
    {
        if (!collider.grid.Loose)
        {
            collider.grid.Loose = true;
            loose.Add(collider);
            changes++;
            if (loose.Count > (2 * listed) + MinChangesBeforeBuild)
            {
                DropUnlisted();
            }
        }
    }

    // Without a tap there is no build, and a swarm spawned and swatted would pile up here.
    private void DropUnlisted()
    {
        var kept = 0;
        for (var i = 0; i < loose.Count; i++)
        {
            var collider = loose[i];
            if (collider.grid.Listed)
            {
                loose[kept++] = collider;
            }
            else
            {
                collider.grid.Loose = false;
            }
        }

        loose.RemoveRange(kept, loose.Count - kept);
    }

    private void Build(ActiveSet<Collider2D> colliders)
    {
        build++;
        changes = 0;
        for (var i = 0; i < loose.Count; i++)
        {
            loose[i].grid.Loose = false;
        }

        loose.Clear();
        unbounded.Clear();
        cells.Fill(colliders, build, unbounded);
    }
}

/// <summary>Takes the grid's candidates without a delegate, so a tap allocates nothing.</summary>
internal interface ICandidateVisitor
{
    void Visit(Collider2D collider);
}
