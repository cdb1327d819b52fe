/*
 * Writes damaged or oversized preferences files, opens a PreferenceStore on them and checks which
 * entries survive, where the damaged file goes and what is logged. Opening does the recovery, so
 * each test prepares the file first and then calls Open. The stopped clock makes the name of the
 * file set aside predictable, and one log is shared by the stores that Open makes, so its entry
 * count covers reloads too.
 */
using System;
using System.IO;
using System.Linq;
using System.Text;
using Swatfest.Platform.Services;
using Swatfest.Platform.Storage;
using Xunit;

namespace Swatfest.Tests.Platform.Storage;

/// <summary>A damaged preferences file costs only its damaged lines; one far too big is not read at all.</summary>
public sealed class PreferenceRecoveryTests : IDisposable
{
    private const string Header = "swatfest-preferences 1\n";
    /// <summary>
    /// This is Now written as date and time, 2031-04-05 06:07:08, so the two must be changed
    /// together.
    /// </summary>
    private const string MovedAside = ".unreadable-20310405-060708";
    private static readonly DateTimeOffset Now = new(2031, 4, 5, 6, 7, 8, TimeSpan.Zero);

    private readonly TempFolder folder = new();
    private readonly Log log = new();
    private readonly string path;

    public PreferenceRecoveryTests()
    {
        path = folder.File("prefs.txt");
    }

    public void Dispose() => folder.Dispose();

    private PreferenceStore Open() => new(path, log, new StoppedTimeProvider(Now));

    /// <summary>Keys a, b, c hold 1, 2, 3 (base64 YQ== MQ==, Yg== Mg==, Yw== Mw==).</summary>
    public static TheoryData<string, byte[], string, int> DamagedFiles => new()
    {
        { "cut off after two good entries", Ascii(Header + "YQ== MQ==\nYg== Mg==\nYw== M"), "a=1 b=2", 1 },
        { "cut off inside the key", Ascii(Header + "YQ== MQ==\nYg== Mg==\nYw"), "a=1 b=2", 1 },
        { "binary bytes in one line", [.. Ascii(Header + "YQ== MQ==\n"), 0xFF, 0xC3, 0x28, .. Ascii("\nYw== Mw==\n")], "a=1 c=3", 1 },
        { "a key written twice", Ascii(Header + "YQ== MQ==\nYg== Mg==\nYQ== Mw==\n"), "b=2", 2 },
        { "two bad lines among good ones", Ascii(Header + "!!\nYQ== MQ==\nYg==Mg==\nYw== Mw==\n"), "a=1 c=3", 2 },
    };

    private static byte[] Ascii(string text) => Encoding.ASCII.GetBytes(text);

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void Damaged_file_is_kept_aside_and_every_good_entry_is_recovered(string why, byte[] contents, string kept, int lost)
    {
        File.WriteAllBytes(path, contents);

        var store = Open();

        // Compares the order of the keys as well as their values. For the key written twice,
        // neither 1 nor 3 is kept for "a", since nothing tells which is right; both lines count as
        // lost, leaving "b=2".
        Assert.Equal(kept, string.Join(' ', store.Keys.Select(k => $"{k}={store.GetString(k)}")));
        Assert.Equal(contents, File.ReadAllBytes(path + MovedAside));
        // The recovered entries are in memory only at this point; the file comes back with the
        // Save below.
        Assert.False(File.Exists(path), why);
        var error = Assert.Single(log.Entries);
        Assert.Equal(LogLevel.Error, error.Level);
        // Counting by spaces works because no key or value in the table contains one: "a=1 b=2"
        // gives 2 and the plural wording, "b=2" gives 1 and the singular.
        var keptCount = kept.Split(' ').Length;
        var keptWords = keptCount == 1 ? "entry that reads" : "entries that read";
        Assert.Contains($"kept the {keptCount} {keptWords} correctly; {lost} {(lost == 1 ? "entry was" : "entries were")} lost", error.Message, StringComparison.Ordinal);

        store.Save();
        var reloaded = Open();
        Assert.Equal(store.Keys, reloaded.Keys);
        // Still the one error from the first load, so the saved file was read back without
        // complaint.
        Assert.Single(log.Entries);
    }

    /// <summary>
    /// The limit itself is accepted and a single byte more is refused.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(200 * 1024 * 1024, true)]
    public void File_past_the_size_limit_is_set_aside_unread(long bytesOverLimit, bool setAside)
    {
        var good = Header + "YQ== MQ==\n";
        using (var stream = new FileStream(path, FileMode.CreateNew))
        {
            // Empty lines are skipped when read, so the file is good up to the limit; past it the tail is sparse.
            stream.Write(Ascii(good + new string('\n', (int)PreferenceStore.MaxFileBytes - good.Length)));
            stream.SetLength(PreferenceStore.MaxFileBytes + bytesOverLimit);
        }

        var store = Open();

        Assert.Equal(setAside, File.Exists(path + MovedAside));
        // Nothing is salvaged from an oversized file, although its first entry is well formed; the
        // key then reads as empty.
        Assert.Equal(setAside ? "" : "1", store.GetString("a"));
        if (setAside)
        {
            var error = Assert.Single(log.Entries);
            Assert.Contains($"it is {PreferenceStore.MaxFileBytes + bytesOverLimit} bytes, far more than the game ever writes", error.Message, StringComparison.Ordinal);
        }
    }
}
