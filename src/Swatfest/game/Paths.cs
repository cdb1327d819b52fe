using System;
using System.Collections.Generic;
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Swatfest.Platform.Core;
using Swatfest.Platform.Physics;

namespace Norvale.Swatfest.Game;

/// <summary>
/// The game scene's registry of what is on the playfield: every live insect and every path of the
/// level. It holds references only; the scene owns the objects.
/// </summary>
public sealed partial class Paths : Component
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

    /// <summary>
    /// How far beyond an insect's body the swatter may land while the player aims at it, in world units:
    /// a stroke ends about this far off the bug it was meant for.
    /// </summary>
    public const float SwatterReach = 0.3f;

    /// <summary>
    /// A wanted insect within <paramref name="distance"/> of the world origin, drawn at random among those
    /// that no other kind covers (<see cref="IsCovered"/>); none when none is close and clear.
    /// </summary>
    public PathObject? GetWantedPathObjectNearCenter(float distance)
    {
        var radius = MathF.Abs(distance);
        candidates.Clear();
        foreach (var po in pathObjectPool)
        {
            var position = po.Transform.Position;
            if (po.isTarget && new Vector2(position.X, position.Y).Length() <= radius && !IsCovered(po))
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
    /// Whether an insect that is not wanted lies within the swatter's reach of <paramref name="wanted"/>:
    /// a stroke at it could smash that one too and cost a life.
    /// </summary>
    public bool IsCovered(PathObject wanted)
    {
        var at = Flat(wanted.Transform.Position);
        var reach = BodyRadius(wanted) + SwatterReach;
        foreach (var po in pathObjectPool)
        {
            if (po != wanted && !po.isTarget && !po.isDestroying && Vector2.Distance(at, Flat(po.Transform.Position)) <= reach + BodyRadius(po))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Half the longer side of the insect's box as it is drawn: a circle it fits in, turned any way.</summary>
    private static float BodyRadius(PathObject po)
    {
        var box = po.GetComponent<BoxCollider2D>();
        if (box == null)
        {
            return 0f;
        }

        var scale = po.Transform.LossyScale;
        return MathF.Max(MathF.Abs(box.size.X * scale.X), MathF.Abs(box.size.Y * scale.Y)) * 0.5f;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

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
