/*
 * Checks the log's outputs: the bounded list in memory, listeners, console writers and a file that
 * is rotated when attached. A stopped clock gives each file line a known timestamp, and a
 * temporary folder holds the files. Outputs receive only what is logged after they are connected,
 * so the order of ToConsole, AttachFile and the logging calls decides what each test expects.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Swatfest.Platform.Services;
using Xunit;

namespace Swatfest.Tests.Platform.Services;

public sealed class LogTests : IDisposable
{
    /// <summary>
    /// The largest size in bytes that is still appended to; one byte more makes the file move to
    /// the backup. It has to agree with the limit Log uses.
    /// </summary>
    private const long RotateAbove = 1024 * 1024;

    private readonly TempFolder folder = new();
    private readonly Log log = new(new StoppedTimeProvider(new DateTimeOffset(2031, 4, 5, 6, 7, 8, 9, TimeSpan.Zero)));

    public void Dispose()
    {
        // The log goes first so that its file is closed before the folder is cleaned up. The
        // rotation test has already disposed it by then, so a second Dispose must be harmless.
        log.Dispose();
        folder.Dispose();
    }

    /// <summary>Read while the log still holds the file open, as a person tailing it would.</summary>
    private static string[] ReadLines(string path)
    {
        // Sharing has to permit writing because the log still holds the file open for that; a
        // stricter mode could make this open fail.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }

    [Fact]
    public void Keeps_only_the_newest_entries_in_order()
    {
        // Five entries more than fit, so 0 to 4 are pushed out and 5 becomes the oldest.
        for (var i = 0; i < Log.Capacity + 5; i++)
        {
            log.Info($"<{i}>");
        }

        var entries = log.Entries;
        Assert.Equal(10_000, entries.Count);
        Assert.Equal("<5>", entries[0].Message);
        Assert.Equal($"<{Log.Capacity + 4}>", entries[^1].Message);
        // Contains matches parts of messages, so the angle brackets are needed: a bare 4 would
        // also be found in 14.
        Assert.False(log.Contains("<4>"));
        Assert.True(log.Contains("<5>"));
    }

    [Fact]
    public void Entries_carry_their_level_to_memory_and_listeners()
    {
        var heard = new List<LogEntry>();
        log.Written += heard.Add;

        log.Info("i");
        log.Warning("w");
        log.Error("e");

        LogEntry[] expected = [new(LogLevel.Info, "i"), new(LogLevel.Warning, "w"), new(LogLevel.Error, "e")];
        // The expected entries are separate instances, so this relies on LogEntry comparing by
        // value.
        Assert.Equal(expected, log.Entries);
        Assert.Equal(expected, heard);
    }

    [Fact]
    public void Contains_matches_part_of_a_message()
    {
        log.Error("Could not save preferences: disk full");

        Assert.True(log.Contains("Could not save preferences"));
        // Only the first letter's case differs, which shows that matching is case-sensitive.
        Assert.False(log.Contains("could not save"));
    }

    [Fact]
    public void Console_gets_information_on_stdout_and_problems_on_stderr()
    {
        // A fixed line ending keeps the expected text the same on each platform.
        var output = new StringWriter { NewLine = "\n" };
        var errors = new StringWriter { NewLine = "\n" };
        log.ToConsole(output, errors);

        log.Info("started");
        log.Warning("slow frame");
        log.Error("no audio");

        Assert.Equal("[info] started\n", output.ToString());
        Assert.Equal("[warning] slow frame\n[error] no audio\n", errors.ToString());
    }

    [Fact]
    public void File_gets_a_timestamped_line_per_entry_in_a_folder_it_creates()
    {
        var path = folder.File("logs", "swatfest.log");

        Assert.True(log.AttachFile(path));
        log.Info("started");
        // An entry with a line break spans two lines in the file, and only the first gets a
        // timestamp and level.
        log.Error("two\nlines");

        Assert.Equal(
            ["2031-04-05T06:07:08.009Z [info] started", "2031-04-05T06:07:08.009Z [error] two", "lines"],
            ReadLines(path));
    }

    [Fact]
    public void File_keeps_earlier_runs_and_only_entries_logged_after_attaching()
    {
        var path = folder.File("swatfest.log");
        File.WriteAllText(path, "earlier run\n");
        log.Info("before attaching");

        log.AttachFile(path);
        log.Info("after");

        Assert.Equal(["earlier run", "2031-04-05T06:07:08.009Z [info] after"], ReadLines(path));
    }

    [Theory]
    [InlineData(RotateAbove, false)]
    [InlineData(RotateAbove + 1, true)]
    public void Large_file_moves_to_one_backup_generation_when_attached(long existingSize, bool rotates)
    {
        var path = folder.File("swatfest.log");
        // An existing backup shows both outcomes: rotation replaces it, while a file at the limit
        // leaves it alone.
        File.WriteAllText(path + ".1", "oldest generation");
        File.WriteAllBytes(path, Enumerable.Repeat((byte)'x', (int)existingSize).ToArray());

        log.AttachFile(path);
        log.Info("new run");
        // Closes the file before File.ReadAllText below, which does not share it with a writer.
        log.Dispose();

        if (rotates)
        {
            Assert.Equal(existingSize, new FileInfo(path + ".1").Length);
            Assert.Equal(["2031-04-05T06:07:08.009Z [info] new run"], ReadLines(path));
        }
        else
        {
            Assert.Equal("oldest generation", File.ReadAllText(path + ".1"));
            // The old content has no final line break, so the new entry follows directly after its
            // last x.
            Assert.EndsWith("x2031-04-05T06:07:08.009Z [info] new run\n", File.ReadAllText(path), StringComparison.Ordinal);
        }
    }

    [Fact]
    public void File_that_cannot_be_opened_is_noted_once_and_logging_goes_on()
    {
        var output = new StringWriter();
        var errors = new StringWriter { NewLine = "\n" };
        log.ToConsole(output, errors);

        // A regular file where a folder should be stops even root.
        var blocker = folder.File("not-a-folder");
        File.WriteAllText(blocker, "");

        // The path runs through a regular file, so the folder cannot be created. The console is
        // already connected and therefore receives the warning.
        Assert.False(log.AttachFile(Path.Combine(blocker, "swatfest.log")));
        log.Error("still logging");

        var lines = errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // One warning for the failed attach and one line for the error: later entries do not
        // repeat the complaint.
        Assert.Equal(2, lines.Length);
        Assert.StartsWith("[warning] Could not open the log file ", lines[0], StringComparison.Ordinal);
        Assert.Equal("[error] still logging", lines[1]);
        Assert.Equal([LogLevel.Warning, LogLevel.Error], log.Entries.Select(e => e.Level));
    }
}
