/*
 * Drives single insects along short straight curves and checks how PathObjectMove picks its next
 * point, when a point counts as reached, what happens past either end, and how the insect is
 * turned. Spawn prepares a path and an insect template, runs the path until the insect is in the
 * registry's pool, and returns the insect, its mover and the path. The tests then step the rig's
 * host and read the mover's current index, its flags and the insect's transform. The class belongs
 * to the GameStatics collection, so xUnit does not run it in parallel with the other classes of
 * that collection.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Norvale.Swatfest.Game;
using Swatfest.Platform.Core;
using Swatfest.Tests.Game;
using Xunit;

namespace Swatfest.Tests.Paths;

[Collection(GameStatics.Name)]
public sealed class PathObjectMoveTests
{
    // A straight curve sampled at 0, 0.5, 1, 1.5 and 2 along x.
    private static readonly Vector2[] Straight = { new(0f, 0f), new(1f, 0f), new(2f, 0f) };

    /// <summary>
    /// The mover is configured on the template before the path runs, so the spawned insect starts
    /// with those settings. With a pathTemplate the points argument is ignored, and Configure is
    /// applied to the finished path instead of during AddPath; either way it happens before Run.
    /// </summary>
    private static (PathObject Insect, PathObjectMove Mover, Path Path) Spawn(
        PathRig rig, Action<Path> configurePath, Action<PathObjectMove> configureMover, SceneObject? pathTemplate = null, params Vector2[] points)
    {
        var template = PathRig.Insect("Bug");
        configureMover(template.SceneObject.GetComponent<PathObjectMove>()!);
        void Configure(Path p)
        {
            p.instantiateMode = Path.InstantiateMode.ONE_SHOT;
            p.pathObjects.Add(template);
            configurePath(p);
        }

        var path = pathTemplate == null ? rig.AddPath(Configure, points) : rig.AddPath(pathTemplate);
        if (pathTemplate != null)
        {
            Configure(path);
        }

        path.Run();
        rig.SpawnFrames(1, 5);
        // Single also fails the test if the path has spawned no insect or more than one.
        var insect = rig.Registry.pathObjectPool.Single();
        return (insect, insect.pathObjectMove!, path);
    }

    private static float X(PathObject insect) => insect.Transform.Position.X;

    /// <summary>
    /// Destroying takes precedence over looping: with both flags set the insect is destroyed.
    /// </summary>
    [Theory]
    [InlineData(true, true, "destroyed")]
    [InlineData(true, false, "destroyed")]
    [InlineData(false, true, "looped")]
    [InlineData(false, false, "stopped")]
    public void AtTheEnd_TheInsectIsDestroyedLoopedOrStopped(bool destroyAtEnd, bool loop, string outcome)
    {
        using var rig = new PathRig();
        var (insect, mover, path) = Spawn(rig, p => { p.destoryObjectsOnReachEnd = destroyAtEnd; p.objectsSpeed = 2f; }, m => m.loop = loop, null, Straight);
        var reachedEnd = false;
        var backAtStart = false;
        // 180 frames at 60 a second and speed 2 allow 6 units of travel, enough to walk the 2 unit
        // curve out and back.
        for (var i = 0; i < 180 && insect.IsLive(); i++)
        {
            rig.Host.Step();
            // A point counts as reached up to 0.1 away, so an insect may turn or stop at 1.9 and
            // not touch 2; the limits 1.85 and 0.15 leave room for that.
            reachedEnd |= insect.IsLive() && X(insect) > 1.85f;
            backAtStart |= reachedEnd && insect.IsLive() && X(insect) < 0.15f;
        }

        // A destroyed insect may be gone before a frame shows it past 1.85, so that outcome is
        // exempt.
        Assert.True(reachedEnd || outcome == "destroyed");
        Assert.Equal(outcome == "destroyed", !insect.IsLive());
        Assert.Equal(outcome == "destroyed", rig.Registry.pathObjectPool.Count == 0);
        Assert.Equal(outcome == "looped", backAtStart);
        if (outcome == "stopped")
        {
            var standing = insect.Transform.Position;
            // On a dead end current stands one past the last index: 5 for the samples 0 to 4.
            Assert.Equal((true, path.GetBezierPointsCount()), (mover.reachedTarget, mover.current));
            Assert.True(Vector2.Distance(new Vector2(2f, 0f), new Vector2(standing.X, standing.Y)) <= 0.1f);

            // The registry's resume sets it running, but a dead end holds it.
            rig.Registry.ResumePaths();
            rig.Host.Step(30);
            Assert.Equal(standing, insect.Transform.Position);
        }
    }

    [Fact]
    public void OnAOnePointCurve_TheInsectIsDestroyedOnItsFirstFrame()
    {
        using var rig = new PathRig();
        // The insect spawns on the curve's only point, so its first step already reaches the end,
        // and the path's default settings destroy it there.
        var (insect, _, _) = Spawn(rig, _ => { }, _ => { }, null, new Vector2(1f, 1f));

        rig.Host.Step();

        Assert.False(insect.IsLive());
        Assert.True(insect.isDestroying);
        Assert.Empty(rig.Registry.pathObjectPool);
    }

    [Theory]
    [InlineData(false, -1)]
    [InlineData(true, 4)]
    public void Reverse_TurnsBackToThePreviousPoint_AndPastTheFirstStopsOrWraps(bool loop, int afterFirst)
    {
        using var rig = new PathRig();
        var (insect, mover, path) = Spawn(rig, p => p.destoryObjectsOnReachEnd = false, m => m.loop = loop, null, Straight);
        // At index 3 the insect is between x 1 and x 1.5, so reversing sends it back to index 2 at
        // x 1.
        Assert.True(rig.Host.RunUntil(() => mover.current == 3, 3f));

        mover.Reverse();

        Assert.True(mover.IsReversed());
        Assert.Equal((2, new Vector2(1f, 0f)), (mover.current, mover.target));
        Assert.True(rig.Host.RunUntil(() => mover.current <= 0, 3f));
        // Leaving index 0 backwards gives -1 for a dead end, or 4, the last of five samples, when
        // looping.
        Assert.True(rig.Host.RunUntil(() => mover.current != 0, 3f));
        Assert.Equal(afterFirst, mover.current);
        rig.Host.Step(20);
        if (loop)
        {
            Assert.True(X(insect) > 0.2f, "heads for the last point");
        }
        else
        {
            Assert.True(mover.reachedTarget);
            Assert.True(MathF.Abs(X(insect)) <= 0.1f, "stays on the first point");
        }

        Assert.Equal(5, path.GetBezierPointsCount());
    }

    /// <summary>
    /// The radius is the absolute minReachOffset plus the length of followOffset: 0.1 with an
    /// offset of (3, 4) gives 0.1 + 5 = 5.1.
    /// </summary>
    [Theory]
    [InlineData(-0.3f, 0f, 0f, 0.3f)]
    [InlineData(0.1f, 3f, 4f, 5.1f)]
    [InlineData(0f, 0f, 0f, 0f)]
    public void ThePointIsReachedWithinTheReachRadiusWidenedByTheFollowOffset(float minReach, float offsetX, float offsetY, float radius)
    {
        using var rig = new PathRig();
        var (insect, mover, _) = Spawn(
            rig,
            p => p.objectsSpeed = 1f,
            m =>
            {
                m.minReachOffset = minReach;
                m.followOffset = new Vector2(offsetX, offsetY);
            },
            null,
            new Vector2(-8f, 0f),
            new Vector2(8f, 0f));
        // The mover's first target is the point it spawns on. This step gets that one reached
        // before the listener is added, so the first recorded distance belongs to the middle
        // point.
        rig.Host.Step();
        var distances = new List<float>();
        mover.onReachNewPointEvent!.AddListener(() => distances.Add(MathF.Abs(X(insect))));

        rig.Host.RunUntil(() => distances.Count > 0, 10f);

        // The curve's middle point is at the origin; one frame's step is 1/60 of a unit. Once it is
        // reached, the mover's own listener has already sent the insect on to the last point.
        Assert.Equal(2, mover.current);
        // The test for reaching runs once a frame, so the insect may be up to one step inside the
        // radius when the event fires.
        Assert.InRange(distances.Single(), radius - (1f / 60f) - 1e-4f, radius + 1e-4f);
        Assert.Equal(MathF.Abs(minReach), mover.minReachOffset);
    }

    [Fact]
    public void ThePositionsDepthIsSetToZeroOnTheFirstMovingFrame()
    {
        using var rig = new PathRig();
        var template = PathRig.PathTemplate(_ => { }, Straight);
        // The insect takes its spawn position from the first point, depth included.
        template.Transform.Find("Point0")!.LocalPosition = new Vector3(0f, 0f, 2f);
        var (insect, _, _) = Spawn(rig, _ => { }, _ => { }, template);
        Assert.Equal(2f, insect.Transform.Position.Z);

        rig.Host.Step();

        Assert.Equal(0f, insect.Transform.Position.Z);
    }

    /// <summary>
    /// Heading 0 means the up axis points along +y and angles grow anticlockwise, so walking along
    /// +x is 270 degrees and along -x is 90.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0.1f, 270f)]
    [InlineData(1f, 0f, 0f, 270f)]
    [InlineData(-1f, 0f, 0.1f, 90f)]
    [InlineData(0f, 1f, 0f, 0f)]
    [InlineData(0f, -1f, 0.1f, 180f)]
    public void TheInsectTurnsItsUpAxisTheWayItWalks(float dx, float dy, float reach, float heading)
    {
        using var rig = new PathRig();
        var way = new Vector2(dx, dy);
        var (insect, _, _) = Spawn(
            rig,
            p => p.objectsSpeed = 3f,
            m => m.minReachOffset = reach,
            null,
            -4f * way,
            4f * way);

        // 90 frames at speed 3 cover 4.5 of the 8 units: past the middle point at 4, and still
        // walking.
        rig.Host.Step(90);

        // A reach radius of zero lands exactly on every point; the heading must not lurch there.
        var angle = insect.Transform.EulerAngles.Z;
        // Wraps the difference into -180 to 180 before taking its size. An angle of 359.8 against
        // heading 0 gives 899.8 % 360 - 180 = -0.2, so 0.2 degrees and not 359.8.
        Assert.InRange(MathF.Abs(((angle - heading + 540f) % 360f) - 180f), 0f, 0.5f);
        var up = insect.Transform.Up;
        Assert.True(Vector2.Dot(new Vector2(up.X, up.Y), way) > 0.999f);
    }
}
