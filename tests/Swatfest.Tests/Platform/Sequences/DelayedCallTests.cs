/*
 * Checks calls scheduled by method name on a component: their pace, cancelling, and how they
 * follow game time and destruction. Setup builds a started host with one Ticker, whose counters
 * show how many calls arrived. A fixed clock makes each frame a known length, so the expected
 * counts can be worked out by hand.
 */
using Swatfest.Platform.Core;
using Swatfest.Platform.Hosting;
using Xunit;

namespace Swatfest.Tests.Platform.Sequences;

public sealed class DelayedCallTests
{
    private sealed class Ticker : Component
    {
        public int ticks;
        public int pings;

        public void Tick() => ticks++;

        public void Ping() => pings++;
    }

    private static (HeadlessHost, Ticker) Setup(float frame = 1f / 60f)
    {
        var host = new HeadlessHost(clock: new FixedClock(frame));
        var o = new SceneObject("T");
        var t = o.Add(new Ticker());
        host.World.Scenes.Register("S", _ => new[] { o });
        host.Start("S");
        return (host, t);
    }

    [Fact]
    public void ARepeatingCallShorterThanAFrameKeepsRealPace()
    {
        var (host, t) = Setup();
        t.InvokeRepeating(nameof(Ticker.Tick), 0.01f, 0.01f);
        host.Step(60);
        // Sixty frames of 1/60 s make one second, or 100 calls at 0.01 s, so some frames must run
        // two. Float rounding may push the last call past the end, hence 99.
        Assert.InRange(t.ticks, 99, 100);
    }

    [Fact]
    public void CatchUpIsCappedAtOneSecondPerFrame()
    {
        var (host, t) = Setup(frame: 3f);
        t.InvokeRepeating(nameof(Ticker.Tick), 0.01f, 0.01f);
        host.Step();
        // A 3 s frame would fit 300 calls, but one second's worth is 100.
        Assert.Equal(100, t.ticks);
        host.Step();
        Assert.Equal(200, t.ticks);
    }

    [Fact]
    public void OnceCancelByNameAndCancelAll()
    {
        var (host, t) = Setup();
        t.Invoke(nameof(Ticker.Ping), 0.5f);
        t.Invoke(nameof(Ticker.Tick), 0.5f);
        Assert.True(t.IsInvoking(nameof(Ticker.Ping)));
        t.CancelInvoke(nameof(Ticker.Tick));
        host.RunSeconds(0.45f);
        Assert.Equal(0, t.pings);
        host.RunSeconds(0.1f);
        Assert.Equal((1, 0), (t.pings, t.ticks));
        Assert.False(t.IsInvoking(nameof(Ticker.Ping)));

        t.InvokeRepeating(nameof(Ticker.Tick), 0f, 0.1f);
        t.Invoke(nameof(Ticker.Ping), 0.1f);
        // No frame has passed yet, so even the repeating call with zero delay has not run and is
        // cancelled too.
        t.CancelInvoke();
        host.RunSeconds(1f);
        Assert.Equal((1, 0), (t.pings, t.ticks));
    }

    [Fact]
    public void StopsWithGameTimeAndWithDestruction()
    {
        var (host, t) = Setup();
        t.InvokeRepeating(nameof(Ticker.Tick), 0f, 0.1f);
        host.World.Time.TimeScale = 0f;
        host.RunSeconds(1f);
        // The zero-delay call runs once with time stopped; the next one needs 0.1 s of game time
        // and never comes due.
        Assert.Equal(1, t.ticks);

        host.World.Time.TimeScale = 1f;
        host.World.Destroy(t.SceneObject);
        host.RunSeconds(1f);
        Assert.Equal(1, t.ticks);
        Assert.Equal(0, host.World.DelayedCalls.Count);
    }
}
