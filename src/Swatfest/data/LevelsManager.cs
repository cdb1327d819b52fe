using System.Collections.Generic;
using System.Diagnostics.CodeAnalysis;
using Swatfest.Platform.Core;
using LevelButton = Norvale.Swatfest.Game.Level;

namespace Norvale.Swatfest.Utility;

/// <summary>
/// All levels of the game in play order, for the whole run. The records in memory are the truth that
/// every screen reads; the progress store is written alongside them.
/// </summary>
public sealed partial class LevelsManager : Component
{
    public static LevelsManager? instance;

    /// <summary>True while <see cref="instance"/> is a live component of a running scene.</summary>
    [MemberNotNullWhen(true, nameof(instance))]
    public static bool Live => instance.IsLive();

    /// <summary>Entry 0 is level 1.</summary>
    public List<Level> levels = new();

    /// <summary>Unlocks every level in memory, for trying levels out; the store is never written on its account.</summary>
    public bool testMode;

    /// <summary>A level made up during play (an endless run's), read in place of the selected one while it is set.</summary>
    [NotCloned]
    public Level? standIn;

    protected override void OnCreate()
    {
        if (!Live)
        {
            instance = this;
            World.MarkPersistent(SceneObject);
        }
        else
        {
            Destroy(SceneObject);
        }

        // A duplicate loads its own records once before it goes, which harms nothing.
        DataManager.UseWorld(World);
        Init();
    }

    /// <summary>The live record of the level selected for play, or none when the selection is outside the list.</summary>
    public Level? GetCurrentLevel()
    {
        if (standIn != null)
        {
            return standIn;
        }

        var index = LevelButton.SelectedLevelID - 1;
        return index >= 0 && index < levels.Count ? levels[index] : null;
    }

    public int GetCollectedStars()
    {
        var total = 0;
        foreach (var level in levels)
        {
            total += level.starsNumber switch
            {
                Level.StarsNumber.ONE => 1,
                Level.StarsNumber.TWO => 2,
                Level.StarsNumber.THREE => 3,
                _ => 0,
            };
        }

        return total;
    }

    /// <summary>Every record back to the first run's state, in memory and in the store.</summary>
    public void ResetLevels()
    {
        foreach (var level in levels)
        {
            level.Reset();
            DataManager.SaveLevelLockedStatus(level.ID, level.isLocked);
            DataManager.SaveLevelScore(level.ID, level.score);
            DataManager.SaveLevelStars(level.ID, level.starsNumber);
        }
    }

    /// <summary>
    /// Numbers the records and loads their progress. The first unlocked record that the store marks as
    /// reached last gets the flag and ends the search.
    /// </summary>
    private void Init()
    {
        World.Log.Info("Loading data of the levels");
        var found = false;
        for (var i = 0; i < levels.Count; i++)
        {
            var level = levels[i];
            level.ID = i + 1;
            level.isLocked = DataManager.IsLevelLocked(level.ID);
            level.starsNumber = DataManager.GetLevelStars(level.ID);
            level.score = DataManager.GetLevelScore(level.ID);

            // Level 1 is always playable, whatever an old or damaged store says.
            if (level.ID == 1 || testMode)
            {
                level.isLocked = false;
            }

            if (!testMode && !found)
            {
                DataManager.DetermineLastReachedLevel(level);
                found = level.isLastRreached;
            }
        }

        World.Log.Info(ProgressSummary());
    }

    /// <summary>One line a player's log can show when a bug report says progress went missing.</summary>
    private string ProgressSummary()
    {
        var open = 0;
        var reached = 0;
        foreach (var level in levels)
        {
            open += level.isLocked ? 0 : 1;
            reached = level.isLastRreached ? level.ID : reached;
        }

        var summary = $"Progress: {open} of {levels.Count} levels open, {GetCollectedStars()} stars collected";
        return reached > 0 ? $"{summary}, level {reached} reached last" : summary;
    }
}
