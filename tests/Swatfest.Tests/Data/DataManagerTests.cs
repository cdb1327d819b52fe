/*
 * Checks how DataManager keeps progress and settings, from the text on disk to what its getters
 * return. ProgressWorld supplies the store: StorePlain and StoreRaw plant entries,
 * ReadFileUnscrambled shows the saved file in plain form, and Restart begins another run on it.
 * Other tests run DataManager as a component through scene start and scene loads. Its getters and
 * savers are static, so the class joins a shared collection, whose tests xUnit does not run in
 * parallel with each other, and Dispose ends the game after each case.
 */
using System;
using System.Collections.Generic;
using Norvale.Swatfest.Game;
using Norvale.Swatfest.Utility;
using Swatfest.Platform.Core;
using Swatfest.Platform.Services;
using Xunit;
using Stars = Norvale.Swatfest.Utility.LevelsManager.Level.StarsNumber;

namespace Swatfest.Tests.Data;

[Collection(GameStatics.Name)]
public sealed class DataManagerTests : IDisposable
{
    /// <summary>
    /// Theory rows name a reader instead of holding a delegate, which keeps them plain data that a
    /// test runner can list as separate cases. The lambdas put off the call until the test's own
    /// store is in place; calling a getter while this static table is built would be too early.
    /// </summary>
    private static readonly Dictionary<string, Func<object>> Readers = new()
    {
        ["IsLevelLocked(1)"] = () => DataManager.IsLevelLocked(1),
        ["GetLevelStars(1)"] = () => DataManager.GetLevelStars(1),
        ["GetLevelScore(1)"] = () => DataManager.GetLevelScore(1),
        ["GetLivesIncrementCount"] = () => DataManager.GetLivesIncrementCount(),
        ["GetTargetsBangCount"] = () => DataManager.GetTargetsBangCount(),
        ["GetTimePauseCount"] = () => DataManager.GetTimePauseCount(),
        ["GetMusicMuteValue"] = () => DataManager.GetMusicMuteValue(),
        ["GetSFXMuteValue"] = () => DataManager.GetSFXMuteValue(),
        ["GetLevelsCompletedValue"] = () => DataManager.GetLevelsCompletedValue(),
        ["GetVibrationStatus"] = () => DataManager.GetVibrationStatus(),
    };

    private readonly ProgressWorld game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// A booster count of -1 marks an entry that was not saved, which a saved 0 does not. Defaults
    /// also differ between flags: a level starts locked and vibration starts on, while mute and
    /// completion start off.
    /// </summary>
    public static TheoryData<string, object> FreshValues => new()
    {
        { "IsLevelLocked(1)", true },
        { "GetLevelStars(1)", Stars.ZERO },
        { "GetLevelScore(1)", 0 },
        { "GetLivesIncrementCount", -1 },
        { "GetTargetsBangCount", -1 },
        { "GetTimePauseCount", -1 },
        { "GetMusicMuteValue", false },
        { "GetSFXMuteValue", false },
        { "GetLevelsCompletedValue", false },
        { "GetVibrationStatus", true },
    };

    [Theory]
    [MemberData(nameof(FreshValues))]
    public void Fresh_store_reads_every_entry_as_its_default(string reader, object expected)
    {
        Assert.Equal(expected, Readers[reader]());
        // Reading must not write the default back. Other code tells absent entries from stored
        // ones, as the last-reached test below does.
        Assert.Empty(game.World.Preferences.Keys);
    }

    /// <summary>Plain key, the text a foreign tool might have left there, and what the game then reads.</summary>
    public static TheoryData<string, string, string, object> UnreadableValues => new()
    {
        { "Swatfest-Level-1-isLocked", "not scrambled!", "IsLevelLocked(1)", true },
        { "Swatfest-Level-1-Stars", "***", "GetLevelStars(1)", Stars.ZERO },
        { "Swatfest-Level-1-Score", "MQ=", "GetLevelScore(1)", 0 },
        { "Swatfest--LivesIncrementCount", "", "GetLivesIncrementCount", 0 },
        { "Swatfest--TargetsBangCount", "abc", "GetTargetsBangCount", 0 },
        { "Swatfest--TimePauseCount", "%%%%", "GetTimePauseCount", 0 },
        { "Swatfest--MusicMute", "MA", "GetMusicMuteValue", true },
        { "Swatfest--SFXMute", "AM= =", "GetSFXMuteValue", true },
        { "Swatfest--LevelsCompleted", "garbage", "GetLevelsCompletedValue", true },
        { "Swatfest--VibrationStatus", "0", "GetVibrationStatus", true },
    };

    /// <summary>
    /// An entry that exists but cannot be read is not treated as absent. Counts give 0 instead of
    /// the fresh -1, and flags give true because their text is not exactly "0", so a damaged mute
    /// entry reads as muted although a fresh store reads as not muted.
    /// </summary>
    [Theory]
    [MemberData(nameof(UnreadableValues))]
    public void Unreadable_stored_text_reads_through_the_entry_rule_as_empty_text(string plainKey, string stored, string reader, object expected)
    {
        game.StoreRaw(plainKey, stored);

        Assert.Equal(expected, Readers[reader]());

        // The scrambler's message goes to the game's log, as information.
        var entry = Assert.Single(game.Host.Logged);
        Assert.Equal(LogLevel.Info, entry.Level);
        Assert.NotEmpty(entry.Message);
    }

    /// <summary>
    /// Entries of a level carry its number between single hyphens, the others have two hyphens with
    /// nothing between. These names are how saved games are found again, so changing one cuts
    /// players off from the value stored under it.
    /// </summary>
    [Fact]
    public void Every_writer_stores_its_plain_key_and_value_text_scrambled_on_disk()
    {
        DataManager.SaveLevelStars(12, Stars.TWO);
        // 7 is no star rating, so -1 is what reaches the store.
        DataManager.SaveLevelStars(4, (Stars)7);
        DataManager.SaveLevelLockedStatus(3, true);
        DataManager.SaveLevelLockedStatus(2, false);
        DataManager.SaveLevelScore(5, 1234);
        DataManager.SaveLevelScore(6, -20);
        DataManager.SaveLivesIncrementCount(3);
        DataManager.SaveTargetsBangCount(0);
        DataManager.SaveTimePauseCount(2);
        DataManager.SaveMusicMuteValue(1);
        DataManager.SaveSFXMuteValue(0);
        DataManager.SaveLevelsCompletedValue(1);
        DataManager.SaveVibrationStatus(false);

        var expected = new Dictionary<string, string>
        {
            ["Swatfest-Level-12-Stars"] = "2",
            ["Swatfest-Level-4-Stars"] = "-1",
            ["Swatfest-Level-3-isLocked"] = "1",
            ["Swatfest-Level-2-isLocked"] = "0",
            ["Swatfest-Level-5-Score"] = "1234",
            ["Swatfest-Level-6-Score"] = "-20",
            ["Swatfest--LivesIncrementCount"] = "3",
            ["Swatfest--TargetsBangCount"] = "0",
            ["Swatfest--TimePauseCount"] = "2",
            ["Swatfest--MusicMute"] = "1",
            ["Swatfest--SFXMute"] = "0",
            ["Swatfest--LevelsCompleted"] = "1",
            ["Swatfest--VibrationStatus"] = "0",
        };
        Assert.Equal(expected, game.ReadFileUnscrambled());

        // Nothing on disk reads as a word or a number of the game.
        var onDisk = System.IO.File.ReadAllText(game.StoreFile);
        Assert.DoesNotContain("Swatfest", onDisk, StringComparison.Ordinal);
        Assert.DoesNotContain("1234", onDisk, StringComparison.Ordinal);
    }

    [Fact]
    public void Written_values_read_back_in_the_next_run()
    {
        DataManager.SaveLevelStars(5, Stars.TWO);
        DataManager.SaveLevelStars(6, (Stars)7);
        DataManager.SaveLevelLockedStatus(2, false);
        DataManager.SaveLevelScore(2, -20);
        DataManager.SaveTimePauseCount(4);
        DataManager.SaveMusicMuteValue(1);
        DataManager.SaveSFXMuteValue(0);
        DataManager.SaveLevelsCompletedValue(1);
        DataManager.SaveVibrationStatus(false);

        // After the restart the values have to come from the saved file, which shows that the
        // savers write through to disk without a separate save call.
        game.Restart();

        Assert.Equal(Stars.TWO, DataManager.GetLevelStars(5));
        // The stray rating was stored as -1 and reads back as no stars.
        Assert.Equal(Stars.ZERO, DataManager.GetLevelStars(6));
        Assert.False(DataManager.IsLevelLocked(2));
        // Level 3 was not written, and neither was TargetsBang below, so both still give their
        // defaults beside entries that were stored.
        Assert.True(DataManager.IsLevelLocked(3));
        Assert.Equal(-20, DataManager.GetLevelScore(2));
        Assert.Equal(4, DataManager.GetTimePauseCount());
        Assert.Equal(-1, DataManager.GetTargetsBangCount());
        Assert.True(DataManager.GetMusicMuteValue());
        Assert.False(DataManager.GetSFXMuteValue());
        Assert.True(DataManager.GetLevelsCompletedValue());
        Assert.False(DataManager.GetVibrationStatus());
    }

    /// <summary>Stored lock of level 5 (none when absent), whether level 4 has stars stored, and the verdict.</summary>
    [Theory]
    [InlineData(null, false, true)]
    [InlineData(null, true, false)]
    [InlineData("0", false, false)]
    [InlineData("0", true, false)]
    [InlineData("1", false, true)]
    [InlineData("1", true, true)]
    public void Unlocked_level_is_the_last_reached_by_the_stored_entries(string? nextLock, bool starsStored, bool expected)
    {
        // Null means that no entry is planted, which is a different case from a stored "1". With
        // stars stored for level 4, an absent lock on level 5 gives false, whereas a stored "1"
        // gives true.
        if (nextLock != null)
        {
            game.StorePlain("Swatfest-Level-5-isLocked", nextLock);
        }

        if (starsStored)
        {
            // Zero stars are enough here: what counts is that level 4 has a star entry, not its
            // value.
            game.StorePlain("Swatfest-Level-4-Stars", "0");
        }

        var level = new LevelsManager.Level { ID = 4, isLocked = false };
        DataManager.DetermineLastReachedLevel(level);

        Assert.Equal(expected, level.isLastRreached);
    }

    [Fact]
    public void Last_reached_test_skips_locked_levels_and_never_clears_the_flag()
    {
        var locked = new LevelsManager.Level { ID = 4, isLocked = true };
        var flagged = new LevelsManager.Level { ID = 4, isLocked = false, isLastRreached = true };
        // With level 5 unlocked, level 4 is not the last one reached. The flag set beforehand
        // survives all the same, so the method can raise it but not lower it, and a caller that
        // reuses records has to clear it first.
        game.StorePlain("Swatfest-Level-5-isLocked", "0");

        DataManager.DetermineLastReachedLevel(locked);
        DataManager.DetermineLastReachedLevel(flagged);
        DataManager.DetermineLastReachedLevel(null);

        Assert.False(locked.isLastRreached);
        Assert.True(flagged.isLastRreached);
    }

    [Fact]
    public void Reset_erases_progress_boosters_and_mute_keeps_vibration_and_completion_and_is_on_disk()
    {
        // The levels manager has to exist before the reset, because the reset takes the levels to
        // wipe from it. Levels 2 and 3 are unlocked below so that locking them again can be seen.
        var manager = game.StartLevels(3);
        DataManager.SaveLevelStars(1, Stars.THREE);
        DataManager.SaveLevelScore(1, 90);
        DataManager.SaveLevelLockedStatus(2, false);
        DataManager.SaveLevelStars(2, Stars.ONE);
        DataManager.SaveLevelLockedStatus(3, false);
        DataManager.SaveLivesIncrementCount(2);
        DataManager.SaveTargetsBangCount(1);
        DataManager.SaveTimePauseCount(0);
        DataManager.SaveMusicMuteValue(1);
        DataManager.SaveSFXMuteValue(1);
        DataManager.SaveVibrationStatus(false);
        DataManager.SaveLevelsCompletedValue(1);

        DataManager.ResetGame();

        Assert.True(game.Host.Log.Contains("Game data has been reset"));
        // The records in memory change along with the store: level 1 ends open and the other two
        // locked, the same state as in the file below.
        Assert.Equal(new[] { false, true, true }, Array.ConvertAll(manager.levels.ToArray(), l => l.isLocked));

        // A new store on the same file: the deletions were saved too, not only the level writes.
        Assert.Equal(
            new Dictionary<string, string>
            {
                ["Swatfest-Level-1-isLocked"] = "0",
                ["Swatfest-Level-1-Score"] = "0",
                ["Swatfest-Level-1-Stars"] = "0",
                ["Swatfest-Level-2-isLocked"] = "1",
                ["Swatfest-Level-2-Score"] = "0",
                ["Swatfest-Level-2-Stars"] = "0",
                ["Swatfest-Level-3-isLocked"] = "1",
                ["Swatfest-Level-3-Score"] = "0",
                ["Swatfest-Level-3-Stars"] = "0",
                ["Swatfest--VibrationStatus"] = "0",
                ["Swatfest--LevelsCompleted"] = "1",
            },
            game.ReadFileUnscrambled());
    }

    /// <summary>
    /// With no manager there is no list of levels to go through, so the stars of level 1 stay.
    /// Boosters have fixed keys and are deleted anyway, which is why the pause count reads -1, the
    /// value of an absent entry.
    /// </summary>
    [Fact]
    public void Reset_without_a_levels_manager_still_erases_boosters_and_warns()
    {
        DataManager.SaveLevelStars(1, Stars.TWO);
        DataManager.SaveTimePauseCount(3);

        DataManager.ResetGame();

        Assert.Equal(Stars.TWO, DataManager.GetLevelStars(1));
        Assert.Equal(-1, DataManager.GetTimePauseCount());
        Assert.Contains(game.Host.Logged, e => e.Level == LogLevel.Warning);
        Assert.Equal(new Dictionary<string, string> { ["Swatfest-Level-1-Stars"] = "2" }, game.ReadFileUnscrambled());
    }

    /// <summary>
    /// Three records mean that levels 1 to 3 are summed: 3 + 1 + 0 = 4. Level 3 has no entry and
    /// adds nothing, and the three stars stored for level 4 lie outside the range.
    /// </summary>
    [Fact]
    public void Stored_star_total_counts_levels_one_to_the_number_of_records()
    {
        var manager = game.StartLevels(3);
        DataManager.SaveLevelStars(1, Stars.THREE);
        DataManager.SaveLevelStars(2, Stars.ONE);
        DataManager.SaveLevelStars(4, Stars.THREE);

        Assert.Equal(4, DataManager.GetCollectedStars(manager));
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData("0", false)]
    [InlineData("1", true)]
    public void Component_hands_the_stored_vibration_setting_to_the_settings_flag_at_start(string? stored, bool expected)
    {
        if (stored != null)
        {
            game.StorePlain("Swatfest--VibrationStatus", stored);
        }

        // The flag starts as the opposite of the expected value, so a component that did nothing
        // would fail.
        Settings.vibrationEnabled = !expected;
        game.World.Scenes.Register("Main", _ => new[] { ManagerObject() });
        game.Host.Start("Main");
        // Starting the scene does not yet touch the setting; the hand-over comes with the first
        // step. Code that reads the flag before then sees its earlier value.
        Assert.Equal(!expected, Settings.vibrationEnabled);

        game.Host.Step();

        Assert.Equal(expected, Settings.vibrationEnabled);
    }

    [Fact]
    public void First_component_registers_and_survives_scene_loads_while_a_later_one_removes_itself()
    {
        game.World.Scenes.Register("Main", _ => new[] { ManagerObject() });
        game.World.Scenes.Register("Levels", _ => new[] { ManagerObject() });
        game.Host.Start("Main");
        // The instance is taken before any step, so registration has to happen while the scene is
        // being started.
        var first = DataManager.instance;

        // The second scene brings its own manager. The step after the load gives that duplicate a
        // frame to remove itself before the search expects a single component.
        game.World.LoadSceneNow("Levels");
        game.Host.Step();

        Assert.NotNull(first);
        Assert.Same(first, DataManager.instance);
        Assert.True(first.SceneObject.IsPersistent);
        Assert.True(first.IsLive());
        Assert.Single(game.World.FindComponents<DataManager>());
    }

    private static SceneObject ManagerObject()
    {
        var holder = new SceneObject("DataManager");
        holder.Add(new DataManager());
        return holder;
    }

    /// <summary>
    /// The names come from the keys of Readers, so a getter added there is covered here without
    /// further work, while the two value tables need a row by hand.
    /// </summary>
    public static TheoryData<string> ReaderNames => new(Readers.Keys);

    [Theory]
    [MemberData(nameof(ReaderNames))]
    public void After_a_reset_no_entry_reaches_the_finished_runs_store(string reader)
    {
        // The save shows that the store was usable just before the reset. Afterwards a getter has
        // to throw instead of returning a default, since a default would hide a read made outside
        // a run.
        DataManager.SaveMusicMuteValue(1);
        StaticState.Reset();

        Assert.Throws<InvalidOperationException>(() => Readers[reader]());
    }
}
