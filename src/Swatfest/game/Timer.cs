using System;
using System.Diagnostics.CodeAnalysis;
using Norvale.Swatfest.Utility;
using Swatfest.Platform.Core;
using Swatfest.Platform.UI;

namespace Norvale.Swatfest.Game;

/// <summary>
/// The level clock: four star periods counted in fixed 0.01 s ticks, shown as minutes and
/// seconds left (red in the last ten), and fed to the star meter on every tick.
/// </summary>
public sealed class Timer : Component
{
    public static Timer? instance;

    /// <summary>True while <see cref="instance"/> is a live component of a running scene.</summary>
    [MemberNotNullWhen(true, nameof(instance))]
    public static bool Live => instance.IsLive();

    public UIText? uiText;
    public UIText? timeIncCountText;
    public int timeInSeconds;
    public bool isPaused;
    public float timeCounter;
    public int totalTime;
    public float sleepTime;
    public Color timeInitialColor;
    public bool runOnStart;

    [NotCloned]
    private long resumedOnFrame = -1;

    [NotCloned]
    private int shownSeconds = -1;

    [NotCloned]
    private string? shownText;

    protected override void OnCreate()
    {
        if (!Live)
        {
            instance = this;
        }

        uiText ??= GetComponent<UIText>();
        if (uiText != null)
        {
            timeInitialColor = uiText.color;
        }

        isPaused = true;
    }

    protected override void OnStart()
    {
        if (runOnStart)
        {
            Run();
        }
    }

    protected override void OnDestroyed() => CancelInvoke();

    public void Run()
    {
        var level = LevelsManager.Live ? LevelsManager.instance.GetCurrentLevel() : null;
        if (level == null)
        {
            return;
        }

        timeCounter = 0f;
        isPaused = false;
        sleepTime = 0.01f;
        totalTime = timeInSeconds = 4 * level.starsTimePeriod;
        InvokeRepeating(nameof(Wait), 0f, sleepTime);
    }

    public void Stop() => CancelInvoke();

    public void Reset()
    {
        Stop();
        Run();
    }

    public void Pause() => isPaused = true;

    /// <summary>
    /// Counts again from the next frame: this frame's time went by before the resume, while the play
    /// stood still (a slow frame under a dialog would otherwise count as play).
    /// </summary>
    public void Resume()
    {
        isPaused = false;
        resumedOnFrame = World.Time.FrameCount;
    }

    public bool IsPaused() => isPaused;

    public void Wait()
    {
        if (isPaused || World.Time.FrameCount == resumedOnFrame)
        {
            return;
        }

        timeCounter += sleepTime;
        timeInSeconds = (int)(totalTime - timeCounter);
        ApplyTime();
        if (Progress.Live)
        {
            Progress.instance.SetProgress(timeCounter);
        }
    }

    public void ApplyTime()
    {
        if (uiText == null)
        {
            return;
        }

        uiText.color = timeInSeconds <= 10 ? Colors.redColor : timeInitialColor;

        // The clock ticks a hundred times a second and its text changes once: a new string every tick was garbage.
        if (timeInSeconds == shownSeconds && ReferenceEquals(uiText.text, shownText))
        {
            return;
        }

        uiText.text = shownText = GetNumberWithZeroFormat(timeInSeconds / 60) + ":" + GetNumberWithZeroFormat(timeInSeconds % 60);
        shownSeconds = timeInSeconds;
    }

    public static string GetNumberWithZeroFormat(int number) => number <= 9 ? "0" + number : number.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void IncreaseTime(float factor)
    {
        if (timeCounter < 1f)
        {
            return;
        }

        var level = LevelsManager.Live ? LevelsManager.instance.GetCurrentLevel() : null;
        var period = level?.starsTimePeriod ?? 0;
        timeCounter = Math.Max(0f, timeCounter - period * factor);
        if (AudioSources.Live)
        {
            AudioSources.instance.PlaySFXClip(AudioSources.instance.increaseSFX, false);
        }
    }
}
