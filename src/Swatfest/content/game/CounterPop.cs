using System;
using System.Numerics;
using Norvale.Swatfest.Game;
using Swatfest.Platform.Core;
using Swatfest.Platform.UI;

namespace Swatfest.Content.Game;

/// <summary>
/// Makes a target counter answer each bug it counts with a quick swell, and a bigger one with its
/// numbers turning gold when it fills, so the eye catches the right panel without looking for it.
/// </summary>
public sealed class CounterPop : Component
{
    public const float Seconds = 0.32f;
    public const float CountPeak = 1.18f;
    public const float FullPeak = 1.4f;

    public TargetScore? counter;
    public UIText? label;
    public Color fullColor = Color.FromHex("#FFD84A");

    private int seen;
    private float left;
    private float peak = 1f;

    protected override void OnStart() => seen = counter?.value ?? 0;

    protected override void OnUpdate()
    {
        if (counter == null)
        {
            return;
        }

        if (counter.value != seen)
        {
            seen = counter.value;
            var full = counter.IsFull();
            peak = full ? FullPeak : CountPeak;
            left = Seconds;
            if (full && label != null)
            {
                label.color = fullColor;
            }
        }

        if (left <= 0f)
        {
            return;
        }

        left = MathF.Max(0f, left - World.Time.DeltaTime);
        var t = 1f - left / Seconds;

        // Up fast, then down with a little give, as a pressed rubber button comes back.
        var scale = 1f + (peak - 1f) * MathF.Sin(MathF.PI * t) * (1f - 0.4f * t);
        Transform.LocalScale = new Vector3(scale, scale, 1f);
    }
}
