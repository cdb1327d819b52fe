using System;
using Swatfest.Platform.Core;
using Swatfest.Platform.Drawing;

namespace Norvale.Swatfest.Game;

/// <summary>
/// Softens an effect for players who asked for reduced motion: a flash is not shown at all, and a burst
/// throws a third of its droplets at half the speed. Decided at the effect's start, before it shows.
/// </summary>
public sealed class GentleEffect : Component
{
    public const int BurstShare = 3;
    public const float SpeedShare = 0.5f;

    public SpriteRenderer? flash;
    public ParticleEffect? burst;

    protected override void OnStart()
    {
        if (!GameOptions.reducedMotion)
        {
            return;
        }

        if (flash != null)
        {
            flash.Enabled = false;
        }

        if (burst != null)
        {
            burst.burstCount = Math.Max(1, burst.burstCount / BurstShare);
            burst.minSpeed *= SpeedShare;
            burst.maxSpeed *= SpeedShare;
        }
    }
}
