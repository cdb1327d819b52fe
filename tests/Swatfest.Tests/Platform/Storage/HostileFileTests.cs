using System;
using System.Diagnostics;
using System.IO;
using System.Threading.Tasks;
using Swatfest.Platform.Services;
using Swatfest.Platform.Storage;
using Xunit;

namespace Swatfest.Tests.Platform.Storage;

/// <summary>
/// What another program or user can put where the game's files go: links aimed at the player's
/// own files, pipes that block whoever opens them. The game reads and writes none of them.
/// </summary>
public sealed class HostileFileTests : IDisposable
{
    /// <summary>Far longer than any open of a plain file takes; only a blocked open reaches it.</summary>
    private static readonly TimeSpan Hung = TimeSpan.FromSeconds(20);

    private readonly TempFolder folder = new();
    private readonly Log log = new();

    public void Dispose() => folder.Dispose();

    public enum Planted
    {
        LinkToPlayersFile,
        Pipe,
        DanglingLink,
        Folder,
    }

    [Theory]
    [InlineData(Planted.LinkToPlayersFile)]
    [InlineData(Planted.Pipe)]
    [InlineData(Planted.DanglingLink)]
    [InlineData(Planted.Folder)]
    public void Preferences_in_place_of_a_link_or_pipe_are_set_aside_unopened(Planted planted)
    {
        var victim = Plant(planted, "preferences.txt");

        var store = Finish(Task.Run(() => new PreferenceStore(folder.File("preferences.txt"), log)));
        store.SetString("k", "v");
        store.Save();

        Assert.False(store.HasKey("hi"));
        Assert.Equal("swatfest-preferences 1\naGk= dGhlcmU=\n", File.ReadAllText(victim));
        Assert.Equal("v", new PreferenceStore(folder.File("preferences.txt"), log).GetString("k"));
        Assert.False(new PreferenceStore(folder.File("preferences.txt"), new Log()).HasKey("hi"));
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("moved it to", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(Planted.LinkToPlayersFile)]
    [InlineData(Planted.Pipe)]
    [InlineData(Planted.DanglingLink)]
    public void Log_file_in_place_of_a_link_or_pipe_is_not_opened_and_logging_goes_on(Planted planted)
    {
        var victim = Plant(planted, "swatfest.log");

        var attached = Finish(Task.Run(() => log.AttachFile(folder.File("swatfest.log"))));
        log.Info("after");

        Assert.False(attached);
        Assert.Equal("swatfest-preferences 1\naGk= dGhlcmU=\n", File.ReadAllText(victim));
        Assert.True(log.Contains("Could not open the log file"));
        Assert.True(log.Contains("after"));
    }

    [Fact]
    public void Save_never_writes_through_a_link_planted_at_the_old_temporary_name()
    {
        var victim = Plant(Planted.LinkToPlayersFile, "decoy");
        var store = new PreferenceStore(folder.File("preferences.txt"), log);

        // Planted after the game started, so the sweep of stale temporary files at load has not seen it.
        File.CreateSymbolicLink(folder.File("preferences.txt.tmp"), victim);

        store.SetString("k", "v");
        store.Save();

        Assert.Equal("swatfest-preferences 1\naGk= dGhlcmU=\n", File.ReadAllText(victim));
        Assert.Equal("v", new PreferenceStore(folder.File("preferences.txt"), log).GetString("k"));
    }

    /// <returns>The player's file that a link points at; it holds a good preferences file, so reading through the link would show.</returns>
    private string Plant(Planted planted, string name)
    {
        var victim = folder.File("players-own-file");
        File.WriteAllText(victim, "swatfest-preferences 1\naGk= dGhlcmU=\n");
        var at = folder.File(name);
        switch (planted)
        {
            case Planted.LinkToPlayersFile:
                File.CreateSymbolicLink(at, victim);
                break;
            case Planted.DanglingLink:
                File.CreateSymbolicLink(at, folder.File("nothing-here"));
                break;
            case Planted.Folder:
                Directory.CreateDirectory(at);
                break;
            default:
                using (var mkfifo = Process.Start("mkfifo", at))
                {
                    mkfifo.WaitForExit();
                    Assert.Equal(0, mkfifo.ExitCode);
                }

                break;
        }

        return victim;
    }

    private static T Finish<T>(Task<T> opening)
    {
        Assert.True(opening.Wait(Hung), "Opening the file blocked.");
        return opening.Result;
    }
}
