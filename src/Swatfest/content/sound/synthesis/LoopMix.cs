using System;

namespace Swatfest.Content.Sound.Synthesis;

/// The music's mixing desk: a dry loop and a reverb send, both circular, so a note or echo that
/// rings past the loop's end is heard under its start, as it will be when the loop plays round.
internal sealed class LoopMix
{
    private readonly float[] dry;
    private readonly float[] send;
    private readonly double samplesPerBeat;

    public LoopMix(int sampleRate, double bpm, int beats)
    {
        SampleRate = sampleRate;
        samplesPerBeat = sampleRate * 60.0 / bpm;
        var length = (int)Math.Round(beats * samplesPerBeat);
        dry = new float[length];
        send = new float[length];
    }

    public int SampleRate { get; }

    public double SecondsPerBeat => samplesPerBeat / SampleRate;

    public void Place(float[] sound, double beat, float gain, float reverb = 0)
    {
        var at = (int)Math.Round(beat * samplesPerBeat);
        Mixer.AddWrapped(dry, sound, at, gain);
        if (reverb > 0)
        {
            Mixer.AddWrapped(send, sound, at, gain * reverb);
        }
    }

    public float[] Render(float reverbLevel)
    {
        var output = (float[])dry.Clone();
        var wet = Reverb.RenderLoop(send, SampleRate, 0.84, 0.35);
        Mixer.Add(output, wet, 0, reverbLevel);
        return output;
    }
}
