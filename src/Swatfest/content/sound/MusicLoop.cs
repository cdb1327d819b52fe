/*
 * Composes and renders the background music from the note and pattern tables below. Render makes a
 * LoopMix and a DrumKit, adds drums, bass and chords bar by bar, then the melody phrase by phrase,
 * and only then mixes down and sets the loudness. Positions are in beats counted from the start of
 * the loop, while note lengths are turned into seconds through mix.SecondsPerBeat. Bars are
 * numbered from 0, so the answer begins at bar 8, beat 32. Bars and the tables must change
 * together, since the chords are looked up by bar number.
 */
using System;
using System.Collections.Generic;
using Swatfest.Content.Sound.Synthesis;

namespace Swatfest.Content.Sound;

/// A bright 16-bar loop in C major: eight bars of theme, eight of a lifted answer that walks
/// the bass up into the top again.
internal static class MusicLoop
{
    public const double Bpm = 120;
    public const int BeatsPerBar = 4;
    public const int Bars = 16;

    /// <summary>
    /// One chord per bar, read by both AddBass and AddChords. With fewer entries than Bars the
    /// lookup would run off the end.
    /// </summary>
    internal static readonly string[] Chords =
    [
        "C", "G", "Am", "F", "C", "G", "F", "G",
        "Am", "F", "C", "G", "F", "C", "Dm", "G",
    ];

    /// Two bars a line. The answer (second half) climbs higher and rests before the loop turns.
    internal static readonly string[] Melody =
    [
        "E5/2 G5/2 C6/2 G5/2 B5/3 A5/1 G5/4",
        "A5/2 C6/2 E6/2 C6/2 A5/3 G5/1 F5/4",
        "G5/2 E5/2 G5/2 C6/2 D6/3 C6/1 B5/2 G5/2",
        "A5/2 C6/2 A5/2 F5/2 G5/3 A5/1 B5/2 D6/2",
        "E6/3 D6/1 C6/2 A5/2 C6/3 A5/1 F5/4",
        "E5/1 G5/1 C6/2 E6/2 C6/2 D6/2 B5/2 G5/4",
        "F5/1 A5/1 C6/2 F6/2 E6/2 E6/3 D6/1 C6/2 G5/2",
        "F5/2 A5/2 D6/2 C6/2 B5/2 D6/2 G5/2 r/2",
    ];

    // Sixteenths per bar. X loud, x normal, o ghost.
    private const string KickBeat = "x.......x.x.....";
    /// <summary>
    /// Played in every fourth bar. Hits steps through a pattern's whole length, so one longer than
    /// 16 characters would spill into the next bar.
    /// </summary>
    private const string KickTurn = "x.......x...x.x.";
    private const string SnareBeat = "....x.......x...";
    private const string SnareFill = "....x.......x.ox";
    private const string SnareBigFill = "....x...x.o.xoxX";
    private const string HatEighths = "x.x.x.x.x.x.x.x.";
    private const string HatDrive = "xoxoxoxoxoxoxoxo";

    // Bass line, in semitones above each chord's root, eighth by eighth.
    private static readonly int[] BassBounce = [0, 0, 12, 0, 7, 0, 12, 7];
    /// <summary>
    /// Used in the last bar only, over G: the steps 0, 2 and 4 give G, A and B, which lead into the
    /// C of bar 0.
    /// </summary>
    private static readonly int[] BassWalkUp = [0, 0, 12, 0, 2, 2, 4, 4];

    /// <summary>
    /// 16 bars of 4 beats make 64 beats, or 32 seconds at 120 beats per minute.
    /// </summary>
    public static int Beats => Bars * BeatsPerBar;

    public static float[] Render(int sampleRate)
    {
        var mix = new LoopMix(sampleRate, Bpm, Beats);
        var kit = new DrumKit(sampleRate);
        for (var bar = 0; bar < Bars; bar++)
        {
            AddDrums(mix, kit, bar);
            AddBass(mix, bar);
            AddChords(mix, bar);
        }

        AddMelody(mix);
        var music = mix.Render(0.9f);
        // Works in place on the finished mix. It must come last, as the loudness depends on all
        // the parts together.
        Loudness.Normalise(music, Loudness.MusicRms);
        return music;
    }

    private static void AddDrums(LoopMix mix, DrumKit kit, int bar)
    {
        var start = bar * BeatsPerBar;
        var answer = bar >= Bars / 2;
        // True for bars 3, 7, 11 and 15, the last of each group of four. The snare fills below
        // fall in bars 7 and 15 only.
        var turn = bar % 4 == 3;
        Hits(mix, kit.Kick, start, turn ? KickTurn : KickBeat, 0.85f, 0);
        var snare = bar == Bars - 1 ? SnareBigFill : bar == Bars / 2 - 1 ? SnareFill : SnareBeat;
        Hits(mix, kit.Snare, start, snare, 0.5f, 0.35f);
        if (answer)
        {
            Hits(mix, kit.Clap, start, SnareBeat, 0.3f, 0.4f);
        }

        // An open hat lifts the last offbeat of every fourth bar.
        var hats = (answer ? HatDrive : HatEighths).ToCharArray();
        if (turn)
        {
            // Step 14 is beat 3.5 of the bar. The closed hat is dropped there so the open one
            // sounds alone; ToCharArray made a copy, so the constant pattern stays as it is.
            hats[14] = '.';
            Hits(mix, kit.OpenHat, start, "..............x.", 0.16f, 0);
        }

        Hits(mix, kit.Hat, start, new string(hats), 0.14f, 0);
        if (bar % 8 == 0)
        {
            Hits(mix, kit.Crash, start, "x...............", 0.12f, 0.3f);
        }
    }

    private static void Hits(LoopMix mix, float[] sound, double startBeat, string pattern, float gain, float reverb)
    {
        for (var step = 0; step < pattern.Length; step++)
        {
            // Any character other than X, x and o is a rest. With gain 0.5, an x at step 4 lands
            // one beat after startBeat at 0.5 * 0.8 = 0.4.
            var velocity = pattern[step] switch { 'X' => 1f, 'x' => 0.8f, 'o' => 0.4f, _ => 0f };
            if (velocity > 0)
            {
                mix.Place(sound, startBeat + step * 0.25, gain * velocity, reverb);
            }
        }
    }

    private static void AddBass(LoopMix mix, int bar)
    {
        var root = Harmony.Root(Chords[bar], 36);
        var line = bar == Bars - 1 ? BassWalkUp : BassBounce;
        // At 120 beats per minute this is 0.2 s; with the bass release of 0.05 s a note just fills
        // its half-beat step of 0.25 s.
        var gate = 0.4 * mix.SecondsPerBeat;
        for (var step = 0; step < line.Length; step++)
        {
            var accent = step % 2 == 0 ? 1f : 0.8f;
            var note = Instruments.Bass(Pitch.Frequency(root + line[step]), gate, mix.SampleRate);
            mix.Place(note, bar * BeatsPerBar + step * 0.5, 0.42f * accent);
        }
    }

    private static void AddChords(LoopMix mix, int bar)
    {
        var voicing = Harmony.Voice(Chords[bar], 55);
        var stabGate = 0.22 * mix.SecondsPerBeat;
        foreach (var midi in voicing)
        {
            var frequency = Pitch.Frequency(midi);
            // Rendered once per chord note and placed on the four offbeats, which counts on Place
            // leaving the array unchanged.
            var stab = Instruments.Stab(frequency, stabGate, mix.SampleRate);
            for (var offbeat = 0; offbeat < BeatsPerBar; offbeat++)
            {
                mix.Place(stab, bar * BeatsPerBar + offbeat + 0.5, 0.13f, 0.5f);
            }

            // The answer gets a soft bed under the stabs.
            if (bar >= Bars / 2)
            {
                // The pad is held for 1.9 s of the 2 s bar, and its 0.45 s release runs on under
                // the next chord.
                var pad = Instruments.Pad(frequency, BeatsPerBar * mix.SecondsPerBeat * 0.95, mix.SampleRate);
                mix.Place(pad, bar * BeatsPerBar, 0.09f, 0.8f);
            }
        }
    }

    private static void AddMelody(LoopMix mix)
    {
        var notes = new Dictionary<(int Midi, double Beats), float[]>();
        var bell = new Dictionary<int, float[]>();
        for (var phrase = 0; phrase < Melody.Length; phrase++)
        {
            // A phrase covers two bars, so its lengths, counted in eighths, should add up to 16.
            // Phrase 4 starts at beat 32 and is the first with the bell.
            var startBeat = phrase * 2 * BeatsPerBar;
            foreach (var note in Score.Parse(Melody[phrase], startBeat))
            {
                // Slightly detached, so repeated notes are heard as separate.
                var key = (note.Midi, note.Beats);
                // Notes of equal pitch and length share one render. The bells are keyed by pitch
                // alone, because their length does not follow the note.
                if (!notes.TryGetValue(key, out var sound))
                {
                    // A one-beat note is held for 0.425 s, and its 0.09 s release ends just after
                    // the next beat.
                    sound = Instruments.Lead(Pitch.Frequency(note.Midi), note.Beats * 0.85 * mix.SecondsPerBeat, mix.SampleRate);
                    notes[key] = sound;
                }

                mix.Place(sound, note.Beat, 0.3f, 0.45f);

                // In the answer a glockenspiel doubles the tune an octave up.
                if (startBeat >= Beats / 2)
                {
                    if (!bell.TryGetValue(note.Midi, out var ring))
                    {
                        ring = Voices.Bell(Pitch.Frequency(note.Midi + 12), 0.6, 0.18, mix.SampleRate);
                        bell[note.Midi] = ring;
                    }

                    mix.Place(ring, note.Beat, 0.07f, 0.6f);
                }
            }
        }
    }
}
