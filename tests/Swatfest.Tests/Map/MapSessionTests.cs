/*
 * These tests drive the map the way a player does, by world-space taps, drags and wheel turns on a
 * headless host, and then read the scene back. One runs from the title into level 1, wins it and
 * returns to a rebuilt map; another gives up a level through each losing or pausing dialog; the
 * last scrolls the map to both ends. Scene changes take several frames, so each is waited for with
 * RunUntil before any object of the new scene is looked up.
 */
using System.Linq;
using System.Numerics;
using Norvale.Swatfest.Game;
using Norvale.Swatfest.Utility;
using Swatfest.Content.Art;
using Swatfest.Content.Dialogs;
using Swatfest.Platform.Core;
using Swatfest.Platform.Hosting;
using Swatfest.Platform.UI;
using Swatfest.Tests.Game;
using Xunit;

namespace Swatfest.Tests.Map;

/// <summary>A player's way through the map: into a level from it and back to it.</summary>
[Collection(GameStatics.Name)]
public sealed class MapSessionTests
{
    /// <summary>
    /// Waits for the button array to fill as well as for the scene name, because a live Levels
    /// alone does not mean there are buttons to look up. The fade time is then run off before the
    /// caller goes on.
    /// </summary>
    private static void OpenMapFromTheTitle(HeadlessHost host)
    {
        UIEvents.instance!.LoadLevelsScene();
        Assert.True(host.RunUntil(() => host.World.ActiveScene == "Levels" && Levels.instance.IsLive() && Levels.instance!.levels.Length > 0, 3f), "the map did not open");
        host.RunSeconds(PlayRig.FadeSeconds);
    }

    /// <summary>
    /// A star counts as lit by which sprite its image carries, so all three images must be present
    /// even on an unplayed level, which gives 0.
    /// </summary>
    private static int LitStars(Level button) =>
        new[] { button.starOne!, button.starTwo!, button.starThree! }.Count(s => s.sprite == HudArt.StarOn);

    /// <summary>
    /// Both the level's own lock flag and the interactable state of its Button must agree before a
    /// level counts as open.
    /// </summary>
    private static bool Open(Level button) => !button.isLocked && button.button!.SceneObject.GetComponent<Button>()!.interactable;

    [Fact]
    public void ANewPlayerWinsLevelOneFromTheMapAndComesBackToItsStarsAndTheNextLevelOpen()
    {
        using var host = PlayRig.StartAtTitle();
        OpenMapFromTheTitle(host);
        var one = MapRig.Button(host, 1);
        var two = MapRig.Button(host, 2);
        Assert.True(Open(one));
        Assert.True(MapRig.HasHighLight(one));
        Assert.False(Open(two));
        Assert.Same(MapArt.LevelShut, two.button!.SceneObject.GetComponent<UIImage>()!.sprite);
        Assert.Equal(0, LitStars(one));

        host.TapWorld(one.button!.Position);
        host.RunSeconds(0.6f);
        host.TapWorld(UIEvents.instance!.playConfirmDialog!.Transform.Find("Buttons/PlayButton")!.Position);
        // Play is ready only when the game is running and YourTargetDialog can no longer be found;
        // the targets are smashed after that.
        Assert.True(host.RunUntil(() => GameManager.instance.IsLiveAndRunning() && host.World.Find("YourTargetDialog") == null, 10f), "level 1 never started");
        LevelRig.SmashEveryTarget(host);
        Assert.True(host.RunUntil(() => WinDialog.instance.IsLive() && WinDialog.instance!.SceneObject.ActiveInHierarchy, 3f), "no win dialog");
        // Kept before leaving the level, to compare with the map later. Any result but ZERO will
        // do here, so the test does not depend on how many stars the win earned.
        var won = LevelsManager.instance!.levels[0].starsNumber;
        Assert.NotEqual(LevelsManager.Level.StarsNumber.ZERO, won);

        host.RunSeconds(0.6f);
        host.TapWorld(WinDialog.instance!.Transform.Find("Buttons/" + WinDialogTemplate.LevelsButton)!.Position);
        Assert.True(host.RunUntil(() => host.World.ActiveScene == "Levels" && Levels.instance.IsLive() && Levels.instance!.levels.Length > 0, 3f), "LEVELS did not lead to the map");
        host.Step();

        // The map was loaded afresh, so the buttons fetched before the level belong to the earlier
        // scene and must be looked up again.
        one = MapRig.Button(host, 1);
        two = MapRig.Button(host, 2);
        Assert.Equal(CommonUtil.LevelStarsNumberEnumToIntNumber(won), LitStars(one));
        Assert.True(Open(two));
        Assert.Same(MapArt.LevelOpen, two.button!.SceneObject.GetComponent<UIImage>()!.sprite);
        Assert.True(MapRig.HasHighLight(two));
        Assert.False(MapRig.HasHighLight(one));
        Assert.Equal(two.Transform.Position.X, MapRig.Marker(host)!.Transform.Position.X, 3);
    }

    [Theory]
    [InlineData("NoLivesDialog", "NoButton")]
    [InlineData("NoTimeDialog", "NoButton")]
    [InlineData("PauseDialog", "MenuButton")]
    public void GivingUpALevelLeadsToTheMap(string dialogName, string buttonName)
    {
        var (host, _) = LevelRig.Play(1);
        using (host)
        {
            var dialog = MapRig.Named(host.World.Roots, dialogName).GetComponent<Dialog>()!;
            dialog.Show(false);
            BoosterRig.TapButton(host, dialog, buttonName);
            Assert.True(host.RunUntil(() => host.World.ActiveScene == "Levels", 3f), dialogName + " did not lead to the map");
        }
    }

    [Fact]
    public void TheMapScrollsByDragAndWheelWithInertiaAndStopsAtBothEnds()
    {
        using var host = MapRig.Map(records: 30, lastReached: 1);
        host.RunSeconds(2f);
        var scroll = host.World.FindComponent<ScrollView>()!;
        var content = MapRig.Content(host);
        // With the map unscrolled the content sits at Y 5. Scrolling lowers it by one world unit
        // per 128 pixels, so a scroll of 640 pixels would put it at 0.
        Assert.Equal(5f, content.Position.Y, 3);

        // Finger drawn down the screen: the map follows it down, showing the levels above, and coasts on.
        host.PressAtWorld(new Vector3(-2.5f, 3f, 0f));
        // Twenty-one moves carry the finger 5 units down, from 3 to -2. Content that follows goes
        // from 5 to about 0, hence the limit of 0.5 checked after the release.
        for (var y = 3f; y >= -2f; y -= 0.25f)
        {
            host.MoveToWorld(new Vector3(-2.5f, y, 0f));
        }

        host.Release();
        var released = content.Position.Y;
        Assert.True(released < 0.5f, $"the map did not follow the finger: {released}");
        host.RunSeconds(0.5f);
        Assert.True(content.Position.Y < released - 0.1f, "no coasting after the fling");

        // Far more notches than needed would push past the end, so the exact position checked next
        // shows that scrolling is clamped there.
        for (var i = 0; i < 80; i++)
        {
            host.WheelAt(host.WorldToScreen(Vector3.Zero), 1f);
        }

        host.RunSeconds(0.5f);
        Assert.Equal(5f - scroll.ScrollRange / 128f, content.Position.Y, 2);
        Assert.True(MapRig.Button(host, 30).Transform.Position.Y < 5f, "the last level is not in view at the top of the map");

        for (var i = 0; i < 80; i++)
        {
            host.WheelAt(host.WorldToScreen(Vector3.Zero), -1f);
        }

        host.RunSeconds(0.5f);
        Assert.Equal(5f, content.Position.Y, 2);
    }
}
