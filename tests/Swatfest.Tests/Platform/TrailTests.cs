using System.Numerics;
using Swatfest.Platform.Core;
using Swatfest.Platform.Drawing;
using Swatfest.Platform.Hosting;
using Xunit;

namespace Swatfest.Tests.Platform;

public sealed class TrailTests
{
    private const float Step = 0.125f;

    private sealed class Walker : Component
    {
        public bool walking = true;

        protected override void OnUpdate()
        {
            if (walking)
            {
                Transform.LocalPosition += new Vector3(1f, 0f, 0f);
            }
        }
    }

    // The walker steps one unit a frame of 1/8 s, so each frame leaves one point. Points older
    // than the trail's time fade out from the old end; the newest stay, oldest first, with ages
    // as fractions of the time.
    [Theory]
    [InlineData(0.3f, 10, -1, 3, 8f, 0.8333f)]
    [InlineData(0.5f, 10, -1, 5, 6f, 1f)]
    [InlineData(0.3f, 2, -1, 2, 1f, 0.4167f)]
    [InlineData(0.3f, 10, 8, 1, 8f, 0.8333f)] // stopped after 8 frames: the old ones fade, the last lingers
    [InlineData(0.3f, 10, 6, 0, 0f, 0f)] // stopped long enough ago: nothing left
    public void PointsFadeFromTheOldEnd(float time, int frames, int stopAfter, int expectedCount, float oldestX, float oldestAge)
    {
        var o = new SceneObject("Walker");
        var walker = o.Add(new Walker());
        var trail = o.Add(new Trail { time = time, minVertexDistance = 0.5f });
        using var host = new HeadlessHost(clock: new FixedClock(Step));
        host.World.Scenes.Register("S", _ => new[] { o });
        host.Start("S");
        for (var i = 1; i <= frames; i++)
        {
            host.Step();
            if (i == stopAfter)
            {
                walker.walking = false;
                trail.emitting = false;
            }
        }

        Assert.Equal(expectedCount, trail.PointCount);
        if (expectedCount == 0)
        {
            return;
        }

        var (position, age) = trail.Point(0);
        Assert.Equal(oldestX, position.X, 3);
        Assert.Equal(oldestAge, age, 3);
        for (var i = 1; i < trail.PointCount; i++)
        {
            Assert.True(trail.Point(i).Position.X > trail.Point(i - 1).Position.X, "oldest first");
        }
    }
}
