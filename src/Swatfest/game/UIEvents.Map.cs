using System.Globalization;
using System.Numerics;
using Norvale.Swatfest.Utility;
using Swatfest.Platform.Core;
using Swatfest.Platform.UI;

namespace Norvale.Swatfest.Game;

/// <summary>The level map's dialogs: the level-start dialog, the locked level and the end of the last level.</summary>
public sealed partial class UIEvents
{
    /// <summary>Selects the level and opens the level-start dialog filled from its definition.</summary>
    public void ShowPlayConfirmDialog(int levelID)
    {
        var manager = LevelsManager.Live ? LevelsManager.instance : null;
        if (manager == null || levelID < 1 || levelID > manager.levels.Count)
        {
            World.Log.Warning("Level " + levelID.ToString(CultureInfo.InvariantCulture) + " is not defined in Levels Manager");
            return;
        }

        Level.SelectedLevelID = levelID;
        if (playConfirmDialog == null)
        {
            return;
        }

        var root = playConfirmDialog.Transform;
        SetText(root.Find("Title/Text"), "LEVEL " + CommonUtil.IntToString(levelID));
        root.LocalScale = Vector3.One;

        var targets = root.Find("Targets");
        ClearChildren(targets);
        var level = manager.GetCurrentLevel()!;
        if (level.targets.Count == 0)
        {
            World.Log.Warning("Level " + levelID.ToString(CultureInfo.InvariantCulture) + " has zero targets in the Levels Manager");
        }

        var entryTemplate = PrefabsManager.Live ? PrefabsManager.instance.targetStagePrefab : null;
        foreach (var target in level.targets)
        {
            if (target.pathObject == null)
            {
                continue;
            }

            var entry = CommonUtil.CreateTargetUI(entryTemplate, targets, target.pathObject.SceneObject);
            SetText(entry?.Find("Counter/Text"), target.count.ToString(CultureInfo.InvariantCulture));
        }

        CommonUtil.SetStarsRating(level.starsNumber, root.Find("Stars/StarOne"), root.Find("Stars/StarTwo"), root.Find("Stars/StarThree"));
        // A replay starts from 0 and the record keeps the best, so the number here is the best to beat.
        SetText(root.Find("Score/ScoreValue"), "BEST : " + level.score.ToString(CultureInfo.InvariantCulture));
        ShowAd(AdPackage.AdEvent.Event.ON_SHOW_Play_CONFIRM_GAME_DIALOG, null);
        playConfirmDialog.Show(true);
    }

    /// <summary>Says which level is locked and which one to win to open it, with the locked level's own button.</summary>
    public void ShowLockedDialog(int levelID)
    {
        if (lockedDialog == null)
        {
            return;
        }

        var root = lockedDialog.Transform;
        SetText(root.Find("Level/Number"), levelID.ToString(CultureInfo.InvariantCulture));
        SetText(root.Find("Body"), LockedWords(levelID));
        lockedDialog.Show(false);
    }

    public static string LockedWords(int levelID) => levelID > 1
        ? "Win LEVEL " + CommonUtil.IntToString(levelID - 1) + "\nto open LEVEL " + CommonUtil.IntToString(levelID) + "."
        : "Win the level before this one to open it.";

    public void CloseLockedDialog() => lockedDialog?.Hide(true);

    public void ShowLevelsCompletedDialog()
    {
        PlaySound(AudioSources.instance?.completedSFX);
        ShowAd(AdPackage.AdEvent.Event.ON_ALL_LEVELS_COMPLETE_DIALOG, null);
        levelsCompletedDialog?.Show(true);
    }

    private static void SetText(Transform? at, string text)
    {
        if (at?.SceneObject.GetComponent<UIText>() is { } label)
        {
            label.text = text;
        }
    }

    /// <summary>Detached at once, so the new entries are laid out alone in this very frame; destroyed at its end.</summary>
    private void ClearChildren(Transform? parent)
    {
        if (parent == null)
        {
            return;
        }

        // Walks backwards because detaching shrinks the parent's list: with three children,
        // counting up would take the first, then the third, and skip the second.
        for (var i = parent.ChildCount - 1; i >= 0; i--)
        {
            var child = parent.GetChild(i);
            child.SetParent(null, keepWorld: true);
            Destroy(child.SceneObject);
        }
    }
}
