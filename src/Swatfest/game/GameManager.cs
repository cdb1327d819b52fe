using System;
using System.Collections;
using System.Collections.Generic;
using System.Globalization;
using System.Numerics;
using Norvale.Swatfest.Utility;
using Swatfest.Platform.Core;
using Swatfest.Platform.Drawing;
using Swatfest.Platform.Sequences;
using Swatfest.Platform.UI;

namespace Norvale.Swatfest.Game;

/// <summary>
/// The controller of the game scene: sets the selected level up, runs the pointer loop that
/// smashes whatever lies under the finger, keeps score and lives, decides completion and
/// records it, pauses and resumes play, arms the idle hint and steps between levels.
/// </summary>
public sealed partial class GameManager : Component
{
    public static GameManager? instance;

    public UIText? levelText;
    public UIText? scoreText;
    public int levelScore;
    public int currentLives;
    public SceneObject?[] destroyEffects = new SceneObject?[2];
    public SceneObject? scoreBonusEffect;
    public SceneObject? scorePenaltyEffect;
    public Transform? fingerPrintParent;
    public TargetHint? targetHint;
    public bool mouseClickDown;
    public Vector3 tempClickPosition;
    public Dialog? yourTargetDialog;
    public Transform? rightPanel;
    public Transform? groundObjectsParent;
    public Transform? flyObjectsParent;
    public Transform? effectsParent;
    public Transform? pathParent;
    public UIImage? livesImage;
    public Sprite?[] boosterSprites = new Sprite?[3];
    public List<TargetScore> targetsScore = new();
    public bool isRunning;

    /// <summary>Pause stopped a running level, which Resume may go on with.</summary>
    private bool paused;

    private static readonly Vector3 FarAway = new(10000f, 10000f, 10000f);

    /// <summary>How far the finger moves before the lawn under it is looked at again, in world units.</summary>
    private const float CastSpacing = 0.05f;

    /// <summary>Twice the view's diagonal in <see cref="CastSpacing"/> steps: a jump farther than that is looked at more coarsely.</summary>
    private const int MaxCastsPerFrame = 480;

    protected override void OnCreate()
    {
        if (!instance.IsLive())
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

    protected override void OnUpdate() => GameLoop();

    protected override void OnDisable()
    {
        if (Timer.instance.IsLive())
        {
            Timer.instance!.CancelInvoke();
        }
    }

    protected override void OnDestroyed()
    {
        World.Screen.SleepTimeout = SleepTimeout.SystemSetting;
        if (Cursor.instance.IsLive())
        {
            Cursor.instance!.DisableTrail();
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

        levelScore = level.score;
        SetScoreText(levelScore);
        currentLives = level.lives;
        SetLivesFillValue(currentLives);
        BuildTargetWidgets(level);
        ShowFullClock();
        yourTargetDialog?.Show(false);
        yield return new WaitSeconds(4.0f);

        yourTargetDialog?.Hide(false);
        StartPaths(level);
        if (pathParent != null)
        {
            pathParent.SceneObject.GetComponent<TransformScale>()?.Run();
        }

        Invoke(nameof(OnUserBecomesIdle), 5.0f);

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

    public void GameLoop()
    {
        var input = World.Input;
        if (input.GetPrimaryDown())
        {
            mouseClickDown = true;
            tempClickPosition = FarAway;
            if (Cursor.instance.IsLive())
            {
                Cursor.instance!.EnableTrail();
            }

            CancelInvoke(nameof(OnUserBecomesIdle));
            OnUserBecomesActive();
        }
        else if (input.GetPrimaryUp())
        {
            mouseClickDown = false;
            Invoke(nameof(OnUserBecomesIdle), 3.0f);
            if (Cursor.instance.IsLive())
            {
                Cursor.instance!.DisableTrail();
            }
        }

        // A press that began on a button belongs to the button, not to the playfield.
        if (mouseClickDown && !input.PressStartedOverUI)
        {
            RayCast(new Vector3(input.PointerPosition, 0f));
        }
    }

    public void RayCast(Vector3 clickPosition)
    {
        if (!isRunning)
        {
            return;
        }

        var point = World.Camera.ScreenToWorld(clickPosition);
        var to = new Vector2(point.X, point.Y);
        var from = new Vector2(tempClickPosition.X, tempClickPosition.Y);
        var distance = Vector2.Distance(from, to);
        if (distance < CastSpacing)
        {
            return;
        }

        // A fast swipe crosses more lawn in a frame than a bug is wide: look under the whole stretch
        // since the last look, not only where the frame ends. A press looks only where it lands.
        var steps = tempClickPosition == FarAway ? 1 : Math.Min(MaxCastsPerFrame, (int)MathF.Ceiling(distance / CastSpacing));
        for (var i = 1; i <= steps && isRunning; i++)
        {
            var at = i == steps ? to : Vector2.Lerp(from, to, (float)i / steps);
            tempClickPosition = new Vector3(at, 0f);
            if (!CastAt(at) && World.Input.GetPrimaryDown())
            {
                LeaveFingerPrint();
            }
        }
    }

    public void CheckLevelComplete()
    {
        if (!instance.IsLive() || !instance!.isRunning || completionHeld > 0)
        {
            return;
        }

        foreach (var counter in targetsScore)
        {
            if (counter.value != counter.maxValue)
            {
                return;
            }
        }

        if (Cursor.instance.IsLive())
        {
            Cursor.instance!.DisableTrail();
        }

        Pause();

        // Completed is over, not paused: nothing resumes it.
        paused = false;
        RecordResult();
        World.Log.Info("Level is completed");
    }

    public void NextLevel()
    {
        var levels = LevelsManager.instance!.levels;
        if (Level.SelectedLevelID <= 0 || Level.SelectedLevelID >= levels.Count)
        {
            Events()?.LoadLevelsScene();
            return;
        }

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

    public void Pause()
    {
        if (!isRunning)
        {
            return;
        }

        mouseClickDown = false;
        if (Timer.instance.IsLive())
        {
            Timer.instance!.isPaused = true;
        }

        isRunning = false;
        paused = true;
    }

    /// <summary>
    /// Goes on with a level that <see cref="Pause"/> stopped; a level still being set up or already
    /// completed stays as it is. The clock stays stopped while a time pause holds the field: its end restarts it.
    /// </summary>
    public void Resume()
    {
        if (!paused)
        {
            return;
        }

        paused = false;
        RunClockUnlessFrozen();

        isRunning = true;
    }

    private static void RunClockUnlessFrozen()
    {
        if (Timer.instance.IsLive() && !(Paths.instance.IsLive() && Paths.instance!.IsFrozen))
        {
            Timer.instance!.Resume();
        }
    }

    public void OnUserBecomesIdle()
    {
        if (targetHint != null)
        {
            targetHint.isRunning = true;
        }
    }

    public void OnUserBecomesActive()
    {
        if (targetHint != null)
        {
            targetHint.isRunning = false;
            targetHint.Hide();
        }
    }

    public void SetLevelTitleText()
    {
        if (levelText != null)
        {
            levelText.text = "LEVEL " + CommonUtil.IntToString(Level.SelectedLevelID);
        }
    }

    public void SetScoreText(int value)
    {
        if (scoreText != null)
        {
            scoreText.text = "SCORE : " + value.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void SetLivesFillValue(int value)
    {
        var level = CurrentLevel();
        if (livesImage != null && level != null)
        {
            livesImage.fillAmount = (float)currentLives / level.lives;
        }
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

    public bool IsRunning() => isRunning;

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

        var world = instance.IsLive() ? instance!.World : DataManager.instance.IsLive() ? DataManager.instance!.World : null;
        world?.Device.Vibrate();
    }

    /// <summary>Smashes the bug under <paramref name="at"/>; false when nothing is there.</summary>
    private bool CastAt(Vector2 at)
    {
        var hit = World.Physics.Raycast(at, Vector2.Zero);
        if (hit.Collider == null)
        {
            return false;
        }

        hit.Collider.GetComponent<PathObject>()?.OnHit(PathObject.DestroyMode.SMASH, destroyEffects, true);
        return true;
    }

    private static UIEvents? Events() => UIEvents.instance.IsLive() ? UIEvents.instance : null;

    private static LevelsManager.Level? CurrentLevel() =>
        LevelsManager.instance.IsLive() ? LevelsManager.instance!.GetCurrentLevel() : null;

    private void PlaySound(global::Swatfest.Platform.Audio.SoundClip? clip)
    {
        if (AudioSources.instance.IsLive())
        {
            AudioSources.instance!.PlaySFXClip(clip, false);
        }
    }
}
