using System;
using System.Collections.Generic;
using Xunit;

namespace Swatfest.Desktop.Tests.Window;

/// <summary>Levels played in the real window, by a player who swipes across the lawn.</summary>
public sealed class PlayWindowTests
{
    /// <summary>Rows of the lawn clear of the HUD at the top, the counters on the right and the star meter below.</summary>
    private static IEnumerable<IReadOnlyList<(int X, int Y)>> Sweeps()
    {
        for (var y = 200; y <= 860; y += 30)
        {
            var row = new List<(int, int)>();
            var rightwards = y / 30 % 2 == 0;
            for (var i = 0; i <= 42; i++)
            {
                var x = 10 + i * 10;
                row.Add((rightwards ? x : 440 - x + 10, y));
            }

            yield return row;
        }
    }

    internal static void SweepUntil(GameProcess game, string logLine, TimeSpan limit)
    {
        var end = DateTime.UtcNow + limit;
        while (game.CountInLog(logLine) == 0)
        {
            Assert.True(DateTime.UtcNow < end, $"the log never said \"{logLine}\" while sweeping.\nLog:\n{game.Log()}");
            Assert.False(game.HasExited, "the game stopped while being played");
            foreach (var row in Sweeps())
            {
                game.Drag(row);
                if (game.CountInLog(logLine) > 0)
                {
                    break;
                }
            }
        }
    }

    /// <summary>From PLAY on the title screen through the map into <paramref name="level"/>, swipes until the log says <paramref name="end"/>, then photographs the dialog that follows.</summary>
    private static void PlayUntil(Action<string> seed, int level, string end, string never, string dialog)
    {
        DesktopEnvironment.Require("xdotool", "import");
        using var game = GameProcess.Start(seed: seed);
        game.WaitForFirstFrame();

        IntoALevel.PlayFromTheTitle(game, level);
        game.Screenshot($"level-{level}-in-play");

        SweepUntil(game, end, TimeSpan.FromSeconds(100));
        game.WaitForPicture(Dialogs.IsOpen, "the " + dialog);
        game.Screenshot($"level-{level}-end");
        Assert.Equal(0, game.CountInLog(never));
        Assert.Equal(0, game.Stop());
    }

    [WindowFact("xdotool", "import")]
    public void SweepingLevelOneFromTheMapWinsIt() =>
        PlayUntil(StoredProgress.MuteMusic, 1, "Level is completed", "You have no lives", "win dialog");

    /// <summary>Level 5 has decoys among its insects, and three lives to lose to them.</summary>
    [WindowFact("xdotool", "import")]
    public void HittingEveryBugOnLevelFiveLosesTheLivesToTheDecoys() =>
        PlayUntil(StoredProgress.Reached(5), 5, "You have no lives", "Level is completed", "no-lives dialog");
}
