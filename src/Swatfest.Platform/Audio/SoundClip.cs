using System;
using System.Threading;
using System.Threading.Tasks;

namespace Swatfest.Platform.Audio;

/// <summary>
/// PCM sound: mono samples in -1..1, kept as the 16-bit samples the sound device is given. Floats
/// would take twice the memory for the whole game while sounding no different once played.
/// </summary>
public sealed class SoundClip
{
    private readonly Task<short[]> pcm;

    public SoundClip(string name, float[] samples, int sampleRate = 44100)
        : this(name, Task.FromResult(Pcm.ToInt16(samples ?? throw new ArgumentNullException(nameof(samples)))), sampleRate)
    {
    }

    private SoundClip(string name, Task<short[]> pcm, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(pcm);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name;
        this.pcm = pcm;
        SampleRate = sampleRate;
    }

    /// A clip whose samples are still being made (synthesised on a worker, say), so that
    /// whoever holds it need not wait for them until it is played.
    public static SoundClip Later(string name, Task<float[]> samples, int sampleRate = 44100)
    {
        ArgumentNullException.ThrowIfNull(samples);

        // Turned to 16 bits where they are made, so the float samples never outlive their making.
        var pcm = samples.ContinueWith(
            made => Pcm.ToInt16(made.GetAwaiter().GetResult()),
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
        return new(name, pcm, sampleRate);
    }

    public string Name { get; }

    /// The samples as floats, made afresh at each call; waits for them if they are still being made.
    public float[] Samples => Pcm.ToFloat(pcm.Result);

    /// The 16-bit samples, as the sound device takes them; waits for them if they are still being made.
    public ReadOnlySpan<short> Pcm16 => pcm.Result;

    /// How many samples the clip holds; waits for them if they are still being made.
    public int SampleCount => pcm.Result.Length;

    /// Whether reading the samples would not wait.
    public bool IsReady => pcm.IsCompleted;

    public int SampleRate { get; }

    /// Seconds.
    public float Length => (float)SampleCount / SampleRate;
}
