using System;
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Norvale.Swatfest.Utility;
using Swatfest.Platform.Animation;
using Swatfest.Platform.Core;
using Swatfest.Platform.Sequences;
using Swatfest.Platform.UI;

namespace Norvale.Swatfest.Game;

/// <summary>
/// The dialog of a completed level: title, score, lit stars and a bar that fills to the share of stars
/// won, and beside them what the play was like: whether it is a new best, the time it took and how
/// many of its hits were wanted. It shares the backdrop and the advertising hooks with the other
/// dialogs, but has no closing animation: it switches itself off at the end of <see cref="Hide"/>.
/// </summary>
public sealed class WinDialog : Component
{
    public const string RunningParameter = "Running";
    private const float StarsBarDelay = 0.2f;

    /// <summary>The score counts up from nothing in about this many steps, whatever its size.</summary>
    public const int ScoreCountSteps = 30;

    public static WinDialog? instance;


    /// <summary>True while <see cref="instance"/> is a live component of a running scene.</summary>

    [MemberNotNullWhen(true, nameof(instance))]

    public static bool Live => instance.IsLive();

    public Animator? WinDialogAnimator;
    public UIText? levelTitle;
    public UIText? levelScore;
    public ImageFill? starsSlide;

    /// <summary>Counts the score up from 0 when the dialog shows; without one the score simply stands there.</summary>
    public ScoreCounter? scoreCounter;

    public UIText? timeText;
    public UIText? accuracyText;

    [NotCloned]
    public bool visible;

    [NotCloned]
    public LevelsManager.Level.StarsNumber starsNumber;

    /// <summary>The play raised the level's best stars or score.</summary>
    [NotCloned]
    public bool newBest;

    [NotCloned]
    private int score;

    /// <summary>Stars one, two and three, each with a "StarOn" child: the lit overlay.</summary>
    public Transform?[] stars = new Transform?[3];

    protected override void OnCreate()
    {
        if (!Live)
        {
            instance = this;
        }
    }

    protected override void OnStart()
    {
        visible = false;
        WinDialogAnimator ??= GetComponent<Animator>();
        SetActiveFalse();
    }

    public void SetLevelTitle(string? value)
    {
        if (!string.IsNullOrEmpty(value) && levelTitle != null)
        {
            levelTitle.text = value;
        }
    }

    public void SetScore(float value)
    {
        score = (int)value;
        if (levelScore != null)
        {
            levelScore.text = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Whether the play raised the level's record; the dialog's content shows its ribbon then.</summary>
    public void SetNewBest(bool value) => newBest = value;

    /// <summary>The time the play took, as minutes and seconds.</summary>
    public void SetTime(float seconds)
    {
        if (timeText != null)
        {
            var whole = Math.Max(0, (int)seconds);
            timeText.text = Timer.GetNumberWithZeroFormat(whole / 60) + ":" + Timer.GetNumberWithZeroFormat(whole % 60);
        }
    }

    /// <summary>Wanted hits against all hits, in whole percent.</summary>
    public void SetAccuracy(int wantedHits, int allHits)
    {
        if (accuracyText != null)
        {
            accuracyText.text = HitTally.Percent(wantedHits, allHits).ToString(CultureInfo.InvariantCulture) + "%";
        }
    }

    public void SetStars(LevelsManager.Level.StarsNumber starsNumber)
    {
        this.starsNumber = starsNumber;
        CommonUtil.SetStarsRating(starsNumber, Star(0), Star(1), Star(2));
    }

    public void Show()
    {
        if (WinDialogAnimator == null)
        {
            return;
        }

        SetActiveTrue();
        if (AudioSources.Live)
        {
            AudioSources.instance.PlaySFXClip(AudioSources.instance.completedSFX, false);
        }

        if (BlackArea.Live)
        {
            BlackArea.instance.Show();
        }

        WinDialogAnimator.SetTrigger(RunningParameter);
        if (AdsManager.Live)
        {
            AdsManager.instance.ShowAdvertisment(AdPackage.AdEvent.Event.ON_SHOW_WIN_DIALOG, null);
        }

        visible = true;
        StartSequence(RunStarsFillImage(CommonUtil.LevelStarsNumberEnumToIntNumber(starsNumber) / 3f));
        StartSequence(CountScoreUp());
    }

    public void Hide()
    {
        if (BlackArea.Live)
        {
            BlackArea.instance.Hide();
        }

        // A bar still waiting to start never starts.
        StopAllSequences();

        // A trigger set to false is a trigger taken back.
        WinDialogAnimator?.ResetTrigger(RunningParameter);
        visible = false;
        if (AdsManager.Live)
        {
            AdsManager.instance.HideAdvertisment();
        }

        World.FindComponent<SceneStartup>()?.ShowAd();
        SetActiveFalse();
    }

    public void SetActiveTrue() => SceneObject.SetActive(true);

    public void SetActiveFalse() => SceneObject.SetActive(false);

    private IEnumerator RunStarsFillImage(float value)
    {
        yield return new WaitSeconds(StarsBarDelay);
        if (starsSlide != null)
        {
            starsSlide.fromValue = 0f;
            starsSlide.toValue = value;
            starsSlide.Run();
        }
    }

    /// <summary>Counts the score up from 0 with the bar, in steps sized so that a big score takes no longer than a small one.</summary>
    private IEnumerator CountScoreUp()
    {
        if (scoreCounter == null)
        {
            yield break;
        }

        scoreCounter.fromValue = 0;
        scoreCounter.toValue = score;
        if (scoreCounter.textReference != null)
        {
            scoreCounter.textReference.text = "0";
        }

        yield return new WaitSeconds(StarsBarDelay);
        scoreCounter.incrementValue = Math.Max(1, (score + ScoreCountSteps - 1) / ScoreCountSteps);
        scoreCounter.Run();
    }

    private Transform? Star(int index) => stars != null && index < stars.Length ? stars[index] : null;
}
