/*
 * Drives a win dialog inside a simulated host and checks what it shows, when it shows it, and how
 * it closes. Most tests hand the stars, score or other values to the dialog first, call Show, then
 * advance simulated time and read the resulting scene objects. Timing is therefore measured on the
 * host's game clock, not the wall clock. One test builds its own host, because it needs a dialog
 * with no other components added.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using Norvale.Swatfest.Game;
using Norvale.Swatfest.Utility;
using Swatfest.Content.Dialogs;
using Swatfest.Platform.Core;
using Swatfest.Platform.Hosting;
using Swatfest.Platform.UI;
using Swatfest.Tests.Data;
using Xunit;
using Stars = Norvale.Swatfest.Utility.LevelsManager.Level.StarsNumber;

namespace Swatfest.Tests.UI;

/// <summary>
/// xUnit doesn't run tests of the same collection in parallel, so these can't overlap with other
/// classes that carry this name.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class WinDialogTests : IDisposable
{
    private const double Frame = 1.0 / 60.0;
    /// <summary>
    /// xUnit constructs the class anew for each test case, so every case gets its own scene and
    /// Dispose ends it.
    /// </summary>
    private readonly DialogScene scene = new();

    public void Dispose() => scene.Dispose();

    private WinDialog Win => scene.Win;

    private ImageFill Bar => Win.starsSlide!;

    [Fact]
    public void The_win_dialog_is_hidden_from_the_first_frame()
    {
        Assert.False(Win.SceneObject.ActiveSelf);
        Assert.False(Win.visible);
        Assert.False(scene.Backdrop.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(Stars.ZERO, 0f)]
    [InlineData(Stars.ONE, 1f / 3f)]
    [InlineData(Stars.TWO, 2f / 3f)]
    [InlineData(Stars.THREE, 1f)]
    public void Showing_lights_the_stars_and_fills_the_bar_to_their_share_from_a_fifth_of_a_second_on(Stars stars, float share)
    {
        var finished = 0;
        Bar.onFinishEvent.AddListener(() => finished++);
        // Taken before Show, since the final check compares the difference and not a total.
        var ads = scene.AdRequests;

        Win.SetStars(stars);
        Win.Show();
        var shownAt = scene.Host.World.Time.GameTime;

        var lit = CommonUtil.LevelStarsNumberEnumToIntNumber(stars);
        // With lit at 2 the expected sequence is true, true, false, matched in order against the
        // dialog's star slots.
        Assert.Equal(Enumerable.Range(1, 3).Select(k => k <= lit), Win.stars.Select(s => s!.Find("StarOn")!.SceneObject.ActiveSelf));
        Assert.True(Win.SceneObject.ActiveSelf);
        Assert.True(Win.visible);
        Assert.True(scene.Backdrop.SceneObject.ActiveSelf);
        Assert.Equal(1, scene.Sounds("Completed"));

        double? startedAt = null;
        double? finishedAt = null;
        // The three-second limit stops a bar that never finishes from looping forever; finishedAt
        // then stays null and the range check below fails.
        while (finishedAt == null && scene.Host.World.Time.GameTime - shownAt < 3.0)
        {
            scene.Host.Step();
            var now = scene.Host.World.Time.GameTime;
            // A finish also counts as a start, because a zero share can begin and end within one
            // step and never be seen running.
            startedAt ??= Bar.isRunning || finished > 0 ? now : null;
            finishedAt ??= finished > 0 ? now : null;
        }

        // Times are sampled only after a step, so the start may be seen up to a frame late: 0.2 to
        // about 0.217 seconds.
        Assert.InRange(startedAt!.Value - shownAt, 0.2 - 1e-6, 0.2 + Frame + 1e-6);
        // The bar fills at one whole width per second, so two stars take about 0.667 seconds, with
        // two frames of slack.
        Assert.InRange(finishedAt!.Value - startedAt.Value, share - 1e-6, share + 2 * Frame + 1e-6);
        Assert.Equal(share, Bar.image!.fillAmount, 5);
        Assert.Equal(1, finished);
        Assert.False(Bar.isRunning);
        Assert.Equal(ads + 1, scene.AdRequests);
    }

    [Fact]
    public void Hiding_before_the_bar_starts_switches_the_dialog_off_at_once_and_the_bar_never_fills()
    {
        var finished = 0;
        Bar.onFinishEvent.AddListener(() => finished++);
        Win.SetStars(Stars.THREE);
        Win.Show();
        scene.Host.RunSeconds(0.1f);
        // Counted after Show, so the one extra request expected below comes from hiding or later.
        var ads = scene.AdRequests;

        Win.Hide();

        Assert.False(Win.SceneObject.ActiveSelf);
        Assert.False(Win.visible);
        Assert.False(scene.Backdrop.SceneObject.ActiveSelf);
        // Long enough for the 0.2-second delay plus a full one-second fill, had the start not been
        // cancelled.
        scene.Host.RunSeconds(1.5f);
        Assert.Equal(0f, Bar.image!.fillAmount);
        Assert.False(Bar.isRunning);
        Assert.Equal(0, finished);
        Assert.Equal(ads + 1, scene.AdRequests);

        Win.Show();
        scene.Host.RunSeconds(1.5f);
        // The count was still 0 before this second Show, so 1 means the cancelled run left no late
        // finish behind.
        Assert.Equal(1, finished);
        Assert.Equal(1f, Bar.image.fillAmount, 5);
    }

    [Theory]
    [InlineData(1250f, "1250")]
    [InlineData(0f, "0")]
    public void The_score_shows_a_whole_number_as_its_digits(float score, string shown)
    {
        Win.SetScore(score);

        Assert.Equal(shown, Win.levelScore!.text);
    }

    [Fact]
    public void The_score_counts_up_from_nothing_when_the_dialog_shows()
    {
        Win.SetScore(60f);
        Win.Show();

        var seen = new List<int>();
        for (var i = 0; i < 120; i++)
        {
            // Read before stepping, so the first sample is the text as Show left it.
            seen.Add(int.Parse(Win.levelScore!.text, CultureInfo.InvariantCulture));
            scene.Host.Step();
        }

        Assert.Equal(0, seen[0]);
        Assert.Equal(60, seen[^1]);
        Assert.True(seen.Zip(seen.Skip(1)).All(p => p.Second >= p.First), string.Join(" ", seen));
        // At least ten values prove a gradual count rather than a jump; the extra one on the upper
        // bound allows for the starting 0.
        Assert.InRange(seen.Distinct().Count(), 10, WinDialog.ScoreCountSteps + 1);
    }

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 0f)]
    public void The_new_best_ribbon_pops_on_after_the_stars_only_for_a_new_best(bool newBest, float settled)
    {
        var ribbon = Win.Transform.Find("NewBest")!;
        Win.SetStars(Stars.THREE);
        Win.SetNewBest(newBest);
        Win.Show();

        // Stops 0.05 seconds short of the pop, when the scale must be 0 in both cases; the next
        // run ends 0.15 seconds after the pop is over.
        scene.Host.RunSeconds(WinRibbonPop.At - 0.05f);
        Assert.Equal(0f, ribbon.LocalScale.X);
        scene.Host.RunSeconds(WinStarsPop.PopSeconds + 0.2f);
        Assert.Equal(settled, ribbon.LocalScale.X, 5);
    }

    /// <summary>
    /// Fractions are dropped, not rounded: 65.9 seconds reads 01:05, and 199 of 200 is 99.5, shown
    /// as 99%. Zero of zero counts as 100%.
    /// </summary>
    [Theory]
    [InlineData(0f, 6, 6, "00:00", "100%")]
    [InlineData(65.9f, 3, 4, "01:05", "75%")]
    [InlineData(600f, 199, 200, "10:00", "99%")]
    [InlineData(42f, 2, 3, "00:42", "66%")]
    [InlineData(42f, 0, 0, "00:42", "100%")]
    public void The_time_shows_as_minutes_and_seconds_and_the_accuracy_rounds_down(float seconds, int wanted, int all, string time, string accuracy)
    {
        Win.SetTime(seconds);
        Win.SetAccuracy(wanted, all);

        Assert.Equal((time, accuracy), (Win.timeText!.text, Win.accuracyText!.text));
    }

    [Theory]
    [InlineData("Level 7", "Level 7")]
    [InlineData("", "Level 3")]
    [InlineData(null, "Level 3")]
    public void An_empty_title_is_ignored(string? title, string shown)
    {
        // A known title goes in first, so an ignored value can be told from one that blanks the
        // text.
        Win.SetLevelTitle("Level 3");

        Win.SetLevelTitle(title);

        Assert.Equal(shown, Win.levelTitle!.text);
    }

    [Fact]
    public void A_win_dialog_without_an_animator_never_shows()
    {
        using var host = new HeadlessHost();
        var bare = new SceneObject("WinDialog");
        var dialog = bare.AddComponent<WinDialog>();
        // The factory returns the object built above, so the test keeps hold of the very dialog
        // the scene loads.
        host.World.Scenes.Register("Game", _ => new[] { bare });
        host.Start("Game");
        host.Step();

        dialog.Show();

        Assert.False(bare.ActiveSelf);
        Assert.False(dialog.visible);
    }

    [Fact]
    public void The_next_button_hides_the_dialog()
    {
        Win.Show();
        scene.Host.RunSeconds(0.5f);
        var next = Win.Transform.Find("Buttons/NextButton")!.SceneObject;

        scene.Host.TapScreen(scene.Host.WorldToScreen(next.Transform.Position));

        // No step follows the tap, so the dialog must already be off when TapScreen returns.
        Assert.False(Win.SceneObject.ActiveSelf);
        Assert.Equal("NEXT", next.Transform.Find("Text")!.SceneObject.GetComponent<UIText>()!.text);
    }
}
