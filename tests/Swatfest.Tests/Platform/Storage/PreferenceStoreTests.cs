/*
 * Runs PreferenceStore against real files in a temporary folder and checks what ends up on disk,
 * in memory and in the log. A store reads its file while it is constructed, so a test proves that
 * something was saved by opening a second store on the same path. The test framework makes a new
 * instance of the class for each test, so the folder, log and path are not shared between tests.
 * Within one test the stores that are given the log field share it, so an empty log means none of
 * them complained. The clock is stopped to make the names of files moved aside predictable.
 */
using System;
using System.IO;
using System.Linq;
using System.Text;
using Swatfest.Platform.Services;
using Swatfest.Platform.Storage;
using Xunit;

namespace Swatfest.Tests.Platform.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    private const string Header = "swatfest-preferences 1";
    /// <summary>
    /// Spells out Now as the store writes it into a file name: 2031-04-05 06:07:08 becomes
    /// 20310405-060708. Change the two together, or the tests look for moved files under the wrong
    /// name.
    /// </summary>
    private const string MovedAsideSuffix = ".unreadable-20310405-060708";
    private static readonly DateTimeOffset Now = new(2031, 4, 5, 6, 7, 8, TimeSpan.Zero);

    private readonly TempFolder folder = new();
    private readonly Log log = new();
    private readonly string path;

    public PreferenceStoreTests()
    {
        path = folder.File("prefs.txt");
    }

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Gives a new store that knows only what the file holds, never what an earlier store had in
    /// memory. Opening also has effects on disk: it removes a stale temporary file and moves an
    /// unreadable file aside.
    /// </summary>
    private PreferenceStore Open() => new(path, log, new StoppedTimeProvider(Now));

    /// <summary>
    /// Keys and values that would break a line-based file if written raw: line breaks, spaces at
    /// the ends, the header itself, and text that looks like an encoded entry. Empty strings are
    /// legal on either side.
    /// </summary>
    public static TheoryData<string, string> AwkwardEntries => new()
    {
        { "plain", "value" },
        { "empty value", "" },
        { "", "empty key" },
        { "ключ 🐞", "値 ✓ ünïcödé" },
        { "lines", "first\nsecond\r\nthird\n" },
        { "spaced key ", " spaced value  " },
        { "base64-looking", "aGk= dGhlcmU=" },
        { "header", Header },
        { Header, "\n" + Header + "\n" },
    };

    [Theory]
    [MemberData(nameof(AwkwardEntries))]
    public void Entry_survives_save_and_reload_without_touching_its_neighbours(string key, string value)
    {
        var store = Open();
        store.SetString("a before", "A");
        store.SetString(key, value);
        store.SetString("z after", "Z");
        store.Save();

        var reloaded = Open();

        // Keys come back in ordinal order, not in the order they were set: the empty key sorts
        // before "a before", and the Cyrillic one after "z after".
        Assert.Equal(new[] { "a before", key, "z after" }.Order(StringComparer.Ordinal), reloaded.Keys);
        Assert.True(reloaded.HasKey(key));
        Assert.Equal(value, reloaded.GetString(key));
        Assert.Equal("A", reloaded.GetString("a before"));
        Assert.Equal("Z", reloaded.GetString("z after"));
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void Missing_key_reads_as_empty_and_deleting_persists()
    {
        var store = Open();
        store.SetString("kept", "1");
        store.SetString("gone", "2");
        store.DeleteKey("gone");
        // Deleting a key that was never set must do nothing rather than throw.
        store.DeleteKey("never there");

        Assert.False(store.HasKey("gone"));
        // A missing key and a key with an empty value both read as "", so only HasKey tells them
        // apart.
        Assert.Equal("", store.GetString("gone"));
        store.Save();

        var reloaded = Open();
        Assert.Equal(["kept"], reloaded.Keys);
        Assert.Equal("", reloaded.GetString("gone"));
    }

    [Fact]
    public void Missing_file_and_folder_start_empty_silently_and_first_save_creates_them()
    {
        var nested = folder.File("not", "yet", "prefs.txt");
        var store = new PreferenceStore(nested, log);

        Assert.Empty(store.Keys);
        Assert.Empty(log.Entries);
        // Opening alone must leave the disk untouched; both missing folder levels are made by the
        // first save.
        Assert.False(Directory.Exists(folder.File("not")));

        store.SetString("k", "v");
        store.Save();

        Assert.Equal("v", new PreferenceStore(nested, log).GetString("k"));
        Assert.Empty(log.Entries);
    }

    /// <summary>
    /// The same single entry with LF endings, CRLF endings, no final line break, and a byte order
    /// mark with blank lines. The encoded pair reads back as "hi" and "there".
    /// </summary>
    [Theory]
    [InlineData("swatfest-preferences 1\naGk= dGhlcmU=\n")]
    [InlineData("swatfest-preferences 1\r\naGk= dGhlcmU=\r\n")]
    [InlineData("swatfest-preferences 1\naGk= dGhlcmU=")]
    [InlineData("\uFEFFswatfest-preferences 1\n\naGk= dGhlcmU=\n\n")]
    public void Reads_files_written_by_hand_or_by_an_editor(string contents)
    {
        File.WriteAllText(path, contents, new UTF8Encoding(false));

        var store = Open();

        Assert.Equal(["hi"], store.Keys);
        Assert.Equal("there", store.GetString("hi"));
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void Empty_value_is_written_as_a_key_and_nothing_after_the_space()
    {
        var store = Open();
        store.SetString("hi", "");
        store.Save();

        // The space stays even when nothing follows it, because a line without a separator makes
        // the whole file unreadable.
        Assert.Equal("swatfest-preferences 1\naGk= \n", File.ReadAllText(path));
    }

    [Fact]
    public void Stale_temporary_file_from_an_interrupted_save_is_ignored_and_removed()
    {
        var store = Open();
        store.SetString("score", "100");
        store.Save();
        // Cuts the good file to 25 bytes: the 22 of the header, the line break and two of the
        // first entry. Loading this instead of the real file would lose the score.
        var half = File.ReadAllBytes(path)[..(Header.Length + 3)];
        File.WriteAllBytes(path + ".tmp", half);

        var reloaded = Open();

        Assert.Equal("100", reloaded.GetString("score"));
        Assert.False(File.Exists(path + ".tmp"));
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void Failed_save_keeps_the_old_file_and_the_new_values_and_works_once_unblocked()
    {
        var inner = folder.File("inner", "prefs.txt");
        var store = new PreferenceStore(inner, log, new StoppedTimeProvider(Now));
        store.SetString("score", "100");
        store.Save();
        var before = File.ReadAllBytes(inner);

        // A plain file where the folder should be stops even root from writing there.
        Directory.Move(folder.File("inner"), folder.File("kept"));
        File.WriteAllText(folder.File("inner"), "in the way");
        store.SetString("score", "200");
        store.Save();

        // A failed save neither throws nor rolls back: the session goes on with the new value, and
        // the log carries the error.
        Assert.Equal("200", store.GetString("score"));
        var error = Assert.Single(log.Entries);
        Assert.Equal(LogLevel.Error, error.Level);
        Assert.StartsWith("Could not save preferences: ", error.Message, StringComparison.Ordinal);
        Assert.Equal("in the way", File.ReadAllText(folder.File("inner")));

        File.Delete(folder.File("inner"));
        Directory.Move(folder.File("kept"), folder.File("inner"));
        Assert.Equal(before, File.ReadAllBytes(inner));
        // Nothing is set again before this save, so it writes 200 only if the failed save left the
        // change waiting in memory.
        store.Save();
        Assert.Equal("200", new PreferenceStore(inner, log).GetString("score"));
        Assert.Empty(Directory.GetFiles(folder.File("inner"), "*.tmp"));
    }

    [Fact]
    public void Failed_rename_over_the_target_logs_and_leaves_no_temporary_file()
    {
        var store = Open();

        // Made during the session: one there at the start is set aside instead.
        Directory.CreateDirectory(path);
        store.SetString("k", "v");

        store.Save();

        Assert.True(log.Contains("Could not save preferences: "));
        // Save does not throw, so a caller learns of the failure from Trouble, which holds wording
        // without the path or exception.
        Assert.Equal("the preferences file could not be written", store.Trouble);
        Assert.Equal("v", store.GetString("k"));
        Assert.True(Directory.Exists(path));
        Assert.False(File.Exists(path + ".tmp"));
    }

    /// <summary>
    /// Each case breaks one rule of the format: exact header and version, valid base64 holding
    /// UTF-8, two fields a line, no key twice. One bad line condemns the whole file, even beside
    /// good ones. An empty file counts as unreadable, while a missing one is a normal first start.
    /// </summary>
    public static TheoryData<string, byte[]> UnreadableFiles => new()
    {
        { "garbage bytes", [0xFF, 0xFE, 0x00, 0x81, 0xC3, 0x28, 0x0A] },
        { "empty file", [] },
        { "other header", Ascii("some-other-program 1\naGk= dGhlcmU=\n") },
        { "newer format", Ascii("swatfest-preferences 2\naGk= dGhlcmU=\n") },
        { "bad base64", Ascii("swatfest-preferences 1\naGk= dGhl!mU=\n") },
        { "base64 of non-UTF-8", Ascii("swatfest-preferences 1\naGk= //79\n") },
        { "no separator", Ascii("swatfest-preferences 1\naGkdGhlcmU=\n") },
        { "three fields", Ascii("swatfest-preferences 1\naGk= dGhlcmU= eA==\n") },
        { "repeated key", Ascii("swatfest-preferences 1\naGk= eA==\naGk= eQ==\n") },
    };

    private static byte[] Ascii(string text) => Encoding.ASCII.GetBytes(text);

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void Unreadable_file_is_moved_aside_logged_and_replaced_by_a_fresh_file(string why, byte[] contents)
    {
        File.WriteAllBytes(path, contents);

        var store = Open();

        var movedTo = path + MovedAsideSuffix;
        Assert.Empty(store.Keys);
        Assert.False(File.Exists(path), why);
        // The bytes must arrive unchanged, since the moved file is the only copy left of what the
        // player had.
        Assert.Equal(contents, File.ReadAllBytes(movedTo));
        var error = Assert.Single(log.Entries);
        Assert.Equal(LogLevel.Error, error.Level);
        Assert.Contains(movedTo, error.Message, StringComparison.Ordinal);

        store.SetString("fresh", "start");
        store.Save();

        Assert.Equal("start", Open().GetString("fresh"));
        // Still one entry: the reopened store accepted the fresh file, so nothing was moved aside
        // a second time.
        Assert.Single(log.Entries);
        Assert.Equal(contents, File.ReadAllBytes(movedTo));
    }

    [Fact]
    public void Moving_aside_twice_in_the_same_second_keeps_both_files()
    {
        File.WriteAllText(path, "first bad");
        // The store is thrown away because opening it is what moves the file. With the clock
        // stopped, all three files want the same dated name, and the later ones get -2 and -3
        // instead of replacing the first.
        Open();
        File.WriteAllText(path, "second bad");
        Open();
        File.WriteAllText(path, "third bad");
        Open();

        Assert.Equal("first bad", File.ReadAllText(path + MovedAsideSuffix));
        Assert.Equal("second bad", File.ReadAllText(path + MovedAsideSuffix + "-2"));
        Assert.Equal("third bad", File.ReadAllText(path + MovedAsideSuffix + "-3"));
        Assert.True(log.Contains(path + MovedAsideSuffix + "-3"));
    }

    [Fact]
    public void Unreadable_file_that_cannot_be_moved_aside_is_never_saved_over()
    {
        // The dated name pushes this file name past the file system's 255-byte limit, which root cannot bypass.
        var longPath = folder.File(new string('p', 240));
        // The name of 240 characters is legal by itself, but the 27 of the dated suffix would make
        // it 267.
        File.WriteAllText(longPath, "not preferences");
        var store = new PreferenceStore(longPath, log, new StoppedTimeProvider(Now));

        store.SetString("k", "v");
        store.Save();

        Assert.Equal("not preferences", File.ReadAllText(longPath));
        Assert.Equal("v", store.GetString("k"));
        // Exactly two errors in this order: the move that failed while opening, then the save that
        // was refused because the unread file is still in place.
        Assert.Equal(
            [LogLevel.Error, LogLevel.Error],
            log.Entries.Select(e => e.Level));
        Assert.Contains("could not be moved aside", log.Entries[0].Message, StringComparison.Ordinal);
        Assert.StartsWith("Could not save preferences: ", log.Entries[1].Message, StringComparison.Ordinal);
    }

    /// <summary>As UTF-16 code units in hex: attribute strings cannot carry a lone surrogate themselves.</summary>
    [Theory]
    [InlineData("D83D")]
    [InlineData("0078 DC1E 0079")]
    [InlineData("DC1E D83D")]
    public void Text_that_cannot_be_saved_is_refused_when_set_not_when_saved(string codeUnits)
    {
        // Builds the string from its code units, so "0078 DC1E 0079" becomes x, a lone low
        // surrogate and y. "DC1E D83D" has both halves of a pair, but in the wrong order.
        var text = string.Concat(codeUnits.Split(' ').Select(unit => (char)Convert.ToInt32(unit, 16)));
        var store = Open();

        Assert.Throws<ArgumentException>(() => store.SetString(text, "v"));
        Assert.Throws<ArgumentException>(() => store.SetString("k", text));
        // A refused call must leave nothing behind, whether the bad text was the key or the value.
        Assert.Empty(store.Keys);

        // The same two halves in the right order form one valid character, so the check must look
        // at pairs and not refuse surrogates as such.
        store.SetString("pair", "\uD83D\uDC1E");
        store.Save();
        Assert.Equal("\uD83D\uDC1E", Open().GetString("pair"));
        Assert.Empty(log.Entries);
    }
}
