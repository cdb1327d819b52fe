using System.Numerics;
using Swatfest.Platform.Audio;
using Swatfest.Platform.Core;

namespace Norvale.Swatfest.Utility;

/// <summary>A sound that plays once at a place and then cleans up after itself.</summary>
public static partial class CommonUtil
{
    /// <summary>
    /// Creates "one shot audio" at the position, playing the clip once at the volume, and removes it when
    /// the clip has ended. The engine's sound has no distance fall-off, so the clip plays at the volume
    /// wherever it is.
    /// </summary>
    /// <returns>The playing source, or none for a missing clip or a volume of 0.</returns>
    public static SoundSource? PlayOneShotClipAt(World world, SoundClip? clip, Vector3 position, float volume)
    {
        if (clip == null || volume == 0f)
        {
            return null;
        }

        var holder = new SceneObject("one shot audio");
        holder.Transform.Position = position;
        var source = holder.Add(new SoundSource { clip = clip, volume = volume, loop = false });
        world.Add(holder);
        source.Play();
        world.Destroy(holder, clip.Length);
        return source;
    }
}
