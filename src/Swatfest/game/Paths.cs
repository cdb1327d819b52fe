using System;
using System.Collections.Generic;
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Swatfest.Platform.Core;

namespace Norvale.Swatfest.Game;

/// <summary>
/// The game scene's registry of what is on the playfield: every live insect and every path of the
/// level. It holds references only; the scene owns the objects.
/// </summary>
public sealed class Paths : Component
{
    public static Paths? instance;

    /// <summary>True while <see cref="instance"/> is a live component of a running scene.</summary>
    [MemberNotNullWhen(true, nameof(instance))]
    public static bool Live => instance.IsLive();

    /// <summary>Every spawned insect that has not been destroyed yet, in spawn order.</summary>
    public List<PathObject> pathObjectPool = new();

    /// <summary>The level's path instances, in the order of the level definition.</summary>
    public List<Path> paths = new();

    // Reused by the near-centre search, which the idle hint runs again and again.
    [NotCloned]
    private readonly List<PathObject> candidates = new();

    [NotCloned]
    private readonly List<int> swappable = new();

    protected override void OnCreate()
    {
        if (!Live)
        {
            instance = this;
        }
    }

    public void AddToPool(PathObject? po)
    {
        if (po.IsLive())
        {
            pathObjectPool.Add(po!);
        }
    }

    public void DeleteByIntanceID(int intanceID)
    {
        for (var i = 0; i < pathObjectPool.Count; i++)
        {
            if (pathObjectPool[i].SceneObject.InstanceID == intanceID)
            {
                pathObjectPool.RemoveAt(i);
                return;
            }
        }
    }

    public void ClearPathObjectPool() => pathObjectPool.Clear();

    /// <summary>A time pause holds the field: from <see cref="PausePaths"/> until <see cref="ResumePaths"/>.</summary>
    public bool IsFrozen { get; private set; }

    /// <summary>The time-pause booster: every insect stops where it is and no path spawns.</summary>
    public void PausePaths()
    {
        IsFrozen = true;
        foreach (var po in pathObjectPool)
        {
            if (po.pathObjectMove != null)
            {
                po.pathObjectMove.isRunning = false;
            }
        }

        foreach (var path in paths)
        {
            if (path != null)
            {
                path.isPaused = true;
            }
        }
    }

    /// <summary>Insects being smashed stay where they were squashed.</summary>
    public void ResumePaths()
    {
        IsFrozen = false;
        foreach (var po in pathObjectPool)
        {
            if (!po.isDestroying && po.pathObjectMove != null)
            {
                po.pathObjectMove.isRunning = true;
            }
        }

        foreach (var path in paths)
        {
            if (path != null)
            {
                path.isPaused = false;
            }
        }
    }

    /// <summary>A wanted insect within <paramref name="distance"/> of the world origin, drawn at random; none when none is close.</summary>
    public PathObject? GetWantedPathObjectNearCenter(float distance)
    {
        var radius = MathF.Abs(distance);
        candidates.Clear();
        foreach (var po in pathObjectPool)
        {
            var position = po.Transform.Position;
            if (po.isTarget && new Vector2(position.X, position.Y).Length() <= radius)
            {
                candidates.Add(po);
            }
        }

        if (candidates.Count == 0)
        {
            return null;
        }

        var chosen = candidates[World.Random.Range(0, candidates.Count)];
        candidates.Clear();
        return chosen;
    }

    /// <summary>
    /// Exchanges the insect lists of <paramref name="path"/> and a partner drawn from the paths
    /// that have finished a wave since their last exchange; the partner may be the path itself.
    /// </summary>
    public void SwapPathObjects(Path? path)
    {
        if (path == null)
        {
            return;
        }

        swappable.Clear();
        for (var i = 0; i < paths.Count; i++)
        {
            if (paths[i] is { allowSwap: true })
            {
                swappable.Add(i);
            }
        }

        // A path that was never registered may find no partner at all; drawing from none would fail.
        if (swappable.Count == 0)
        {
            return;
        }

        var partner = paths[swappable[World.Random.Range(0, swappable.Count)]];
        path.allowSwap = false;
        partner.allowSwap = false;
        (path.pathObjects, partner.pathObjects) = (partner.pathObjects, path.pathObjects);
    }
}
