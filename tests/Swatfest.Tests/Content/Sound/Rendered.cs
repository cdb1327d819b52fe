/*
 * Builds the effects behind a Lazy, so the first test that asks pays for the rendering and later
 * ones get the same clips, even from other threads. Those sample arrays are shared, so a test must
 * not write to them.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Swatfest.Content.Sound;
using Swatfest.Platform.Audio;
using Xunit;

namespace Swatfest.Tests.Content.Sound;

/// Renders the sound set once for all the tests that only look at it.
internal static class Rendered
{
    private static readonly Lazy<IReadOnlyDictionary<string, SoundClip>> EffectSet = new(GameSounds.BuildEffects);

    public static IReadOnlyDictionary<string, SoundClip> Effects => EffectSet.Value;

    /// <summary>
    /// The music is not in the effect set and comes from its own property; an unknown name fails in
    /// the dictionary lookup.
    /// </summary>
    public static SoundClip Get(string name) => name == GameSounds.MusicName ? GameSounds.BackgroundMusic : Effects[name];

    public static TheoryData<string> EffectNames() => new(GameSounds.EffectNames);

    public static TheoryData<string> AllNames() => new(GameSounds.EffectNames.Append(GameSounds.MusicName));

    /// <summary>
    /// Average throws on an empty array, so callers need at least one sample.
    /// </summary>
    public static double Rms(float[] samples) => Math.Sqrt(samples.Average(x => (double)x * x));
}
