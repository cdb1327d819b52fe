using System;
using System.Globalization;
using System.IO;
using System.Linq;
using Xunit;

namespace Swatfest.Desktop.Tests.Window;

/// <summary>What a desktop player expects of the window: its place kept, its own icon, and a pause when they turn away.</summary>
public sealed class DesktopComfortsWindowTests
{
    private const string WindowFile = "window.txt";

    private static string SavedWindowFile(GameProcess game) => File.ReadAllText(Path.Combine(game.Root, "data", "Swatfest", WindowFile));

    /// <summary>
    /// Builds the seed step that Start is given; the folder is created first because WriteAllText
    /// fails when it does not exist.
    /// </summary>
    private static Action<string> WindowFileSays(string text) => folder =>
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, WindowFile), text);
    };

    [WindowFact("xdotool")]
    public void TheNextRunOpensWhereTheWindowWasLeft_FullScreenAndBack()
    {
        DesktopEnvironment.Require("xdotool");
        string saved;
        using (var first = GameProcess.Start())
        {
            first.WaitForFirstFrame();
            first.PlaceWindow(300, 40, 450, 800);
            first.WaitForWindowSize(s => s == (450, 800));
            first.Key("F11");
            // Full screen must have taken effect before Stop, or the file might still record the
            // plain window.
            first.WaitForWindowSize(s => s == (1280, 1024));
            Assert.Equal(0, first.Stop());
            saved = SavedWindowFile(first);
        }

        using var second = GameProcess.Start(seed: WindowFileSays(saved));
        second.WaitForFirstFrame();
        second.WaitForWindowSize(s => s == (1280, 1024));
        Assert.Equal((0, 0, 1280, 1024), second.WindowPlace());

        // Out of full screen it goes back to the window the player had made.
        second.Key("F11");
        second.WaitForWindowSize(s => s == (450, 800));
        // This process never had its window here, so the place can only come from the file, which
        // has to keep the windowed size and place beside the full-screen flag.
        Assert.Equal((300, 40, 450, 800), second.WindowPlace());
        Assert.Equal(0, second.Stop());
        Assert.Contains("fullscreen=false", SavedWindowFile(second), StringComparison.Ordinal);
    }

    [WindowFact("xdotool")]
    public void ADamagedWindowFileOpensTheDefaultWindow_SaysSoAndIsWrittenAfresh()
    {
        DesktopEnvironment.Require("xdotool");
        // One unreadable value refuses the whole file, so the window opens at its default size.
        using var game = GameProcess.Start(seed: WindowFileSays("width=540\nheight=lots\n"));
        game.WaitForFirstFrame();

        Assert.Equal((TitleScreenLayout.WindowWidth, TitleScreenLayout.WindowHeight), game.WindowSize());
        Assert.Equal(1, game.CountInLog("The window's last place in"));
        Assert.Equal(0, game.Stop());
        Assert.Contains("height=960", SavedWindowFile(game), StringComparison.Ordinal);
    }

    [WindowFact("xdotool")]
    public void APlaceNoScreenShowsNowOpensTheWindowOnTheScreen()
    {
        DesktopEnvironment.Require("xdotool");
        using var game = GameProcess.Start(seed: WindowFileSays("width=500\nheight=900\nx=4000\ny=3000\nfullscreen=false\n"));
        game.WaitForFirstFrame();

        var (x, y, width, height) = game.WindowPlace();
        // Only the place is dropped; 500 x 900 fits the screen and is kept.
        Assert.Equal((500, 900), (width, height));
        // The desktop chooses the new place, so the test asks only that the whole window is on the
        // screen.
        Assert.True(x >= 0 && y >= 0 && x + width <= 1280 && y + height <= 1024, $"the window is at ({x}, {y}), off the 1280x1024 screen");
        Assert.Equal(1, game.CountInLog("no screen shows the window's last place"));
        Assert.Equal(0, game.Stop());
    }

    /// <summary>
    /// A window wider than the game shows bars beside the view; a dialog's dimming covers them as it covers
    /// the view, so the dimmed game does not sit between bright bars, and they light up again with it.
    /// </summary>
    [WindowFact("xdotool", "import")]
    public void InAWideWindowTheBarsDimWithTheDialog()
    {
        DesktopEnvironment.Require("xdotool", "import");
        using var game = GameProcess.Start();
        game.WaitForFirstFrame();
        game.PlaceWindow(0, 0, 1000, 600);
        game.WaitForWindowSize(s => s == (1000, 600));

        // The view, from x 331 in this window, is drawn at its new place: sky at its top-left corner, a bar left of it.
        static bool IsSky(Rgb c) => c.B > c.R + 80;
        game.WaitForPicture(shot => IsSky(shot.Around(343, 12)) && !IsSky(shot.Around(318, 12)), "the view in the middle of the wide window");
        game.WaitForStillPicture("the title screen in a wide window");
        var lit = game.Screenshot("wide-window-lit");
        static int Bar(Screenshot shot) => Sum(shot.Around(100, 300));
        static int Sky(Screenshot shot) => Sum(shot.Around(343, 12));
        var (bar, sky) = (Bar(lit), Sky(lit));

        // The backdrop lays its dark green at 60 % over both: the sky keeps under half its light, the darker bars some 60 %.
        game.Key("Escape");
        var dimmed = game.WaitForPicture(shot => Sky(shot) < sky * 0.55 && Bar(shot) < bar * 0.75, "the view and its bars dimmed by the exit dialog");
        game.Screenshot("wide-window-dimmed");
        Assert.InRange(Bar(dimmed), bar * 0.45, bar * 0.75);

        game.Key("Escape");
        game.WaitForPicture(shot => Sky(shot) > sky * 0.95 && Bar(shot) > bar * 0.95, "the view and its bars lit again once the dialog closed");
        Assert.Equal(0, game.Stop());
    }

    private static int Sum(Rgb c) => c.R + c.G + c.B;

    [WindowFact("xdotool", "xprop")]
    public void TheWindowCarriesTheLadybirdIcon()
    {
        DesktopEnvironment.Require("xdotool", "xprop");
        using var game = GameProcess.Start();
        game.WaitForFirstFrame();

        // Width, height, then one ARGB number a pixel, rows from the top.
        var (code, output) = Tools.Run("xprop", "-id", game.WindowId, "-len", "1000000", "-notype", "32c", "_NET_WM_ICON");
        Assert.True(code == 0, output);
        var numbers = output[(output.IndexOf('=', StringComparison.Ordinal) + 1)..].Split(',', StringSplitOptions.TrimEntries)
            .Select(n => uint.Parse(n, CultureInfo.InvariantCulture)).ToArray();
        // Two sizes and 256 * 256 pixels make 65538 numbers.
        Assert.Equal((256u, 256u, 2 + 256 * 256), (numbers[0], numbers[1], numbers.Length));
        // Skips the two sizes, then counts whole rows: pixel (110, 115) is number 2 + 115 * 256 +
        // 110 = 29552.
        uint Pixel(int px, int py) => numbers[2 + py * 256 + px];
        // The top eight bits are alpha, so the icon's corner must be fully transparent.
        Assert.Equal(0u, Pixel(2, 2) >> 24);
        var dome = Pixel(110, 115);
        Assert.True((dome >> 24) == 255 && ((dome >> 16) & 255) > 150 && ((dome >> 8) & 255) < 110, $"the icon's dome is {dome:X8}, not ladybird red");
        Assert.Equal(0, game.Stop());
    }

    [WindowFact("xdotool", "import", "xwininfo")]
    public void TurningToAnotherWindowInPlayShowsThePausePanel_AndPResumes()
    {
        DesktopEnvironment.Require("xdotool", "import", "xwininfo");
        using var game = GameProcess.Start(seed: StoredProgress.MuteMusic);
        game.WaitForFirstFrame();
        IntoALevel.PlayFromTheTitle(game, 1);

        game.FocusElsewhere();
        // Waits for the card to appear and then to stand still, so the screenshot does not catch
        // it growing.
        Dialogs.WaitUntilOpen(game, "pause panel after the window lost the focus");
        game.Screenshot("focus-lost");

        // Coming back leaves it paused; P takes the panel away.
        game.FocusWindow();
        game.WaitForSettledPicture();
        // AssertOpen judges a single picture without waiting, so the picture has to settle first;
        // a panel that closed on the focus's return would show here.
        Dialogs.AssertOpen(game.Screenshot("focus-back"), "pause panel once the focus came back");
        game.Key("p");
        // The panel counts as gone once either of the two card points is no longer cream.
        game.WaitForPicture(shot => !Dialogs.IsOpen(shot), "the lawn after P");
        Assert.Equal(0, game.Stop());
    }
}
