/*
 * Starts a separate probe process that saves numbered rounds of scores under a temporary folder,
 * kills it after a random delay and reads the store back in this process. The store lives on
 * across the kills, so each run builds on what the last one left, and the scores read then become
 * the baseline for the next. RunAndKill has to finish before ReadStore, as it waits for the probe
 * to exit and returns the range of rounds a score may come from. ReadStore points the DataManager
 * statics at a new store, and Dispose resets them.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Linq;
using System.Threading;
using Norvale.Swatfest.Utility;
using Swatfest.Platform.Core;
using Swatfest.Platform.Services;
using Swatfest.Platform.Storage;
using Swatfest.Tests.Platform;
using Swatfest.Tests.Platform.Storage;
using Xunit;

namespace Swatfest.Tests.Data;

/// <summary>
/// A process saving progress as fast as it can is killed (SIGKILL, no chance to tidy up) again and
/// again at random moments; after every kill each stored score is the one it held or the one being written.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class KillLoopTests : IDisposable
{
    private const int Kills = 220;
    /// <summary>
    /// Given to the probe as an argument and used again for reading, so both sides cover levels 1
    /// to 12.
    /// </summary>
    private const int Levels = 12;

    private readonly TempFolder home = new();
    private readonly Xunit.Abstractions.ITestOutputHelper output;

    public KillLoopTests(Xunit.Abstractions.ITestOutputHelper output)
    {
        this.output = output;
    }

    public void Dispose()
    {
        GameStatics.Reset();
        home.Dispose();
    }

    [Fact]
    public void Every_key_holds_its_old_or_new_value_after_each_of_many_kills_during_saves()
    {
        var random = new Random(1604);
        // Zeros are the baseline for the first kill: a level the probe had not yet reached must
        // read as 0.
        var stored = new int[Levels];
        var survived = 0;
        var midRound = 0;
        for (var kill = 0; kill < Kills; kill++)
        {
            var (firstRound, lastRound) = RunAndKill(TimeSpan.FromMilliseconds(random.Next(0, 40)));
            var (scores, log) = ReadStore();

            // Each level holds what it held before this run, or a round this run wrote to it.
            Assert.True(log.Length == 0, $"Kill {kill}: loading said {string.Join(" | ", log)}");
            for (var level = 0; level < Levels; level++)
            {
                // With 40 stored before and rounds 41 to 43 announced, a level may hold 40, 41, 42
                // or 43. The upper bound relies on a round being announced before its first save.
                var score = scores[level];
                Assert.True(score == stored[level] || (score >= firstRound && score <= lastRound), $"Kill {kill}, rounds {firstRound}-{lastRound}: level {level + 1} holds {score}, before {stored[level]}");
            }

            // Level 1 is saved first in a round, so a round cut short leaves scores like 43, 43,
            // 42, 42; a rise along the row means a later save landed without an earlier one.
            Assert.True(scores.SequenceEqual(scores.OrderDescending()), $"Kill {kill}: a later level was saved before an earlier one: {string.Join(",", scores)}");
            Assert.True(scores[0] >= stored[0], $"Kill {kill}: level 1 went back from {stored[0]} to {scores[0]}");
            Assert.Empty(Directory.GetFiles(DataFolderPath, "*.unreadable-*"));
            // Unequal scores are the trace of a round cut short. At least 110 of the 220 kills
            // must leave it, or the test would have shown little about interrupted saves.
            midRound += scores.Distinct().Count() > 1 ? 1 : 0;
            stored = scores;
            survived++;
        }

        output.WriteLine($"{survived} kills survived, {midRound} of them in the middle of a round of saves");
        Assert.Equal(Kills, survived);
        Assert.True(midRound >= Kills / 2, $"Only {midRound} of {Kills} kills came in the middle of a round of saves.");
    }

    private string DataFolderPath => Path.Combine(home.Path, "Swatfest");

    /// <returns>The first and last rounds the probe announced; it is killed only after announcing one.</returns>
    private (int First, int Last) RunAndKill(TimeSpan afterFirstRound)
    {
        var start = new ProcessStartInfo(Dotnet.Host)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Swatfest.StoreProbe.dll"));
        start.ArgumentList.Add("save-rounds");
        start.ArgumentList.Add(Levels.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // Sends the probe's data to the temporary home, where DataFolderPath expects it in the
        // "Swatfest" folder.
        start.Environment["XDG_DATA_HOME"] = home.Path;

        using var probe = Process.Start(start)!;
        var firstRound = 0;
        var lastRound = 0;
        var began = new ManualResetEventSlim();
        probe.OutputDataReceived += (_, e) =>
        {
            if (e.Data is { } line && line.StartsWith("round ", StringComparison.Ordinal))
            {
                var round = int.Parse(line[6..], System.Globalization.CultureInfo.InvariantCulture);
                // Stores the round only while firstRound is still 0, so later rounds leave it
                // alone. Output events arrive on another thread, hence the interlocked and
                // volatile access.
                Interlocked.CompareExchange(ref firstRound, round, 0);
                Volatile.Write(ref lastRound, round);
                began.Set();
            }
        };
        probe.BeginOutputReadLine();
        // Nothing handles the error output, but it has to be drained, or a full pipe could block
        // the probe.
        probe.BeginErrorReadLine();
        // An early exit passes this assertion on purpose, so that the check below can report the
        // exit code instead.
        Assert.True(began.Wait(TimeSpan.FromMinutes(1)) || probe.HasExited, "The probe never began saving.");
        if (probe.HasExited)
        {
            Assert.Fail($"The probe stopped by itself ({probe.ExitCode}).");
        }

        // The probe is a real process saving on the wall clock; the kill has to land while it is mid-round.
#pragma warning disable RS0030
        Thread.Sleep(afterFirstRound);
#pragma warning restore RS0030
        probe.Kill();
        // Without a timeout this also waits for the redirected output to be read to its end, so
        // lastRound includes a round announced just before the kill.
        probe.WaitForExit();
        return (Volatile.Read(ref firstRound), Volatile.Read(ref lastRound));
    }

    private (int[] Scores, string[] Log) ReadStore()
    {
        GameStatics.Reset();
        // A new log and a new store make the scores come from the file on disk, and limit the
        // messages to this one load; the caller expects none.
        var log = new Log();
        var preferences = new PreferenceStore(Path.Combine(DataFolderPath, "preferences.txt"), log);
        DataManager.UseWorld(new World(log, preferences));
        // Levels are numbered from 1, so scores[0] belongs to level 1.
        var scores = Enumerable.Range(1, Levels).Select(DataManager.GetLevelScore).ToArray();
        return (scores, log.Entries.Select(e => e.Message).ToArray());
    }
}
