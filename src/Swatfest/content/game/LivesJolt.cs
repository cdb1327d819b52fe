using System;
using Swatfest.Platform.Core;
using Swatfest.Platform.UI;

namespace Swatfest.Content.Game;

/// <summary>
/// Jolts the lives bar from side to side when it loses a life: a wrong bug is felt on the screen
/// even with vibration switched off, and the eye is drawn to what it cost.
/// </summary>
public sealed class LivesJolt : Component
{
    public const float Seconds = 0.4f;

    /// <summary>Reference pixels of the first swing.</summary>
    public const float Swing = 12f;

    public UIImage? fill;

    private float lastFill;
    private float left;
    private System.Numerics.Vector2 restingAt;
    private UIRect? rect;

    protected override void OnStart()
    {
        rect = SceneObject.GetComponent<UIRect>();
        restingAt = rect?.anchoredPosition ?? default;
        lastFill = fill?.fillAmount ?? 0f;
    }

    protected override void OnUpdate()
    {
        if (fill == null || rect == null)
        {
            return;
        }

        if (fill.fillAmount < lastFill - 1e-4f)
        {
            left = Seconds;
        }

        lastFill = fill.fillAmount;
        if (left <= 0f)
        {
            return;
        }

        left = MathF.Max(0f, left - World.Time.DeltaTime);
        var t = 1f - left / Seconds;
        var offset = MathF.Sin(t * MathF.PI * 7f) * Swing * (1f - t);
        rect.anchoredPosition = restingAt + new System.Numerics.Vector2(offset, 0f);
    }
}
