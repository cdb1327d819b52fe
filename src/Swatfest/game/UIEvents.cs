/*
 * Turns button presses into scene changes or calls on the live GameManager, and holds the dialogs
 * that the other handlers show and hide. OnCreate looks each dialog up by its object name and
 * stores null where the scene has none, so code using these fields must accept null. Scene changes
 * all pass through Load, which runs the loader's sequence on this component.
 */
using System.Diagnostics.CodeAnalysis;
using Norvale.Swatfest.Utility;
using Swatfest.Platform.Core;
using Swatfest.Platform.Events;

namespace Norvale.Swatfest.Game;

/// <summary>
/// Every scene's button handler: finds the scene's dialogs at creation and hides them, moves
/// between the scenes behind the loader's fade, and relays play buttons to the controller.
/// </summary>
public sealed partial class UIEvents : Component
{
    public static UIEvents? instance;

    /// <summary>True while <see cref="instance"/> is a live component of a running scene.</summary>
    [MemberNotNullWhen(true, nameof(instance))]
    public static bool Live => instance.IsLive();

    /// <summary>
    /// The renewal and rescue dialogs share this list of callbacks for ShowAd, so each clears it
    /// before adding its own; otherwise an earlier booster's refill would run again.
    /// </summary>
    public EventList vantorEvent = new();
    public Dialog? resetGameConfirmDialog;
    public Dialog? playConfirmDialog;
    public Dialog? renewBoosterDialog;
    public Dialog? noLivesDialog;
    public Dialog? noTimeDialog;
    public Dialog? exitConfirmDialog;
    public Dialog? leaveConfirmDialog;
    public Dialog? lockedDialog;
    public Dialog? levelsCompletedDialog;

    protected override void OnCreate()
    {
        // A handler that is still live keeps the role; only a missing or dead one is replaced.
        if (!Live)
        {
            instance = this;
        }

        resetGameConfirmDialog = TakeDialog("ResetGameConfirmDialog");
        playConfirmDialog = TakeDialog("PlayConfirmDialog");
        exitConfirmDialog = TakeDialog("ExitConfirmDialog");
        leaveConfirmDialog = TakeDialog("LeaveConfirmDialog");
        lockedDialog = TakeDialog("LockedDialog");
        renewBoosterDialog = TakeDialog("RenewBoosterDialog");
        noLivesDialog = TakeDialog("NoLivesDialog");
        noTimeDialog = TakeDialog("NoTimeDialog");
        levelsCompletedDialog = TakeDialog("LevelsCompletedDialog");
    }

    /// <summary>
    /// The callbacks hold this scene's dialogs and buttons, which must not be acted on once the
    /// scene is gone.
    /// </summary>
    protected override void OnDestroyed() => vantorEvent.RemoveAllListeners();

    public void LoadMainScene() => Load(SceneNames.Main);

    public void LoadHowToPlayScene() => Load(SceneNames.HowToPlay);

    public void LoadMissionsScene() => Load(SceneNames.Missions);

    public void LoadSettingsScene() => Load(SceneNames.Settings);

    public void LoadAboutScene() => Load(SceneNames.About);

    public void LoadLevelsScene() => Load(SceneNames.Levels);

    public void LoadGameScene() => Load(SceneNames.Game);

    public void GameNextButtonEvent() => Game()?.NextLevel();

    public void GameBackButtonEvent() => Game()?.PreviousLevel();

    public void WinDialogNextButtonEvent()
    {
        var count = LevelsManager.Live ? LevelsManager.instance.levels.Count : 0;
        // Level ids start at 1, so the last id equals the count: of 20 levels, winning 20 returns
        // to the level list and winning 19 goes on to the next.
        if (Level.SelectedLevelID == count)
        {
            LoadLevelsScene();
            return;
        }

        Game()?.NextLevel();
    }

    private static GameManager? Game() => GameManager.Live ? GameManager.instance : null;

    private Dialog? TakeDialog(string name)
    {
        var dialog = World.Find(name)?.GetComponent<Dialog>();
        dialog?.SetActiveFalse();
        return dialog;
    }

    private void Load(string scene)
    {
        ClickSound();
        // Without a live loader the click still sounds but the scene stays.
        if (SceneLoader.Live)
        {
            StartSequence(SceneLoader.instance.LoadScene(scene));
        }
    }

    private static void ClickSound()
    {
        if (AudioSources.Live)
        {
            AudioSources.instance.PlaySFXClip(AudioSources.instance.buttonClickSFX, false);
        }
    }
}
