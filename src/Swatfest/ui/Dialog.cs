using Norvale.Swatfest.Utility;
using Swatfest.Platform.Animation;
using Swatfest.Platform.Core;

namespace Norvale.Swatfest.Game;

/// <summary>
/// A modal dialog. Opening and closing are the content's animations; this switches the object on, drives
/// the animator's "On" and "Off", plays the click, dims the scene behind it and, on closing, lets the
/// scene offer its advertisement again.
/// </summary>
public sealed class Dialog : Component
{
    public const string OnParameter = "On";
    public const string OffParameter = "Off";

    public Animator? animator;

    /// <summary>True from <see cref="Show"/> until the next <see cref="Hide"/>; the back key reads it.</summary>
    public bool visible;

    /// <summary>
    /// A dialog switched off at scene creation starts only when it is first shown, after Show has set
    /// <see cref="visible"/>; that first showing must still count as open.
    /// </summary>
    [NotCloned]
    private bool shownBeforeStart;

    protected override void OnStart()
    {
        if (!shownBeforeStart)
        {
            visible = false;
        }

        ResolveAnimator();
    }

    public void Show(bool playClickSFX)
    {
        SetActiveTrue();
        if (playClickSFX)
        {
            PlayClick();
        }

        if (BlackArea.Live)
        {
            BlackArea.instance.Show();
        }

        var dialogAnimator = ResolveAnimator();
        if (dialogAnimator != null)
        {
            // A trigger set to false is a trigger taken back.
            dialogAnimator.ResetTrigger(OffParameter);
            dialogAnimator.SetTrigger(OnParameter);
        }

        visible = true;
        shownBeforeStart = true;
    }

    public void Hide(bool playClickSFX)
    {
        if (playClickSFX)
        {
            PlayClick();
        }

        if (BlackArea.Live)
        {
            BlackArea.instance.Hide();
        }

        var dialogAnimator = ResolveAnimator();
        if (dialogAnimator != null)
        {
            dialogAnimator.ResetTrigger(OnParameter);
            dialogAnimator.SetTrigger(OffParameter);
        }

        visible = false;
        if (AdsManager.Live)
        {
            AdsManager.instance.HideAdvertisment();
        }

        World.FindComponent<SceneStartup>()?.ShowAd();
    }

    public void SetActiveTrue() => SceneObject.SetActive(true);

    public void SetActiveFalse() => SceneObject.SetActive(false);

    // Show comes before the start step for a dialog that was switched off at creation.
    private Animator? ResolveAnimator() => animator ??= GetComponent<Animator>();

    private static void PlayClick()
    {
        if (AudioSources.Live)
        {
            AudioSources.instance.PlaySFXClip(AudioSources.instance.buttonClickSFX, false);
        }
    }
}
