/*
 * Builds the level map in a headless host for each case and checks what a level button reads from
 * its name and from the player's progress, and how it answers a tap. Most tests open the map at
 * once with MapRig.Map; those that must alter levels or prefabs first start on the title with
 * MapRig.Title and then call MapRig.Open, so the buttons are set up from the altered data. The
 * Level component is then read or tapped, and the outcome is looked for in sprites, dialogs, the
 * log and the static Level.SelectedLevelID. That static and the manager instances are shared
 * state, which is why the class belongs to the collection that runs without parallel tests.
 */
using System.Linq;
using Norvale.Swatfest.Game;
using Norvale.Swatfest.Utility;
using Swatfest.Content.Art;
using Swatfest.Platform.Core;
using Swatfest.Platform.UI;
using Xunit;

namespace Swatfest.Tests.Map;

/// <summary>A level button on the map: its number from its name, locked and unlocked, its stars, the highlight and its marker.</summary>
[Collection(GameStatics.Name)]
public sealed class LevelButtonTests
{

    /// <summary>
    /// The tap is aimed at the button's current world position and goes through the host's input,
    /// so it tests what a player can reach rather than calling a handler directly.
    /// </summary>
    private static void Tap(Swatfest.Platform.Hosting.HeadlessHost host, Level button) => host.TapWorld(button.button!.Position);

    /// <summary>
    /// The two bad names fail differently: "Level-x" has the dash but no number after it, while
    /// "Level7" has no dash to split on. Both leave ID at 0 and the number text empty, so only the
    /// logged message tells them apart.
    /// </summary>
    [Theory]
    [InlineData("Level-7", 7, null, "7")]
    [InlineData("Level-x", 0, "Level-x:Wrong ID for this level", "")]
    [InlineData("Level7", 0, "Level7:Wrong level name, use standard name <b>Level-ID</b>", "")]
    public void TheButtonTakesItsNumberFromItsName(string name, int id, string? logged, string shown)
    {
        using var host = MapRig.Map(records: 30, lastReached: 9, change: roots => MapRig.Named(roots, "Level-7").Name = name);
        var button = host.World.Find(name)!.GetComponent<Level>()!;

        Assert.Equal(id, button.ID);
        Assert.Equal(shown, button.numberText!.text);
        if (logged != null)
        {
            Assert.Equal(1, host.Logged.Count(e => e.Message == logged));
        }
        else
        {
            // The colon ends the name, so only complaints about this very button count.
            Assert.DoesNotContain(host.Logged, e => e.Message.StartsWith(name + ":", System.StringComparison.Ordinal));
        }
    }

    /// <summary>Level-x keeps its tap, which asks for level 0; Level7 has none at all.</summary>
    [Theory]
    [InlineData("Level-7", 7, null)]
    [InlineData("Level-x", 0, "Level 0 is not defined in Levels Manager")]
    [InlineData("Level7", 0, null)]
    public void ATapAsksForTheButtonsLevel(string name, int selected, string? warning)
    {
        using var host = MapRig.Map(records: 30, lastReached: 9, change: roots => MapRig.Named(roots, "Level-7").Name = name);
        var button = host.World.Find(name)!.GetComponent<Level>()!;
        // The button is forced interactable so that a badly named one cannot ignore the tap merely
        // for being disabled.
        button.button!.SceneObject.GetComponent<Button>()!.interactable = true;
        host.RunSeconds(2f);
        Tap(host, button);
        host.RunSeconds(0.5f);

        // Zero means no level was selected. Both bad names end there, and the warning count below
        // separates a tap that asked for level 0 from one that did nothing.
        Assert.Equal(selected, Level.SelectedLevelID);
        Assert.Equal(selected != 0, host.World.Find("PlayConfirmDialog") != null);
        Assert.Equal(warning == null ? 0 : 1, host.Logged.Count(e => e.Message == warning));
    }

    [Fact]
    public void ALockedLevelShowsTheLockAndItsTapOpensOnlyTheLockedDialog()
    {
        // With level 3 as the last reached, 4 is the first locked button and 3 the last open one,
        // so both sides of the boundary are tapped in one run.
        using var host = MapRig.Map(records: 30, lastReached: 3);
        host.RunSeconds(2f);
        var locked = MapRig.Button(host, 4);
        Assert.True(locked.isLocked);
        Assert.Same(MapArt.LevelShut, locked.button!.SceneObject.GetComponent<UIImage>()!.sprite);
        // The Button refuses clicks, yet the tap below still opens the locked dialog, so that
        // answer must not come to depend on interactable.
        Assert.False(locked.button.SceneObject.GetComponent<Button>()!.interactable);

        Tap(host, locked);
        host.RunSeconds(0.5f);
        Assert.Equal(0, Level.SelectedLevelID);
        Assert.Null(host.World.Find("PlayConfirmDialog"));
        var dialog = host.World.Find("LockedDialog")!.Transform;
        Assert.Equal("4", dialog.Find("Level/Number")!.SceneObject.GetComponent<UIText>()!.text);
        Assert.Equal("Win LEVEL 03\nto open LEVEL 04.", dialog.Find("Body")!.SceneObject.GetComponent<UIText>()!.text);
        Assert.Equal(1, host.World.Audio.Played.Count(p => p.Clip == AudioSources.instance!.lockedSFX!.Name));

        // The dialog has to be gone before level 3 is tapped, or the last check could not tell a
        // leftover dialog from a new one.
        UIEvents.instance!.CloseLockedDialog();
        host.RunSeconds(0.5f);
        Assert.Null(host.World.Find("LockedDialog"));

        var open = MapRig.Button(host, 3);
        Assert.Same(MapArt.LevelOpen, open.button!.SceneObject.GetComponent<UIImage>()!.sprite);
        Tap(host, open);
        host.RunSeconds(0.5f);
        Assert.Equal(3, Level.SelectedLevelID);
        Assert.Null(host.World.Find("LockedDialog"));
    }

    [Theory]
    [InlineData(LevelsManager.Level.StarsNumber.ZERO, 0)]
    [InlineData(LevelsManager.Level.StarsNumber.ONE, 1)]
    [InlineData(LevelsManager.Level.StarsNumber.TWO, 2)]
    [InlineData(LevelsManager.Level.StarsNumber.THREE, 3)]
    public void AnUnlockedLevelLightsAsManyStarsAsItWasWonWith(LevelsManager.Level.StarsNumber stars, int lit)
    {
        // The stars are set while still on the title, because the button takes them up when the
        // map opens. The list counts from zero, so levels[1] is level 2, which is unlocked here.
        using var host = MapRig.Title(records: 30, lastReached: 5);
        LevelsManager.instance!.levels[1].starsNumber = stars;
        MapRig.Open(host);
        var button = MapRig.Button(host, 2);
        var sprites = new[] { button.starOne!, button.starTwo!, button.starThree! }.Select(s => s.sprite).ToArray();
        // Stars light from the first onwards: with lit = 2 the expected sprites are on, on, off.
        var expected = Enumerable.Range(0, 3).Select(i => i < lit ? HudArt.StarOn : HudArt.StarOff).ToArray();
        Assert.Equal(expected, sprites);
    }

    [Fact]
    public void TheHighlightIsMadeOnceAndItsMarkerStandsAboveTheButtonOverEveryButton()
    {
        using var host = MapRig.Map(records: 30, lastReached: 4);
        var button = MapRig.Button(host, 4);
        // The map has already given the last reached level its highlight, so these calls are
        // repeats and must add no second one.
        button.CreateHighLight();
        button.CreateHighLight();
        host.Step();

        Assert.Single(button.Transform.Children, c => c.Name == Level.HighLightName);
        Assert.Equal(0, button.Transform.Children.First().GetSiblingIndex());
        Assert.Equal(Level.HighLightName, button.Transform.GetChild(0).Name);
        // No button may hold the marker itself: it is the last child of the map's content, and so
        // is drawn over all the buttons, not just its own.
        var markers = host.World.FindAllWithTag(Levels.LevelTag).Count(l => l.Transform.Find(Level.MarkerName) != null);
        Assert.Equal(0, markers);
        var content = MapRig.Content(host);
        var marker = Assert.Single(content.Children, c => c.Name == Level.MarkerName);
        Assert.Equal(content.ChildCount - 1, marker.GetSiblingIndex());
        var highLight = button.Transform.GetChild(0).Position;
        Assert.Equal(highLight.X, marker.Position.X, 3);
        Assert.Equal(highLight.Y + Level.MarkerLift, marker.Position.Y, 3);
        Assert.Equal(button.Transform.Position.Y, highLight.Y, 3);
    }

    [Fact]
    public void WithoutAHighlightTemplateTheButtonWarnsAndStaysPlain()
    {
        using var host = MapRig.Title(records: 30, lastReached: 4);
        // The template is removed before the map opens, since that is when the highlight is made.
        PrefabsManager.instance!.highLightPrefab = null;
        MapRig.Open(host);
        Assert.Equal(1, host.Logged.Count(e => e.Message == "HighLight prefab is undefined in Levels component"));
        Assert.DoesNotContain(MapRig.Button(host, 4).Transform.Children, c => c.Name == Level.HighLightName);
    }

    [Fact]
    public void HidingAndShowingActOnlyOnAChange()
    {
        using var host = MapRig.Map(records: 30, lastReached: 4);
        var button = MapRig.Button(host, 2);
        Levels.instance!.Enabled = false;
        // The stars are checked through the parent object of the first one.
        var parts = new[] { button.button!.SceneObject, button.numberText!.SceneObject, button.starOne!.Transform.Parent!.SceneObject };

        // Each call is doubled to show that a repeat leaves the parts and the resourcesVisible
        // flag in agreement.
        button.HideResources();
        button.HideResources();
        Assert.All(parts, p => Assert.False(p.ActiveSelf));
        Assert.False(button.resourcesVisible);

        button.ShowResources();
        button.ShowResources();
        Assert.All(parts, p => Assert.True(p.ActiveSelf));
        Assert.True(button.resourcesVisible);
    }

}
