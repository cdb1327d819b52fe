using System;
using System.Threading.Tasks;

namespace Swatfest.Platform.Audio;

/// PCM sound: mono float samples in -1..1.
public sealed class SoundClip
{
    private readonly Task<float[]> samples;

    public SoundClip(string name, float[] samples, int sampleRate = 44100)
        : this(name, Task.FromResult(samples ?? throw new ArgumentNullException(nameof(samples))), sampleRate)
    {
    }

    private SoundClip(string name, Task<float[]> samples, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(samples);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name;
        this.samples = samples;
        SampleRate = sampleRate;
    }

    /// A clip whose samples are still being made (synthesised on a worker, say), so that
    /// whoever holds it need not wait for them until it is played.
    public static SoundClip Later(string name, Task<float[]> samples, int sampleRate = 44100) => new(name, samples, sampleRate);

    public string Name { get; }

    /// The samples; waits for them if they are still being made.
    public float[] Samples => samples.Result;

    /// Whether reading the samples would not wait.
    public bool IsReady => samples.IsCompleted;

    public int SampleRate { get; }

    /// Seconds.
    public float Length => (float)Samples.Length / SampleRate;
}
