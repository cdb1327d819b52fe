/*
 * Checks how the scene loader hides a scene change: the overlay fades in over ten steps, the new
 * scene loads behind it, and the overlay fades out over ten more. GameRun supplies the scenes and
 * a fixed clock, Go asks for a change through the current scene's navigator, and RunChange or
 * Record steps frames and turns the alpha changes into a pattern of + and -. A started scene is
 * first revealed from an opaque overlay, so tests that study a later change run that reveal out
 * with a RunChange of its own. The rest covers ignored requests, unknown scenes and a loader that
 * is switched off or destroyed.
 */
using System;
using System.Linq;
using Swatfest.Platform.Services;
using Swatfest.Tests.Data;
using Xunit;

namespace Swatfest.Tests.Services;

[Collection(GameStatics.Name)]
public sealed class SceneLoaderTests
{
    /// <summary>
    /// Part of the loader's log message for a refused change; the tests search the log for it, so
    /// the two texts must agree.
    /// </summary>
    private const string Ignored = "another scene change is under way";

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.1f)]
    [InlineData(0.25f)]
    public void A_change_fades_in_in_ten_steps_loads_and_fades_out_in_ten_steps_whatever_the_frame_rate(float frameSeconds)
    {
        using var run = new GameRun(frameSeconds);
        run.Host.Start("Main");
        run.RunChange();

        run.Go("Settings");
        // The loader has to be on as soon as Go returns: RunChange records only while its object
        // is active and would otherwise come back empty.
        Assert.True(run.Loader.SceneObject.ActiveSelf);
        var change = run.RunChange();

        Assert.Equal(new string('+', 10) + new string('-', 10), change.Pattern);
        // Record reads the scene's name before it steps the frame, so a step counts for the scene
        // in which its frame began.
        Assert.All(change.Steps.Take(10), s => Assert.Equal("Main", s.Scene));
        Assert.All(change.Steps.Skip(10), s => Assert.Equal("Settings", s.Scene));
        // The gap is a lower bound only: at 0.25 s a frame the steps lie at least 0.25 s apart, at
        // 60 frames a second close to 0.03 s. The small allowance absorbs rounding in the summed
        // clock.
        Assert.All(change.Gaps, gap => Assert.True(gap >= 0.03 - 1e-6, $"steps {gap} s apart"));
        Assert.Equal("Settings", run.World.ActiveScene);
        Assert.False(run.Loader.SceneObject.ActiveSelf);
        Assert.False(run.Loader.canvasGroup!.blocksInput);
        Assert.True(run.Alpha <= 0f);
    }

    [Theory]
    [InlineData(1.0f, 1.0)]
    [InlineData(100f, 3.0)]
    public void The_fade_out_waits_behind_the_dark_cover_while_the_new_scenes_pictures_are_painted_and_no_longer_than_three_seconds(float paintingSeconds, double lifts)
    {
        using var run = new GameRun();
        run.Host.Start("Main");
        run.RunChange();

        run.Go("Settings");
        double? shown = null;
        var change = run.Record(() => !run.Loader.SceneObject.ActiveSelf, 10f, _ =>
        {
            // The window says so after drawing the new scene's first frame, for as long as its workers paint.
            if (run.World.ActiveScene == "Settings")
            {
                // Set once, in the first callback that finds Settings active, so both the painting
                // time and the wait are measured from the same moment.
                shown ??= run.World.Time.GameTime;
                // With 1 second the count drops to 0 and the cover lifts soon after. With 100 it
                // stays at 3 for the whole recording, so only the loader's own limit of 3 seconds
                // can lift the cover.
                run.World.Screen.PicturesBeingPainted = run.World.Time.GameTime - shown < paintingSeconds ? 3 : 0;
            }
        });

        var firstDown = change.Steps.First(s => s.Direction < 0).GameTime;
        Assert.InRange(firstDown - shown!.Value, lifts, lifts + 0.1);
        Assert.Equal(new string('+', 10) + new string('-', 10), change.Pattern);
    }

    [Fact]
    public void The_overlay_blocks_input_while_it_fades_and_not_after()
    {
        using var run = new GameRun();
        run.Host.Start("Main");
        run.RunChange();

        run.Go("Settings");
        var blocking = 0;
        var frames = 0;
        run.Record(() => !run.Loader.SceneObject.ActiveSelf, 5f, _ =>
        {
            frames++;
            blocking += run.Loader.canvasGroup!.blocksInput ? 1 : 0;
        });

        // From the first frame, where the fade-in begins, to the last, where the fade-out has ended.
        Assert.Equal(frames - 1, blocking);
        Assert.False(run.Loader.canvasGroup!.blocksInput);
    }

    [Fact]
    public void The_first_scene_is_revealed_from_behind_the_opaque_overlay()
    {
        using var run = new GameRun();
        run.Host.Start("Levels");

        Assert.True(run.Loader.SceneObject.ActiveSelf);
        Assert.Equal(1f, run.Alpha);
        Assert.True(run.Loader.canvasGroup!.blocksInput);

        var reveal = run.RunChange();

        Assert.Equal(new string('-', 10), reveal.Pattern);
        Assert.False(run.Loader.SceneObject.ActiveSelf);
        Assert.False(run.Loader.canvasGroup.blocksInput);
    }

    [Fact]
    public void An_empty_name_only_switches_the_loader_on_and_leaves_the_next_change_free()
    {
        using var run = new GameRun();
        run.Host.Start("Main");
        run.RunChange();
        var alpha = run.Alpha;

        run.Go("");
        // The condition is never true, so this records a full second; the loader stays on after an
        // empty name and RunChange would wait for it in vain.
        var nothing = run.Record(() => false, 1f);

        Assert.Empty(nothing.Steps);
        Assert.True(run.Loader.SceneObject.ActiveSelf);
        Assert.Equal(alpha, run.Alpha);
        Assert.Equal("Main", run.World.ActiveScene);
        Assert.False(run.Loader.IsChangeUnderWay);

        // The loader is already on here, so this also shows that a change can start from that
        // state and still switch it off at the end.
        run.Go("Settings");
        var change = run.RunChange();

        Assert.Equal(new string('+', 10) + new string('-', 10), change.Pattern);
        Assert.Equal("Settings", run.World.ActiveScene);
        Assert.False(run.Loader.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// When a change to "Levels" is asked for, counted in fade steps since the change to "Settings" was
    /// asked for; -1 is at once, before a frame has run.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(10)]
    [InlineData(14)]
    [InlineData(19)]
    public void A_change_asked_for_while_another_is_under_way_is_ignored(int afterSteps)
    {
        using var run = new GameRun();
        run.Host.Start("Main");
        run.RunChange();

        run.Go("Settings");
        var asked = afterSteps < 0;
        if (asked)
        {
            // No frame runs between the two requests, so the first must claim the loader as soon
            // as its sequence starts.
            run.Go("Levels");
        }

        var change = run.Record(() => !run.Loader.SceneObject.ActiveSelf, 5f, steps =>
        {
            // The step count stays the same over several frames, so the flag keeps the request to
            // one. The values reach from before the first step (0) through the end of the fade-in
            // (10) to one step before the end (19).
            if (!asked && steps.Steps.Count == afterSteps)
            {
                asked = true;
                run.Go("Levels");
            }
        });

        // Without this the test could pass although the second request was never made.
        Assert.True(asked);
        Assert.Equal(new string('+', 10) + new string('-', 10), change.Pattern);
        Assert.Equal("Settings", run.World.ActiveScene);
        Assert.Contains(run.Host.Logged, e => e.Level == LogLevel.Info && e.Message.Contains("\"Levels\"") && e.Message.Contains(Ignored));
        // A further second would bring out a change to Levels that had been put off instead of
        // dropped.
        run.RunSeconds(1f);
        Assert.Equal("Settings", run.World.ActiveScene);

        run.Go("Levels");
        Assert.Equal(new string('+', 10) + new string('-', 10), run.RunChange().Pattern);
        Assert.Equal("Levels", run.World.ActiveScene);
    }

    [Fact]
    public void A_change_asked_for_while_the_first_scene_is_revealed_is_ignored()
    {
        using var run = new GameRun();
        run.Host.Start("Main");
        // Three frames are 0.05 s, while ten steps at least 0.03 s apart take longer, so the
        // reveal is still running when the change is asked for.
        run.Host.Step(3);

        run.Go("Settings");
        var reveal = run.RunChange();

        Assert.Equal("Main", run.World.ActiveScene);
        // The length is taken from the record, since steps that fell in the three frames before it
        // were not noted; what matters is that no + appears.
        Assert.Equal(new string('-', reveal.Steps.Count), reveal.Pattern);
        Assert.Contains(run.Host.Logged, e => e.Message.Contains(Ignored));
    }

    [Fact]
    public void A_scene_the_platform_does_not_know_is_its_error_and_the_old_scene_comes_back()
    {
        using var run = new GameRun();
        run.Host.Start("Main");
        run.RunChange();

        run.Go("Nowhere");
        var change = run.RunChange();

        Assert.Equal(new string('+', 10) + new string('-', 10), change.Pattern);
        Assert.Equal("Main", run.World.ActiveScene);
        Assert.Contains(run.Host.Logged, e => e.Level == LogLevel.Error && e.Message.Contains("Nowhere"));
        Assert.False(run.Loader.IsChangeUnderWay);

        // A failed load must also free the loader, or this second change would be ignored.
        run.Go("Settings");
        run.RunChange();
        Assert.Equal("Settings", run.World.ActiveScene);
    }

    [Fact]
    public void A_scene_loaded_past_the_loader_leaves_the_switched_off_overlay_clear()
    {
        using var run = new GameRun();
        run.Host.Start("Main");
        run.RunChange();

        run.World.LoadScene("Settings");
        run.Host.Step();
        // The direct load leaves the loader switched off; the empty name switches it on without a
        // fade, which would bring any leftover darkness into view.
        run.Go("");
        run.Host.Step(3);

        Assert.True(run.Loader.SceneObject.ActiveSelf);
        Assert.True(run.Alpha <= 0f);
        Assert.False(run.Loader.IsChangeUnderWay);
    }

    [Fact]
    public void The_loader_that_goes_leaves_the_scene_loaded_notification()
    {
        using var run = new GameRun();
        run.Host.Start("Main");
        run.RunChange();
        var loader = run.Loader;
        var overlay = loader.canvasGroup!;
        // A value between clear and opaque, so a write by the destroyed loader in answer to the
        // next load would show.
        overlay.alpha = 0.25f;
        loader.SceneObject.SetActive(true);

        run.World.Destroy(loader.SceneObject);
        run.Host.Step();
        run.World.LoadSceneNow("Settings");

        Assert.Equal(0.25f, overlay.alpha);
        Assert.NotSame(loader, run.Loader);
        // The new scene brings its own loader, which reveals it with the usual ten fade-out steps.
        Assert.Equal(new string('-', 10), run.RunChange().Pattern);
    }

    [Fact]
    public void Switching_the_overlay_off_in_mid_change_ends_the_change()
    {
        using var run = new GameRun();
        run.Host.Start("Main");
        run.RunChange();

        run.Go("Settings");
        // Five frames last about 0.08 s, far too short for ten steps, so the change is cut off in
        // the fade-in, before Settings loads.
        run.Host.Step(5);
        run.Loader.SceneObject.SetActive(false);
        run.RunSeconds(1f);

        Assert.Equal("Main", run.World.ActiveScene);
        Assert.False(run.Loader.IsChangeUnderWay);
        run.Go("Settings");
        run.RunChange();
        Assert.Equal("Settings", run.World.ActiveScene);
    }
}

internal static class GameRunExtensions
{
    public static void RunSeconds(this GameRun run, float seconds) => run.Host.RunSeconds(seconds);
}
