using System;
using System.Collections.Generic;
using System.Globalization;

namespace Swatfest.Content.Sound.Synthesis;

/// A compact way to write a tune: "E5/2 G5/1 r/1 C#6/4" is a run of notes (or r for a rest),
/// each followed by its length in eighth notes; they play one after another.
internal static class Score
{
    private const double BeatsPerEighth = 0.5;

    public static List<Note> Parse(string line, double startBeat = 0)
    {
        var notes = new List<Note>();
        var beat = startBeat;
        foreach (var token in line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var slash = token.IndexOf('/');
            if (slash <= 0 || !double.TryParse(token.AsSpan(slash + 1), NumberStyles.Float, CultureInfo.InvariantCulture, out var eighths) || eighths <= 0)
            {
                throw new FormatException($"Expected note/eighths, got '{token}'.");
            }

            var beats = eighths * BeatsPerEighth;
            var name = token[..slash];
            if (name != "r")
            {
                notes.Add(new Note(beat, beats, Midi(name)));
            }

            beat += beats;
        }

        return notes;
    }

    /// "C4" is 60; a sharp (#) or flat (b) may follow the letter.
    public static int Midi(string name)
    {
        int[] naturals = [9, 11, 0, 2, 4, 5, 7];
        if (name.Length < 2 || name[0] < 'A' || name[0] > 'G')
        {
            throw new FormatException($"Not a note name: '{name}'.");
        }

        var pitchClass = naturals[name[0] - 'A'];
        var rest = name.AsSpan(1);
        if (rest[0] is '#' or 'b')
        {
            pitchClass += rest[0] == '#' ? 1 : -1;
            rest = rest[1..];
        }

        if (!int.TryParse(rest, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var octave))
        {
            throw new FormatException($"Not a note name: '{name}'.");
        }

        return (octave + 1) * 12 + pitchClass;
    }
}
