using System.Collections.Generic;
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

    /// <summary>Entry 0 is level 1.</summary>
    public List<Level> levels = new();

    /// <summary>Unlocks every level in memory, for trying levels out; the store is never written on its account.</summary>
    public bool testMode;

    /// <summary>The live record of the level selected for play, or none when the selection is outside the list.</summary>
    public Level? GetCurrentLevel()
    {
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
}
