/*
 * Tests SaveFolder.Choose, which receives a log, a preferred data folder and a temporary root, and
 * returns the folder to use or null. Plant first puts something at the per-user fallback path; the
 * test then blocks the preferred folder, calls Choose and inspects the result through FileFacts.
 * Other tests cover a usable preferred folder, one owned by someone else, and the case where no
 * folder can be made. The log is checked as well, because each outcome has its own level of
 * reporting.
 */
using System;
using System.IO;
using System.Linq;
using Swatfest.Platform.Services;
using Swatfest.Platform.Storage;
using Xunit;

namespace Swatfest.Tests.Platform.Storage;

/// <summary>
/// Where the game keeps its files when its own data folder cannot be used: only in a folder that is
/// the player's alone. Tests run as root, who owns nothing of another user's: the planted folders
/// here are given to user 65534, which a root test can do.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class SaveFolderTests : IDisposable
{
    private const uint OtherUser = 65534;

    private readonly TempFolder temp = new();
    private readonly Log log = new();

    public void Dispose() => temp.Dispose();

    /// <summary>
    /// The fallback name carries the numeric user id, so for root it is "Swatfest-0" directly under
    /// the temporary root.
    /// </summary>
    private string PerUser => temp.File($"Swatfest-{FileFacts.CurrentUser}");

    /// <summary>
    /// What already stands at the PerUser path when the game looks for a fallback.
    /// </summary>
    public enum Fallback
    {
        Usable,
        Missing,
        OwnedByAnotherUser,
        LinkToAnotherFolder,
        WritableByOthers,
        PlainFile,
    }

    [OwnershipTheory]
    [InlineData(Fallback.Missing, true)]
    [InlineData(Fallback.Usable, true)]
    [InlineData(Fallback.OwnedByAnotherUser, false)]
    [InlineData(Fallback.LinkToAnotherFolder, false)]
    [InlineData(Fallback.WritableByOthers, false)]
    [InlineData(Fallback.PlainFile, false)]
    public void Unusable_data_folder_falls_back_only_to_a_folder_the_player_alone_owns(Fallback planted, bool perUserIsUsed)
    {
        var elsewhere = temp.File("attackers-choice");
        Directory.CreateDirectory(elsewhere);
        Plant(planted, elsewhere);
        // A plain file as the parent makes creating the preferred folder fail even for root, whom
        // permissions would not stop.
        var blocked = temp.File("home-is-a-file");
        File.WriteAllText(blocked, "");

        var chosen = SaveFolder.Choose(log, Path.Combine(blocked, "Swatfest"), temp.Path);

        Assert.NotNull(chosen);
        // When the planted entry is refused, Choose must still return a folder, but a different
        // one.
        Assert.Equal(perUserIsUsed, chosen == PerUser);
        var facts = FileFacts.Of(chosen);
        Assert.Equal((EntryKind.Directory, FileFacts.CurrentUser), (facts.Kind, facts.Owner));
        // Masks out the owner's three bits; whatever remains fails the test. Mode 0755, for
        // example, would leave 0055.
        Assert.Equal(UnixFileMode.None, facts.Mode & ~(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute));
        // The link case points here, so an entry in this folder would mean that the link had been
        // followed.
        Assert.Empty(Directory.GetFileSystemEntries(elsewhere));
        // Being turned away from one folder is no error as long as another is found.
        Assert.DoesNotContain(log.Entries, e => e.Level == LogLevel.Error);
        Assert.Equal(perUserIsUsed ? 0 : 1, log.Entries.Count(e => e.Message.StartsWith("Refusing the fallback folder", StringComparison.Ordinal)));
    }

    [Fact]
    public void Usable_data_folder_is_made_and_chosen_without_a_word()
    {
        var preferred = temp.File("data", "Swatfest");

        Assert.Equal(preferred, SaveFolder.Choose(log, preferred, temp.Path));
        // The missing parent folder "data" is created along the way.
        Assert.True(Directory.Exists(preferred));
        Assert.Empty(log.Entries);
    }

    [OwnershipFact]
    public void Data_folder_of_another_user_is_refused()
    {
        var preferred = temp.File("data", "Swatfest");
        Directory.CreateDirectory(preferred);
        // The mode is private to its owner, so ownership is the one thing wrong with this folder.
        // Root could write here anyway, which means the refusal has to come from checking the
        // owner.
        File.SetUnixFileMode(preferred, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        Chown(preferred, OtherUser);

        Assert.Equal(PerUser, SaveFolder.Choose(log, preferred, temp.Path));
        Assert.True(log.Contains($"Cannot keep the game's files in {preferred} (it belongs to user {OtherUser}"));
    }

    [Fact]
    public void With_no_folder_anywhere_the_game_plays_without_saving_after_one_error()
    {
        var notAFolder = temp.File("tmp-is-a-file");
        File.WriteAllText(notAFolder, "");

        // Null stands for having no data folder to prefer, and a file as the temporary root leaves
        // no place for either fallback.
        var chosen = SaveFolder.Choose(log, null, notAFolder);

        Assert.Null(chosen);
        var error = Assert.Single(log.Entries, e => e.Level == LogLevel.Error);
        Assert.Contains("playing without saving", error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Missing has no case and passes through the switch, leaving nothing at the path.
    /// </summary>
    private void Plant(Fallback planted, string elsewhere)
    {
        switch (planted)
        {
            case Fallback.Usable:
                Directory.CreateDirectory(PerUser, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
                break;
            case Fallback.OwnedByAnotherUser:
                Directory.CreateDirectory(PerUser, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
                // Ownership is handed over last, when the folder already has its private mode, so
                // this case differs from Usable in its owner alone.
                Chown(PerUser, OtherUser);
                break;
            case Fallback.LinkToAnotherFolder:
                Directory.CreateSymbolicLink(PerUser, elsewhere);
                break;
            case Fallback.WritableByOthers:
                Directory.CreateDirectory(PerUser);
                // Set after creation because the umask could strip the write bits for others,
                // which are the point of this case. 0x1FF is octal 0777.
                File.SetUnixFileMode(PerUser, (UnixFileMode)0x1FF);
                break;
            case Fallback.PlainFile:
                File.WriteAllText(PerUser, "");
                break;
        }
    }

    private static void Chown(string path, uint user)
    {
        // Changes owner and group together, and stops the test if the command fails, since the
        // folder would otherwise still be the current user's.
        var (code, output) = ChildProcess.Run("chown", $"{user}:{user}", path);
        Assert.True(code == 0, output);
    }
}
