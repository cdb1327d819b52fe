/*
 * Compares the physics world's point query with a plain walk over the colliders, and checks that
 * churning through many short-lived objects neither leaks nor loses any. Layout builds a seeded
 * random scene, changes it in steps and keeps its own record of the order in which colliders were
 * switched on. After each change Check asks both the walk and the world at the same points and
 * demands the same collider. The order of the steps matters, since they share one random sequence
 * and the record that Walk prunes.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using System.Runtime.CompilerServices;
using Swatfest.Platform.Core;
using Swatfest.Platform.Drawing;
using Swatfest.Platform.Hosting;
using Swatfest.Platform.Physics;
using Xunit;

namespace Swatfest.Tests.Platform;

/// <summary>
/// The tap's grid must give exactly what a walk over every collider gives: the one drawn on
/// top, and between two drawn alike the one switched on first. Each layout is checked after
/// every kind of change the grid has to hear of.
/// </summary>
public sealed class PointGridTests
{
    /// <summary>
    /// Each name selects branches in Layout, and the seed fixes its random sequence, so a failing
    /// row can be run again with the same scene.
    /// </summary>
    public static TheoryData<string, int> Layouts => new()
    {
        { "scattered", 1 },
        { "scattered", 2 },
        { "crowded", 3 },
        { "far outlier", 4 },
        { "nested", 5 },
        { "nested", 6 },
        { "degenerate", 7 },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void TheGridFindsWhatAWalkOverEveryColliderFinds(string layout, int seed)
    {
        var scene = new Layout(layout, seed);
        using var host = new HeadlessHost();
        host.World.Scenes.Register("S", _ => scene.Roots);
        host.Start("S");
        host.Step();
        // The colliders are built disabled, so starting the scene puts none of them in order.
        // Switching them on shuffled makes the switch-on order differ from the hierarchy order,
        // which would otherwise hide a wrong tie-break.
        scene.SwitchOnInShuffledOrder();

        scene.Check(host.World, "at first");
        // Asking twice with nothing changed in between covers answers given from a grid that has
        // no news to take in.
        scene.Check(host.World, "asked again unchanged");

        scene.MoveSome(3);
        scene.Check(host.World, "after a few moved");

        scene.MoveSome(scene.Colliders.Count);
        scene.Check(host.World, "after all moved");

        scene.Reshape(5);
        scene.Check(host.World, "after sizes and offsets changed");

        scene.SwitchOffSome(6);
        scene.Check(host.World, "after some were switched off");

        scene.MoveParents();
        scene.Check(host.World, "after the parents moved");

        scene.SwitchBackOn();
        scene.Check(host.World, "after they were switched back on");
    }

    // Spawned and swatted for a long time with no tap in between: the grid must neither lose
    // the living nor hold on to the dead.
    [Theory]
    [InlineData(3, 400)]
    [InlineData(40, 1500)]
    public void ASwarmSpawnedAndSwattedWithoutATapIsLetGoAndStillFoundRight(int alive, int spawns)
    {
        var template = new SceneObject("Fly");
        template.Add(new BoxCollider2D { size = new Vector2(0.8f, 0.8f) });
        using var host = new HeadlessHost();
        host.World.Scenes.Register("S", _ => Array.Empty<SceneObject>());
        host.Start("S");
        // This is the last query before the churn, so the spawns and removals that follow pile up
        // with no query to prompt any tidying.
        Assert.Null(host.World.Physics.OverlapPoint(Vector2.Zero));

        var living = new Queue<SceneObject>();
        var firstSwatted = Churn(host, template, living, alive, spawns);
        // The second collection frees what only became unreachable once the finalizers had run.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(firstSwatted.TryGetTarget(out _), "the first insect swatted is still held");

        // The survivors are the last ones spawned, and consecutive spawns fill consecutive
        // columns, so each column holds exactly one. With 3 alive after 400 spawns, numbers 397,
        // 398 and 399 stand in columns 1, 2 and 0.
        var expected = new HashSet<SceneObject>(living);
        for (var x = 0; x < alive; x++)
        {
            var found = host.World.Physics.OverlapPoint(new Vector2(x, 0.1f));
            Assert.NotNull(found);
            Assert.Contains(found.SceneObject, expected);
        }

        // The last box is centred at alive - 1 and reaches 0.4 further, well short of this point.
        Assert.Null(host.World.Physics.OverlapPoint(new Vector2(alive + 1f, 0f)));
    }

    // Apart, so that no local of the test's own frame keeps the swatted alive.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<Collider2D> Churn(HeadlessHost host, SceneObject template, Queue<SceneObject> living, int alive, int spawns)
    {
        WeakReference<Collider2D>? first = null;
        for (var i = 0; i < spawns; i++)
        {
            living.Enqueue(host.World.Instantiate(template, new Vector3(i % alive, 0f, 0f)));
            if (living.Count > alive)
            {
                var swatted = living.Dequeue();
                // Only a weak reference leaves this method, so it cannot itself keep the collider
                // alive. It is set at the first removal, so spawns must be greater than alive or
                // the result would be null.
                first ??= new WeakReference<Collider2D>(swatted.GetComponent<BoxCollider2D>()!);
                host.World.Destroy(swatted);
            }

            host.Step();
        }

        return first!;
    }

    /// <summary>
    /// Acts as the model the grid is measured against: methods that switch colliders also update
    /// switchOnOrder, and those that move or reshape them need no record, because the walk reads
    /// the colliders directly.
    /// </summary>
    private sealed class Layout
    {
        /// <summary>
        /// Building, changing and checking all draw from this one sequence, so adding or removing a
        /// draw anywhere shifts every later choice.
        /// </summary>
        private readonly Random random;
        private readonly string kind;
        private readonly List<SceneObject> parents = new();
        /// <summary>
        /// Kept in the order of switching off, so that SwitchBackOn can undo both ways of doing it.
        /// A holder or collider may be listed more than once.
        /// </summary>
        private readonly List<(SceneObject Holder, Collider2D Collider)> switchedOff = new();

        // The walk's order: when each collider was last switched on.
        private readonly List<Collider2D> switchOnOrder = new();

        public Layout(string kind, int seed)
        {
            this.kind = kind;
            random = new Random(seed);
            var count = kind == "crowded" ? 120 : 400;
            for (var i = 0; i < count; i++)
            {
                Transform? parent = null;
                if (kind == "nested" && i % 4 != 0)
                {
                    // The first object has index 0 and is a root, so there is a parent to pick
                    // from. Only roots enter parents, which keeps the nesting one level deep.
                    parent = parents[random.Next(parents.Count)].Transform;
                }

                var o = new SceneObject($"B{i}", parent);
                Place(o.Transform);
                // Just three sorting orders for hundreds of boxes, so overlapping boxes often
                // share one and the finer ordering rules come into play.
                o.Add(new SpriteRenderer { sortingOrder = random.Next(3) });
                Colliders.Add(o.Add(new BoxCollider2D { size = Size(), offset = Offset(), Enabled = false }));

                // Two boxes on one object are drawn alike: only switch-on order tells them apart.
                if (i % 7 == 0)
                {
                    Colliders.Add(o.Add(new BoxCollider2D { size = Size(), Enabled = false }));
                }

                if (parent == null)
                {
                    Roots.Add(o);
                    parents.Add(o);
                }
            }

            if (kind == "far outlier")
            {
                // One collider far from the rest stretches the bounds enormously, which a grid
                // sized by its extent must cope with.
                Colliders[0].Transform.LocalPosition = new Vector3(50_000f, -80_000f, 0f);
            }
        }

        public List<SceneObject> Roots { get; } = new();

        public List<Collider2D> Colliders { get; } = new();

        public void SwitchOnInShuffledOrder()
        {
            var order = Colliders.ToArray();
            random.Shuffle(order);
            foreach (var collider in order)
            {
                SwitchOn(collider);
            }
        }

        public void MoveSome(int count)
        {
            // Picks may repeat, so count is the number of moves and not of distinct colliders.
            for (var i = 0; i < count; i++)
            {
                Place(Colliders[random.Next(Colliders.Count)].Transform);
            }
        }

        public void Reshape(int count)
        {
            for (var i = 0; i < count; i++)
            {
                // Each on its own, so that each has to reach the grid by itself.
                var box = (BoxCollider2D)Colliders[random.Next(Colliders.Count)];
                if (i % 2 == 0)
                {
                    box.size = Size() * 3f;
                }
                else
                {
                    box.offset += new Vector2(1.5f, -1f);
                }
            }
        }

        public void SwitchOffSome(int count)
        {
            // Alternates between the two ways a collider can drop out: its own switch, and its
            // object's.
            for (var i = 0; i < count; i++)
            {
                var collider = Colliders[random.Next(Colliders.Count)];
                if (i % 2 == 0)
                {
                    collider.Enabled = false;
                    switchedOff.Add((collider.SceneObject, collider));
                }
                else
                {
                    // Switching a holder off takes every box under it out of the walk too.
                    collider.SceneObject.SetActive(false);
                    switchedOff.Add((collider.SceneObject, collider));
                }
            }
        }

        public void MoveParents()
        {
            foreach (var parent in parents)
            {
                if (random.Next(3) == 0)
                {
                    Place(parent.Transform);
                }
            }
        }

        public void SwitchBackOn()
        {
            foreach (var (holder, collider) in switchedOff)
            {
                if (!holder.ActiveSelf)
                {
                    // The boxes under the holder come back in hierarchy order, an object's own in the order they were added.
                    holder.SetActive(true);
                    // Colliders that stayed on keep their place in the order, and only the
                    // returning ones are appended. This relies on a Check having run since the
                    // switching off, because Walk is what removes the inactive ones from the
                    // record.
                    foreach (var c in Colliders)
                    {
                        if (c.IsActiveAndEnabled && !switchOnOrder.Contains(c))
                        {
                            switchOnOrder.Add(c);
                        }
                    }
                }

                if (!collider.Enabled)
                {
                    SwitchOn(collider);
                }
            }
        }

        public void Check(World world, string when)
        {
            var points = new List<Vector2>();
            foreach (var collider in Colliders)
            {
                var m = collider.Transform.LocalToWorld;
                var box = (BoxCollider2D)collider;
                // The pairs are in half sizes: the centre, two exact corners, a point just inside
                // a corner and two just outside an edge, where rounding or a grid cell drawn too
                // tight would show first.
                foreach (var (u, v) in new[] { (0f, 0f), (1f, 1f), (-1f, 1f), (0.999f, -0.999f), (1.001f, 0.3f), (-0.5f, -1.002f) })
                {
                    points.Add(Vector2.Transform(box.offset + (new Vector2(u, v) * box.size * 0.5f), m));
                }
            }

            for (var i = 0; i < 300; i++)
            {
                // Adds random points from -12 to 12 on both axes, which also reach ground no box
                // covers.
                points.Add(new Vector2((random.NextSingle() * 24f) - 12f, (random.NextSingle() * 24f) - 12f));
            }

            var hits = 0;
            foreach (var point in points)
            {
                var expected = Walk(world, point);
                var found = world.Physics.OverlapPoint(point);
                Assert.True(ReferenceEquals(expected, found), $"{kind} {when} at {point}: expected {Describe(expected)}, found {Describe(found)}");
                hits += found == null ? 0 : 1;
            }

            // A grid that found nothing anywhere would agree with a walk only on empty ground.
            Assert.True(hits > points.Count / 4, $"{kind} {when}: only {hits} of {points.Count} points hit");
        }

        private Collider2D? Walk(World world, Vector2 point)
        {
            // Dropping the inactive ones here means that a collider switched on again later joins
            // at the end and not at its old place.
            switchOnOrder.RemoveAll(c => !c.IsActiveAndEnabled);
            Collider2D? best = null;
            var bestKey = default(DrawKey);
            foreach (var collider in switchOnOrder)
            {
                if (!collider.OverlapPoint(point))
                {
                    continue;
                }

                var key = world.DrawOrder.KeyOf(collider.SceneObject);
                // The comparison is strict, so on equal keys the collider switched on earlier
                // stays. The null check is needed because bestKey means nothing until a first hit.
                if (best == null || key > bestKey)
                {
                    best = collider;
                    bestKey = key;
                }
            }

            return best;
        }

        private static string Describe(Collider2D? c) => c == null ? "nothing" : $"{c.Name} ({c.GetType().Name} {c.grid.Order})";

        private void SwitchOn(Collider2D collider)
        {
            collider.Enabled = true;
            // Removing before adding moves a collider already listed to the end, so it is never
            // listed twice.
            switchOnOrder.Remove(collider);
            switchOnOrder.Add(collider);
        }

        private void Place(Transform t)
        {
            var spread = kind == "crowded" ? 1f : 10f;
            t.LocalPosition = new Vector3(Centred(spread), Centred(spread), 0f);
            t.LocalEulerAngles = new Vector3(0f, 0f, random.NextSingle() * 360f);
            var sx = 0.3f + random.NextSingle();
            var sy = 0.3f + random.NextSingle();
            if (random.Next(4) == 0)
            {
                // About one box in four is mirrored, so its world corners come in the opposite
                // winding.
                sx = -sx;
            }

            if (kind == "degenerate")
            {
                // Flat, nearly flat and sheared-looking scales, all of which the walk handles.
                switch (random.Next(5))
                {
                    // Draws of 3 and 4 match no case and keep the ordinary scale, so flat boxes
                    // lie among ones that can be hit.
                    case 0:
                        sx = 0f;
                        break;
                    case 1:
                        sy = 1e-7f;
                        break;
                    case 2:
                        sy = sx * 1e-4f;
                        break;
                }
            }

            t.LocalScale = new Vector3(sx, sy, 1f);
        }

        /// <summary>
        /// Only the degenerate layout makes the extra draw, and about one of its sizes in six has
        /// zero width. Other sides run from 0.3 to just under 1.8.
        /// </summary>
        private Vector2 Size() => kind == "degenerate" && random.Next(6) == 0 ? new Vector2(0f, 1f) : new Vector2(0.3f + (random.NextSingle() * 1.5f), 0.3f + (random.NextSingle() * 1.5f));

        private Vector2 Offset() => random.Next(3) == 0 ? new Vector2(Centred(0.8f), Centred(0.8f)) : Vector2.Zero;

        /// <summary>
        /// Maps a draw from 0 up to 1 onto -half up to half: 0.75 with half 10 gives 5.
        /// </summary>
        private float Centred(float half) => ((random.NextSingle() * 2f) - 1f) * half;
    }
}
