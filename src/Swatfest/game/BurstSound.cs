using Norvale.Swatfest.Utility;
using Swatfest.Platform.Core;
using Swatfest.Platform.Drawing;

namespace Norvale.Swatfest.Game;

/// <summary>
/// The pop of a squashed insect's droplets, heard when they burst rather than on a clock of its own:
/// a pause that holds the burst holds the pop with it, and the resume lets both go together.
/// </summary>
public sealed class BurstSound : Component
{
    public ParticleEffect? burst;

    [NotCloned]
    private bool heard;

    protected override void OnUpdate()
    {
        if (heard || burst is not { Particles.Count: > 0 })
        {
            return;
        }

        heard = true;
        if (AudioSources.Live)
        {
            AudioSources.instance.PlayObjectExplodeSFX();
        }
    }
}
