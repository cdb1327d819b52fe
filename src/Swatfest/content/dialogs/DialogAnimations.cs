using System;
using Norvale.Swatfest.Game;
using Swatfest.Platform.Animation;

namespace Swatfest.Content.Dialogs;

/// <summary>
/// The open and close animations of the dialogs and the backdrop. Controllers are shared content: every
/// dialog plays the same ones with its own play head.
/// </summary>
public static class DialogAnimations
{
    /// <summary>The backdrop's alpha once it has dimmed in.</summary>
    public const float BackdropDim = 0.6f;

    public const float PopSeconds = 0.35f;
    public const float ShrinkSeconds = 0.2f;
    public const float DimSeconds = 0.25f;

    /// <summary>
    /// Small rather than zero: a rectangle scaled to nothing cannot be inverted, and the pointer would
    /// land on it everywhere.
    /// </summary>
    public const float HiddenScale = 0.01f;

    private static readonly Lazy<AnimatorController> DialogController = new(BuildDialog);
    private static readonly Lazy<AnimatorController> BackdropController = new(BuildBackdrop);
    private static readonly Lazy<AnimatorController> WinDialogController = new(BuildWinDialog);

    /// <summary>"On" pops the dialog in; "Off" shrinks it away and switches it off at the end.</summary>
    public static AnimatorController Dialog => DialogController.Value;

    /// <summary>"Running" dims the backdrop in.</summary>
    public static AnimatorController Backdrop => BackdropController.Value;

    /// <summary>"Running" pops the win dialog in; it switches itself off when hidden.</summary>
    public static AnimatorController WinDialog => WinDialogController.Value;

    /// <summary>A pop-in that overshoots a little and settles, fading in as it grows.</summary>
    public static AnimationClip PopIn(string name, string path = "") =>
        AnimationClip.Build(name, PopSeconds)
            .Scale(path, Ease.Back, (0f, 0.3f), (PopSeconds, 1f))
            .Alpha(path, Ease.Out, (0f, 0f), (PopSeconds * 0.5f, 1f));

    /// <summary>Held while closed, so a dialog that is switched on shows nothing before it pops in.</summary>
    public static AnimationClip Hidden(string name, string path = "") =>
        AnimationClip.Build(name, 0f).Scale(path, (0f, HiddenScale)).Alpha(path, (0f, 0f));

    private static AnimatorController BuildDialog()
    {
        var close = AnimationClip.Build("DialogOff", ShrinkSeconds)
            .Scale("", Ease.InOut, (0f, 1f), (ShrinkSeconds, 0.3f))
            .Alpha("", (0f, 1f), (ShrinkSeconds, 0f))
            .Event(ShrinkSeconds, nameof(Norvale.Swatfest.Game.Dialog.SetActiveFalse));
        return new AnimatorController()
            .Trigger(Norvale.Swatfest.Game.Dialog.OnParameter)
            .Trigger(Norvale.Swatfest.Game.Dialog.OffParameter)
            .State("Closed", Hidden("DialogClosed"))
            .State("Open", PopIn("DialogOn"))
            .State("Close", close)
            .FromAny().To("Open").OnTrigger(Norvale.Swatfest.Game.Dialog.OnParameter)
            .FromAny().To("Close").OnTrigger(Norvale.Swatfest.Game.Dialog.OffParameter);
    }

    private static AnimatorController BuildBackdrop()
    {
        var dim = AnimationClip.Build("BackdropDim", DimSeconds).Alpha("", (0f, 0f), (DimSeconds, BackdropDim));
        return new AnimatorController()
            .Trigger(BlackArea.RunningParameter)
            .State("Clear", AnimationClip.Build("BackdropClear", 0f).Alpha("", (0f, 0f)))
            .State("Dim", dim)
            .FromAny().To("Dim").OnTrigger(BlackArea.RunningParameter);
    }

    private static AnimatorController BuildWinDialog() =>
        new AnimatorController()
            .Trigger(Norvale.Swatfest.Game.WinDialog.RunningParameter)
            .State("Hidden", Hidden("WinDialogHidden"))
            .State("Shown", PopIn("WinDialogOn"))
            .FromAny().To("Shown").OnTrigger(Norvale.Swatfest.Game.WinDialog.RunningParameter);
}
