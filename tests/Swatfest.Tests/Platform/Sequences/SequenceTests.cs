/*
 * Checks how enumerator methods run as sequences on a component: nesting, waiting, stopping and
 * lookup by name. Setup starts a host with one Runner, whose routines append to a log that the
 * tests compare step by step. StartSequence runs a routine at once up to its first wait, so
 * entries appear before any Step. The world's count of sequences shows whether ended ones have
 * been removed.
 */
using System.Collections;
using System.Collections.Generic;
using Swatfest.Platform.Core;
using Swatfest.Platform.Hosting;
using Swatfest.Platform.Sequences;
using Xunit;

namespace Swatfest.Tests.Platform.Sequences;

public sealed class SequenceTests
{
    private sealed class Runner : Component
    {
        public readonly List<string> log = new();
        /// <summary>
        /// WaitsForOther yields this, so a test must assign it before starting that routine.
        /// </summary>
        public Sequence? last;

        public IEnumerator Outer()
        {
            log.Add("outer0");
            yield return Inner();
            log.Add("outer1");
            yield return null;
            log.Add("outer2");
        }

        public IEnumerator Inner()
        {
            log.Add("inner0");
            yield return new WaitSeconds(0.1f);
            log.Add("inner1");
        }

        public IEnumerator ZeroWait()
        {
            log.Add("z0");
            yield return new WaitSeconds(0f);
            log.Add("z1");
        }

        public IEnumerator Forever()
        {
            while (true)
            {
                log.Add("tick");
                yield return null;
            }
        }

        /// <summary>
        /// Switching off is the last statement, so the routine finishes in the same step in which
        /// its own object becomes inactive.
        /// </summary>
        public IEnumerator SwitchesItselfOff()
        {
            yield return null;
            log.Add("off");
            SceneObject.SetActive(false);
        }

        public IEnumerator AroundSwitchingOff()
        {
            yield return SwitchesItselfOff();
            log.Add("after-off");
        }

        public IEnumerator WaitsForOther()
        {
            yield return last;
            log.Add("after-other");
        }
    }

    private static (HeadlessHost, Runner) Setup()
    {
        var host = new HeadlessHost();
        var o = new SceneObject("R");
        var runner = o.Add(new Runner());
        host.World.Scenes.Register("S", _ => new[] { o });
        host.Start("S");
        return (host, runner);
    }

    [Fact]
    public void NestedSequencesRunInlineAndWaitsUseGameTime()
    {
        var (host, r) = Setup();
        r.StartSequence(nameof(Runner.Outer));
        // Starting Outer also enters Inner without waiting for a frame; Inner's 0.1 s wait then
        // holds both back.
        Assert.Equal(new[] { "outer0", "inner0" }, r.log);

        host.RunSeconds(0.08f);
        Assert.Equal(2, r.log.Count);
        host.Step();
        // When Inner ends, Outer goes on in the same frame, so one step logs both inner1 and
        // outer1. The yield return null after that costs a further frame.
        Assert.Equal(new[] { "outer0", "inner0", "inner1", "outer1" }, r.log);
        host.Step();
        Assert.Equal("outer2", r.log[^1]);
    }

    [Fact]
    public void AZeroWaitStillEndsNoEarlierThanTheNextFrame()
    {
        var (host, r) = Setup();
        r.StartSequence(nameof(Runner.ZeroWait));
        Assert.Equal(new[] { "z0" }, r.log);
        host.Step();
        // A wait of zero seconds is not skipped: z1 was missing right after the start and needs
        // one step.
        Assert.Equal(new[] { "z0", "z1" }, r.log);
    }

    [Fact]
    public void StoppedByStopAllSwitchingOffAndDestruction()
    {
        var (host, r) = Setup();
        r.StartSequence(nameof(Runner.Forever));
        host.Step();
        r.StopAllSequences();
        host.Step(2);
        // One tick comes from the start and one from the first step; the two steps after the stop
        // add none.
        Assert.Equal(2, r.log.Count);

        r.StartSequence(nameof(Runner.Forever));
        r.SceneObject.SetActive(false);
        r.SceneObject.SetActive(true);
        host.Step(2);
        // Only the start adds a third tick. Switching the object off ends the sequence, and
        // switching it on again does not revive it.
        Assert.Equal(3, r.log.Count);

        // This start logs the fourth tick, and the first of the three steps below logs the fifth.
        r.StartSequence(nameof(Runner.Forever));
        host.World.Destroy(r.SceneObject);
        host.Step(3);
        // It still runs in the frame of the destroy call, which takes effect at the frame's end.
        Assert.Equal(5, r.log.Count);
        Assert.Equal(0, host.World.Sequences.Count);
    }

    [Theory]
    [InlineData(nameof(Runner.SwitchesItselfOff))]
    [InlineData(nameof(Runner.AroundSwitchingOff))]
    public void ALastStepThatSwitchesItsOwnObjectOffEndsTheSequenceThere(string routine)
    {
        var (host, r) = Setup();
        var sequence = r.StartSequence(routine)!;

        host.Step();
        // The object is active again before the extra steps, so anything merely paused would show
        // up in the log.
        r.SceneObject.SetActive(true);
        host.Step(2);

        // For AroundSwitchingOff this also proves that the outer routine ends with the inner one:
        // after-off is never logged.
        Assert.Equal(new[] { "off" }, r.log);
        Assert.False(sequence.IsRunning);
        Assert.Equal(0, host.World.Sequences.Count);
    }

    [Fact]
    public void WaitingForAStartedSequenceAndAnUnknownName()
    {
        var (host, r) = Setup();
        // WaitsForOther reads last as soon as it starts, so the assignment has to come first.
        r.last = r.StartSequence(nameof(Runner.Inner));
        r.StartSequence(nameof(Runner.WaitsForOther));
        host.Step();
        Assert.DoesNotContain("after-other", r.log);
        host.RunSeconds(0.2f);
        Assert.Equal("after-other", r.log[^1]);

        // An unknown name gives null and a log message instead of an exception.
        Assert.Null(r.StartSequence("Missing"));
        Assert.Contains(host.Logged, e => e.Message.Contains("no sequence named Missing"));
    }
}
