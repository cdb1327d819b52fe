/*
 * Checks the registry that keeps the pooled insects and the paths of a level: who is in the pool,
 * what freezes the field, which insect a search near the centre returns, how two paths exchange
 * their insect lists and which registry is the current instance. Each test builds its own PathRig,
 * which resets the game's static state when it is made and again when it is disposed, so nothing
 * carries over. The private helpers put insects, paths or a second registry into that rig. Some
 * tests then call the registry directly, others step the host so that spawning, walking and
 * destruction take place. The classes in the shared collection do not run in parallel, which
 * matters because that static state is common to them.
 */
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Norvale.Swatfest.Game;
using Swatfest.Platform.Core;
using Xunit;
using Registry = Norvale.Swatfest.Game.Paths;

namespace Swatfest.Tests.Game;

[Collection(GameStatics.Name)]
public sealed class PathsRegistryTests
{
    /// <summary>
    /// Puts an insect into the pool by hand, with no path behind it, so that it stays at the given
    /// point and the test alone decides whether it is wanted.
    /// </summary>
    private static PathObject Pooled(PathRig rig, string name, Vector2 at, bool isTarget = true)
    {
        var insect = rig.World.Instantiate(PathRig.Insect(name).SceneObject, new Vector3(at, 0f)).GetComponent<PathObject>()!;
        insect.isTarget = isTarget;
        rig.Registry.AddToPool(insect);
        return insect;
    }

    /// <summary>
    /// Adds another registry to the running world. Callers check the instance without stepping a
    /// frame, so they rely on it being settled once this returns.
    /// </summary>
    private static Registry NewRegistry(PathRig rig)
    {
        var o = new SceneObject("Paths");
        var registry = o.Add(new Registry());
        rig.World.Add(o);
        return registry;
    }

    /// <summary>
    /// Registers a path holding one insect. The path is never run, so its points are not walked and
    /// the list changes only through a swap. The flag is set on the registered path, not on the
    /// template it was made from.
    /// </summary>
    private static Path SwappablePath(PathRig rig, bool allowSwap, string insect)
    {
        var path = rig.AddPath(p => p.pathObjects.Add(PathRig.Insect(insect)), new Vector2(0f, 0f), new Vector2(1f, 0f));
        path.allowSwap = allowSwap;
        return path;
    }

    [Fact]
    public void ThePoolFollowsSpawnsAndDestructions()
    {
        using var rig = new PathRig();
        var first = Pooled(rig, "A", Vector2.Zero);
        var second = Pooled(rig, "B", Vector2.Zero);
        // Neither a null insect nor an id that no pooled insect has may throw or change the pool,
        // which must still hold the two in the order they were added.
        rig.Registry.AddToPool(null);
        rig.Registry.DeleteByIntanceID(-1);
        Assert.Equal(new[] { first, second }, rig.Registry.pathObjectPool);

        first.DestroyInstance();
        // Destruction reaches the pool only with the next frame, so the count is still 2 here and
        // the insect leaves after the step.
        Assert.Equal(2, rig.Registry.pathObjectPool.Count);
        rig.Host.Step();

        Assert.Equal(new[] { second }, rig.Registry.pathObjectPool);
    }

    [Fact]
    public void Resuming_RestartsEveryInsectButTheOneSmashedDuringThePause()
    {
        using var rig = new PathRig();
        var path = rig.AddPath(
            p =>
            {
                // Shorter than one frame of 1/60 s, about 0.0167 s, so that three insects come
                // within the ten frames allowed below.
                p.waveItemDelayTime = 0.01f;
                p.pathObjects.AddRange(new PathObject?[] { PathRig.Insect("A"), PathRig.Insect("B"), PathRig.Insect("C") });
            },
            new Vector2(-4f, 0f),
            new Vector2(4f, 0f));
        path.Run();
        rig.SpawnFrames(3, 10);
        // Half a second of walking before the pause, so that the insects are under way when they
        // are stopped.
        rig.Host.Step(30);
        var pool = rig.Registry.pathObjectPool.Take(3).ToList();

        rig.Registry.PausePaths();
        // The list takes the positions now; a lazy query would read them again later and compare
        // the insects with themselves.
        var held = pool.Select(po => po.Transform.Position).ToList();
        rig.Host.Step(30);
        Assert.Equal(held, pool.Select(po => po.Transform.Position));
        Assert.True(path.isPaused);

        // Smashed while time stood still: it is being taken apart where it was hit.
        pool[1].isDestroying = true;
        rig.Registry.ResumePaths();
        rig.Host.Step(10);

        Assert.False(path.isPaused);
        Assert.Equal(new[] { true, false, true }, pool.Select(po => po.pathObjectMove!.isRunning));
        // Only the middle insect is still exactly where the pause held it; ten frames are enough
        // for the other two to have moved.
        Assert.Equal(new[] { false, true, false }, pool.Select((po, i) => po.Transform.Position == held[i]));
    }

    /// <summary>A pause and a time pause hold the field each for itself, in any order; a release of one not held changes nothing.</summary>
    [Theory]
    [InlineData("+pause +time -pause", true)]
    [InlineData("+pause +time -time", true)]
    [InlineData("+time +pause -time -pause", false)]
    [InlineData("+pause +time -pause -time", false)]
    [InlineData("+pause -time", true)]
    [InlineData("+time +time -time", false)]
    public void TheFieldStandsStillWhileAnyReasonHoldsIt(string steps, bool frozen)
    {
        using var rig = new PathRig();
        var path = rig.AddPath(p => p.pathObjects.Add(PathRig.Insect("A")), new Vector2(-4f, 0f), new Vector2(4f, 0f));
        path.Run();
        rig.SpawnFrames(1, 200);
        rig.Host.Step(5);
        var insect = rig.Registry.pathObjectPool.Single();

        // A step is a sign and a reason: "+time" freezes for the time pause, "-time" releases it.
        // Holds are not counted, so "+time +time -time" ends with the field running, whereas
        // "+pause +time -pause" stays frozen by the time pause.
        foreach (var step in steps.Split(' '))
        {
            var reason = step[1..] == "pause" ? Registry.FreezeReason.PAUSE : Registry.FreezeReason.TIME_PAUSE;
            if (step[0] == '+')
            {
                rig.Registry.Freeze(reason);
            }
            else
            {
                rig.Registry.Thaw(reason);
            }
        }

        // Taken after the last step, so that only movement in the final state counts. The flag,
        // the path and the insect itself must agree.
        var from = insect.Transform.Position;
        rig.Host.Step(10);
        Assert.Equal((frozen, frozen, frozen), (rig.Registry.IsFrozen, path.isPaused, insect.Transform.Position == from));
    }

    /// <summary>
    /// The limit is inclusive: 6 is found at distance 6, 6.01 is not. The sign of the distance is
    /// dropped, so -6 searches as far as 6.
    /// </summary>
    [Theory]
    [InlineData(6f, 0f, 6f, true)]
    [InlineData(0f, -6f, 6f, true)]
    [InlineData(6.01f, 0f, 6f, false)]
    [InlineData(0f, 6f, -6f, true)]
    [InlineData(0f, 6.01f, -6f, false)]
    public void TheNearCentreSearch_TakesTargetsWithinTheAbsoluteDistance(float x, float y, float distance, bool found)
    {
        using var rig = new PathRig();
        // An unwanted insect at the very centre is within reach in each row, so a search that
        // ignored isTarget could return it.
        Pooled(rig, "Decoy", Vector2.Zero, isTarget: false);
        var wanted = Pooled(rig, "Wanted", new Vector2(x, y));

        Assert.Equal(found ? wanted : null, rig.Registry.GetWantedPathObjectNearCenter(distance));
    }

    [Fact]
    public void TheNearCentreSearch_DrawsAmongAllCandidates()
    {
        using var rig = new PathRig();
        // These lie 1, 2 and about 4.24 units from the centre, within the 6 searched; the one at
        // (5, 5) is about 7.07 away and must not be drawn.
        var candidates = new[] { Pooled(rig, "A", new Vector2(1f, 0f)), Pooled(rig, "B", new Vector2(0f, 2f)), Pooled(rig, "C", new Vector2(-3f, -3f)) };
        Pooled(rig, "Far", new Vector2(5f, 5f));

        // With three candidates drawn equally often, 300 draws would practically never miss one,
        // so the sets can be compared exactly.
        var drawn = Enumerable.Range(0, 300).Select(_ => rig.Registry.GetWantedPathObjectNearCenter(6f)).ToList();

        Assert.Equal(candidates.ToHashSet<PathObject?>(), drawn.ToHashSet());
    }

    [Fact]
    public void ASwapWithTheOnlySwappablePath_KeepsItsListAndClearsItsFlag()
    {
        using var rig = new PathRig();
        var caller = SwappablePath(rig, true, "A");
        var other = SwappablePath(rig, false, "B");
        var callersList = caller.pathObjects;
        var othersList = other.pathObjects;

        // The caller is a candidate for its own swap. As the only one here it is exchanged with
        // itself, which leaves the lists alone but still uses up its flag.
        rig.Registry.SwapPathObjects(caller);

        Assert.Same(callersList, caller.pathObjects);
        Assert.Same(othersList, other.pathObjects);
        Assert.False(caller.allowSwap);
    }

    [Fact]
    public void ASwapAmongThreeSwappablePaths_ExchangesWithEachAboutAThirdOfTheTime()
    {
        using var rig = new PathRig();
        var caller = SwappablePath(rig, true, "A");
        var swappable = new[] { caller, SwappablePath(rig, true, "B"), SwappablePath(rig, true, "C") };
        var notSwappable = SwappablePath(rig, false, "D");
        var lists = rig.Registry.paths.ToDictionary(p => p, p => p.pathObjects);
        var partners = new Dictionary<Path, int>();

        const int Trials = 900;
        for (var i = 0; i < Trials; i++)
        {
            // A swap moves the lists and clears flags, so both are put back before each trial;
            // otherwise the second trial would have fewer candidates.
            foreach (var path in rig.Registry.paths)
            {
                path.pathObjects = lists[path];
                path.allowSwap = path != notSwappable;
            }

            rig.Registry.SwapPathObjects(caller);

            // The lists are exchanged as they are, so the caller now holds its partner's own list.
            var partner = swappable.Single(p => ReferenceEquals(lists[p], caller.pathObjects));
            partners[partner] = partners.GetValueOrDefault(partner) + 1;
            Assert.Same(lists[caller], partner.pathObjects);
            // The caller and its partner lose their flags and the rest keep theirs: with B as
            // partner the row is false, false, true. If the caller drew itself, only its own flag
            // is cleared.
            Assert.Equal(swappable.Select(p => p != caller && p != partner), swappable.Select(p => p.allowSwap));
            Assert.Same(lists[notSwappable], notSwappable.pathObjects);
        }

        Assert.Equal(3, partners.Count);
        // 900 trials over three partners, the caller included, give 300 each on average. The
        // standard deviation is about 14, so a margin of 60 leaves room for chance but not for a
        // lopsided draw.
        Assert.All(partners.Values, count => Assert.InRange(count, 240, 360));
    }

    [Fact]
    public void ASwapForAPathNobodyRegistered_ChangesNothing()
    {
        using var rig = new PathRig();
        // Instantiated directly rather than through AddPath, so it is in the scene but not in the
        // registry's paths, and its set flag must not be enough for a swap.
        var stray = rig.World.Instantiate(PathRig.PathTemplate(_ => { }), Vector3.Zero).GetComponent<Path>()!;
        stray.allowSwap = true;
        var list = stray.pathObjects;

        rig.Registry.SwapPathObjects(stray);
        rig.Registry.SwapPathObjects(null);

        Assert.Same(list, stray.pathObjects);
        Assert.True(stray.allowSwap);
    }

    [Fact]
    public void TheFirstLiveRegistryBecomesTheInstance_ANewSceneTakesOver()
    {
        using var rig = new PathRig();
        var first = rig.Registry;
        var second = NewRegistry(rig);
        Assert.Same(first, Registry.instance);

        // The second registry is still in the world after this, yet it is not promoted: the
        // instance passes to the one added after the first is gone.
        rig.World.Destroy(first.SceneObject);
        rig.Host.Step();
        var third = NewRegistry(rig);

        Assert.NotSame(second, third);
        Assert.Same(third, Registry.instance);
    }
}
