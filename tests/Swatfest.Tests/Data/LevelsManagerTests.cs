/*
 * Checks how LevelsManager turns the preference store into level records and back: progress loaded
 * at start, lookup of the current level, star totals, reset, and which manager stays when scenes
 * change. xUnit builds the class anew for each test, so each one has its own ProgressWorld over
 * its own temporary folder. Tests about stored progress fill the store through DataManager,
 * restart the game on the same folder, then start a scene with one manager. DataManager writes to
 * the world last handed to it, so the store is filled after the world is built. The GameStatics
 * collection keeps these tests from running alongside others that share the static game state.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Norvale.Swatfest.Utility;
using Swatfest.Platform.Core;
using Xunit;
using LevelButton = Norvale.Swatfest.Game.Level;
using Stars = Norvale.Swatfest.Utility.LevelsManager.Level.StarsNumber;

namespace Swatfest.Tests.Data;

[Collection(GameStatics.Name)]
public sealed class LevelsManagerTests : IDisposable
{
    /// <summary>
    /// The arrays in Starts hold one entry per level, so a change here means changing each row
    /// there too.
    /// </summary>
    private const int LevelCount = 5;

    /// <summary>
    /// Starts names a store by its key, so the texts must match exactly or the lookup throws. The
    /// actions run inside the test, once the constructor has pointed DataManager at this test's
    /// world.
    /// </summary>
    private static readonly Dictionary<string, Action> Stores = new()
    {
        ["empty store"] = () => { },
        ["levels 1 to 3 completed"] = () => Complete(1, 2, 3),
        ["level 1 stored as locked"] = () => DataManager.SaveLevelLockedStatus(1, true),
        ["every level completed"] = () => Complete(1, 2, 3, 4, 5),
        ["level 2 unlocked by an old version, no stars anywhere"] = () => DataManager.SaveLevelLockedStatus(2, false),
    };

    private readonly ProgressWorld game = new();

    public void Dispose() => game.Dispose();

    /// <summary>The store, then per level: locked, stars, and the number of the last reached level (0 for none).</summary>
    public static TheoryData<string, bool[], Stars[], int, string> Starts => new()
    {
        { "empty store", [false, true, true, true, true], [Stars.ZERO, Stars.ZERO, Stars.ZERO, Stars.ZERO, Stars.ZERO], 1, "1 of 5 levels open, 0 stars collected, level 1 reached last" },
        { "levels 1 to 3 completed", [false, false, false, false, true], [Stars.THREE, Stars.TWO, Stars.ONE, Stars.ZERO, Stars.ZERO], 4, "4 of 5 levels open, 6 stars collected, level 4 reached last" },
        { "level 1 stored as locked", [false, true, true, true, true], [Stars.ZERO, Stars.ZERO, Stars.ZERO, Stars.ZERO, Stars.ZERO], 1, "1 of 5 levels open, 0 stars collected, level 1 reached last" },
        { "every level completed", [false, false, false, false, false], [Stars.THREE, Stars.TWO, Stars.ONE, Stars.THREE, Stars.TWO], 0, "5 of 5 levels open, 11 stars collected" },
        { "level 2 unlocked by an old version, no stars anywhere", [false, false, true, true, true], [Stars.ZERO, Stars.ZERO, Stars.ZERO, Stars.ZERO, Stars.ZERO], 2, "2 of 5 levels open, 0 stars collected, level 2 reached last" },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void Start_numbers_the_levels_and_loads_their_progress(string store, bool[] locked, Stars[] stars, int lastReached, string progress)
    {
        Stores[store]();
        // Opens a new host on the same folder, so the levels are loaded from what reached the file
        // and not from values left in memory.
        game.Restart();

        var levels = game.StartLevels(LevelCount).levels;

        // ManagerObject creates the records without an ID, so the numbers 1 to 5 have to come from
        // the manager's start.
        Assert.Equal(Enumerable.Range(1, LevelCount), levels.Select(l => l.ID));
        Assert.Equal(locked, levels.Select(l => l.isLocked));
        Assert.Equal(stars, levels.Select(l => l.starsNumber));
        // Compared flag by flag, so just the one record with that number may be marked. With 0 no
        // ID matches and each flag has to be false.
        Assert.Equal(levels.Select(l => l.ID == lastReached), levels.Select(l => l.isLastRreached));
        Assert.Equal(levels.Select(l => 10 * CommonUtil.LevelStarsNumberEnumToIntNumber(l.starsNumber)), levels.Select(l => l.score));
        Assert.True(game.Host.Log.Contains("Loading data of the levels"));
        // With levels 1 to 3 completed, the stars are 3 + 2 + 1 = 6, and completing level 3 has
        // opened level 4, which gives 4 of 5 open.
        Assert.Contains("Progress: " + progress, game.Host.Log.Entries.Select(e => e.Message));
    }

    [Fact]
    public void Test_mode_unlocks_everything_in_memory_marks_nothing_and_leaves_the_store_alone()
    {
        Complete(1);
        game.Restart();
        // Taken after the restart and before the test-mode start, so a write made by that start
        // would show as a difference in the bytes.
        var before = File.ReadAllBytes(game.StoreFile);

        var levels = game.StartLevels(LevelCount, testMode: true).levels;

        Assert.All(levels, l => Assert.False(l.isLocked));
        Assert.All(levels, l => Assert.False(l.isLastRreached));
        Assert.Equal(Stars.THREE, levels[0].starsNumber);
        Assert.Equal(before, File.ReadAllBytes(game.StoreFile));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(LevelCount + 1)]
    public void Selection_outside_the_levels_has_no_current_level(int selected)
    {
        var manager = game.StartLevels(LevelCount);
        LevelButton.SelectedLevelID = selected;

        // IDs count from 1, so 0 and -1 lie below the first level and 6 lies past the last; each
        // gives null instead of an exception.
        Assert.Null(manager.GetCurrentLevel());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(LevelCount)]
    public void Current_level_is_the_live_record_itself(int selected)
    {
        var manager = game.StartLevels(LevelCount);
        LevelButton.SelectedLevelID = selected;

        // Level n sits at index n - 1. Same instead of Equal, because a change made through the
        // current level has to show in the list.
        Assert.Same(manager.levels[selected - 1], manager.GetCurrentLevel());
    }

    [Fact]
    public void Collected_stars_add_up_the_records_in_memory()
    {
        var manager = game.StartLevels(4);
        manager.levels[0].starsNumber = Stars.THREE;
        manager.levels[1].starsNumber = Stars.ONE;
        manager.levels[2].starsNumber = Stars.ZERO;
        // A number that is no star count has to add nothing: 3 + 1 + 0 + 0 gives 4.
        manager.levels[3].starsNumber = (Stars)9;

        Assert.Equal(4, manager.GetCollectedStars());
    }

    [Fact]
    public void Reset_of_the_levels_is_the_first_run_in_memory_and_in_the_store()
    {
        Complete(1, 2);
        game.Restart();
        var manager = game.StartLevels(3);
        // Targets and lives are settings of the level, not progress, so the same list and the 7
        // must still be there after the reset.
        var targets = manager.levels[1].targets;
        manager.levels[1].lives = 7;

        manager.ResetLevels();

        Assert.Equal(new[] { false, true, true }, manager.levels.Select(l => l.isLocked));
        Assert.Equal(new[] { true, false, false }, manager.levels.Select(l => l.isLastRreached));
        Assert.All(manager.levels, l => Assert.Equal((Stars.ZERO, 0), (l.starsNumber, l.score)));
        Assert.Same(targets, manager.levels[1].targets);
        Assert.Equal(7, manager.levels[1].lives);

        // Read from disk by a separate store, so the reset must have been saved and not just set
        // in memory. A stored "1" means locked; level 3, opened by completing level 2, is locked
        // again.
        var stored = game.ReadFileUnscrambled();
        Assert.Equal(new[] { "0", "1", "1" }, new[] { 1, 2, 3 }.Select(id => stored[$"Swatfest-Level-{id}-isLocked"]));
        Assert.All(new[] { 1, 2, 3 }, id => Assert.Equal(("0", "0"), (stored[$"Swatfest-Level-{id}-Stars"], stored[$"Swatfest-Level-{id}-Score"])));
    }

    [Fact]
    public void First_manager_registers_and_survives_scene_loads_while_a_later_one_removes_itself()
    {
        game.World.Scenes.Register("Main", _ => new[] { ProgressWorld.ManagerObject(2) });
        game.World.Scenes.Register("Levels", _ => new[] { ProgressWorld.ManagerObject(3) });
        game.Host.Start("Main");
        // Kept before the second scene loads, so the instance found later can be compared with it.
        var first = LevelsManager.instance;

        game.World.LoadSceneNow("Levels");
        // One frame lets the second manager's removal take effect before the managers are counted.
        game.Host.Step();

        Assert.NotNull(first);
        Assert.Same(first, LevelsManager.instance);
        Assert.True(first.IsLive());
        Assert.True(first.SceneObject.IsPersistent);
        // Single fails if both managers remain, and the 2 levels identify the survivor as the one
        // from "Main", since the one from "Levels" has 3.
        Assert.Equal(2, Assert.Single(game.World.FindComponents<LevelsManager>()).levels.Count);
    }

    /// <summary>Completes levels as a completed play does: stars three, two, one in turn, ten points a star, the next level unlocked.</summary>
    private static void Complete(params int[] ids)
    {
        Stars[] pattern = [Stars.THREE, Stars.TWO, Stars.ONE];
        foreach (var id in ids)
        {
            // The pattern repeats after three levels: level 4 gives index 0 and three stars, level
            // 5 two. IDs have to start at 1, as 0 would give index -1.
            var stars = pattern[(id - 1) % pattern.Length];
            DataManager.SaveLevelStars(id, stars);
            // Relies on the enum's numbers being the star counts: TWO stores 20.
            DataManager.SaveLevelScore(id, 10 * (int)stars);
            // Completing level 5 also stores level 6 as open, although a game of five levels has
            // no record for it.
            DataManager.SaveLevelLockedStatus(id + 1, false);
        }
    }
}
