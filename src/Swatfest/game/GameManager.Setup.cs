/*
 * Builds the level's counters, clock and paths at the start of a play, and stores the outcome at
 * its end. Init fills the counters and the targets card and sets the clock still, waits for the
 * card to close, and only then starts the paths. During play a press that hits nothing leaves a
 * mark through LeaveFingerPrint. CheckLevelComplete calls RecordResult after pausing the field; it
 * updates the level list and the store, then fills the win dialog.
 */
using System;
using System.Globalization;
using System.Numerics;
using Norvale.Swatfest.Utility;
using Swatfest.Platform.Core;
using Swatfest.Platform.UI;

namespace Norvale.Swatfest.Game;

/// <summary>The parts of the controller that build the level and record its result.</summary>
public sealed partial class GameManager
{
    /// <summary>
    /// Makes two widgets per target: a live counter on the right panel and a fixed number on the
    /// card. OnWantedHit finds a counter by the insect's targetIndex, so counters must be added in
    /// the order of level.targets.
    /// </summary>
    private void BuildTargetWidgets(LevelsManager.Level level)
    {
        var prefabs = PrefabsManager.Live ? PrefabsManager.instance : null;
        var targetsEntry = yourTargetDialog?.Transform.Find("Targets");
        foreach (var target in level.targets)
        {
            var insect = target.pathObject?.SceneObject;
            var counterWidget = CommonUtil.CreateTargetUI(prefabs?.targetScorePrefab, rightPanel, insect);
            var counter = counterWidget?.SceneObject.GetComponent<TargetScore>();
            if (counter != null)
            {
                targetsScore.Add(counter);
                counter.SetMaxValue(target.count);
            }

            var entry = CommonUtil.CreateTargetUI(prefabs?.targetStagePrefab, targetsEntry, insect);
            var text = entry?.Find("Counter")?.Find("Text")?.SceneObject.GetComponent<UIText>();
            if (text != null)
            {
                text.text = target.count.ToString(CultureInfo.InvariantCulture);
            }
        }
    }

    /// <summary>The whole level time on the clock, held still while the player reads the targets.</summary>
    private static void ShowFullClock()
    {
        if (!Timer.Live)
        {
            return;
        }

        var timer = Timer.instance;
        // Started and stopped at once; GoLive sets it going when the card has closed.
        timer.Run();
        timer.Pause();
        timer.ApplyTime();
    }

    /// <summary>
    /// Runs a copy of each path, with the level's insects added and the path listed in Paths before
    /// Run. An entry without a path is skipped together with its insects.
    /// </summary>
    private void StartPaths(LevelsManager.Level level)
    {
        foreach (var entry in level.paths)
        {
            if (entry.value == null)
            {
                continue;
            }

            var template = entry.value.SceneObject;
            var copy = World.Instantiate(template, template.Transform.LocalPosition);
            if (pathParent != null)
            {
                copy.Transform.SetParent(pathParent);
            }

            var path = copy.GetComponent<Path>();
            if (path == null)
            {
                continue;
            }

            if (Paths.Live)
            {
                Paths.instance.paths.Add(path);
            }

            foreach (var insect in entry.pathObjects)
            {
                path.pathObjects.Add(insect);
            }

            path.Run();
        }
    }

    /// <summary>
    /// RayCastAt calls this only in the frame of the press, when it looks at a single point, so the
    /// pointer's position is the point that missed.
    /// </summary>
    private void LeaveFingerPrint()
    {
        var mark = PrefabsManager.Live ? PrefabsManager.instance.fingerPrintPrefab : null;
        if (mark == null)
        {
            return;
        }

        var print = World.Instantiate(mark, Vector3.Zero);
        if (fingerPrintParent != null)
        {
            print.Transform.SetParent(fingerPrintParent);
        }

        // Set after the parent, so that the parent's own offset does not move the mark.
        print.Transform.Position = World.Input.PointerWorldPosition;
        print.Transform.LocalScale = Vector3.One;
        if (AudioSources.Live)
        {
            AudioSources.instance.PlaySFXClip(AudioSources.instance.fingerPrintSFX, false);
        }
    }

    /// <summary>
    /// Keeps the best of this play and the ones before in the record and the store: a worse replay
    /// lowers neither the stars nor the score. The win dialog shows this play, and says when it raised the record.
    /// </summary>
    private void RecordResult()
    {
        var manager = LevelsManager.instance!;
        var level = manager.GetCurrentLevel()!;
        var stars = Progress.Live ? Progress.instance.starsCount : 0;
        // Any count outside 1 to 3 is stored as ZERO.
        var earned = stars is >= 1 and <= 3 ? (LevelsManager.Level.StarsNumber)stars : LevelsManager.Level.StarsNumber.ZERO;
        // Compared before the next lines raise the record, or no play could ever beat it.
        var newBest = levelScore > level.score || earned > level.starsNumber;
        level.score = Math.Max(level.score, levelScore);
        level.starsNumber = earned > level.starsNumber ? earned : level.starsNumber;
        var id = Level.SelectedLevelID;
        // IDs count from 1 and the list from 0: for level 5, levels[4] is this level and levels[5]
        // the next.
        manager.levels[id - 1].isLastRreached = false;

        using (DataManager.Batch())
        {
            DataManager.SaveLevelScore(level.ID, level.score);
            DataManager.SaveLevelStars(level.ID, level.starsNumber);
            DataManager.SaveLevelLockedStatus(level.ID + 1, false);
        }

        // False on the last level: with 20 levels and id 20 there is no levels[20] to unlock.
        if (id >= 0 && id < manager.levels.Count)
        {
            var next = manager.levels[id];
            // Read before the lock is cleared: only a newly opened level takes the mark, so
            // replaying an early level does not move it there.
            if (next.isLocked)
            {
                next.isLastRreached = true;
            }

            next.isLocked = false;
        }

        if (!DataManager.GetLevelsCompletedValue() && id == manager.levels.Count)
        {
            Levels.levelsCompleted = true;
        }

        var win = WinDialog.Live ? WinDialog.instance : null;
        if (win != null)
        {
            win.SetLevelTitle("LEVEL " + CommonUtil.IntToString(id));
            win.SetScore(levelScore);
            win.SetStars(earned);
            win.SetNewBest(newBest);
            win.SetTime(playSeconds);
            win.SetAccuracy(tally.Wanted, tally.All);
            // The dialog is filled before the wait starts, since ShowEndDialogNow may show it
            // sooner.
            win.Invoke(nameof(WinDialog.Show), 1.0f);
        }
    }
}
