using System.Globalization;
using Norvale.Swatfest.Game;
using Swatfest.Platform.Core;
using Swatfest.Platform.UI;

namespace Swatfest.Content.Combos;

/// <summary>
/// The HUD's chain: while a stroke has smashed two or more wanted insects in a row it says how many,
/// and once the stroke ends it lingers a moment on the chain reached before it fades.
/// </summary>
public sealed class ComboChain : Component
{
    public const float Linger = 1.0f;
    public const float Fade = 0.3f;

    public UIText? label;
    public UIGroup? group;

    private int shown;
    private float since = float.MaxValue;

    /// <summary>The chain on show, 0 when the badge is hidden.</summary>
    public int Shown => group == null || group.alpha > 0f ? shown : 0;

    protected override void OnStart() => SetAlpha(0f);

    protected override void OnUpdate()
    {
        var chain = GameManager.Live ? GameManager.instance!.Combo.Chain : 0;
        if (chain >= 2)
        {
            if (chain != shown && label != null)
            {
                label.text = "COMBO x" + chain.ToString(CultureInfo.InvariantCulture);
            }

            shown = chain;
            since = 0f;
            SetAlpha(1f);
            return;
        }

        if (since >= Linger + Fade)
        {
            return;
        }

        since += World.Time.DeltaTime;
        SetAlpha(since <= Linger ? 1f : System.Math.Max(0f, 1f - (since - Linger) / Fade));
        if (since >= Linger + Fade)
        {
            shown = 0;
        }
    }

    private void SetAlpha(float alpha)
    {
        if (group != null)
        {
            group.alpha = alpha;
        }
    }
}
