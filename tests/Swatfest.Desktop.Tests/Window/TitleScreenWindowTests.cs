using System;
using System.Linq;
using Xunit;

namespace Swatfest.Desktop.Tests.Window;

public sealed class TitleScreenWindowTests
{
    /// <summary>
    /// Static because xunit makes a new instance of the class for each test, and the headless scene
    /// need be run only once.
    /// </summary>
    private static readonly TitleScreenLayout Layout = new();

    /// <summary>
    /// rgb(100, 170, 230) passes; white fails, since its blue does not lead red by 60.
    /// </summary>
    private static bool IsSkyBlue(Rgb c) => c.B > 180 && c.B > c.R + 60 && c.B > c.G;

    private static bool IsGrassGreen(Rgb c) => c.G > 100 && c.G > c.R + 30 && c.G > c.B + 30;

    /// <summary>
    /// The band for green, 81 to 189, separates orange from red below it and yellow above it.
    /// </summary>
    private static bool IsOrange(Rgb c) => c.R > 200 && c.G is > 80 and < 190 && c.B < 100;

    [WindowFact("xdotool", "import")]
    public void TheWindowShowsTheGardenUprightWithPlayWhereTheSceneSaysAndClosesCleanly()
    {
        DesktopEnvironment.Require("xdotool", "import");
        using var game = GameProcess.Start();
        game.WaitForFirstFrame();

        var shot = game.Screenshot("title-screen");

        Assert.Equal((TitleScreenLayout.WindowWidth, TitleScreenLayout.WindowHeight), (shot.Width, shot.Height));
        // The grid of every eighth pixel has 68 x 120 = 8,160 points on this window, and a blank
        // one would give a single colour.
        Assert.True(shot.DistinctColours() > 200, $"only {shot.DistinctColours()} colours: the window looks blank");
        var sky = shot.Around(Layout.Sky.X, Layout.Sky.Y);
        var lawn = shot.Around(Layout.Lawn.X, Layout.Lawn.Y);
        var play = shot.Around(Layout.PlayBody.X, Layout.PlayBody.Y);
        Assert.True(IsSkyBlue(sky), $"the top of the window is {sky}, not sky blue");
        Assert.True(IsGrassGreen(lawn), $"the bottom of the window is {lawn}, not grass green");
        Assert.True(IsOrange(play), $"PLAY at {Layout.PlayBody} is {play}, not orange");

        Assert.Equal(0, game.Stop());
        var log = game.Log();
        Assert.Contains("Closing on SIGTERM", log);
        // The order check needs the Contains before it: a missing first text would give -1 and
        // pass as the earlier one. A missing "Window closed" gives -1 too, and fails.
        Assert.True(log.IndexOf("Closing on SIGTERM", StringComparison.Ordinal) < log.IndexOf("Window closed", StringComparison.Ordinal));
    }

    [WindowFact("xdotool", "import")]
    public void ClicksFromOutsideReachTheButtonsUnderThePointerAndPlayShowsItIsHeld()
    {
        DesktopEnvironment.Require("xdotool", "import");
        using var game = GameProcess.Start();
        game.WaitForFirstFrame();
        var before = game.Screenshot("play-up").Around(Layout.PlayBodyRight.X, Layout.PlayBodyRight.Y);

        // ABOUT is low on the screen where a flipped y would land on the title instead.
        game.Click(Layout.AboutCentre.X, Layout.AboutCentre.Y);
        game.WaitForScene("About");
        Assert.Equal(0, game.CountInLog(GameProcess.SceneStarted("Levels")));
        game.Key("Escape");
        game.WaitForScene("Main", 2);

        game.Press(Layout.PlayBody.X, Layout.PlayBody.Y);

        // The swatter cursor sits on the pressed spot: the held look is read beside it.
        bool Darker(Rgb held) => held.R < before.R * 0.9 && held.G < before.G * 0.9;
        // Red and green must both fall below 90% of their released values: from a red of 240,
        // below 216.
        var held = game.WaitForPicture(shot => Darker(shot.Around(Layout.PlayBodyRight.X, Layout.PlayBodyRight.Y)), "PLAY held down", TimeSpan.FromSeconds(10));
        game.Screenshot("play-held");
        // PLAY acts on release, so while it is held the next scene must not have started.
        Assert.Equal(0, game.CountInLog(GameProcess.SceneStarted("Levels")));
        game.Release();
        game.WaitForLog(GameProcess.SceneStarted("Levels"));

        Assert.True(Darker(held.Around(Layout.PlayBodyRight.X, Layout.PlayBodyRight.Y)));
        Assert.Equal(1, game.CountInLog(GameProcess.SceneStarted("About")));
        Assert.Equal(0, game.Stop());
    }

    [WindowFact("xdotool", "import")]
    public void FullscreenKeepsThePortraitViewCentredBetweenMarginsOfShadedLawnAndEscapeIsLeftToTheGame()
    {
        DesktopEnvironment.Require("xdotool", "import");
        using var game = GameProcess.Start();
        game.WaitForFirstFrame();

        game.Key("F11");
        var (width, height) = game.WaitForWindowSize(size => size.Width != TitleScreenLayout.WindowWidth);
        var view = Platform.Raylib.Window.ViewRect.Fit(width, height);
        Assert.True(view.X > 20, $"a {width}x{height} screen leaves no side margins to check");

        // The bars are the lawn shaded down, not a flat black: greener than anything else, darker than the view's lawn, never one colour.
        // The first frames after the resize may still show the window's old picture.
        static bool ShadedLawn(Rgb m) => m.G > m.R && m.G > m.B && m.G > 25;
        var shot = game.WaitForPicture(s => Enumerable.Range(1, 7).All(i => ShadedLawn(s.Around(view.X / 2, height * i / 8))), "shaded lawn in the margins");
        game.Screenshot("fullscreen");
        var margin = Enumerable.Range(1, 7).Select(i => shot.Around(view.X / 2, height * i / 8)).ToList();
        Assert.True(margin.Distinct().Count() > 1, $"the margin is one flat {margin[0]}");
        var skyInView = shot.Around(view.X + view.Width * 8 / 100, view.Y + view.Height * 2 / 100);
        var lawnInView = shot.Around(view.X + view.Width / 2, view.Y + view.Height * 98 / 100);
        Assert.True(IsSkyBlue(skyInView), $"the view's top is {skyInView}");
        Assert.True(IsGrassGreen(lawnInView), $"the view's bottom is {lawnInView}");
        Assert.All(margin, m => Assert.True(m.G < lawnInView.G, $"the margin {m} is as bright as the view's lawn {lawnInView}"));

        // raylib closes its window on Escape unless told otherwise; here it is the game's back key,
        // which on the title screen asks first and then closes its question. The F11 after them is
        // handled only by a game that is still running.
        game.Key("Escape");
        game.Key("Escape");
        game.Key("F11");
        game.WaitForWindowSize(size => size == (TitleScreenLayout.WindowWidth, TitleScreenLayout.WindowHeight));
        Assert.False(game.HasExited, "Escape closed the game");
        Assert.Equal(0, game.Stop());
    }
}
