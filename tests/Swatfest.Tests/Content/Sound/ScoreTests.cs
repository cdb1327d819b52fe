/*
 * Pins down the text notation the music is written in: note names become MIDI numbers, lines
 * become timed notes, and chord names become pitches. Malformed text must raise a FormatException
 * instead of being skipped.
 */
using System;
using Swatfest.Content.Sound;
using Swatfest.Content.Sound.Synthesis;
using Xunit;

namespace Swatfest.Tests.Content.Sound;

public class ScoreTests
{
    [Theory]
    [InlineData("C4", 60)]
    [InlineData("A4", 69)]
    [InlineData("C#5", 73)]
    [InlineData("Bb3", 58)]
    [InlineData("Cb4", 59)]
    [InlineData("C-1", 0)]
    [InlineData("G2", 43)]
    public void Note_names_map_to_midi_numbers(string name, int midi)
    {
        // The number is 12 * (octave + 1) plus the semitone above C, so C4 is 60. The octave
        // belongs to the written letter, which puts Cb4 at 59, below C4. In C-1 the minus is the
        // octave's sign.
        Assert.Equal(midi, Score.Midi(name));
    }

    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("c4")]
    [InlineData("C#")]
    public void Malformed_note_names_are_refused(string name)
    {
        Assert.Throws<FormatException>(() => Score.Midi(name));
    }

    [Fact]
    public void Notes_and_rests_follow_one_another_in_eighths()
    {
        var notes = Score.Parse("C4/2  r/1 E4/1 G4/0.5", 8);

        // A length of 1 is half a beat. C4/2 fills beat 8 to 9, the rest moves time on to 9.5
        // without making a note, and E4 starts there. The doubled space makes no difference.
        Assert.Equal([new Note(8, 1, 60), new Note(9.5, 0.5, 64), new Note(10, 0.25, 67)], notes);
    }

    [Theory]
    [InlineData("C4")]
    [InlineData("C4/")]
    [InlineData("C4/0")]
    [InlineData("/2")]
    [InlineData("C4/x")]
    public void Malformed_tokens_are_refused(string line)
    {
        Assert.Throws<FormatException>(() => Score.Parse(line));
    }

    [Theory]
    [InlineData("C", 55, new[] { 55, 60, 64 })]
    [InlineData("G", 55, new[] { 55, 59, 62 })]
    [InlineData("Am", 55, new[] { 57, 60, 64 })]
    [InlineData("F", 55, new[] { 57, 60, 65 })]
    [InlineData("Dm", 55, new[] { 57, 62, 65 })]
    [InlineData("F#m", 60, new[] { 61, 66, 69 })]
    public void Triads_are_voiced_within_an_octave_above_the_lowest_note(string chord, int lowest, int[] expected)
    {
        var voicing = Harmony.Voice(chord, lowest);

        // Sorted because the order of the voices does not matter. Each chord tone takes its first
        // pitch at or above the lowest note: for F from 55 that is A 57, C 60 and F 65, as the F
        // at 53 is too low.
        Array.Sort(voicing);
        Assert.Equal(expected, voicing);
    }

    [Theory]
    [InlineData("C", 36, 36)]
    [InlineData("Am", 36, 45)]
    [InlineData("G", 40, 43)]
    [InlineData("Dm", 40, 50)]
    public void Roots_land_in_the_octave_above_the_lowest_note(string chord, int lowest, int expected)
    {
        // The lowest note itself counts, so C from 36 stays at 36, while A at 33 is too low and
        // moves up to 45.
        Assert.Equal(expected, Harmony.Root(chord, lowest));
    }
}
