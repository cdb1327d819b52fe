/*
 * Moves the selection one level forward or back and reloads the game scene, which happens only
 * when the selection changes.
 */
using Norvale.Swatfest.Utility;

namespace Norvale.Swatfest.Game;

/// <summary>Stepping to the next or the previous level.</summary>
public sealed partial class GameManager
{
    public void NextLevel()
    {
        var levels = LevelsManager.instance!.levels;
        if (Level.SelectedLevelID <= 0 || Level.SelectedLevelID >= levels.Count)
        {
            Events()?.LoadLevelsScene();
            return;
        }

        // The selected number is 1-based and the list 0-based, so this index is the next level:
        // with 3 selected, levels[3] is level 4.
        if (levels[Level.SelectedLevelID].isLocked)
        {
            PlaySound(AudioSources.instance?.lockedSFX);
            return;
        }

        Level.SelectedLevelID++;
        Events()?.LoadGameScene();
    }

    public void PreviousLevel()
    {
        var count = LevelsManager.instance!.levels.Count;
        if (Level.SelectedLevelID > 1 && Level.SelectedLevelID <= count)
        {
            Level.SelectedLevelID--;
            Events()?.LoadGameScene();
        }
    }
}
