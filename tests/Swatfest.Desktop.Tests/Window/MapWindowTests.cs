using System;
using Xunit;

namespace Swatfest.Desktop.Tests.Window;

/// <summary>A new player in the real window: from the title screen onto the map, into level 1 from it and back to it.</summary>
public sealed class MapWindowTests
{
    private static readonly MapLayout Map = new();

    private static bool IsGold(Rgb c) => c.R > 200 && c.G > 140 && c.B < 110;

    private static bool IsButtonOrange(Rgb c) => c.R > 200 && c.G is > 70 and < 190 && c.B < 90;

    private static bool IsSky(Rgb c) => c.B > 200 && c.R < 200;

    /// <summary>Turns the wheel over the map's middle and waits for its inertia to run out.</summary>
    private static void Wheel(GameProcess game, string button, int notches)
    {
        for (var i = 0; i < notches; i++)
        {
            Tools.Run("xdotool", "mousemove", "--window", game.WindowId, "270", "480", "click", button);
        }

        game.WaitForStillPicture("the map at rest after the wheel");
    }

    [WindowFact("xdotool", "import")]
    public void ANewPlayerGoesFromTheTitleThroughTheMapIntoLevelOneAndBackToTheMap()
    {
        DesktopEnvironment.Require("xdotool", "import");
        using var game = GameProcess.Start(seed: StoredProgress.MuteMusic);
        game.WaitForFirstFrame();
        IntoALevel.OpenTheMap(game);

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
        Assert.True(IsSky(sky), $"no sky over the end of the trail: {sky}");
        Wheel(game, "5", 60);
        game.Screenshot("map-foot-of-trail");

        game.Click(Map.Level3.X, Map.Level3.Y);
        Dialogs.AssertOpen(Dialogs.WaitUntilOpen(game, "locked dialog"), "locked dialog");
        game.Screenshot("map-locked-dialog");
        game.Click(Map.LockedOk.X, Map.LockedOk.Y);
        game.WaitForPicture(shot => !Dialogs.IsOpen(shot), "the map after the locked dialog's OK");
        game.WaitForSettledPicture();

        IntoALevel.TapLevel(game, 1);
        IntoALevel.WaitForLivePlay(game);
        PlayWindowTests.SweepUntil(game, "Level is completed", TimeSpan.FromSeconds(100));
        Dialogs.WaitUntilOpen(game, "win dialog");
        game.Click(Map.WinLevels.X, Map.WinLevels.Y);
        IntoALevel.WaitForTheMap(game, 2);

        var after = game.Screenshot("map-after-level-one");
        var glow = after.Around(Map.Level2Glow.X, Map.Level2Glow.Y);
        Assert.True(glow.R > lawn.R + 60 && glow.G >= lawn.G, $"level 2 is not highlighted after level 1 was won: {glow} where the lawn was {lawn}");
        var star = after.Around(Map.Level1FirstStar.X, Map.Level1FirstStar.Y, 2);
        Assert.True(IsGold(star), $"no lit star under level 1: {star}");
        Assert.Equal(0, game.Stop());
    }

    /// <summary>A player far along: the map opens near the end of the trail at their level, and the wheel brings them down to its foot.</summary>
    [WindowFact("xdotool", "import")]
    public void APlayerAtLevel28SeesTheEndOfTheTrailAndWheelsDownToItsFoot()
    {
        DesktopEnvironment.Require("xdotool", "import");
        using var game = GameProcess.Start(seed: StoredProgress.Reached(28));
        game.WaitForFirstFrame();
        IntoALevel.OpenTheMap(game);
        var reached = game.Screenshot("map-reached-28");
        var body = (Map.Level1.X - 30, Map.Level1.Y);
        Assert.False(IsButtonOrange(reached.Around(body.Item1, body.Item2)), "level 1's button is in view by level 28");

        Wheel(game, "5", 10);
        var middle = game.Screenshot("map-reached-28-middle");
        Assert.True(middle.ChangedShare(reached) > 0.3, "the wheel towards the player did not move the map");
        Wheel(game, "5", 60);

        // Clamped at the foot, where a new player's map rests.
        var foot = game.Screenshot("map-reached-28-foot");
        var level1 = foot.Around(body.Item1, body.Item2);
        Assert.True(IsButtonOrange(level1), $"level 1's button is not at the foot of the trail: {level1} at {body}");
        Wheel(game, "5", 10);
        Assert.True(game.Capture().ChangedShare(foot) < 0.05, "the map went on past the foot of its trail");
        Assert.Equal(0, game.Stop());
    }
}
