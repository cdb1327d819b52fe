/*
 * Checks the on-disk store against a real second process. Each of a test's 60 rounds has
 * RunAndKill start the probe program, wait for its first line of output and kill it after a random
 * delay; ReadPlain then opens the preference file in the test process and unscrambles it.
 * ResetState or the level loop decides whether that state is whole. The rounds of one test share a
 * data folder, so a probe starts on what the last kill left, unless the win test has just cleared
 * it. Both tests end by checking that the kills were spread widely enough.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Globalization;
using System.IO;
using System.Linq;
using System.Threading;
using Norvale.Swatfest.Utility;
using Swatfest.Platform.Services;
using Swatfest.Platform.Storage;
using Swatfest.Tests.Platform;
using Swatfest.Tests.Platform.Storage;
using Xunit;

namespace Swatfest.Tests.Data;

/// <summary>
/// The headless game killed (SIGKILL) at random moments while it resets the game or wins level after
/// level: every state left on disk is the whole old one or the whole new one, never a mix.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class GameKillLoopTests : IDisposable
{
    private const int Kills = 60;
    private const int Levels = 30;

    private readonly TempFolder home = new();
    private readonly Xunit.Abstractions.ITestOutputHelper output;

    public GameKillLoopTests(Xunit.Abstractions.ITestOutputHelper output)
    {
        this.output = output;
    }

    public void Dispose()
    {
        // xUnit builds a new instance for each test, so the folder is fresh per test but shared by
        // all the kills within it.
        GameStatics.Reset();
        home.Dispose();
    }

    private string DataFolderPath => Path.Combine(home.Path, "Swatfest");

    [Fact]
    public void Reset_killed_at_any_moment_leaves_the_whole_progress_or_the_whole_reset()
    {
        // The fixed seed repeats the delays (0 to 149 ms, the upper bound being exclusive), but
        // not the exact point in the probe's work where a kill lands.
        var random = new Random(2201);
        var seen = new Dictionary<string, int>();
        var midReset = 0;
        for (var kill = 0; kill < Kills; kill++)
        {
            var last = RunAndKill("reset-rounds", TimeSpan.FromMilliseconds(random.Next(0, 150)));
            var state = ResetState(ReadPlain());
            // The message is built on every round, passing or not, so the file is read a second
            // time even when the state is whole.
            Assert.True(state != null, $"Kill {kill} (last announced: {last}) left a mix: {Describe(ReadPlain())}");
            seen[state!] = seen.GetValueOrDefault(state!) + 1;
            midReset += last.StartsWith("reset", StringComparison.Ordinal) ? 1 : 0;
        }

        output.WriteLine($"{Kills} kills, {midReset} during a reset; states seen: {string.Join(", ", seen.Select(p => $"{p.Key} {p.Value}"))}");
        Assert.True(seen.GetValueOrDefault("reset") > 0 && seen.GetValueOrDefault("progress") > 0, "The kills never caught both states.");
    }

    [Fact]
    public void Win_killed_at_any_moment_leaves_the_level_won_whole_or_not_at_all()
    {
        var random = new Random(2202);
        var wonAtKill = new List<int>();
        for (var kill = 0; kill < Kills; kill++)
        {
            var last = RunAndKill("win-rounds", TimeSpan.FromMilliseconds(random.Next(0, 200)));
            var plain = ReadPlain();
            var won = 0;
            for (var level = 1; level <= Levels; level++)
            {
                // A win shows as three entries: the level's score, its stars and the next level's
                // lock at "0". For level 30 that last one is the lock of level 31.
                var parts = new[] { plain.ContainsKey($"Swatfest-Level-{level}-Score"), plain.ContainsKey($"Swatfest-Level-{level}-Stars"), plain.GetValueOrDefault($"Swatfest-Level-{level + 1}-isLocked") == "0" };
                Assert.True(parts.All(p => p) || !parts.Any(p => p), $"Kill {kill} (last announced: {last}): level {level} is part won (score, stars, next open: {string.Join(", ", parts)})");
                // Wins must run from level 1 without a gap. With levels 1 and 2 won, won is 2; if
                // level 4 then shows as won while 3 does not, 2 is compared with 3 and the check
                // fails, naming level 3.
                Assert.True(!parts[0] || won == level - 1, $"Kill {kill}: level {level} is won but level {won + 1} is not");
                won += parts[0] ? 1 : 0;
            }

            wonAtKill.Add(won);
            if (last.StartsWith("done", StringComparison.Ordinal))
            {
                // Once the probe has announced the end of its wins, the next round needs an empty
                // store, or it would find the levels already won.
                Directory.Delete(DataFolderPath, recursive: true);
            }
        }

        output.WriteLine($"{Kills} kills; levels won when killed: {string.Join(",", wonAtKill)}");
        // More than 60 / 4 = 15 different counts are needed, so at least 16; otherwise the kills
        // would have tested the same few moments over and over.
        Assert.True(wonAtKill.Distinct().Count() > Kills / 4, "The kills landed at too few moments of the wins.");
    }

    /// <returns>"progress" or "reset" for a whole state, or null for a mix.</returns>
    private static string? ResetState(Dictionary<string, string> plain)
    {
        string Level(int id, string what) => plain.GetValueOrDefault($"Swatfest-Level-{id}-{what}", "");
        var boosters = new[] { "LivesIncrementCount", "TargetsBangCount", "TimePauseCount" }.Select(b => plain.GetValueOrDefault("Swatfest--" + b)).ToArray();
        var score = Level(1, "Score");
        // Whole progress carries one value throughout: if level 1 scores "7", then all 30 levels
        // and the three boosters must hold "7" too. A mix of two rounds therefore shows up as well
        // as a half-done reset.
        var progress = score != "0" && score != ""
            && Enumerable.Range(1, Levels).All(id => Level(id, "Score") == score && Level(id, "Stars") == "3" && Level(id, "isLocked") == "0")
            && boosters.All(b => b == score) && plain.GetValueOrDefault("Swatfest--MusicMute") == "1";
        if (progress)
        {
            return "progress";
        }

        // A missing entry reads as "" and counts as reset, like "0" or a closed lock. Level 1 may
        // have any lock state, while the boosters must be gone altogether.
        var reset = Enumerable.Range(1, Levels).All(id => Level(id, "Score") is "0" or "" && Level(id, "Stars") is "0" or "" && (id == 1 || Level(id, "isLocked") is "1" or ""))
            && boosters.All(b => b is null) && plain.GetValueOrDefault("Swatfest--MusicMute", "0") == "0";
        return reset ? "reset" : null;
    }

    private static string Describe(Dictionary<string, string> plain) =>
        string.Join(" ", plain.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => $"{p.Key["Swatfest-".Length..]}={p.Value}"));

    private Dictionary<string, string> ReadPlain()
    {
        var log = new Log();
        var store = new PreferenceStore(Path.Combine(DataFolderPath, "preferences.txt"), log);
        // Anything logged while the store opens fails the test, so a file that loads only with a
        // complaint does not pass.
        Assert.True(log.Entries.Count == 0, string.Join(" | ", log.Entries.Select(e => e.Message)));
        return store.Keys.ToDictionary(key => Base64.Decrypt(key), key => Base64.Decrypt(store.GetString(key)));
    }

    /// <returns>The last round the probe announced before it was killed.</returns>
    private string RunAndKill(string mode, TimeSpan afterFirstRound)
    {
        var start = new ProcessStartInfo(Dotnet.Host)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Swatfest.StoreProbe.dll"));
        start.ArgumentList.Add(mode);
        // The probe's data goes under the temporary folder, where DataFolderPath looks for it.
        start.Environment["XDG_DATA_HOME"] = home.Path;

        using var probe = Process.Start(start)!;
        var last = "";
        var began = new ManualResetEventSlim();
        probe.OutputDataReceived += (_, e) =>
        {
            if (e.Data is { Length: > 0 } line)
            {
                // The handler runs on another thread, and the line is stored before the event is
                // set, so the waiting test cannot wake to an empty text.
                Volatile.Write(ref last, line);
                began.Set();
            }
        };
        probe.BeginOutputReadLine();
        // Standard error is drained as well, because a full pipe would block the probe.
        probe.BeginErrorReadLine();
        // Waiting for the first line keeps the process's start-up time out of the random delay. A
        // probe that exits without a word passes here through HasExited and fails just below with
        // its exit code.
        Assert.True(began.Wait(TimeSpan.FromMinutes(1)) || probe.HasExited, "The probe never began.");
        if (probe.HasExited)
        {
            Assert.Fail($"The probe stopped by itself ({probe.ExitCode}).");
        }

        // A real process on the wall clock: the kill has to land while it is in the middle of its work.
#pragma warning disable RS0030
        Thread.Sleep(afterFirstRound);
#pragma warning restore RS0030
        probe.Kill();
        // Without a timeout this also waits for the redirected output to reach its end, so the
        // value returned includes lines still in the pipe at the kill.
        probe.WaitForExit();
        return Volatile.Read(ref last);
    }
}
