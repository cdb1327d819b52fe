using System;
using System.Threading;
using Xunit;

namespace Swatfest.Desktop.Tests.Window;

/// <summary>A new player in the real window: from the title screen onto the map, into level 1 from it and back to it.</summary>
public sealed class MapWindowTests
{
    private const string MapShown = "Level map shows";
    private static readonly TitleScreenLayout Title = new();
    private static readonly MapLayout Map = new();


    private static bool IsGold(Rgb c) => c.R > 200 && c.G > 140 && c.B < 110;

    /// <summary>Waits for the map to have been shown once more than <paramref name="before"/> times, and for its buttons to have grown in.</summary>
    private static void WaitForMap(GameProcess game, int before)
    {
        var end = DateTime.UtcNow + TimeSpan.FromSeconds(10);
        while (game.CountInLog(MapShown) <= before)
        {
            Assert.True(DateTime.UtcNow < end, $"the map never showed.\nLog:\n{game.Log()}");
            Thread.Sleep(50);
        }

        Thread.Sleep(1500);
    }

    /// <summary>PLAY opens the map, or (before the title screen leads there) the level reached last, whose pause menu leads to the map.</summary>
    private static void FromTheTitleToTheMap(GameProcess game)
    {
        game.Click(Title.PlayCentre.X, Title.PlayCentre.Y);
        var end = DateTime.UtcNow + TimeSpan.FromSeconds(6);
        while (game.CountInLog(MapShown) == 0 && DateTime.UtcNow < end)
        {
            Thread.Sleep(50);
        }

        if (game.CountInLog(MapShown) == 0)
        {
            game.Click(Map.Pause.X, Map.Pause.Y);
            Thread.Sleep(800);
            game.Click(Map.PauseMenu.X, Map.PauseMenu.Y);
        }

        WaitForMap(game, 0);
    }

    private static void Wheel(GameProcess game, string button, int notches)
    {
        for (var i = 0; i < notches; i++)
        {
            Tools.Run("xdotool", "mousemove", "--window", game.WindowId, "270", "480", "click", button);
        }

        Thread.Sleep(600);
    }

    [WindowFact("xdotool", "import")]
    public void ANewPlayerGoesFromTheTitleThroughTheMapIntoLevelOneAndBackToTheMap()
    {
        DesktopEnvironment.Require("xdotool", "import");
        using var game = GameProcess.Start(seed: StoredProgress.MuteMusic);
        game.WaitForFirstFrame();
        FromTheTitleToTheMap(game);

        var first = game.Screenshot("map-new-player");
        var unlit = first.Around(Map.Level1FirstStar.X, Map.Level1FirstStar.Y, 2);
        Assert.False(IsGold(unlit), $"level 1 shows a star before it is won: {unlit}");
        var lawn = first.Around(Map.Level2Glow.X, Map.Level2Glow.Y);

        // The wheel away from the player climbs the trail to its end; towards the player it comes back down.
        Wheel(game, "4", 6);
        game.Screenshot("map-middle");
        Wheel(game, "4", 40);
        var top = game.Screenshot("map-end-of-trail");
        // Under the title, clear of the clouds and the sun, above the hills.
        var sky = top.Around(270, 130);
        Assert.True(sky.B > 200 && sky.R < 200, $"no sky over the end of the trail: {sky}");
        Wheel(game, "5", 60);
        game.Screenshot("map-foot-of-trail");

        game.Click(Map.Level3.X, Map.Level3.Y);
        Thread.Sleep(900);
        Dialogs.AssertOpen(game.Screenshot("map-locked-dialog"), "locked dialog");
        game.Click(Map.LockedOk.X, Map.LockedOk.Y);
        Thread.Sleep(900);

        game.Click(Map.Level1.X, Map.Level1.Y);
        Thread.Sleep(900);
        Dialogs.AssertOpen(game.Screenshot("map-play-confirm-dialog"), "level-start dialog");
        game.Click(Map.PlayConfirmPlay.X, Map.PlayConfirmPlay.Y);
        Thread.Sleep(6000);

        var shown = game.CountInLog(MapShown);
        PlayWindowTests.SweepUntil(game, "Level is completed", TimeSpan.FromSeconds(100));
        Thread.Sleep(2500);
        game.Click(Map.WinLevels.X, Map.WinLevels.Y);
        WaitForMap(game, shown);

        var after = game.Screenshot("map-after-level-one");
        var glow = after.Around(Map.Level2Glow.X, Map.Level2Glow.Y);
        Assert.True(glow.R > lawn.R + 60 && glow.G >= lawn.G, $"level 2 is not highlighted after level 1 was won: {glow} where the lawn was {lawn}");
        var star = after.Around(Map.Level1FirstStar.X, Map.Level1FirstStar.Y, 2);
        Assert.True(IsGold(star), $"no lit star under level 1: {star}");
        Assert.Equal(0, game.Stop());
    }
}
