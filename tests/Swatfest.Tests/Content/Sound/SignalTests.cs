/*
 * Checks the building blocks under the sounds: oscillator shapes, the envelope, mixing into loops
 * and one-shots, and the loop reverb. The mixing cases add runs of ones, so each result directly
 * shows how often a slot was hit.
 */
using System;
using System.Linq;
using Swatfest.Content.Sound;
using Swatfest.Content.Sound.Synthesis;
using Xunit;

namespace Swatfest.Tests.Content.Sound;

public class SignalTests
{
    private const int Rate = 44100;

    [Theory]
    [InlineData(Waveform.Sine, 440, 0.5, 1)]
    [InlineData(Waveform.Triangle, 440, 0.5, 1)]
    [InlineData(Waveform.Square, 440, 0.5, 1)]
    [InlineData(Waveform.Square, 5000, 0.5, 1)]
    [InlineData(Waveform.Pulse, 3000, 0.5, 1)]
    [InlineData(Waveform.Pulse, 440, 0.25, 1.5)]
    [InlineData(Waveform.Pulse, 2000, 0.3, 1.4)]
    [InlineData(Waveform.Saw, 110, 0.5, 1)]
    [InlineData(Waveform.Saw, 7000, 0.5, 1)]
    public void Waveforms_stay_in_range_and_centred(Waveform shape, double frequency, double duty, float peak)
    {
        var osc = new Oscillator(Rate);
        // One oscillator carries its phase from call to call. A full second holds whole cycles at
        // these frequencies, so the mean should be close to zero.
        var samples = Enumerable.Range(0, Rate).Select(_ => osc.Next(shape, frequency, duty)).ToArray();

        // An uneven pulse is shifted to stay centred, which raises its peak to 2 * (1 - duty): 1.5
        // at duty 0.25 and 1.4 at 0.3. A 2% overshoot is allowed.
        Assert.InRange(samples.Max(Math.Abs), peak * 0.5f, peak * 1.02f);
        Assert.InRange(samples.Average(x => (double)x), -0.01, 0.01);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0.005, 0.5)]
    [InlineData(0.01, 1)]
    [InlineData(0.3, 0.6)]
    [InlineData(0.5, 0.6)]
    [InlineData(0.55, 0.15)]
    [InlineData(0.6, 0)]
    [InlineData(2, 0)]
    [InlineData(-1, 0)]
    public void Adsr_rises_holds_and_releases_to_zero(double t, double expected)
    {
        var envelope = new Adsr(0.01, 0.1, 0.6, 0.1);

        // The note is held for 0.5 s and then released over 0.1 s. Halfway through the release the
        // level is 0.15, not the 0.3 of a straight line, so the fall is curved. Times before the
        // start give 0.
        Assert.Equal(expected, envelope.Level(t, 0.5), 2);
    }

    [Theory]
    [InlineData(10, 0, 3, new[] { 1f, 1f, 1f, 0f, 0f, 0f, 0f, 0f, 0f, 0f })]
    [InlineData(4, 2, 3, new[] { 1f, 0f, 1f, 1f })]
    [InlineData(4, -1, 2, new[] { 1f, 0f, 0f, 1f })]
    [InlineData(3, 1, 7, new[] { 2f, 3f, 2f })]
    public void Adding_into_a_loop_wraps_round(int loopLength, int offset, int sourceLength, float[] expected)
    {
        var loop = new float[loopLength];

        // A source longer than the loop piles up: seven ones from offset 1 into three slots hit
        // slot 1 three times and the others twice. Offset -1 starts in the last slot.
        Mixer.AddWrapped(loop, Enumerable.Repeat(1f, sourceLength).ToArray(), offset);

        Assert.Equal(expected, loop);
    }

    [Theory]
    [InlineData(2, new[] { 0f, 0f, 1f, 1f })]
    [InlineData(-3, new[] { 1f, 1f, 0f, 0f })]
    [InlineData(6, new[] { 0f, 0f, 0f, 0f })]
    public void Adding_into_a_one_shot_drops_what_falls_outside(int offset, float[] expected)
    {
        var target = new float[4];

        // Offset -3 loses the first three of the five ones, leaving two at the start; offset 6
        // lies wholly past the end and adds nothing.
        Mixer.Add(target, Enumerable.Repeat(1f, 5).ToArray(), offset);

        Assert.Equal(expected, target);
    }

    [Fact]
    public void Loop_reverb_sounds_as_if_the_loop_had_been_playing_round()
    {
        // Long beside the reverb's decay, as the music is; a short loop would need more passes.
        var loop = new float[Rate];
        // The click sits 100 samples before the end, so nearly all its reverb has to wrap round.
        loop[Rate - 100] = 1;
        var playedFourTimes = Reverb.Render([.. loop, .. loop, .. loop, .. loop], Rate);

        var wet = Reverb.RenderLoop(loop, Rate);

        // The last of four rounds already carries the tails of the earlier ones, which is what
        // RenderLoop must give in a single loop length.
        var steady = playedFourTimes[^loop.Length..];
        Assert.InRange(wet.Zip(steady, (a, b) => Math.Abs(a - b)).Max(), 0, 1e-4);
        // Two silent results would also agree, so this makes sure that a tail is really there.
        Assert.InRange(wet[..3000].Max(Math.Abs), 1e-3f, 1f);
    }
}
