/*
 * Checks when a path spawns its insects, to the exact frame, and what each spawned insect is
 * given. A test builds a rig, adds a path with its waits and templates, runs it and lets the rig
 * step frames while noting those in which the registry's pool grows. Expected frames are relative
 * to the frame count at the start. A wave waits after each item, the last included, and then for
 * the wave wait, so most expected numbers are sums of these.
 */
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Norvale.Swatfest.Game;
using Norvale.Swatfest.Utility;
using Swatfest.Platform.Animation;
using Swatfest.Platform.Core;
using Swatfest.Tests.Game;
using Xunit;

namespace Swatfest.Tests.Paths;

/// <summary>
/// The game keeps static state, and xUnit does not run the classes of one collection in parallel.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class PathSpawnTests
{
    // At 60 frames a second every 0.01 s step of a spawning wait takes one frame: 100 frames a nominal second.
    private static readonly Vector2[] Line = { new(-4f, 1f), new(4f, 1f) };

    /// <summary>
    /// Adds a path that is set up but not yet running; the caller calls Run, and may change the
    /// path before that. Each name gets a template of its own, even when names repeat.
    /// </summary>
    private static Path StillWave(PathRig rig, Path.InstantiateMode mode, float itemDelay, float waveDelay, params string[] insects)
    {
        return rig.AddPath(
            p =>
            {
                p.instantiateMode = mode;
                p.waveItemDelayTime = itemDelay;
                p.waveDelayTime = waveDelay;

                // Insects that stand on their first point keep the pool growing by spawns alone.
                p.objectsSpeed = 0f;
                p.pathObjects.AddRange(insects.Select(name => (PathObject?)PathRig.Insect(name)));
            },
            Line);
    }

    /// <summary>
    /// With waits of 1 s and 3 s the insects come at frames 1, 101 and 201. The last item's wait
    /// runs to 301 and the wave wait adds 300, so the swap is allowed at 601.
    /// </summary>
    [Fact]
    public void OneShotWave_SpawnsItemWaitsApart_AllowsSwapAfterTheWaveWait_AndEnds()
    {
        using var rig = new PathRig();
        var path = StillWave(rig, Path.InstantiateMode.ONE_SHOT, 1f, 3f, "A", "B", "C");
        var start = rig.FrameCount;
        path.Run();

        long swapAllowed = -1;
        // A fourth spawn is asked for although only three are expected, so the rig keeps stepping
        // and would catch a second wave.
        var spawns = rig.SpawnFrames(4, 1200, frame =>
        {
            if (swapAllowed < 0 && path.allowSwap)
            {
                // Only the first frame is kept; -1 means not seen yet.
                swapAllowed = frame - start;
            }
        });

        Assert.Equal(new long[] { 1, 101, 201 }, spawns.Select(f => f - start));
        Assert.Equal(601, swapAllowed);
        Assert.Equal(new[] { "A", "B", "C" }, rig.Registry.pathObjectPool.Select(po => po.Name));
    }

    /// <summary>
    /// Without a pause B comes at 101 and the next wave at 101 + 100 + 200 = 401. A pause of 5 s is
    /// 300 frames and moves both by just that, to 401 and 701.
    /// </summary>
    [Theory]
    [InlineData(0f, 101, 401)]
    [InlineData(5f, 401, 701)]
    public void PauseInTheMiddleOfAnItemWait_DelaysTheRestByExactlyThePause(float pauseSeconds, long second, long nextWave)
    {
        using var rig = new PathRig();
        StillWave(rig, Path.InstantiateMode.LOOP, 1f, 2f, "A", "B").Run();
        var start = rig.FrameCount;
        // The first insect appears within these 51 frames, so the two spawns collected later are B
        // and the second wave's A.
        rig.Host.Step(51);

        rig.Registry.PausePaths();
        rig.Host.RunSeconds(pauseSeconds);
        rig.Registry.ResumePaths();

        var spawns = rig.SpawnFrames(2, 1200);
        Assert.Equal(new[] { second, nextWave }, spawns.Select(f => f - start));

        // The second wave walks the list again from its start.
        Assert.Equal(new[] { "A", "B", "A" }, rig.Registry.pathObjectPool.Select(po => po.Name));
    }

    /// <summary>A field held before the first wave holds that wave too: the delay counts only unheld frames.</summary>
    [Theory]
    [InlineData(0, 60)]
    [InlineData(30, 90)]
    [InlineData(80, 140)]
    public void TheFirstDelayStandsStillWhileThePathIsPaused(int pausedFrames, long spawnFrame)
    {
        using var rig = new PathRig();
        var path = rig.AddPath(
            p =>
            {
                p.delayBeforeInsantiate = 1f;
                p.pathObjects.Add(PathRig.Insect("A"));
            },
            Line);
        var start = rig.FrameCount;
        path.Run();
        rig.Host.Step(10);
        path.isPaused = true;
        rig.Host.Step(pausedFrames);
        path.isPaused = false;

        // This delay runs on frame time, so 1 s is 60 frames. Ten pass before the pause and 50
        // remain after it: with 30 paused frames the spawn falls on 10 + 30 + 50 = 90. The
        // 80-frame case holds the path beyond the frame in which the spawn was due.
        Assert.Equal(new long[] { spawnFrame }, rig.SpawnFrames(1, 200).Select(f => f - start));
    }

    [Theory]
    [InlineData(1, 3)]
    [InlineData(0, 0)]
    public void AnEndlessPathWithoutWaits_SpawnsAWavePerFrameInsteadOfHanging(int insects, int spawnsInThreeFrames)
    {
        using var rig = new PathRig();
        var path = StillWave(rig, Path.InstantiateMode.LOOP, 0f, 0f, Enumerable.Repeat("A", insects).ToArray());
        path.Run();

        // Returns only if the endless loop gives up the frame after each wave, even a wave with no
        // insects in it.
        rig.Host.Step(3);

        Assert.Equal(spawnsInThreeFrames, rig.Registry.pathObjectPool.Count);
    }

    [Fact]
    public void AWaveKeepsTheListItStartedWith_TheNextWaveTakesTheNewOne()
    {
        using var rig = new PathRig();
        var path = StillWave(rig, Path.InstantiateMode.LOOP, 0.5f, 0.5f, "A1", "A2");
        path.Run();
        rig.SpawnFrames(1, 10);

        // What an exchange with another path does to the field.
        path.pathObjects = new List<PathObject?> { PathRig.Insect("B1") };
        rig.SpawnFrames(2, 400);

        Assert.Equal(new[] { "A1", "A2", "B1" }, rig.Registry.pathObjectPool.Select(po => po.Name));
    }

    [Fact]
    public void AnEmptyTemplateEntry_SpawnsNothingButItsWaitStillPasses()
    {
        using var rig = new PathRig();
        var path = StillWave(rig, Path.InstantiateMode.ONE_SHOT, 1f, 0f, "A");
        path.pathObjects.Insert(0, null);
        var start = rig.FrameCount;
        path.Run();

        // The empty entry takes the place of frame 1 and its 1 s wait is 100 frames, so A comes at
        // 101.
        Assert.Equal(new long[] { 101 }, rig.SpawnFrames(1, 300).Select(f => f - start));
    }

    [Theory]
    [InlineData(PathObject.Type.FLY)]
    [InlineData(PathObject.Type.GROUND)]
    public void ASpawnedInsect_TakesItsKindsParent_ThePathsSettings_AndStandsOnTheFirstPoint(PathObject.Type kind)
    {
        using var rig = new PathRig();
        // The parents are moved off the origin so that a spawn placed by local instead of world
        // position would miss the first point: under the fly parent it would stand at (-3, 3).
        rig.FlyParent.LocalPosition = new Vector3(1f, 2f, 0f);
        rig.GroundParent.LocalPosition = new Vector3(-3f, 0.5f, 0f);
        var template = PathRig.Insect("Beetle", kind);
        // Gives the spawned insect an animator, whose speed is read below.
        template.SceneObject.Add(new Animator());
        var trail = new SceneObject("Trail");
        var path = rig.AddPath(
            p =>
            {
                p.objectsScale = new Vector2(0.8f, 0.6f);
                p.objectsSpeed = 2.5f;
                p.objectsAnimatorSpeed = 1.5f;
                p.trailEffect = trail;
                p.pathObjects.Add(template);
            },
            Line);
        path.Run();
        rig.SpawnFrames(1, 5);

        var insect = rig.Registry.pathObjectPool.Single();
        var mover = insect.pathObjectMove!;
        Assert.Equal("Beetle", insect.Name);
        Assert.Same(kind == PathObject.Type.FLY ? rig.FlyParent : rig.GroundParent, insect.Transform.Parent);
        Points.Near(new Vector3(-4f, 1f, 0f), insect.Transform.Position);
        Assert.Equal(new Vector3(0.8f, 0.6f, 0f), insect.Transform.LocalScale);
        Assert.Same(path, mover.path);
        Assert.Equal((2.5f, true, new Vector2(-4f, 1f)), (mover.speed, mover.isRunning, mover.target));
        Assert.Equal(1.5f, insect.animatorComp!.speed);

        // Only flyers take the trail; a crawler's would smear over the ground.
        Assert.Equal(kind == PathObject.Type.FLY, insect.Transform.Find("Trail") != null);
    }

    [Fact]
    public void AnInsectCountsForTheFirstTargetBearingItsName()
    {
        using var rig = new PathRig();
        rig.Level.targets.Add(new LevelsManager.Level.Target { pathObject = PathRig.Insect("Ant") });
        rig.Level.targets.Add(new LevelsManager.Level.Target { pathObject = PathRig.Insect("Bee") });
        rig.Level.targets.Add(new LevelsManager.Level.Target { pathObject = PathRig.Insect("Bee") });
        StillWave(rig, Path.InstantiateMode.ONE_SHOT, 0.01f, 0f, "Bee", "Fly").Run();
        rig.SpawnFrames(2, 10);

        var spawned = rig.Registry.pathObjectPool.Select(po => (po.Name, po.isTarget, po.targetIndex));
        // Bee matches the targets at 1 and 2 and takes the lower index. Fly matches none, which
        // shows as -1.
        Assert.Equal(new[] { ("Bee", true, 1), ("Fly", false, -1) }, spawned);
    }
}
