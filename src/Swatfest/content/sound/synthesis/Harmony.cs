using System;

namespace Swatfest.Content.Sound.Synthesis;

/// Triads from chord names such as "C", "Am", "F#m".
internal static class Harmony
{
    public static int RootClass(string chord)
    {
        var letter = chord.EndsWith('m') ? chord[..^1] : chord;
        return ((Score.Midi(letter + "0") % 12) + 12) % 12;
    }

    public static bool IsMinor(string chord) => chord.EndsWith('m');

    /// The three chord tones, each put in the octave from lowest up, so the voicing stays in one
    /// place and moving between chords shifts each voice by a step or two rather than jumping.
    public static int[] Voice(string chord, int lowest)
    {
        var root = RootClass(chord);
        int[] intervals = [0, IsMinor(chord) ? 3 : 4, 7];
        return Array.ConvertAll(intervals, interval => Lift((root + interval) % 12, lowest));
    }

    /// The root in the octave from lowest up.
    public static int Root(string chord, int lowest) => Lift(RootClass(chord), lowest);

    private static int Lift(int pitchClass, int lowest)
    {
        var midi = lowest - ((lowest % 12) + 12) % 12 + pitchClass;
        return midi < lowest ? midi + 12 : midi;
    }
}
