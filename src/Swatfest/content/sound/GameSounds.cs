using System;
using System.Collections.Generic;
using System.Linq;
using System.Threading;
using System.Threading.Tasks;
using Swatfest.Content.Sound.Synthesis;
using Swatfest.Platform.Audio;

namespace Swatfest.Content.Sound;

/// Every sound of the game, synthesised on demand; nothing is shipped as a file.
/// Each effect is faded at both ends and brought to the same loudness as the others.
public static class GameSounds
{
    public const int SampleRate = 44100;
    public const string MusicName = "BackgroundMusic";

    private static readonly (string Name, Func<int, float[]> Render)[] Effects =
    [
        ("ButtonClick", UiSounds.ButtonClick),
        ("Squash1", sr => SquashSounds.Squash(1, sr)),
        ("Squash2", sr => SquashSounds.Squash(2, sr)),
        ("Squash3", sr => SquashSounds.Squash(3, sr)),
        ("Explode", MishapSounds.Explode),
        ("Increase", RewardSounds.Increase),
        ("Locked", UiSounds.Locked),
        ("Aww", MishapSounds.Aww),
        ("DropStar", RewardSounds.DropStar),
        ("Completed", RewardSounds.Completed),
        ("FingerPrint", UiSounds.FingerPrint),
    ];

    // The music takes the longest to make and is only ever needed once. It is made on a worker
    // so that the first screen need not wait for it; the player starts it once it is there.
    private static readonly Lazy<SoundClip> Music = new(
        () => SoundClip.Later(MusicName, Task.Run(() => MusicLoop.Render(SampleRate)), SampleRate),
        LazyThreadSafetyMode.ExecutionAndPublication);

    public static IReadOnlyList<string> EffectNames { get; } = Effects.Select(e => e.Name).ToArray();

    public static int SquashVariants => SquashSounds.Variants;

    /// The loop, rendered in the background from first use on and shared after that.
    public static SoundClip BackgroundMusic => Music.Value;

    public static SoundClip ButtonClick() => Build("ButtonClick");

    /// variant counts from 1 up to SquashVariants.
    public static SoundClip Squash(int variant)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(variant, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(variant, SquashVariants);
        return Build("Squash" + variant);
    }

    public static SoundClip Explode() => Build("Explode");

    public static SoundClip Increase() => Build("Increase");

    public static SoundClip Locked() => Build("Locked");

    public static SoundClip Aww() => Build("Aww");

    public static SoundClip DropStar() => Build("DropStar");

    public static SoundClip Completed() => Build("Completed");

    public static SoundClip FingerPrint() => Build("FingerPrint");

    /// A fresh render of the named effect, or of the music under MusicName.
    public static SoundClip Build(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (name == MusicName)
        {
            return RenderBackgroundMusic();
        }

        foreach (var effect in Effects)
        {
            if (effect.Name == name)
            {
                return Finish(name, effect.Render(SampleRate));
            }
        }

        throw new ArgumentException($"No sound is called '{name}'.", nameof(name));
    }

    /// The named effect (not the music) as a clip that is being rendered on a worker.
    public static SoundClip BuildInBackground(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        foreach (var effect in Effects)
        {
            if (effect.Name == name)
            {
                return SoundClip.Later(name, Task.Run(() => Finished(effect.Render(SampleRate))), SampleRate);
            }
        }

        throw new ArgumentException($"No effect is called '{name}'.", nameof(name));
    }

    /// Fresh renders of all effects (not the music), by name.
    public static IReadOnlyDictionary<string, SoundClip> BuildEffects() =>
        Effects.ToDictionary(e => e.Name, e => Finish(e.Name, e.Render(SampleRate)));

    /// A fresh render of the loop. Its ends are not faded: the last sample runs on into the first.
    public static SoundClip RenderBackgroundMusic() => new(MusicName, MusicLoop.Render(SampleRate), SampleRate);

    private static SoundClip Finish(string name, float[] samples) => new(name, Finished(samples), SampleRate);

    private static float[] Finished(float[] samples)
    {
        Fades.Apply(samples, SampleRate);
        Loudness.Normalise(samples, Loudness.EffectRms);
        return samples;
    }
}
