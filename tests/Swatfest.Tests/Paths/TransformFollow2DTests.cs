/*
 * Checks how TransformFollow2D moves an object towards a target, when it reports the target as
 * reached, and how it treats facing and offset. The nested Scene puts a given follower and a
 * target into a headless world with a fixed 0.02 s clock and counts the reach events. Each test
 * configures the follower, steps the host and reads the position, scale or count. Since a step
 * takes a known time, the expected values can be worked out by hand.
 */
using System.Numerics;
using Norvale.Swatfest.Utility;
using Swatfest.Platform.Core;
using Swatfest.Platform.Hosting;
using Xunit;

namespace Swatfest.Tests.Paths;

public sealed class TransformFollow2DTests
{
    private const float Frame = 0.02f;

    private sealed class Scene : System.IDisposable
    {
        /// <summary>
        /// Both objects are placed, the target assigned and the counting listener added before
        /// Start, so the first step already sees the full setup and no reach event is missed.
        /// </summary>
        public Scene(TransformFollow2D follower, Vector3 from, Vector3 to)
        {
            Host = new HeadlessHost(clock: new FixedClock(Frame));
            var followerObject = new SceneObject("Follower");
            followerObject.Transform.LocalPosition = from;
            var targetObject = new SceneObject("Target");
            targetObject.Transform.LocalPosition = to;
            follower.target = targetObject.Transform;
            Follower = followerObject.Add(follower);
            Target = targetObject.Transform;
            Follower.onReachTargeEvent.AddListener(() => Reached++);
            Host.World.Scenes.Register("S", _ => new[] { followerObject, targetObject });
            Host.Start("S");
        }

        public HeadlessHost Host { get; }

        public TransformFollow2D Follower { get; }

        public Transform Target { get; }

        public int Reached { get; private set; }

        public Vector3 Position => Follower.Transform.Position;

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// The frame's share is speed times 0.02. LERP at speed 1 covers 0.02 of (10, 5); at speed 100
    /// the share of 2 is limited to 1 and lands on the goal. SMOOTH_STEP uses 3t² - 2t³, 0.001184
    /// at t = 0.02. MOVE_TOWARDS goes 3 * 0.02 = 0.06 on each axis. The target's depth of 0.5 is
    /// not followed.
    /// </summary>
    [Theory]
    [InlineData(TransformFollow2D.FollowMethod.LERP, 1f, 0.2f, 0.1f)]
    [InlineData(TransformFollow2D.FollowMethod.LERP, 100f, 10f, 5f)]
    [InlineData(TransformFollow2D.FollowMethod.SMOOTH_STEP, 1f, 0.01184f, 0.00592f)]
    [InlineData(TransformFollow2D.FollowMethod.MOVE_TOWARDS, 3f, 0.06f, 0.06f)]
    public void OneFrameOfEachMethod_AtASmoothedFrameOfTwentyMilliseconds(TransformFollow2D.FollowMethod method, float speed, float x, float y)
    {
        using var scene = new Scene(new TransformFollow2D { followMethod = method, speed = speed }, Vector3.Zero, new Vector3(10f, 5f, 0.5f));

        scene.Host.Step();

        Points.Near(new Vector3(x, y, 0f), scene.Position, 1e-5f);
    }

    [Fact]
    public void MoveTowards_KeepsItsPacePerAxis_AndLandsExactlyOnTheGoal()
    {
        using var scene = new Scene(
            new TransformFollow2D { followMethod = TransformFollow2D.FollowMethod.MOVE_TOWARDS, speed = 3f, minReachOffset = 0f },
            Vector3.Zero,
            new Vector3(1.5f, -0.3f, 0f));

        scene.Host.Step(5);
        // Five steps of 0.06 make 0.3, which finishes y while x still has 1.2 to go; a shared pace
        // along the diagonal would give other numbers.
        Points.Near(new Vector3(0.3f, -0.3f, 0f), scene.Position, 1e-5f);
        // x needs 25 steps for 1.5 and gets 30 in all, so exact equality shows it does not
        // overshoot.
        scene.Host.Step(25);

        Assert.Equal(new Vector3(1.5f, -0.3f, 0f), scene.Position);
        Assert.True(scene.Follower.reachedTarget);
    }

    [Theory]
    [InlineData(true, false, 0f, 40f)]
    [InlineData(false, true, 40f, 0f)]
    public void AnAxisThatIsNotFollowed_StaysOutOfTheReachTest(bool followX, bool followY, float targetX, float targetY)
    {
        // The target is 40 away on the axis that is not followed and level on the other, so it
        // counts as reached in the first frame without any movement.
        using var scene = new Scene(new TransformFollow2D { followX = followX, followY = followY }, Vector3.Zero, new Vector3(targetX, targetY, 0f));
        // Binds the follower's own handler by name; it writes the log line checked below, with the
        // time after one frame.
        scene.Follower.onReachTargeEvent.Add(scene.Follower, nameof(TransformFollow2D.OnReachTarget));

        scene.Host.Step();

        Assert.Equal(1, scene.Reached);
        Assert.Equal(Vector3.Zero, scene.Position);
        Assert.True(scene.Host.Log.Contains("Follower reached target at 0.02"));
    }

    [Theory]
    [InlineData(true, 5)]
    [InlineData(false, 1)]
    public void ContinuousFollow_RaisesTheEventEveryFrameInReach_OtherwiseOnceAndFreezes(bool continuous, int raised)
    {
        using var scene = new Scene(new TransformFollow2D { continuousFollow = continuous, speed = 100f }, Vector3.Zero, new Vector3(1f, 1f, 0f));

        // At speed 100 the first frame already arrives, so five frames raise the event five times
        // when following continuously and once otherwise.
        scene.Host.Step(5);
        Assert.Equal(raised, scene.Reached);
        scene.Target.LocalPosition = new Vector3(-2f, 0f, 0f);
        // Move alone must not restart a follower that has arrived.
        scene.Follower.Move();
        scene.Host.Step();

        Assert.Equal(continuous ? new Vector3(-2f, 0f, 0f) : new Vector3(1f, 1f, 0f), scene.Position);

        // Only a reset unfreezes a follower that has arrived.
        scene.Follower.Reset();
        // The target is assigned again after Reset, so the check holds whether or not Reset keeps
        // it.
        scene.Follower.target = scene.Target;
        scene.Follower.Move();
        scene.Host.Step();
        Assert.Equal(new Vector3(-2f, 0f, 0f), scene.Position);
    }

    /// <summary>
    /// The sign of the x scale becomes that of the goal's side, whatever it was before; the size 2
    /// and the y and z scales stay.
    /// </summary>
    [Theory]
    [InlineData(-2f, 5f, 2f)]
    [InlineData(2f, 5f, 2f)]
    [InlineData(2f, -5f, -2f)]
    [InlineData(-2f, -5f, -2f)]
    public void FollowSign_MirrorsTheObjectTowardsTheSideOfItsGoal(float scaleX, float targetX, float mirroredX)
    {
        var follower = new TransformFollow2D { applyFollowSign = true };
        using var scene = new Scene(follower, Vector3.Zero, new Vector3(targetX, 0f, 0f));
        // The Scene constructor is what attaches the follower to an object, so its transform is
        // used after that line and before the first step.
        follower.Transform.LocalScale = new Vector3(scaleX, 3f, 1f);

        scene.Host.Step();

        Assert.Equal(new Vector3(mirroredX, 3f, 1f), follower.Transform.LocalScale);
    }

    [Fact]
    public void TheOffsetsXIsMirroredWithTheFacing_AndItsLengthWidensTheReach()
    {
        var follower = new TransformFollow2D { speed = 100f, followOffset = new Vector2(1f, 0.5f), minReachOffset = -0.1f };
        using var scene = new Scene(follower, Vector3.Zero, new Vector3(4f, 2f, 0f));
        follower.Transform.LocalScale = new Vector3(-1f, 1f, 1f);

        scene.Host.Step();

        // An x scale of -1 turns the offset (1, 0.5) into (-1, 0.5), so the goal is (4 - 1, 2 +
        // 0.5).
        Assert.Equal(new Vector3(3f, 2.5f, 0f), scene.Position);

        // 1.118 away from the target itself, within 0.1 + 1.118.
        Assert.Equal(1, scene.Reached);
        Assert.Equal(0.1f, follower.minReachOffset);
    }
}
