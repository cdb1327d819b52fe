using System.Diagnostics.CodeAnalysis;
using Swatfest.Platform.Animation;
using Swatfest.Platform.Core;

namespace Norvale.Swatfest.Game;

/// <summary>The scene's one dimming backdrop behind an open dialog. It vanishes at once when a dialog closes.</summary>
public sealed class BlackArea : Component
{
    public const string RunningParameter = "Running";

    /// <summary>The scene's backdrop; a destroyed one counts as none, so the next scene's takes over.</summary>
    public static BlackArea? instance;

    /// <summary>True while <see cref="instance"/> is a live component of a running scene.</summary>
    [MemberNotNullWhen(true, nameof(instance))]
    public static bool Live => instance.IsLive();

    public Animator? blackAreaAnimator;

    protected override void OnCreate()
    {
        if (!Live)
        {
            instance = this;
        }

        blackAreaAnimator ??= GetComponent<Animator>();
        SetActiveFalse();
    }

    public void Show()
    {
        if (blackAreaAnimator == null)
        {
            return;
        }

        SetActiveTrue();
        blackAreaAnimator.SetTrigger(RunningParameter);
    }

    public void Hide()
    {
        // A trigger set to false is a trigger taken back.
        blackAreaAnimator?.ResetTrigger(RunningParameter);
        SetActiveFalse();
    }

    public void SetActiveTrue() => SceneObject.SetActive(true);

    public void SetActiveFalse() => SceneObject.SetActive(false);
}
