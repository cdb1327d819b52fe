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
/// won. It shares the backdrop and the advertising hooks with the other dialogs, but has no closing
/// animation: it switches itself off at the end of <see cref="Hide"/>.
/// </summary>
public sealed class WinDialog : Component
{
    public const string RunningParameter = "Running";
    private const float StarsBarDelay = 0.2f;

    public static WinDialog? instance;


    /// <summary>True while <see cref="instance"/> is a live component of a running scene.</summary>

    [MemberNotNullWhen(true, nameof(instance))]

    public static bool Live => instance.IsLive();

    public Animator? WinDialogAnimator;
    public UIText? levelTitle;
    public UIText? levelScore;
    public ImageFill? starsSlide;

    [NotCloned]
    public bool visible;

    [NotCloned]
    public LevelsManager.Level.StarsNumber starsNumber;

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
        if (levelScore != null)
        {
            levelScore.text = value.ToString(CultureInfo.CurrentCulture);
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

    private Transform? Star(int index) => stars != null && index < stars.Length ? stars[index] : null;
}
