/*
 * Stores progress through DataManager in a headless host, then starts a probe program as a
 * separate process and compares the lines it prints. Both sides find the store through the same
 * data home variable, which points into a temporary folder. The host is disposed before the probe
 * starts, so the answers can only come from what the first run left on disk.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using Norvale.Swatfest.Utility;
using Swatfest.Platform;
using Swatfest.Platform.Hosting;
using Swatfest.Platform.Storage;
using Swatfest.Tests.Platform;
using Swatfest.Tests.Platform.Storage;
using Xunit;
using Stars = Norvale.Swatfest.Utility.LevelsManager.Level.StarsNumber;

namespace Swatfest.Tests.Data;

/// <summary>What one run of the game stores, a later run started as its own process reads back.</summary>
[Collection(GameStatics.Name)]
public sealed class SecondProcessTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private readonly TempFolder home = new();

    public void Dispose()
    {
        GameStatics.Reset();
        home.Dispose();
    }

    [Fact]
    public void Progress_written_by_the_game_is_read_by_a_second_process_with_the_same_data_home()
    {
        var environment = DataHomeEnvironment();
        // Resolves from the dictionary instead of the real environment, so this process's own
        // variables stay unchanged; a name that is not in it gives null.
        var dataFolder = DataFolder.Resolve(name => environment.GetValueOrDefault(name));
        // Checked before the first write, so that a wrong variable name stops the test instead of
        // writing into the user's own data folder.
        Assert.StartsWith(home.Path, dataFolder, StringComparison.Ordinal);

        using (var host = new HeadlessHost(dataFolder))
        {
            GameStatics.Reset();
            // Has to come before the first save, because the saves go to the world named here.
            DataManager.UseWorld(host.World);
            DataManager.SaveLevelStars(3, Stars.TWO);
            DataManager.SaveLevelLockedStatus(4, false);
            DataManager.SaveLevelScore(3, 120);
            DataManager.SaveTimePauseCount(2);
            DataManager.SaveMusicMuteValue(1);
            DataManager.SaveVibrationStatus(false);
        }

        Assert.True(File.Exists(Path.Combine(dataFolder, "preferences.txt")));
        var output = RunProbe(environment, "stars:3", "locked:4", "locked:5", "score:3", "pause", "bang", "music", "sfx", "vibration");

        // Answers come in the order of the queries. Level 5, the bang count and the sound effects
        // were not stored, so their True, -1 and False show what a missing entry reads as.
        Assert.Equal(
            new[]
            {
                "stars:3=TWO",
                "locked:4=False",
                "locked:5=True",
                "score:3=120",
                "pause=2",
                "bang=-1",
                "music=True",
                "sfx=False",
                "vibration=False",
            },
            output);
    }

    /// <summary>Points every desktop's data home into the temporary folder; only the current one's counts.</summary>
    private Dictionary<string, string> DataHomeEnvironment() => CurrentHost.Os switch
    {
        HostOs.Windows => new() { ["APPDATA"] = home.Path },
        HostOs.MacOS => new() { ["HOME"] = home.Path },
        _ => new() { ["XDG_DATA_HOME"] = home.Path },
    };

    private static string[] RunProbe(Dictionary<string, string> environment, params string[] queries)
    {
        // Redirecting the streams and setting variables for the child both require starting it
        // without the shell.
        var start = new ProcessStartInfo(Dotnet.Host)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Swatfest.StoreProbe.dll"));
        foreach (var query in queries)
        {
            start.ArgumentList.Add(query);
        }

        foreach (var (name, value) in environment)
        {
            // The start info begins with a copy of this process's variables, so the child differs
            // from it only in the data home.
            start.Environment[name] = value;
        }

        using var probe = Process.Start(start)!;
        // Errors are read in the background while the output is read below. Reading the two in
        // turn could block both processes once the probe fills the error pipe.
        var errors = probe.StandardError.ReadToEndAsync();
        var output = probe.StandardOutput.ReadToEnd();
        if (!probe.WaitForExit(Patience))
        {
            probe.Kill(entireProcessTree: true);
            Assert.Fail("The probe process did not finish.");
        }

        Assert.True(probe.ExitCode == 0, $"The probe failed ({probe.ExitCode}): {errors.Result}");
        // Trimming also removes the carriage return that Windows puts before each line feed.
        return output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
    }
}
