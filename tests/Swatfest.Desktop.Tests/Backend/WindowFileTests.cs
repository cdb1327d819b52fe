/*
 * Exercises WindowKeeper.Load against a real temporary folder. One test plants a pipe, a link, a
 * huge file or a folder at the path of the window file, then expects the default size, a single
 * warning and the planted entry renamed beside its old place. The other writes an ordinary file
 * and expects its values without any log entry. Each case gets its own folder and log, because
 * xUnit makes a new instance for every case and disposes it afterwards.
 */
using System;
using System.Diagnostics;
using System.IO;
using System.Linq;
using System.Threading.Tasks;
using Swatfest.Platform.Raylib.Window;
using Swatfest.Platform.Services;
using Xunit;

namespace Swatfest.Desktop.Tests.Backend;

/// <summary>
/// What can stand where the window's last place is kept: none of it is opened if it is not a small
/// file of the game's own, none of it holds up the start, and one warning says what was set aside.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class WindowFileTests : IDisposable
{
    /// <summary>Far longer than reading a small file takes; only a blocked open or a read without end reaches it.</summary>
    private static readonly TimeSpan Hung = TimeSpan.FromSeconds(20);

    private readonly string folder = Path.Combine(Path.GetTempPath(), "swatfest-window-file-" + Guid.NewGuid().ToString("N"));
    private readonly Log log = new();

    public WindowFileTests()
    {
        Directory.CreateDirectory(folder);
    }

    /// <summary>
    /// A recursive delete removes symbolic links themselves and does not follow them, so the
    /// planted link to the device is no trouble here.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    public enum Planted
    {
        Pipe,
        LinkToEndlessDevice,
        HugeFile,
        LinkToAFileElsewhere,
        Folder,
    }

    [Theory]
    [InlineData(Planted.Pipe)]
    [InlineData(Planted.LinkToEndlessDevice)]
    [InlineData(Planted.HugeFile)]
    [InlineData(Planted.LinkToAFileElsewhere)]
    [InlineData(Planted.Folder)]
    public void Anything_but_a_small_file_of_the_games_own_is_set_aside_unread(Planted planted)
    {
        var path = Path.Combine(folder, "window.txt");
        var elsewhere = Path.Combine(folder, "someone-elses-notes");
        // The last line is not key=value, so a loader that followed the link and quoted what it
        // could not parse would put "secret" into the warning checked below.
        File.WriteAllText(elsewhere, "width=700\nheight=1000\nfullscreen=false\nsecret words\n");
        Plant(planted, path, elsewhere);

        // Loads on another thread, so that a blocked open fails the test after the time limit
        // instead of hanging the run.
        var keeper = Finish(Task.Run(() => WindowKeeper.Load(path, 540, 960, log)));

        Assert.Equal((540, 960), (keeper.Width, keeper.Height));
        var warning = Assert.Single(log.Entries);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains("moved it to", warning.Message, StringComparison.Ordinal);
        Assert.DoesNotContain("secret", warning.Message, StringComparison.Ordinal);
        Assert.False(Path.Exists(path));
        Assert.Single(Directory.GetFileSystemEntries(folder, "window.txt.unreadable-*"));
        // Setting a link aside must move the link only: the file it points to keeps its place and
        // its content.
        Assert.Equal("width=700\nheight=1000\nfullscreen=false\nsecret words\n", File.ReadAllText(elsewhere));
    }

    [Fact]
    public void The_games_own_file_is_read()
    {
        var path = Path.Combine(folder, "window.txt");
        File.WriteAllText(path, "width=700\nheight=1000\nfullscreen=false\n");

        var keeper = WindowKeeper.Load(path, 540, 960, log);

        // Both numbers differ from the 540 x 960 passed in, so they can only have come from the
        // file.
        Assert.Equal((700, 1000), (keeper.Width, keeper.Height));
        Assert.Empty(log.Entries);
    }

    private static T Finish<T>(Task<T> loading)
    {
        Assert.True(loading.Wait(Hung), "Reading the window's place held up the start.");
        return loading.Result;
    }

    private static void Plant(Planted planted, string path, string elsewhere)
    {
        switch (planted)
        {
            case Planted.Pipe:
                // Opening a pipe for reading normally blocks until someone opens it for writing,
                // and nobody does here.
                using (var mkfifo = Process.Start("mkfifo", path))
                {
                    mkfifo.WaitForExit();
                    Assert.Equal(0, mkfifo.ExitCode);
                }

                break;
            case Planted.LinkToEndlessDevice:
                // This device never reports an end of file, so reading to the end would not
                // return.
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case Planted.HugeFile:
                // Sparse: 200 MB on paper, nothing on the disk.
                using (var huge = new FileStream(path, FileMode.CreateNew))
                {
                    huge.SetLength(200L * 1024 * 1024);
                }

                break;
            case Planted.LinkToAFileElsewhere:
                File.CreateSymbolicLink(path, elsewhere);
                break;
            default:
                Directory.CreateDirectory(path);
                break;
        }
    }
}
