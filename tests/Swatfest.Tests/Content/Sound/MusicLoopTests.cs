/*
 * Checks that the background music repeats without an audible seam or gap, and that its written
 * score fills the loop. The first two tests examine the rendered samples, held in a static field
 * for the whole class. The last reads the melody and chord tables, without looking at the sound.
 */
using System;
using System.Linq;
using Swatfest.Content.Sound;
using Swatfest.Content.Sound.Synthesis;
using Xunit;

namespace Swatfest.Tests.Content.Sound;

public class MusicLoopTests
{
    private static readonly float[] Music = GameSounds.BackgroundMusic.Samples;

    [Fact]
    public void Jumping_from_the_last_sample_to_the_first_is_an_ordinary_step()
    {
        var steps = new float[Music.Length - 1];
        for (var i = 0; i < steps.Length; i++)
        {
            steps[i] = Math.Abs(Music[i + 1] - Music[i]);
        }

        Array.Sort(steps);
        // The seam is held to the 99th percentile of the steps between neighbours; the largest
        // step would be too lenient, as one rare jump could set it.
        var typical = steps[(int)(steps.Length * 0.99)];

        Assert.InRange(Math.Abs(Music[0] - Music[^1]), 0, typical);
    }

    [Fact]
    public void The_loop_plays_without_gaps()
    {
        var second = GameSounds.SampleRate;
        var overall = Rendered.Rms(Music);
        // Integer division leaves out a last part shorter than a second, which keeps every slice
        // inside the array.
        var quietest = Enumerable.Range(0, Music.Length / second)
            .Min(s => Rendered.Rms(Music[(s * second)..((s + 1) * second)]));

        Assert.InRange(quietest, overall * 0.4, overall);
    }

    [Fact]
    public void The_melody_fills_the_loop_phrase_by_phrase()
    {
        var phraseBeats = 2 * MusicLoop.BeatsPerBar;
        for (var phrase = 0; phrase < MusicLoop.Melody.Length; phrase++)
        {
            var notes = Score.Parse(MusicLoop.Melody[phrase], phrase * phraseBeats);
            var end = notes[^1].Beat + notes[^1].Beats;
            // The last note may stop up to a beat early but must not run into the next phrase.
            // With four beats to a bar, phrase 1 would have to end between beats 15 and 16.
            Assert.InRange(end, (phrase + 1) * phraseBeats - 1, (phrase + 1) * phraseBeats);
        }

        Assert.Equal(MusicLoop.Beats, MusicLoop.Melody.Length * phraseBeats);
        Assert.Equal(MusicLoop.Bars, MusicLoop.Chords.Length);
    }
}
