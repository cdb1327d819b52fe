using Swatfest.Platform.Core;

namespace Norvale.Swatfest.Utility;

/// <summary>Operations over the whole progress: the reset, the last-reached test and the stored star total.</summary>
public sealed partial class DataManager
{
    /// <summary>
    /// Holds back the saves of the changes made until it is disposed, and then makes them as one save:
    /// <c>using (DataManager.Batch()) { ... }</c> around changes that belong together.
    /// </summary>
    public static System.IDisposable Batch() => Store.Batch();

    /// <summary>
    /// Erases the level progress, the booster counts and the mute settings; vibration and the
    /// all-levels-complete flag stay.
    /// </summary>
    public static void ResetGame()
    {
        var bound = BoundWorld;

        // One save for the whole reset: a crash part-way must not leave some levels reset and others not.
        using (bound.Preferences.Batch())
        {
            var levelsManager = LevelsManager.instance;
            if (levelsManager.IsLive())
            {
                levelsManager!.ResetLevels();
            }
            else
            {
                bound.Log.Warning("No LevelsManager is running: the level progress is left as it is");
            }

            var store = bound.Preferences;
            store.DeleteKey(GetLivesIncrementCountStrKey());
            store.DeleteKey(GetTargetsBangCountStrKey());
            store.DeleteKey(GetTimePauseCountStrKey());
            store.DeleteKey(GetSFXMuteStrKey());
            store.DeleteKey(GetMusicMuteStrKey());

            // Saved with the levels rather than left to the next write: a player who quits right after a reset
            // would otherwise come back to fresh levels but their old boosters and mute settings.
            store.Save();
        }

        bound.Log.Info("Game data has been reset");
    }

    /// <summary>
    /// Raises the record's flag when it is unlocked and either the next level is stored as locked, or
    /// nothing is stored for the next level's lock and no stars for this one. It never clears the flag,
    /// and reads the store, not the records.
    /// </summary>
    public static void DetermineLastReachedLevel(LevelsManager.Level? level)
    {
        if (level == null || level.isLocked)
        {
            return;
        }

        if (Store.HasKey(GetLockedStrKey(level.ID + 1)))
        {
            if (IsLevelLocked(level.ID + 1))
            {
                level.isLastRreached = true;
            }
        }
        else if (!Store.HasKey(GetStarsStrKey(level.ID)))
        {
            level.isLastRreached = true;
        }
    }

    /// <summary>The stored stars of levels 1 to the number of records; the map counts the records instead.</summary>
    public static int GetCollectedStars(LevelsManager levelsManager)
    {
        var total = 0;
        for (var ID = 1; ID <= levelsManager.levels.Count; ID++)
        {
            total += CommonUtil.LevelStarsNumberEnumToIntNumber(GetLevelStars(ID));
        }

        return total;
    }
}
