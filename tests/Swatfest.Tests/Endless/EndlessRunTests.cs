/*
 * Plays endless runs in a headless host and checks how they end, what they store and how the
 * Endless screen lists it. EndlessRig opens the screen, starts runs, taps buttons and reads rows,
 * while DataManager plants stored entries and reads numbers back. An entry is text with the score
 * first and a date last, under a key numbered from 0; the screen's rows count from 1. The tests of
 * Load and Insert call EndlessRecords directly instead of reading rows.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Norvale.Swatfest.Game;
using Norvale.Swatfest.Utility;
using Swatfest.Platform.Input;
using Swatfest.Platform.Services;
using Swatfest.Tests.Game;
using Xunit;

namespace Swatfest.Tests.Endless;

/// <summary>Endless runs played from the title screen: their end, their records across a restart, and the back key.</summary>
[Collection(GameStatics.Name)]
public sealed class EndlessRunTests
{
    [Fact]
    public void ARunThatLosesItsLivesEndsWithThePanelAndTheLogLine_AndItsRecordSurvivesARestart()
    {
        // Both hosts below open on this folder, which is how the second finds what the first
        // stored. The fresh Guid keeps records of other test runs out of it.
        var folder = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "swatfest-endless-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var host = EndlessRig.AtEndlessScreen(folder))
            {
                var run = EndlessRig.Start(host);
                Assert.True(host.RunUntil(() => run.over, 120f), "an idle run never ended");

                // Fifteen wanted insects got away: a life for every fifth.
                Assert.Equal(3 * EndlessRun.EscapesPerLife, run.escapes);
                // The cast drops the fraction, so 61.8 seconds must be logged as 61; the panel's
                // clock is checked from the same whole number.
                var line = $"Endless run ended: score 0, wave {run.wave}, {(int)run.seconds} s";
                Assert.Equal(1, LevelRig.LogCount(host, line));
                host.RunSeconds(1f);
                Assert.True(EndlessRig.Find(host, "GameOverDialog").ActiveInHierarchy);
                Assert.Equal($"WAVE {run.wave}   TIME {EndlessRecord.Clock((int)run.seconds)}", EndlessRig.Text(host, "GameOverDialog/Detail"));

                // A score of none is not a record to cheer.
                Assert.False(EndlessRig.Find(host, "GameOverDialog/NewRecord").ActiveSelf);
                Assert.Equal("0 MAY GET AWAY", EndlessRig.Text(host, "Hud/Escapes/Text"));
                Assert.Equal(run.wave, DataManager.ReadEntryNumber("-Stats-BestWave", 0));
            }

            // The first host is disposed and the statics are reset before the second opens, so the
            // row read next has to come from the folder and not from memory.
            GameStatics.Reset();
            using (var again = EndlessRig.AtEndlessScreen(folder))
            {
                // A row's cells are joined by bars: place 1, score 0, then 3. An unused row is
                // five empty cells, hence four bare bars.
                Assert.StartsWith("1.|0|3|", EndlessRig.RecordRow(again, 1));
                Assert.Equal("||||", EndlessRig.RecordRow(again, 2));
                Assert.False(EndlessRig.Find(again, "EndlessCanvas/Panel/NoRuns").ActiveSelf);
            }
        }
        finally
        {
            // Runs after both using blocks have disposed their hosts, and also when an assertion
            // fails, so no folder is left behind.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void ABetterRunIsANewRecord_AgainStartsAnother_MenuLeadsBackToTheListInOrder()
    {
        using var host = EndlessRig.AtEndlessScreen();
        // Planted before the run ends, so that 90 has a best score of 40 to beat and the list
        // later has three rows to order.
        DataManager.WriteEntries([new("-Endless-Record-0", "40|2|50|2026-12-30")]);

        var run = EndlessRig.Start(host);
        GameManager.instance!.levelScore = 90;
        EndlessRig.LoseAllLives(host, run);
        host.RunSeconds(1f);
        Assert.True(EndlessRig.Find(host, "GameOverDialog/NewRecord").ActiveSelf);
        Assert.Equal("SCORE 90", EndlessRig.Text(host, "GameOverDialog/Score"));

        EndlessRig.Tap(host, "GameOverDialog/Buttons/AgainButton");
        EndlessRig.WaitForScene(host, "EndlessRun");
        var second = host.World.FindComponent<EndlessRun>()!;
        Assert.NotSame(run, second);
        // The scene shows before play begins, so the test waits for live play before it sets the
        // score and takes the lives.
        Assert.True(host.RunUntil(() => GameManager.instance.IsLiveAndRunning(), 10f));
        GameManager.instance!.levelScore = 10;
        EndlessRig.LoseAllLives(host, second);
        host.RunSeconds(1f);
        Assert.False(EndlessRig.Find(host, "GameOverDialog/NewRecord").ActiveSelf);

        EndlessRig.Tap(host, "GameOverDialog/Buttons/MenuButton");
        EndlessRig.WaitForScene(host, "Endless");
        // The planted 40 stands between the two runs. The 10 was no new record, yet it gets a row
        // because the list still has room.
        string[] scores = ["90", "40", "10"];
        for (var i = 0; i < scores.Length; i++)
        {
            Assert.StartsWith($"{i + 1}.|{scores[i]}|", EndlessRig.RecordRow(host, i + 1));
        }
    }

    [Fact]
    public void TheBackKeyAsksBeforeLeavingARun_PlayOnGoesOn_AfterTheEndItLeaves()
    {
        using var host = EndlessRig.AtEndlessScreen();
        var run = EndlessRig.Start(host);
        var game = GameManager.instance!;

        host.PressKey(PointerInput.EscapeKey);
        host.RunSeconds(0.5f);
        Assert.True(EndlessRig.Find(host, "LeaveConfirmDialog").ActiveInHierarchy);
        Assert.False(game.isRunning);
        // The clock must stand still behind the dialog, so the two readings are compared for exact
        // equality, with no tolerance.
        var at = run.seconds;
        host.RunSeconds(2f);
        Assert.Equal(at, run.seconds);

        EndlessRig.Tap(host, "LeaveConfirmDialog/Buttons/NoButton");
        host.RunSeconds(0.5f);
        Assert.True(game.isRunning);
        Assert.Equal("EndlessRun", host.World.ActiveScene);

        EndlessRig.LoseAllLives(host, run);
        host.PressKey(PointerInput.EscapeKey);
        EndlessRig.WaitForScene(host, "Endless");

        // The run's made-up level went with its scene: the map's levels are the levels again.
        Assert.Null(LevelsManager.instance!.standIn);
        // Level numbers start at 1 and the list at 0, so level 2 is levels[1].
        Level.SelectedLevelID = 2;
        Assert.Same(LevelsManager.instance.levels[1], LevelsManager.instance.GetCurrentLevel());
    }

    /// <summary>
    /// In the seconds the banner shows before the swarm comes, the run has not begun: the back key takes
    /// the player straight back to the Endless screen, as it closes a level's card, and never does nothing.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheBackKeyBeforeTheSwarmComesGoesBackToTheEndlessScreen(bool daily)
    {
        using var host = EndlessRig.AtEndlessScreen();
        EndlessRig.Tap(host, daily ? "DailyButton" : "PlayEndlessButton");
        EndlessRig.WaitForScene(host, "EndlessRun");
        Assert.False(GameManager.instance!.isRunning);

        host.PressKey(PointerInput.EscapeKey);
        EndlessRig.WaitForScene(host, "Endless");
        // Leaving this early must not count as a run that ended, so the closing log line may not
        // appear.
        Assert.DoesNotContain(host.Logged, e => e.Message.StartsWith("Endless run ended", StringComparison.Ordinal));
    }

    /// <summary>
    /// Stored entries and what the list makes of them: a damaged or lost entry is skipped with one
    /// warning for all of them, and every sound one is shown in order.
    /// </summary>
    public static TheoryData<string?[], string[], bool> StoredLists() => new()
    {
        { ["50|3|80|2027-01-01", "70|4|95|2027-01-01"], ["1.|70", "2.|50"], false },
        { ["50|3|80|2027-01-01", "not a run", "30|2|40|2027-01-01"], ["1.|50", "2.|30"], true },
        { ["50|3|80|2027-01-01", null, "30|2|40|2027-01-01"], ["1.|50", "2.|30"], true },
        { ["50|3|80|2027-01-01", "60|x|80|2027-01-01", "60|0|80|2027-01-01", "20|2|30|2027-13-01", "10|1|20|2027-01-01"], ["1.|50", "2.|10"], true },
        { [], [], false },
    };

    /// <summary>
    /// A null leaves its slot unwritten. In the case of five entries, the wave "x", the 0 and month
    /// 13 are each refused, so 50 and 10 close up to rows 1 and 2 with a single warning for the
    /// three.
    /// </summary>
    [Theory]
    [MemberData(nameof(StoredLists))]
    public void TheTenBestListSkipsADamagedOrMissingEntryWithOneWarningAndKeepsTheOthers(string?[] stored, string[] shown, bool warns)
    {
        // Starts at the title, not on the Endless screen, so the entries are stored before that
        // screen builds its list.
        using var host = PlayRig.StartAtTitle();
        var entries = new List<KeyValuePair<string, string>>();
        for (var slot = 0; slot < stored.Length; slot++)
        {
            if (stored[slot] is { } text)
            {
                entries.Add(new($"-Endless-Record-{slot}", text));
            }
        }

        DataManager.WriteEntries(entries);
        EndlessRig.Tap(host, "EndlessButton");
        EndlessRig.WaitForScene(host, "Endless");

        for (var row = 0; row < EndlessRecords.Kept; row++)
        {
            var text = EndlessRig.RecordRow(host, row + 1);
            // The added bar ends the score, so "1.|5" could not pass for "1.|50". Rows past the
            // expected ones must be empty.
            Assert.True(row < shown.Length ? text.StartsWith(shown[row] + "|", StringComparison.Ordinal) : text == "||||", $"row {row + 1}: {text}");
        }

        Assert.Equal(warns ? 1 : 0, host.Logged.Count(e => e.Level == LogLevel.Warning && e.Message.StartsWith("Endless records", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Slot 1 is written straight to the preferences under its scrambled key, past WriteEntries, so
    /// its value stays unreadable. The warning counts from 1 and therefore names entry 2.
    /// </summary>
    [Fact]
    public void AnEntryThatCannotBeUnscrambledIsSkippedLikeADamagedOne()
    {
        using var host = PlayRig.StartAtTitle();
        DataManager.WriteEntries([new("-Endless-Record-0", "50|3|80|2027-01-01"), new("-Endless-Record-2", "30|2|40|2027-01-01")]);
        host.World.Preferences.SetString(Base64.Encrypt(DataManager.prefix + "-Endless-Record-1")!, "%%% not scrambled %%%");

        var records = EndlessRecords.Load(host.Log);

        Assert.Equal([50, 30], records.Select(r => r.Score));
        Assert.Single(host.Logged, e => e.Level == LogLevel.Warning && e.Message.Contains("entries 2;", StringComparison.Ordinal));
    }

    /// <summary>Runs offered to a list already holding scores 100, 80, 80, 60, 40, 20, 10, 10, 5, 1, by place.</summary>
    public static TheoryData<EndlessRecord, int> Offered() => new()
    {
        { new(120, 1, 10, new(2027, 1, 2)), 0 },
        { new(80, 5, 10, new(2027, 1, 2)), 1 },
        { new(80, 3, 10, new(2027, 1, 2)), 3 },
        { new(2, 9, 500, new(2027, 1, 2)), 9 },
        { new(1, 3, 10, new(2027, 1, 2)), -1 },
        { new(0, 9, 999, new(2027, 1, 2)), -1 },
    };

    /// <summary>
    /// Insert returns the place taken, or -1 if refused. An 80 with 5 as its second number goes
    /// ahead of both stored 80s, to place 1; an 80 with 3 ties them and goes behind, to place 3. A
    /// 2 pushes out the last 1, while a tying 1 is refused.
    /// </summary>
    [Theory]
    [MemberData(nameof(Offered))]
    public void TheTenBestStayTenBestFirst_ATieGoesAfterTheRunItTies(EndlessRecord offered, int place)
    {
        var day = new DateOnly(2027, 1, 1);
        var records = new[] { 100, 80, 80, 60, 40, 20, 10, 10, 5, 1 }.Select(s => new EndlessRecord(s, 3, 10, day)).ToList();

        Assert.Equal(place, EndlessRecords.Insert(records, offered));

        Assert.Equal(EndlessRecords.Kept, records.Count);
        // Asks that no run beats the one before it, not that each beats the next, because the ties
        // at 80 and 10 are allowed.
        Assert.True(records.Zip(records.Skip(1)).All(p => !p.Second.Beats(p.First)), string.Join(", ", records));
        // Offered runs carry a later day than the stored ones, so a refused run is not mistaken
        // for a stored one with the same numbers.
        Assert.Equal(place >= 0, records.Contains(offered));
        if (place >= 0)
        {
            Assert.Equal(offered, records[place]);
        }
    }

}
