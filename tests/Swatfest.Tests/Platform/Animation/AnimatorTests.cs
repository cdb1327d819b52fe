/*
 * Pins down how an Animator runs its controller: transitions, parameters, clip events, speeds,
 * cloning and warnings. A test builds a controller, attaches it through AnimatorRig, sets
 * parameters, then steps the host and reads the state name, the play head or the scale that the
 * clip wrote. The frame that enters a state shows it at time 0, so n steps after a start move the
 * play head by n - 1 frames. Many expected values rest on that count. Frames of 0.125 s have an
 * exact binary form, which lets those tests compare floats for equality.
 */
using System.Linq;
using System.Numerics;
using Swatfest.Platform.Animation;
using Swatfest.Platform.Core;
using Swatfest.Platform.Services;
using Xunit;

namespace Swatfest.Tests.Platform.Animation;

public sealed class AnimatorTests
{
    /// <summary>
    /// Scale runs from 0 to 1 over one second, so at normal speed scale, normalized time and
    /// seconds played are the same number.
    /// </summary>
    private static readonly AnimationClip Second = AnimationClip.Build("Second", 1f).Scale("", (0f, 0f), (1f, 1f));

    [Fact]
    public void ATriggerIsConsumedByTheTransitionThatUsesItAndWaitsOtherwise()
    {
        // On leads out of both Idle and Open, so a trigger that outlived its first transition
        // would carry the animator on to Shut.
        var controller = new AnimatorController()
            .Trigger("On").Trigger("Back")
            .State("Idle", null).State("Open", Second).State("Shut", null)
            .From("Idle").To("Open").OnTrigger("On")
            .From("Open").To("Shut").OnTrigger("On")
            .From("Shut").To("Idle").OnTrigger("Back");
        var (root, a) = AnimatorRig.Object(controller);
        using var host = AnimatorRig.Start(root);

        a.SetTrigger("On");
        host.Step();
        Assert.True(a.IsInState("Open"));
        // Five more frames in Open show that the first transition used On up.
        host.Step(5);
        Assert.True(a.IsInState("Open"));

        // Nothing in Open uses Back, so it waits for Shut.
        a.SetTrigger("Back");
        host.Step(3);
        a.SetTrigger("On");
        host.Step();
        Assert.True(a.IsInState("Shut"));
        // Back was set while in Open and is still pending, so a single step in Shut is enough to
        // use it.
        host.Step();
        Assert.True(a.IsInState("Idle"));

        a.SetTrigger("On");
        // Resetting before the next step withdraws the trigger, because transitions are decided
        // during the step and not inside SetTrigger.
        a.ResetTrigger("On");
        host.Step();
        Assert.Equal("Idle", a.CurrentStateName);
    }

    /// <summary>
    /// Off stays true after Hidden is entered, so the any-state transition keeps matching. Without
    /// AllowSelf the clip plays on: 6 frames of 1/60 s on a 1 s clip give 0.1. With it, Hidden is
    /// entered again on each frame and progress stays at 0.
    /// </summary>
    [Theory]
    [InlineData(false, 0.1f)]
    [InlineData(true, 0f)]
    public void ABoolFromAnyStateDoesNotReenterUnlessAllowed(bool allowSelf, float expectedProgress)
    {
        var controller = new AnimatorController().Bool("Off")
            .State("Shown", null).State("Hidden", Second)
            .FromAny().To("Hidden").WhenBool("Off", true);
        if (allowSelf)
        {
            // This qualifies the any-state transition just declared, so it has to come before the
            // next From starts another one.
            controller.AllowSelf();
        }

        controller.From("Hidden").To("Shown").WhenBool("Off", false);
        var (root, a) = AnimatorRig.Object(controller);
        using var host = AnimatorRig.Start(root);
        host.Step(3);
        Assert.True(a.IsInState("Shown"));

        a.SetBool("Off", true);
        host.Step();
        Assert.Equal(("Hidden", 0f), (a.CurrentStateName, a.NormalizedTime));
        host.Step(6);
        Assert.Equal(expectedProgress, a.NormalizedTime, 4);

        a.SetBool("Off", false);
        host.Step();
        Assert.Equal(("Shown", false), (a.CurrentStateName, a.GetBool("Off")));
    }

    /// <summary>
    /// The trigger is set at once but must wait for the clip. Step 1 shows time 0 and step 8 shows
    /// 7 x 0.125 = 0.875, still in Intro; step 9 reaches 1 and the transition is taken.
    /// </summary>
    [Fact]
    public void ExitTimeHoldsATransitionUntilTheClipHasPlayedThrough()
    {
        var controller = new AnimatorController().Trigger("Go")
            .State("Intro", Second).State("Loop", null)
            .From("Intro").To("Loop").OnTrigger("Go").WithExitTime();
        var (root, a) = AnimatorRig.Object(controller);
        using var host = AnimatorRig.Start(root, frame: 0.125f);
        a.SetTrigger("Go");
        host.Step(8);
        Assert.Equal(("Intro", 0.875f), (a.CurrentStateName, a.NormalizedTime));
        host.Step();
        Assert.True(a.IsInState("Loop"));
    }

    /// <summary>
    /// The clip lasts 0.5 s. Looping for 2 s passes 0.25 at 0.25, 0.75, 1.25 and 1.75, which is 4
    /// events. An event at 0 also fires on entry, so 2.1 s gives 5: at 0, 0.5, 1, 1.5 and 2. The
    /// rows with 2.1 leave room for the play head lagging one frame behind, which would otherwise
    /// miss the pass at 2.0. An event on the end of a clip that does not loop still fires once.
    /// </summary>
    [Theory]
    [InlineData(false, 0.25f, 2.0f, 1)]
    [InlineData(false, 0.5f, 2.0f, 1)]
    [InlineData(true, 0.25f, 2.0f, 4)]
    [InlineData(true, 0.5f, 2.1f, 4)]
    [InlineData(true, 0f, 2.1f, 5)]
    public void AnEventFiresOncePerPassOfItsTime(bool loop, float at, float seconds, int expected)
    {
        var clip = AnimationClip.Build("Tick", 0.5f, loop).Scale("", (0f, 1f)).Event(at, nameof(Recorder.Hit));
        var (root, _) = AnimatorRig.Object(AnimatorRig.Playing(clip));
        var recorder = root.Add(new Recorder());
        using var host = AnimatorRig.Start(root);
        host.RunSeconds(seconds);
        Assert.Equal(expected, recorder.calls.Count);
    }

    [Fact]
    public void EventsGoToTheFirstComponentWithTheMethodAndAMissingOneIsReportedOnce()
    {
        var clip = AnimationClip.Build("Talk", 0.25f, loop: true).Event(0.1f, nameof(Recorder.Say), "hello").Event(0.1f, "Missing");
        var (root, _) = AnimatorRig.Object(AnimatorRig.Playing(clip));
        // Probe sits ahead of both recorders, so the lookup has to go past it to find Say.
        root.Add(new Probe());
        var first = root.Add(new Recorder());
        var second = root.Add(new Recorder());
        using var host = AnimatorRig.Start(root);
        host.RunSeconds(1f);
        // One second of a 0.25 s loop passes 0.1 four times, at 0.1, 0.35, 0.6 and 0.85. The
        // missing method comes up on the same four passes yet is logged once.
        Assert.Equal(new[] { "hello", "hello", "hello", "hello" }, first.calls);
        Assert.Empty(second.calls);
        Assert.Single(host.Logged, e => e.Level == LogLevel.Error && e.Message.Contains("Missing"));
    }

    [Fact]
    public void ADialogClosesBySwitchingItselfOffAndStartsOverWhenShownAgain()
    {
        var open = AnimationClip.Build("Open", 0.25f).Scale("", (0f, 0f), (0.25f, 1f)).Event(0f, nameof(Recorder.Say), "open");
        // The event sits on the last instant of the clip, so the object goes inactive after the
        // shrink has played out.
        var close = AnimationClip.Build("Close", 0.25f).Scale("", (0f, 1f), (0.25f, 0f)).Event(0.25f, nameof(Recorder.SetActiveFalse));
        var controller = new AnimatorController().Trigger("On").Bool("Off")
            .State("Idle", null).State("Open", open).State("Close", close)
            .FromAny().To("Open").OnTrigger("On")
            .From("Open").To("Close").WhenBool("Off", true);
        var (root, a) = AnimatorRig.Object(controller);
        var recorder = root.Add(new Recorder());
        using var host = AnimatorRig.Start(root, frame: 0.05f);
        a.SetTrigger("On");
        host.RunSeconds(0.5f);
        a.SetBool("Off", true);
        host.RunSeconds(0.5f);
        // Scale 0 shows that the final pose was written even though the same frame switched the
        // object off.
        Assert.Equal((false, 0f), (root.ActiveSelf, root.Transform.LocalScale.X));

        root.SetActive(true);
        // Switching the object on again returns the animator to its first state without a step,
        // but the bool keeps its value.
        Assert.Equal(("Idle", true), (a.CurrentStateName, a.GetBool("Off")));
        // Off has to be cleared before On is set, or Open would lead straight back to Close.
        a.SetBool("Off", false);
        a.SetTrigger("On");
        host.Step();
        Assert.Equal(("Open", 0f), (a.CurrentStateName, root.Transform.LocalScale.X));
        // The second "open" shows that an event at time 0 fires again on a fresh entry.
        Assert.Equal(new[] { "open", "open" }, recorder.calls);
    }

    /// <summary>Open pops in over 0.25 s; Close shrinks over 0.25 s and switches the object off at its end.</summary>
    private static AnimatorController ShowAndHide(AnimationClip open)
    {
        // Only a close that reaches 0.25 s fires this event; one cut short by On leaves the object
        // active.
        var close = AnimationClip.Build("Close", 0.25f).Scale("", (0f, 1f), (0.25f, 0f)).Event(0.25f, nameof(Recorder.SetActiveFalse));
        return new AnimatorController().Trigger("On").Trigger("Off")
            .State("Idle", null).State("Open", open).State("Close", close)
            .FromAny().To("Open").OnTrigger("On")
            .FromAny().To("Close").OnTrigger("Off");
    }

    /// <summary>
    /// Close is entered at 0 on the first closing frame, so after 5 frames it stands at 0.2 s and
    /// the next step would reach the event at 0.25 s. On is set before that step and must win,
    /// which requires transitions to be decided before the play head moves and fires events.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(5)]
    public void ShowingAgainWhileTheCloseStillPlaysWins_EvenInTheFrameTheCloseWouldEnd(int closingFrames)
    {
        var open = AnimationClip.Build("Open", 0.25f).Scale("", (0f, 0.5f), (0.25f, 1f)).Event(0f, nameof(Recorder.Say), "open");
        var (root, a) = AnimatorRig.Object(ShowAndHide(open));
        var recorder = root.Add(new Recorder());
        using var host = AnimatorRig.Start(root, frame: 0.05f);
        a.SetTrigger("On");
        host.RunSeconds(0.5f);

        // Five frames of 0.05 s play the close through: its last one would switch the object off.
        a.SetTrigger("Off");
        host.Step(closingFrames);
        a.SetTrigger("On");
        host.Step();

        // Scale 0.5 is the first key of Open, which tells a fresh entry apart from any leftover
        // close pose.
        Assert.Equal((true, "Open", 0.5f), (root.ActiveSelf, a.CurrentStateName, root.Transform.LocalScale.X));
        // Running on for longer than either clip shows that no delayed switch-off from the
        // abandoned close arrives.
        host.RunSeconds(0.5f);
        Assert.Equal((true, 1f), (root.ActiveSelf, root.Transform.LocalScale.X));
        Assert.Equal(new[] { "open", "open" }, recorder.calls);
    }

    /// <summary>
    /// The first key has scale 0.2 while an untouched object has scale 1, so a pose applied one
    /// frame late would show up as a flash at full size.
    /// </summary>
    [Fact]
    public void AnEnteredStateShowsItsFirstPoseInTheSameFrame()
    {
        var pop = AnimationClip.Build("Pop", 0.3f).Scale("", (0, 0.2f), (0.2f, 1.1f), (0.3f, 1f)).Alpha("", (0, 0f), (0.1f, 1f));
        var template = new SceneObject("Mark");
        template.Add(new Animator { controller = AnimatorRig.Playing(pop) });
        var (root, a) = AnimatorRig.Object(new AnimatorController().Trigger("Go").State("Idle", null).State("Pop", pop).From("Idle").To("Pop").OnTrigger("Go"));
        using var host = AnimatorRig.Start(root);

        var mark = host.World.Instantiate(template, Vector3.Zero);
        // No step has run since Instantiate: the clone is posed as it is created, while the
        // template, which is not in the scene, keeps scale 1.
        Assert.Equal(0.2f, mark.Transform.LocalScale.X);
        Assert.Equal(1f, template.Transform.LocalScale.X);

        a.SetTrigger("Go");
        host.Step();
        Assert.Equal(0.2f, root.Transform.LocalScale.X);
    }

    /// <summary>
    /// Three steps advance the play head twice, 0.25 s at normal speed, and both speeds multiply
    /// that: 2 x 2 x 0.25 = 1. A speed of 0 holds the first pose, and a negative one does not take
    /// progress below 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0.25f)]
    [InlineData(2f, 1f, 0.5f)]
    [InlineData(1f, 2f, 0.5f)]
    [InlineData(2f, 2f, 1f)]
    [InlineData(0f, 1f, 0f)]
    [InlineData(-1f, 1f, 0f)]
    public void ProgressFollowsTheAnimatorAndStateSpeeds(float animatorSpeed, float stateSpeed, float expected)
    {
        var (root, a) = AnimatorRig.Object(new AnimatorController().State("Grow", Second, stateSpeed));
        a.speed = animatorSpeed;
        using var host = AnimatorRig.Start(root, frame: 0.125f);
        host.Step(3);
        Assert.Equal((expected, expected), (a.NormalizedTime, root.Transform.LocalScale.Y));
    }

    [Fact]
    public void ADisabledAnimatorHoldsItsPlayHeadAndSetsNothing()
    {
        var (root, a) = AnimatorRig.Object(AnimatorRig.Playing(Second));
        using var host = AnimatorRig.Start(root, frame: 0.125f);
        host.Step(5);
        a.Enabled = false;
        // A scale the clip cannot produce reveals any write made while the animator is disabled.
        root.Transform.LocalScale = new Vector3(3f, 3f, 1f);
        host.Step(4);
        Assert.Equal((0.5f, 3f), (a.NormalizedTime, root.Transform.LocalScale.X));

        a.Enabled = true;
        host.Step();
        // Play resumes from the held 0.5, so one frame gives 0.625; the four disabled frames are
        // not caught up.
        Assert.Equal((0.625f, 0.625f), (a.NormalizedTime, root.Transform.LocalScale.X));
    }

    [Theory]
    [InlineData(true, 0.5f)]
    [InlineData(false, 0f)]
    public void RealTimeAnimatesWhileGameTimeIsStopped(bool realTime, float expected)
    {
        var (root, a) = AnimatorRig.Object(AnimatorRig.Playing(Second));
        a.useRealTime = realTime;
        using var host = AnimatorRig.Start(root, frame: 0.125f);
        // With game time stopped, the animator moves on the host's frame time only if useRealTime
        // is set: 4 x 0.125 = 0.5 after five steps.
        host.World.Time.TimeScale = 0f;
        host.Step(5);
        Assert.Equal((expected, expected), (a.NormalizedTime, root.Transform.LocalScale.X));
    }

    [Fact]
    public void ClonesOfOneTemplateKeepTheirOwnParameters()
    {
        var controller = new AnimatorController().Bool("Off").State("Shown", null).State("Hidden", null)
            .From("Shown").To("Hidden").WhenBool("Off", true);
        var template = new SceneObject("Bug");
        var original = template.Add(new Animator { controller = controller });
        // Set on the template before cloning, to show that clones begin with the controller's own
        // value of false and not with the template's current one.
        original.SetBool("Off", true);
        var (root, _) = AnimatorRig.Object(controller);
        using var host = AnimatorRig.Start(root);
        var first = host.World.Instantiate(template, Vector3.Zero).GetComponent<Animator>()!;
        var second = host.World.Instantiate(template, Vector3.Zero).GetComponent<Animator>()!;

        first.SetBool("Off", true);
        host.Step();
        Assert.Equal(("Hidden", "Shown"), (first.CurrentStateName, second.CurrentStateName));
        // One controller serves these animators, so parameter values must live in the animator and
        // not in the controller.
        Assert.Equal((true, false, true), (first.GetBool("Off"), second.GetBool("Off"), original.GetBool("Off")));
    }

    [Fact]
    public void EachUnknownParameterIsWarnedAboutOnce()
    {
        var (root, a) = AnimatorRig.Object(new AnimatorController().Trigger("On").State("Idle", null));
        using var host = AnimatorRig.Start(root);
        a.SetTrigger("Nope");
        a.SetTrigger("Nope");
        a.SetBool("Nope", true);
        Assert.Equal(0f, a.GetFloat("Other"));
        // On exists, but as a trigger, so using it as a bool counts as unknown too.
        a.SetBool("On", true);
        host.Step(3);
        var warnings = host.Logged.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message).ToArray();
        // Five bad calls leave three warnings, so repeats are swallowed, and the three steps add
        // none.
        Assert.Equal(3, warnings.Length);
        Assert.Contains(warnings, m => m.Contains("no Bool parameter On"));
    }
}
