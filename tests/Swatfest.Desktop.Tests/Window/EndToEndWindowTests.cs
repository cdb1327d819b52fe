using System;
using System.Globalization;
using System.Linq;
using System.Text.RegularExpressions;
using System.Threading;
using Xunit;

namespace Swatfest.Desktop.Tests.Window;

/// <summary>
/// A new player's first win, kept across a restart: the game as a black box, driven only through
/// its window and read only through its log and pictures of the window.
/// </summary>
public sealed partial class EndToEndWindowTests
{
    private const string MapShown = "Level map shows";
    private const string Won = "Level is completed";
    private static readonly TitleScreenLayout Title = new();
    private static readonly MapLayout Map = new();

    /// <summary>The map's own words for a level's button: the open one orange, the locked one grey.</summary>
    private static bool IsOrange(Rgb c) => c.R > 200 && c.R - c.B > 90 && c.G < c.R - 30;

    private static bool IsGrey(Rgb c) => Math.Abs(c.R - c.B) < 40 && Math.Abs(c.R - c.G) < 30 && c.R > 80;

    private static bool IsGold(Rgb c) => c.R > 200 && c.G > 140 && c.B < 110;

    /// <summary>On the badge of level 2's button, left of its number and below its shine.</summary>
    private static (int X, int Y) Level2Badge => (Map.Level2.X - 22, Map.Level2.Y + 6);

    [GeneratedRegex(@"Progress: (\d+) of (\d+) levels open, (\d+) stars collected(?:, level (\d+) reached last)?")]
    private static partial Regex ProgressLine();

    /// <summary>
    /// Waits until the log, which every run on the data folder appends to, holds <paramref name="text"/>
    /// <paramref name="times"/> times: once for each run so far.
    /// </summary>
    private static void WaitForLog(GameProcess game, string text, int times)
    {
        var end = DateTime.UtcNow + TimeSpan.FromSeconds(30);
        while (game.CountInLog(text) < times)
        {
            Assert.True(DateTime.UtcNow < end && !game.HasExited, $"the log never said \"{text}\" {times} times.\nLog:\n{game.Log()}\nConsole:\n{game.Console()}");
            Thread.Sleep(50);
        }
    }

    private static (int Open, int Stars, int Reached) Progress(GameProcess game, int run)
    {
        WaitForLog(game, "Progress: ", run);
        var match = ProgressLine().Matches(game.Log()).Last();
        int Number(int group) => match.Groups[group].Success ? int.Parse(match.Groups[group].Value, CultureInfo.InvariantCulture) : 0;
        return (Number(1), Number(3), Number(4));
    }

    /// <summary>PLAY on the title screen, then the map once its buttons have grown in and its picture holds still.</summary>
    private static Screenshot OpenTheMap(GameProcess game, int run, Func<Screenshot, bool> showing, string what)
    {
        WaitForLog(game, "First frame presented", run);
        WaitForLog(game, "Scene \"Main\" revealed", run);
        game.WaitForSettledPicture();
        game.Click(Title.PlayCentre.X, Title.PlayCentre.Y);
        WaitForLog(game, MapShown, run);
        game.WaitForPicture(showing, what);
        return game.WaitForSettledPicture();
    }

    /// <summary>Clicks <paramref name="opener"/>, then <paramref name="button"/> once the dialog it opens has grown in there.</summary>
    private static void ClickInDialog(GameProcess game, (int X, int Y) opener, (int X, int Y) button, string what)
    {
        var before = game.Capture().Around(button.X, button.Y);
        game.Click(opener.X, opener.Y);
        game.WaitForPicture(shot => Distance(shot.Around(button.X, button.Y), before) > 60, what);
        game.WaitForSettledPicture();
        game.Click(button.X, button.Y);
    }

    private static int Distance(Rgb a, Rgb b) => Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);

    [WindowFact("xdotool", "import")]
    public void LevelOneWonInTheWindowOpensLevelTwoWithItsStarsAfterARestart()
    {
        DesktopEnvironment.Require("xdotool", "import");
        using var first = GameProcess.Start();
        Assert.Equal((1, 0, 1), Progress(first, 1));

        var fresh = OpenTheMap(first, 1, shot => IsGrey(shot.Around(Level2Badge.X, Level2Badge.Y)), "level 2 locked on a new player's map");
        first.Screenshot("end-to-end-new-map");
        var lawn = fresh.Around(Map.Level2Glow.X, Map.Level2Glow.Y);
        Assert.False(IsGold(fresh.Around(Map.Level1FirstStar.X, Map.Level1FirstStar.Y, 2)), "level 1 shows a star before it is played");

        ClickInDialog(first, Map.Level1, Map.PlayConfirmPlay, "the level-start dialog's PLAY");
        first.WaitForLog(GameProcess.SceneStarted("Game"));
        PlayWindowTests.SweepUntil(first, Won, TimeSpan.FromSeconds(100));
        first.Screenshot("end-to-end-level-1-won");
        Assert.Equal(0, first.Stop());

        using var second = first.StartAgain();
        var progress = Progress(second, 2);
        Assert.True(progress is { Open: 2, Reached: 2, Stars: >= 1 and <= 3 }, $"progress after the restart: {progress}\nLog:\n{second.Log()}");

        var kept = OpenTheMap(
            second,
            2,
            shot => IsOrange(shot.Around(Level2Badge.X, Level2Badge.Y)) && IsGold(shot.Around(Map.Level1FirstStar.X, Map.Level1FirstStar.Y, 2)),
            "level 2 open and level 1's star lit");
        second.Screenshot("end-to-end-map-after-restart");
        var glow = kept.Around(Map.Level2Glow.X, Map.Level2Glow.Y);
        Assert.True(glow.R > lawn.R + 60 && glow.G >= lawn.G, $"level 2 is not highlighted after the restart: {glow} where the lawn was {lawn}");
        Assert.Equal(0, second.Stop());
    }
}
