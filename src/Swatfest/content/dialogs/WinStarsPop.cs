using System;
using System.Numerics;
using Norvale.Swatfest.Game;
using Swatfest.Platform.Core;

namespace Swatfest.Content.Dialogs;

/// <summary>
/// The cheer of the win dialog: the stars won pop onto their places one after another, each with an
/// overshoot, climbing with the fanfare to its chord, instead of all being there when the dialog opens.
/// </summary>
public sealed class WinStarsPop : Component
{
    public const float FirstAt = 0.3f;
    public const float Between = 0.22f;
    public const float PopSeconds = 0.3f;

    /// <summary>How far past its size a star swells before it settles.</summary>
    public const float Overshoot = 1.35f;

    public WinDialog? dialog;

    private bool wasVisible;
    private float shownFor;

    /// <summary>The dialog switches itself off when hidden: the next showing starts the cheer afresh.</summary>
    protected override void OnDisable() => wasVisible = false;

    protected override void OnUpdate()
    {
        if (dialog == null)
        {
            return;
        }

        if (dialog.visible && !wasVisible)
        {
            shownFor = 0f;
        }

        wasVisible = dialog.visible;
        if (!dialog.visible)
        {
            return;
        }

        shownFor += World.Time.DeltaTime;
        for (var i = 0; i < dialog.stars.Length; i++)
        {
            var lit = dialog.stars[i]?.Find("StarOn");
            if (lit != null)
            {
                var scale = Scale(shownFor - (FirstAt + i * Between));
                lit.LocalScale = new Vector3(scale, scale, 1f);
            }
        }
    }

    /// <summary>Nothing before its moment, then up past its size and back.</summary>
    public static float Scale(float t)
    {
        if (t <= 0f)
        {
            return 0f;
        }

        if (t >= PopSeconds)
        {
            return 1f;
        }

        var u = t / PopSeconds;
        return u < 0.6f ? Overshoot * (u / 0.6f) : Overshoot + (1f - Overshoot) * ((u - 0.6f) / 0.4f);
    }
}
