using System;
using System.Globalization;
using System.Numerics;
using Norvale.Swatfest.Game;
using Swatfest.Platform.Core;
using Swatfest.Platform.UI;

namespace Swatfest.Content.Combos;

/// <summary>
/// The words that burst out at the swatter for each step of a combo: the chain and its bonus pop up
/// over the swatter, float up and fade, and the next step starts them afresh.
/// </summary>
public sealed class ComboPop : Component
{
    public const float Seconds = 0.9f;
    public const float PopSeconds = 0.25f;
    public const float Overshoot = 1.3f;

    /// <summary>
    /// How far above the swatter the words appear, clear of the insect's own points rising from under it,
    /// and how far they float, in world units.
    /// </summary>
    public const float Above = 1.3f;

    public const float Rise = 0.4f;

    /// <summary>Half the words' width in world units: they stay this far inside the view's sides.</summary>
    public const float HalfWidth = 1.2f;

    public UIText? chainText;
    public UIText? bonusText;
    public UIGroup? group;

    private int seenSteps;
    private float shownFor = float.MaxValue;
    private Vector3 from;

    protected override void OnStart()
    {
        seenSteps = Combo()?.Steps ?? 0;
        Hide();
    }

    protected override void OnUpdate()
    {
        var combo = Combo();
        if (combo != null && combo.Steps != seenSteps)
        {
            seenSteps = combo.Steps;
            Pop(combo.Chain);
        }

        if (shownFor >= Seconds)
        {
            return;
        }

        shownFor += World.Time.DeltaTime;
        if (shownFor >= Seconds)
        {
            Hide();
            return;
        }

        var scale = Scale(shownFor);
        Transform.LocalScale = new Vector3(scale, scale, 1f);
        Transform.Position = from + new Vector3(0f, Rise * shownFor / Seconds, 0f);
        if (group != null)
        {
            group.alpha = Alpha(shownFor);
        }
    }

    /// <summary>Up past its size in a quarter of a second, then settled.</summary>
    public static float Scale(float t)
    {
        if (t >= PopSeconds)
        {
            return 1f;
        }

        var u = Math.Max(0f, t) / PopSeconds;
        return u < 0.6f ? Overshoot * (u / 0.6f) : Overshoot + (1f - Overshoot) * ((u - 0.6f) / 0.4f);
    }

    /// <summary>Fully there for most of its time, fading over the last third.</summary>
    public static float Alpha(float t) => Math.Clamp((Seconds - t) / (Seconds / 3f), 0f, 1f);

    private void Pop(int chain)
    {
        if (chainText != null)
        {
            chainText.text = "COMBO x" + chain.ToString(CultureInfo.InvariantCulture);
        }

        if (bonusText != null)
        {
            bonusText.text = "+" + Norvale.Swatfest.Game.Combo.Bonus(chain).ToString(CultureInfo.InvariantCulture) + " BONUS";
        }

        var at = World.Input.PointerWorldPosition;
        var side = Math.Max(0f, World.Camera.ViewWidth / 2f - HalfWidth);
        from = new Vector3(Math.Clamp(at.X, World.Camera.Position.X - side, World.Camera.Position.X + side), at.Y + Above, 0f);
        shownFor = 0f;
        Transform.Position = from;
        Transform.LocalScale = new Vector3(Scale(0f), Scale(0f), 1f);
        if (group != null)
        {
            group.alpha = 1f;
        }
    }

    private void Hide()
    {
        shownFor = float.MaxValue;
        Transform.LocalScale = Vector3.Zero;
    }

    private static Norvale.Swatfest.Game.Combo? Combo() => GameManager.Live ? GameManager.instance!.Combo : null;
}
