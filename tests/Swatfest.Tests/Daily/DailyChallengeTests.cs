/*
 * Plays daily runs through the real screens in a headless host and reads the results from the
 * labels. A typical test sets the world's calendar, starts a run with EndlessRig, loses all lives,
 * returns to the Endless screen and checks the streak and the day's best. Progress carries from
 * run to run within one host, so the order of dates and plays matters. Swarm instead builds a new
 * host per call, so that two runs can be compared with nothing but the date in common.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Norvale.Swatfest.Game;
using Norvale.Swatfest.Utility;
using Swatfest.Platform.Services;
using Swatfest.Tests.Endless;
using Swatfest.Tests.Game;
using Xunit;

namespace Swatfest.Tests.Daily;

/// <summary>The daily challenge from the Endless screen's DAILY button, on dates the test sets.</summary>
[Collection(GameStatics.Name)]
public sealed class DailyChallengeTests
{
    /// <summary>
    /// The calendar offsets used below count from this day, and negative ones lie before it.
    /// </summary>
    private static readonly DateOnly Day = new(2027, 3, 10);

    [Fact]
    public void OneDateGivesTheSameSwarmTwice_TheNextDateAnother()
    {
        var first = Swarm(Day);

        Assert.Equal(first, Swarm(Day));
        Assert.NotEqual(first, Swarm(Day.AddDays(1)));
        // The seed is the date's digits read as one number: year, then month, then day.
        Assert.Equal(20270310, DailyChallenge.SeedFor(Day));
    }

    [Fact]
    public void AFreeRunIsNotTheDailySwarm()
    {
        using var host = EndlessRig.AtEndlessScreen(today: Day);
        var run = EndlessRig.Start(host);
        Assert.False(run.daily);
        Assert.NotEqual(DailyChallenge.SeedFor(Day), run.seed);
        Assert.Equal("ENDLESS", EndlessRig.Text(host, "Hud/RunTitle"));
    }

    /// <summary>Days played one after another (days after <see cref="Day"/>, score), and the streak and today's best shown after each.</summary>
    public static TheoryData<(int Day, int Score)[], int, string> Calendars() => new()
    {
        { [(0, 40)], 1, "TODAY'S BEST 40" },
        { [(0, 40), (0, 25)], 1, "TODAY'S BEST 40" },
        { [(0, 40), (0, 60)], 1, "TODAY'S BEST 60" },
        { [(0, 40), (1, 10), (2, 30)], 3, "TODAY'S BEST 30" },
        { [(0, 40), (1, 10), (3, 30)], 1, "TODAY'S BEST 30" },
        { [(0, 40), (1, 10), (-4, 20)], 1, "TODAY'S BEST 20" },
        { [(0, 40), (-1, 20), (0, 15)], 2, "TODAY'S BEST 15" },
    };

    /// <summary>
    /// Worked cases: days 0, 1, 3 give streaks 1, 2, then 1 after the gap. Days 0, -1, 0 restart at
    /// 1 when the clock goes back, then reach 2 because day 0 follows day -1. The best there is 15
    /// and not the earlier 40, since playing day -1 replaced the result held for day 0.
    /// </summary>
    [Theory]
    [MemberData(nameof(Calendars))]
    public void OnlyTheDaysBestCounts_AStreakCountsDaysInARow_ASkippedDayOrABackwardClockStartsAfresh((int Day, int Score)[] plays, int streak, string best)
    {
        using var host = EndlessRig.AtEndlessScreen(today: Day);
        (int Day, int Best)? last = null;
        // The variable last models what the game should remember, the day last played and its
        // best, and supplies the expected value for the record panel.
        foreach (var (day, score) in plays)
        {
            host.World.Calendar.SetToday(Day.AddDays(day));
            var run = EndlessRig.Start(host, daily: true);
            Assert.Equal("DAILY", EndlessRig.Text(host, "Hud/RunTitle"));
            // Set before the lives are lost, so the run ends with this score.
            GameManager.instance!.levelScore = score;
            EndlessRig.LoseAllLives(host, run);

            // The panel cheers the day's best only: a second, lower run of the day is not one.
            var daysBest = last is not { } l || l.Day != day || score > l.Best;
            // Only a strictly higher score counts within a day: 25 after 40 shows no panel, 60
            // after 40 does. A change of day in either direction shows it again.
            Assert.Equal(daysBest, EndlessRig.Find(host, "GameOverDialog/NewRecord").ActiveSelf);
            Assert.Equal("TODAY'S BEST", EndlessRig.Text(host, "GameOverDialog/NewRecord/Text"));
            last = (day, last is { } k && k.Day == day ? System.Math.Max(k.Best, score) : score);
            // Going back through the menu enters the Endless screen anew, so the labels read after
            // the loop reflect the last run.
            EndlessRig.Tap(host, "GameOverDialog/Buttons/MenuButton");
            EndlessRig.WaitForScene(host, "Endless");
        }

        Assert.Equal(streak.ToString(System.Globalization.CultureInfo.InvariantCulture), EndlessRig.Text(host, "EndlessCanvas/Panel/Streak"));
        Assert.Equal(best, EndlessRig.Text(host, "EndlessCanvas/Panel/DailyBest"));
        // Counts the steps where the date falls, one warning for each: days 0, 1, -4 contain one
        // such step.
        var wentBack = plays.Zip(plays.Skip(1)).Count(p => p.Second.Day < p.First.Day);
        Assert.Equal(wentBack, host.Logged.Count(e => e.Level == LogLevel.Warning && e.Message.StartsWith("Daily challenge: the date went back", StringComparison.Ordinal)));

        // Daily runs have their own best: the ten best list is for free runs.
        Assert.Equal("||||", EndlessRig.RecordRow(host, 1));
    }

    [Fact]
    public void AStreakPlayedYesterdayStillStandsToday_OneDayMoreAndItIsGone()
    {
        using var host = EndlessRig.AtEndlessScreen(today: Day);
        var run = EndlessRig.Start(host, daily: true);
        EndlessRig.LoseAllLives(host, run);

        // The date moves while the game over dialog is still open, so the Endless screen is
        // entered on the following day.
        host.World.Calendar.SetToday(Day.AddDays(1));
        EndlessRig.Tap(host, "GameOverDialog/Buttons/MenuButton");
        EndlessRig.WaitForScene(host, "Endless");
        Assert.Equal("1", EndlessRig.Text(host, "EndlessCanvas/Panel/Streak"));
        Assert.Equal("NOT PLAYED TODAY", EndlessRig.Text(host, "EndlessCanvas/Panel/DailyBest"));

        host.World.Calendar.SetToday(Day.AddDays(2));
        // Leaves for the title and comes back, so that the Endless screen is entered again under
        // the new date.
        EndlessRig.Tap(host, "BackButton");
        EndlessRig.WaitForScene(host, "Main");
        EndlessRig.Tap(host, "EndlessButton");
        EndlessRig.WaitForScene(host, "Endless");
        Assert.Equal("0", EndlessRig.Text(host, "EndlessCanvas/Panel/Streak"));
    }

    [Fact]
    public void ADamagedDayLastPlayedStartsTheStreakAgainWithOneWarning()
    {
        using var host = PlayRig.StartAtTitle();
        host.World.Calendar.SetToday(Day);
        // Written at the title, before the Endless screen first reads them. The streak and best
        // are readable numbers, yet without a valid day neither may be used.
        DataManager.WriteEntries([new("-Daily-Day", "the ninth"), new("-Daily-Streak", "9"), new("-Daily-Best", "70")]);
        EndlessRig.Tap(host, "EndlessButton");
        EndlessRig.WaitForScene(host, "Endless");
        Assert.Equal("0", EndlessRig.Text(host, "EndlessCanvas/Panel/Streak"));

        var run = EndlessRig.Start(host, daily: true);
        EndlessRig.LoseAllLives(host, run);
        EndlessRig.Tap(host, "GameOverDialog/Buttons/MenuButton");
        EndlessRig.WaitForScene(host, "Endless");
        // The streak is 1 rather than 10, and the best is 0 rather than 70, as this run was given
        // no score.
        Assert.Equal(("1", "TODAY'S BEST 0"), (EndlessRig.Text(host, "EndlessCanvas/Panel/Streak"), EndlessRig.Text(host, "EndlessCanvas/Panel/DailyBest")));
        // One each time it is read while damaged: by the screen, then by the run's end, whose save mends it.
        Assert.Equal(2, host.Logged.Count(e => e.Level == LogLevel.Warning && e.Message.StartsWith("Daily challenge: the day last played is unreadable", StringComparison.Ordinal)));
    }

    /// <summary>The plans of a daily run's first two waves on <paramref name="day"/>.</summary>
    private static List<string> Swarm(DateOnly day)
    {
        using var host = EndlessRig.AtEndlessScreen(today: day);
        var run = EndlessRig.Start(host, daily: true);
        // Waits until the second wave has begun, so that its plan is in the list, and fails if
        // that takes longer than the 40 second limit.
        Assert.True(host.RunUntil(() => run.wave == 2, 40f));
        Assert.Equal(DailyChallenge.SeedFor(day), run.seed);
        // Sorted by name, so the comparison does not depend on the order in which the world
        // returns its objects.
        var spawned = host.World.FindComponents<PathObject>().Select(p => p.SceneObject.Name).OrderBy(n => n).ToList();
        return [.. run.plans.Select(p => p.ToString()), string.Join(",", spawned)];
    }
}
