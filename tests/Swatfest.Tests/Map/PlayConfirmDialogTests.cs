/*
 * Opens the level-start dialog through UIEvents on a loaded map and compares what it shows with
 * the level's record. The small helpers read the dialog's texts, target counts and stars by child
 * path, so they depend on the names in its hierarchy. Level numbers start at one while the record
 * list starts at zero, so level 13 is levels[12]. After a dialog is shown the world has to be
 * stepped before its contents or buttons are used, and the last tests tap those buttons to go on
 * to the game or back to the map.
 */
using System.Linq;
using Norvale.Swatfest.Game;
using Norvale.Swatfest.Utility;
using Swatfest.Platform.Core;
using Swatfest.Platform.Hosting;
using Swatfest.Platform.UI;
using Xunit;

namespace Swatfest.Tests.Map;

/// <summary>The level-start dialog that a tap on an open level brings up, filled from the level's definition.</summary>
[Collection(GameStatics.Name)]
public sealed class PlayConfirmDialogTests
{
    /// <summary>
    /// Goes through the reference UIEvents holds. The tests use a search of the world by name
    /// instead to tell whether the dialog is showing, as that finds nothing once it is closed.
    /// </summary>
    private static Transform Dialog() => UIEvents.instance!.playConfirmDialog!.Transform;

    private static string Text(Transform dialog, string path) => dialog.Find(path)!.SceneObject.GetComponent<UIText>()!.text;

    /// <summary>
    /// Gives one text per child of Targets in child order, so comparing it with a level's targets
    /// checks number, order and counts together.
    /// </summary>
    private static string[] Counts(Transform dialog) =>
        dialog.Find("Targets")!.Children.Select(e => Text(e, "Counter/Text")).ToArray();

    private static bool[] Lit(Transform dialog) =>
        new[] { "StarOne", "StarTwo", "StarThree" }.Select(s => dialog.Find("Stars/" + s + "/StarOn")!.SceneObject.ActiveSelf).ToArray();

    /// <summary>
    /// With 30 records the cases lie just below the first level, just above the last, and well
    /// below zero.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(31)]
    [InlineData(-4)]
    public void ALevelOutsideTheListOnlyWarns(int id)
    {
        using var host = MapRig.Map(records: 30, lastReached: 5);
        // Selects a valid level beforehand so that the check below can tell an untouched selection
        // from one overwritten by the bad number.
        Level.SelectedLevelID = 3;
        UIEvents.instance!.ShowPlayConfirmDialog(id);
        host.RunSeconds(0.5f);

        Assert.Equal(1, host.Logged.Count(e => e.Message == $"Level {id} is not defined in Levels Manager"));
        Assert.Equal(3, Level.SelectedLevelID);
        Assert.Null(host.World.Find("PlayConfirmDialog"));
    }

    [Theory]
    [InlineData(1, "LEVEL 01")]
    [InlineData(7, "LEVEL 07")]
    [InlineData(9, "LEVEL 09")]
    [InlineData(10, "LEVEL 10")]
    [InlineData(12, "LEVEL 12")]
    [InlineData(30, "LEVEL 30")]
    public void TheDialogIsTitledWithTheLevelInTwoDigits(int id, string title)
    {
        using var host = MapRig.Map(records: 30, lastReached: 30);
        UIEvents.instance!.ShowPlayConfirmDialog(id);
        host.RunSeconds(0.5f);

        Assert.Equal(id, Level.SelectedLevelID);
        Assert.Equal(title, Text(Dialog(), "Title/Text"));
        Assert.NotNull(host.World.Find("PlayConfirmDialog"));
    }

    [Fact]
    public void TheDialogShowsTheTargetsStarsAndScoreAndItsEntriesNeverPileUp()
    {
        using var host = MapRig.Map(records: 30, lastReached: 6);
        var levels = LevelsManager.instance!.levels;
        // Changes the record before the dialog is shown, since level 13 lies beyond the last
        // reached level 6 and would have no stars and a score of 0.
        levels[12].starsNumber = LevelsManager.Level.StarsNumber.THREE;
        levels[12].score = 140;
        UIEvents.instance!.ShowPlayConfirmDialog(13);
        host.Step();
        var dialog = Dialog();
        Assert.Equal(levels[12].targets.Select(t => t.count.ToString()), Counts(dialog));
        Assert.True(Counts(dialog).Length >= 2, "level 13 is the first with two kinds of target");
        Assert.Equal(new[] { true, true, true }, Lit(dialog));
        Assert.Equal("BEST : 140", Text(dialog, "Score/ScoreValue"));

        // Shows level 2 while the dialog for level 13 is still up. The child count is read without
        // a step in between, so the old entries must already be gone when the call returns.
        UIEvents.instance.ShowPlayConfirmDialog(2);
        Assert.Equal(levels[1].targets.Count, dialog.Find("Targets")!.ChildCount);
        host.RunSeconds(0.5f);
        Assert.Equal(levels[1].targets.Select(t => t.count.ToString()), Counts(dialog));
        // Level 2 lies before the last reached level, so Shape gave it two stars and a score of
        // 70. The third star, lit for level 13, has to go out again.
        Assert.Equal(new[] { true, true, false }, Lit(dialog));
        Assert.Equal("BEST : 70", Text(dialog, "Score/ScoreValue"));
        // Counts the entries in the whole world, which also catches old ones that were detached
        // from the dialog but left alive.
        Assert.Equal(levels[1].targets.Count, host.World.FindComponents<UIRect>().Count(r => r.Name == "TargetStage"));
    }

    [Fact]
    public void ALevelWithoutTargetsWarnsAndATargetWithoutItsInsectIsLeftOut()
    {
        using var host = MapRig.Map(records: 30, lastReached: 6);
        var levels = LevelsManager.instance!.levels;
        // Gives the records new lists instead of emptying the old ones, because Shape lets a
        // record share its target list with the shipped record it came from.
        levels[2].targets = new();
        levels[3].targets = new() { new LevelsManager.Level.Target { count = 3, pathObject = null }, levels[0].targets[0] };

        UIEvents.instance!.ShowPlayConfirmDialog(3);
        host.Step();
        Assert.Equal(1, host.Logged.Count(e => e.Message == "Level 3 has zero targets in the Levels Manager"));
        Assert.Empty(Counts(Dialog()));
        Assert.NotNull(host.World.Find("PlayConfirmDialog"));

        UIEvents.instance.ShowPlayConfirmDialog(4);
        host.Step();
        // Level 4 has two targets, but the one without a path object is dropped, leaving the
        // single count borrowed from level 1.
        Assert.Equal(new[] { levels[0].targets[0].count.ToString() }, Counts(Dialog()));
    }

    [Fact]
    public void PlayLoadsTheChosenLevel()
    {
        using var host = MapRig.Map(records: 6, lastReached: 3);
        UIEvents.instance!.ShowPlayConfirmDialog(2);
        // Lets the dialog run for 0.6 s before the button's position is read and tapped.
        host.RunSeconds(0.6f);
        var play = Dialog().Find("Buttons/PlayButton")!;
        host.TapWorld(play.Position);
        Assert.True(host.RunUntil(() => GameManager.instance.IsLive(), 3f), "the game scene did not load");
        Assert.Equal(2, Level.SelectedLevelID);
        host.Step(2);
        // The title in the game shows that the chosen level was carried over the scene change by
        // SelectedLevelID.
        Assert.Equal("LEVEL 02", GameManager.instance!.levelText!.text);
    }

    [Fact]
    public void CloseHidesTheDialogAndLeavesTheMap()
    {
        using var host = MapRig.Map(records: 6, lastReached: 3);
        UIEvents.instance!.ShowPlayConfirmDialog(2);
        host.RunSeconds(0.6f);
        host.TapWorld(Dialog().Find("Buttons/CloseButton")!.Position);
        host.RunSeconds(0.6f);
        Assert.Null(host.World.Find("PlayConfirmDialog"));
        Assert.Equal("Levels", host.World.ActiveScene);
    }
}
