/*
 * Runs the game as a separate process, ends or disturbs it from outside, and checks what it leaves
 * behind. A test waits for a sign that the game is up, causes the interruption, then takes the
 * exit code before reading the log, console or data folder, so that the process has finished
 * writing. The expected codes tell the endings apart: 0 for a requested stop, 3 for a second start
 * that gives way, 4 for a lost display.
 */
using System;
using System.IO;
using Swatfest.Platform.Storage;
using Xunit;

namespace Swatfest.Desktop.Tests.Window;

/// <summary>How a session can end or be interrupted from outside: a closed terminal, a lost display, a second start.</summary>
public sealed class SessionEndWindowTests
{
    private static string WindowFile(GameProcess game) => Path.Combine(game.Root, "data", "Swatfest", "window.txt");

    [WindowFact]
    public void SIGHUP_of_a_closed_terminal_closes_the_game_as_cleanly_as_SIGTERM()
    {
        DesktopEnvironment.Require();
        using var game = GameProcess.Start();
        game.WaitForFirstFrame();

        Assert.Equal(0, game.Stop("HUP"));
        var log = game.Log();
        Assert.Contains("Closing on SIGHUP", log, StringComparison.Ordinal);
        Assert.True(File.Exists(WindowFile(game)), "the window's place was not kept");
    }

    [WindowFact]
    public void Lost_display_is_told_in_the_log_and_the_windows_place_is_kept()
    {
        DesktopEnvironment.Require();
        var display = VirtualDisplay.Start(out var why) ?? throw new InvalidOperationException(why);
        using var game = GameProcess.Start(display: display.Name);
        // The display is disposed at the end of this block while the game, declared outside it,
        // still runs: that disposal is the loss under test.
        using (display)
        {
            game.WaitForLog("First frame presented");

            // The game notes its place twice a second; the loss comes after a note.
            System.Threading.Thread.Sleep(1500);
        }

        Assert.Equal(4, game.WaitForExit(TimeSpan.FromSeconds(15)));
        Assert.Contains("The display went away", game.Log(), StringComparison.Ordinal);
        Assert.Contains("width=540", File.ReadAllText(WindowFile(game)), StringComparison.Ordinal);
    }

    [WindowFact]
    public void Second_start_brings_the_running_window_to_the_front_and_ends()
    {
        DesktopEnvironment.Require();
        using var first = GameProcess.Start();
        first.WaitForFirstFrame();

        using (var second = first.StartAgain())
        {
            Assert.Equal(3, second.WaitForExit(TimeSpan.FromSeconds(20)));
            Assert.Contains("Asked the running copy to bring its window to the front.", second.Console(), StringComparison.Ordinal);
        }

        // The two processes run independently, so the first one's log line is awaited before the
        // request file is checked for being gone.
        first.WaitForLog("Brought the window to the front: the game was started again.");
        Assert.False(File.Exists(Path.Combine(first.Root, "data", "Swatfest", "raise-window.request")));
        Assert.Equal(0, first.Stop());
    }

    [WindowFact("xdotool", "import")]
    public void Second_start_that_gets_no_answer_says_so_in_a_small_window_of_its_own()
    {
        DesktopEnvironment.Require("xdotool", "import");
        // Declared outside the try because the seed callback fills it and the finally must release
        // it even if the start throws.
        DataFolderLock? held = null;
        try
        {
            // A copy that holds the folder but never answers, as one hung in a dialog of the system would.
            using var second = GameProcess.Start(seed: folder =>
            {
                Directory.CreateDirectory(folder);
                held = DataFolderLock.TryTake(folder, out _);
            });
            Assert.NotNull(held);

            // Width alone does not single out the small window: the usual 540x960 one passes it
            // too and fails only the height check below. More than one colour rules out a blank
            // picture.
            var shot = second.WaitForPicture(s => s.Width < 600 && s.DistinctColours() > 1, "the small already-running window");
            second.Screenshot("already-running");
            Assert.True(shot.Height < 300, $"the window is {shot.Width}x{shot.Height}");
            second.Key("Escape");

            Assert.Equal(3, second.WaitForExit(TimeSpan.FromSeconds(10)));
            Assert.Contains("did not bring its window to the front", second.Console(), StringComparison.Ordinal);
            Assert.False(File.Exists(Path.Combine(second.Root, "data", "Swatfest", "raise-window.request")));
        }
        finally
        {
            held?.Dispose();
        }
    }
}
