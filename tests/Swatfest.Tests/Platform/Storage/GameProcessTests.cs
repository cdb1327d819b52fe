/*
 * Starts the game or a small store probe as a child process and judges it by exit code, output and
 * the files left behind; the lock is also tested directly in this process. Each test lays out its
 * folders under its own temporary root, points the child there through environment variables, then
 * runs it as the current user with RunGame or as another with RunGameAs. Ownership and modes must
 * be set before the child starts, since they are what it is tested against.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Swatfest.Platform.Storage;
using Xunit;

namespace Swatfest.Tests.Platform.Storage;

/// <summary>
/// The real game started as its own process, with no display, so it stops right after setting up its
/// files: enough to see what it did with them. Another user is played by uid 65534 through setpriv.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class GameProcessTests : IDisposable
{
    /// <summary>
    /// The uid as text: it serves setpriv and chown, and is also part of the fallback folder's
    /// name.
    /// </summary>
    private const string Nobody = OtherUserBuild.User;

    private readonly TempFolder root = new();

    public void Dispose() => root.Dispose();

    [Fact]
    public void Second_copy_on_the_same_data_folder_says_so_and_changes_nothing()
    {
        var data = root.File("data");
        var folder = Path.Combine(data, "Swatfest");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "preferences.txt"), "swatfest-preferences 1\naGk= dGhlcmU=\n");
        File.WriteAllText(Path.Combine(folder, "swatfest.log"), "the first copy's lines\n");
        // A second copy that tidied up or saved before checking the lock would destroy this file.
        File.WriteAllText(Path.Combine(folder, "preferences.txt.tmp"), "the first copy's save in progress");
        using var first = DataFolderLock.TryTake(folder, out var problem);
        Assert.True(first is not null, problem);
        // Taken after the lock, so that the lock file itself appears in both snapshots.
        var before = Snapshot(folder);

        var (code, output) = RunGame(new() { ["XDG_DATA_HOME"] = data });

        // Being refused has its own exit code; a run that gets as far as failing to open a window
        // ends with 1.
        Assert.Equal(3, code);
        Assert.Contains($"Swatfest is already running with the data folder {folder}: close that copy first.", output, StringComparison.Ordinal);
        Assert.DoesNotContain("Opening the", output, StringComparison.Ordinal);
        Assert.Equal(before, Snapshot(folder));
    }

    [Fact]
    public void Lock_is_free_again_once_its_holder_lets_go()
    {
        var folder = root.File("data");
        Directory.CreateDirectory(folder);

        using (var first = DataFolderLock.TryTake(folder, out _))
        {
            Assert.NotNull(first);
            // The lock excludes a second taker even within the same process.
            Assert.Null(DataFolderLock.TryTake(folder, out _));
        }

        using var again = DataFolderLock.TryTake(folder, out var problem);
        Assert.True(again is not null, problem);
    }

    [Fact]
    public void Lock_held_by_another_is_told_apart_from_one_that_cannot_be_taken()
    {
        var held = root.File("held");
        var linked = root.File("linked");
        var folderInTheWay = root.File("folder-in-the-way");
        Directory.CreateDirectory(held);
        Directory.CreateDirectory(linked);
        Directory.CreateDirectory(Path.Combine(folderInTheWay, DataFolderLock.FileName));
        // The link's target does not exist, so taking the lock through the link would create a
        // file outside the folder.
        File.CreateSymbolicLink(Path.Combine(linked, DataFolderLock.FileName), root.File("elsewhere"));
        using var first = DataFolderLock.TryTake(held, out _);

        // The query runs only when the assertion reads it, which is still within the life of the
        // first lock. All three attempts fail, but only the held folder reports another holder.
        var answers = new[] { held, linked, folderInTheWay }.Select(folder => (DataFolderLock.TryTake(folder, out _, out var elsewhere) is null, elsewhere));

        Assert.Equal(new[] { (true, true), (true, false), (true, false) }, answers);
    }

    public enum Fallback
    {
        PlantedFolderWithLinks,
        PlainFileInTheWay,
    }

    [OtherUserTheory]
    [InlineData(Fallback.PlantedFolderWithLinks)]
    [InlineData(Fallback.PlainFileInTheWay)]
    public void Player_without_a_data_folder_is_not_led_into_a_planted_fallback(Fallback planted)
    {
        var tmp = root.File("tmp");
        Directory.CreateDirectory(tmp);
        // Set separately because the mode of a newly created folder is cut down by the process's
        // umask.
        File.SetUnixFileMode(tmp, (UnixFileMode)0x3FF); // drwxrwxrwt, like /tmp
        var victim = root.File("tmp", "players-file");
        File.WriteAllText(victim, "the player's own words\n");
        // The victim belongs to the player, so file permissions would not stop the game from
        // writing to it through a planted link; the game has to avoid the folder itself.
        Chown(victim, Nobody);
        var plantedFolder = Path.Combine(tmp, $"Swatfest-{Nobody}");
        if (planted == Fallback.PlantedFolderWithLinks)
        {
            // An older game made this name with the player's own modes; another user planted it first.
            Directory.CreateDirectory(plantedFolder);
            File.SetUnixFileMode(plantedFolder, (UnixFileMode)0x1FF);
            File.CreateSymbolicLink(Path.Combine(plantedFolder, "swatfest.log"), victim);
            File.CreateSymbolicLink(Path.Combine(plantedFolder, "preferences.txt.tmp"), victim);
        }
        else
        {
            File.WriteAllText(plantedFolder, "");
        }

        // With no XDG_DATA_HOME and a HOME that does not exist, the temporary folder is the place
        // left to try, and its expected name is already taken.
        var (code, output) = RunGameAs(Nobody, new() { ["XDG_DATA_HOME"] = null, ["HOME"] = "/nonexistent", ["TMPDIR"] = tmp });

        Assert.True(code == 1, output);
        Assert.Equal("the player's own words\n", File.ReadAllText(victim));
        Assert.Contains("Keeping the game's files in the new folder", output, StringComparison.Ordinal);
        // Exactly one new folder may appear beside the planted name. When a plain file was
        // planted, GetDirectories does not list it at all.
        var fresh = Directory.GetDirectories(tmp, "Swatfest-*").Single(d => d != plantedFolder);
        Assert.True(File.Exists(Path.Combine(fresh, "swatfest.log")));
        Assert.Equal(Nobody, Owner(fresh));
    }

    [OtherUserFact]
    public void Player_with_no_folder_anywhere_plays_without_saving_after_one_error()
    {
        var closed = root.File("closed");
        Directory.CreateDirectory(closed);
        // Open to its owner only, so the other user cannot create the data folder inside it.
        File.SetUnixFileMode(closed, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        // A file given as the temporary folder: nothing can be created beneath it, so the last
        // fallback fails too.
        var notAFolder = root.File("tmp-is-a-file");
        File.WriteAllText(notAFolder, "");
        File.SetUnixFileMode(root.Path, (UnixFileMode)0x1ED); // others may look inside, not write

        var (code, output) = RunGameAs(Nobody, new() { ["XDG_DATA_HOME"] = Path.Combine(closed, "data"), ["TMPDIR"] = notAFolder, ["HOME"] = "/nonexistent" });

        Assert.True(code == 1, output);
        // Exactly one line may say so: the player is told once, not at each attempt to save.
        Assert.Single(output.Split('\n'), line => line.Contains("playing without saving", StringComparison.Ordinal));
        Assert.Contains("Could not open the game window", output, StringComparison.Ordinal);
        Assert.DoesNotContain("Unhandled exception", output, StringComparison.Ordinal);
    }

    public enum Unwritable
    {
        ReadOnlyFolder,
        ReadOnlyFolderHoldingTheLock,
        LockIsALink,
        LockIsAFolder,
    }

    /// <summary>None of these is another copy: the game must not say it is already running, nor play on in a folder that keeps nothing.</summary>
    [OtherUserTheory]
    [InlineData(Unwritable.ReadOnlyFolder)]
    [InlineData(Unwritable.ReadOnlyFolderHoldingTheLock)]
    [InlineData(Unwritable.LockIsALink)]
    [InlineData(Unwritable.LockIsAFolder)]
    public void Data_folder_that_cannot_be_written_falls_back_like_an_unusable_one(Unwritable kind)
    {
        var data = root.File("data");
        var folder = Path.Combine(data, "Swatfest");
        Directory.CreateDirectory(folder);
        var tmp = root.File("tmp");
        Directory.CreateDirectory(tmp);
        File.SetUnixFileMode(tmp, (UnixFileMode)0x3FF); // drwxrwxrwt, like /tmp
        var lockPath = Path.Combine(folder, DataFolderLock.FileName);
        // ReadOnlyFolder needs nothing here, as its mode is set below; the other cases each put
        // something at the lock's path.
        switch (kind)
        {
            case Unwritable.ReadOnlyFolderHoldingTheLock:
                File.WriteAllText(lockPath, "");
                // The player can open this lock file although the folder refuses new files, so
                // getting hold of the lock does not prove that saving will work.
                Chown(lockPath, Nobody);
                break;
            case Unwritable.LockIsALink:
                File.CreateSymbolicLink(lockPath, root.File("elsewhere"));
                break;
            case Unwritable.LockIsAFolder:
                Directory.CreateDirectory(lockPath);
                Chown(lockPath, Nobody);
                break;
        }

        Chown(data, Nobody);
        Chown(folder, Nobody);
        // Mode 555 denies writing even to the folder's owner. The link and folder cases keep a
        // writable folder, so that the lock path is their only obstacle.
        if (kind is Unwritable.ReadOnlyFolder or Unwritable.ReadOnlyFolderHoldingTheLock)
        {
            File.SetUnixFileMode(folder, (UnixFileMode)0x16D); // r-xr-xr-x
        }

        var (code, output) = RunGameAs(Nobody, new() { ["XDG_DATA_HOME"] = data, ["TMPDIR"] = tmp });

        Assert.True(code == 1, output);
        Assert.DoesNotContain("already running", output, StringComparison.Ordinal);
        Assert.Contains($"Cannot keep the game's files in {folder} (", output, StringComparison.Ordinal);
        // Nothing was planted here, so the fallback has its plain name, Swatfest-65534, with no
        // need for a fresh one.
        Assert.Contains($"Keeping the game's files in {Path.Combine(tmp, $"Swatfest-{Nobody}")} instead.", output, StringComparison.Ordinal);
        Assert.False(File.Exists(Path.Combine(folder, "swatfest.log")));
    }

    /// <summary>A file left by a run as root: it may hold all the player's progress, so it stays as it is and nothing is saved over it.</summary>
    [OtherUserFact]
    public void Preferences_the_player_may_not_read_are_left_in_place_and_nothing_is_saved()
    {
        var data = root.File("data");
        var folder = Path.Combine(data, "Swatfest");
        Directory.CreateDirectory(folder);
        Chown(data, Nobody);
        Chown(folder, Nobody);
        var preferences = Path.Combine(folder, "preferences.txt");
        const string Stored = "swatfest-preferences 1\naGk= dGhlcmU=\n";
        File.WriteAllText(preferences, Stored);
        // The file is not handed over with chown, so mode 600 shuts the player out of it. The
        // player does own the folder and could rename a new file over it, so only the program's
        // own restraint keeps the old one.
        File.SetUnixFileMode(preferences, UnixFileMode.UserRead | UnixFileMode.UserWrite);

        // The probe is run in place of the game because it can attempt a save and then print the
        // trouble; it still exits with 0.
        var (code, output) = ChildProcess.Run(
            "setpriv",
            WithoutDisplay(new() { ["XDG_DATA_HOME"] = data }),
            $"--reuid={Nobody}", $"--regid={Nobody}", "--clear-groups", Dotnet.Host, OtherUserBuild.Dll("Swatfest.StoreProbe.dll"), "save-score:1", "trouble");

        Assert.True(code == 0, output);
        Assert.Contains("trouble=the preferences file may not be read by this player", output, StringComparison.Ordinal);
        Assert.Contains("is left as it is, and this session plays without saving", output, StringComparison.Ordinal);
        Assert.Equal(Stored, File.ReadAllText(preferences));
        // A file renamed over this one would belong to the player, so an owner of 0 shows that it
        // was not replaced.
        Assert.Equal("0", Owner(preferences));
        Assert.Equal(new[] { preferences }, Directory.GetFileSystemEntries(folder));
    }

    private static (int ExitCode, string Output) RunGame(Dictionary<string, string?> environment) =>
        ChildProcess.Run(Dotnet.Host, WithoutDisplay(environment), GameDll);

    /// <summary>
    /// Changing uid and gid needs root. The extra groups are cleared as well, since any kept from
    /// the caller could still grant access that the player should lack.
    /// </summary>
    private static (int ExitCode, string Output) RunGameAs(string user, Dictionary<string, string?> environment) =>
        ChildProcess.Run(
            "setpriv",
            WithoutDisplay(environment),
            $"--reuid={user}", $"--regid={user}", "--clear-groups", Dotnet.Host, OtherUserBuild.Dll("Swatfest.dll"));

    private static string GameDll => Path.Combine(AppContext.BaseDirectory, "Swatfest.dll");

    /// <summary>
    /// Changes the dictionary it is given and returns that same one, so callers pass a new one for
    /// each run.
    /// </summary>
    private static Dictionary<string, string?> WithoutDisplay(Dictionary<string, string?> environment)
    {
        environment["DISPLAY"] = null;
        environment["WAYLAND_DISPLAY"] = null;

        // The runtime's diagnostics channel lives in the temporary folder, which some of these take away.
        environment["DOTNET_EnableDiagnostics"] = "0";
        return environment;
    }

    /// <summary>Names, times and contents; the held lock file cannot be opened again, and the game never writes in it.</summary>
    private static string Snapshot(string folder) => string.Join(
        "\n",
        Directory.GetFileSystemEntries(folder).Order(StringComparer.Ordinal).Select(path =>
            $"{Path.GetFileName(path)} {File.GetLastWriteTimeUtc(path):O} {new FileInfo(path).Length} "
            + (Path.GetFileName(path) == DataFolderLock.FileName ? "" : Convert.ToHexString(File.ReadAllBytes(path)))));

    /// <summary>
    /// The same number is used for user and group, matching the gid given to setpriv.
    /// </summary>
    private static void Chown(string path, string user)
    {
        var (code, output) = ChildProcess.Run("chown", $"{user}:{user}", path);
        Assert.True(code == 0, output);
    }

    /// <summary>
    /// Gives the numeric uid as text, to be compared with Nobody or "0" without looking up a user
    /// name.
    /// </summary>
    private static string Owner(string path) => FileFacts.Of(path).Owner.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
