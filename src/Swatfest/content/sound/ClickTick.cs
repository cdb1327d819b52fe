using System;
using Swatfest.Platform.Audio;

namespace Swatfest.Content.Sound;

/// <summary>
/// The menus' button tick: 60 ms of a bright blip over a puff of noise, made in code so
/// the menus have a sound before the full synthesiser is in place.
/// </summary>
public static class ClickTick
{
    public const int SampleRate = 44100;
    public const float Seconds = 0.06f;

    private static SoundClip? clip;

    public static SoundClip Clip => clip ??= Make();

    private static SoundClip Make()
    {
        var samples = new float[(int)(SampleRate * Seconds)];
        var noise = new Random(7);
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)SampleRate;
            var attack = MathF.Min(1f, t / 0.001f);
            var tail = MathF.Min(1f, (Seconds - t) / 0.005f);
            var blip = MathF.Sin(2f * MathF.PI * (1900f - 6000f * t) * t) * MathF.Exp(-t / 0.014f);
            var puff = ((float)noise.NextDouble() * 2f - 1f) * MathF.Exp(-t / 0.004f);
            samples[i] = (0.55f * blip + 0.3f * puff) * attack * tail;
        }

        return new SoundClip("click-tick", samples, SampleRate);
    }
}
