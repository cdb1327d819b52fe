using System;
using System.Collections;
using System.Collections.Generic;
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Norvale.Swatfest.Utility;
using Swatfest.Platform.Core;
using Swatfest.Platform.Drawing;
using Swatfest.Platform.UI;

namespace Norvale.Swatfest.Game;

/// <summary>
/// The controller of the game scene: sets the selected level up, runs the pointer loop that
/// smashes whatever lies under the finger, keeps score and lives, decides completion and
/// records it, pauses and resumes play, arms the idle hint and steps between levels. The score
/// rule, what each hit does to score, lives and counters, is <see cref="ApplyHit"/>.
/// </summary>
public sealed partial class GameManager : Component
{
    public static GameManager? instance;

    /// <summary>True while <see cref="instance"/> is a live component of a running scene.</summary>
    [MemberNotNullWhen(true, nameof(instance))]
    public static bool Live => instance.IsLive();

    // The fields are the controller's contract with the scene: the first group is wired by the
    // scene's builder and never assigned by the play; the second is what a play changes as it goes.
    #region Set by the scene

    public UIText? levelText;
    public UIText? scoreText;
    public SceneObject?[] destroyEffects = new SceneObject?[2];
    public SceneObject? scoreBonusEffect;
    public SceneObject? scorePenaltyEffect;
    public Transform? fingerPrintParent;
    public TargetHint? targetHint;

    /// <summary>Looked up by the name "YourTargetDialog" when the scene leaves it unset.</summary>
    public Dialog? yourTargetDialog;
    public Transform? rightPanel;
    public Transform? groundObjectsParent;
    public Transform? flyObjectsParent;

    /// <summary>The contract's: the scene keeps its effects under it; no operation of the play reads it.</summary>
    public Transform? effectsParent;
    public Transform? pathParent;
    public UIImage? livesImage;
    public Sprite?[] boosterSprites = new Sprite?[3];

    #endregion

    #region During play

    public int levelScore;
    public int currentLives;
    public bool mouseClickDown;
    public Vector3 tempClickPosition;
    public List<TargetScore> targetsScore = new();
    public bool isRunning;

    /// <summary>Seconds of live play, which the win dialog shows as the time the level took.</summary>
    private float playSeconds;

    #endregion

    protected override void OnCreate()
    {
        if (!Live)
        {
            instance = this;
        }
    }

    protected override void OnStart()
    {
        if (yourTargetDialog == null)
        {
            yourTargetDialog = World.Find("YourTargetDialog")?.GetComponent<Dialog>();
        }

        if (groundObjectsParent == null)
        {
            World.Log.Warning("Ground Objects Parent is not defined in GameManager component");
        }

        if (flyObjectsParent == null)
        {
            World.Log.Warning("Fly Objects Parent is not defined in GameManager component");
        }

        targetsScore.Clear();
        if (CurrentLevel() == null)
        {
            World.Log.Warning("You have not select any level");
            return;
        }

        World.Screen.SleepTimeout = SleepTimeout.NeverSleep;
        StartSequence(nameof(Init));
    }

    protected override void OnUpdate()
    {
        if (isRunning)
        {
            playSeconds += World.Time.DeltaTime;
        }

        GameLoop();
    }

    protected override void OnDisable()
    {
        if (Timer.Live)
        {
            Timer.instance.CancelInvoke();
        }
    }

    protected override void OnDestroyed()
    {
        World.Screen.SleepTimeout = SleepTimeout.SystemSetting;
        if (Cursor.Live)
        {
            Cursor.instance.DisableTrail();
        }
    }

    public IEnumerator Init()
    {
        var level = CurrentLevel()!;
        SetLevelTitleText();
        if (yourTargetDialog != null)
        {
            yourTargetDialog.Transform.LocalScale = Vector3.One;
        }

        // Every play scores afresh: the record keeps the best, not a running total.
        levelScore = 0;
        SetScoreText(levelScore);
        currentLives = level.lives;
        SetLivesFillValue(currentLives);
        BuildTargetWidgets(level);
        ShowFullClock();
        yield return TargetsCard();

        StartPaths(level);
        if (pathParent != null)
        {
            pathParent.SceneObject.GetComponent<TransformScale>()?.Run();
        }

        ArmIdleHint(5.0f);

        GoLive();
    }

    /// <summary>
    /// The play begins, and the clock with it: the seconds spent reading the targets are not the player's.
    /// A time pause taken meanwhile keeps the clock stopped; its end starts it.
    /// </summary>
    private void GoLive()
    {
        RunClockUnlessFrozen();

        isRunning = true;
    }

    public void CheckLevelComplete()
    {
        if (!Live || !instance.isRunning || completionHeld > 0)
        {
            return;
        }

        foreach (var counter in targetsScore)
        {
            if (!counter.IsFull())
            {
                return;
            }
        }

        if (Cursor.Live)
        {
            Cursor.instance.DisableTrail();
        }

        // The pause holds the field still behind the win dialog.
        Pause();

        // Completed is over, not paused: nothing resumes it.
        paused = false;
        RecordResult();
        World.Log.Info("Level is completed");
    }

    public void OnTimeOut()
    {
        Pause();
        Events()?.Invoke(nameof(UIEvents.ShowTimeOutDialog), 1.0f);
    }

    public void OnLivesEqualsZero()
    {
        Pause();
        Events()?.ShowNoLivesDialog();
        World.Log.Info("You have no lives");
    }

    /// <summary>The contract's: reads <see cref="isRunning"/>.</summary>
    public bool IsRunning() => isRunning;

    /// <summary>
    /// The contract's: writes <see cref="isRunning"/> and nothing else. The play itself goes live and
    /// stops through <see cref="Pause"/>, <see cref="Resume"/> and the set-up, which also hold the clock.
    /// </summary>
    public void SetRunning(bool isRunning) => this.isRunning = isRunning;

    /// <summary>
    /// One device vibration, when the player has vibration on, in any scene: the settings screen buzzes
    /// to confirm, with no play controller about, so the device is reached through the progress store
    /// that lives for the whole run.
    /// </summary>
    public static void Vibrate()
    {
        if (!Settings.vibrationEnabled)
        {
            return;
        }

        var world = Live ? instance.World : DataManager.Live ? DataManager.instance.World : null;
        world?.Device.Vibrate();
    }

    private static UIEvents? Events() => UIEvents.Live ? UIEvents.instance : null;

    private static LevelsManager.Level? CurrentLevel() =>
        LevelsManager.Live ? LevelsManager.instance.GetCurrentLevel() : null;

    private void PlaySound(global::Swatfest.Platform.Audio.SoundClip? clip)
    {
        if (AudioSources.Live)
        {
            AudioSources.instance.PlaySFXClip(clip, false);
        }
    }
}
