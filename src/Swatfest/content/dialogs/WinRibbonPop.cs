using System.Numerics;
using Norvale.Swatfest.Game;
using Swatfest.Platform.Core;

namespace Swatfest.Content.Dialogs;

/// <summary>
/// The "NEW BEST" ribbon of the win dialog pops on after the last star has, with the same overshoot,
/// so that it reads as the crown of the cheer rather than as part of the furniture; after a play that
/// beat nothing it stays out of sight.
/// </summary>
public sealed class WinRibbonPop : Component
{
    /// <summary>Just after the third star has settled.</summary>
    public const float At = WinStarsPop.FirstAt + 3 * WinStarsPop.Between + WinStarsPop.PopSeconds;

    public WinDialog? dialog;

    /// <summary>The ribbon's own tilt, kept while it pops.</summary>
    public float tilt;

    private float shownFor;

    /// <summary>Hidden until its moment: the dialog is drawn in the frame it opens, before any update.</summary>
    protected override void OnEnable()
    {
        shownFor = 0f;
        Transform.LocalScale = new Vector3(0f, 0f, 1f);
    }

    protected override void OnUpdate()
    {
        if (dialog == null || !dialog.visible)
        {
            return;
        }

        shownFor += World.Time.DeltaTime;
        var scale = dialog.newBest ? WinStarsPop.Scale(shownFor - At) : 0f;
        Transform.LocalScale = new Vector3(scale, scale, 1f);
        Transform.LocalEulerAngles = new Vector3(0f, 0f, tilt);
    }
}
