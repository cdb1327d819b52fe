using System.Collections.Generic;
using BenchmarkDotNet.Attributes;
using Swatfest.Content.Sound;
using Swatfest.Platform.Audio;

namespace Swatfest.Benchmarks;

/// The whole sound set is made at start-up, so its render time is part of the game's load time.
[MemoryDiagnoser]
public class SoundBenchmarks
{
    [Benchmark]
    public IReadOnlyDictionary<string, SoundClip> AllEffects() => GameSounds.BuildEffects();

    [Benchmark]
    public SoundClip Music() => GameSounds.RenderBackgroundMusic();
}
