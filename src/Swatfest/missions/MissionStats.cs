using System;
using System.Collections.Generic;
using Norvale.Swatfest.Utility;
using Swatfest.Platform.Services;

namespace Norvale.Swatfest.Game;

/// <summary>
/// The counts the missions and the statistics page read, summed over every play and kept in the
/// progress store: insects smashed by kind, hits, time played, flawless levels, the longest combo and
/// the furthest endless wave.
/// </summary>
public sealed class MissionStats
{
    private const string SmashedSuffix = "-Stats-Smashed-";
    private const string WantedSuffix = "-Stats-WantedHits";
    private const string WrongSuffix = "-Stats-WrongHits";
    private const string SecondsSuffix = "-Stats-Seconds";
    private const string FlawlessSuffix = "-Stats-FlawlessLevels";
    private const string ComboSuffix = "-Stats-BestCombo";
    private const string WaveSuffix = "-Stats-BestWave";

    public Dictionary<string, int> Smashed { get; } = new();

    public int WantedHits { get; private set; }

    public int WrongHits { get; private set; }

    public int SecondsPlayed { get; private set; }

    public int FlawlessLevels { get; private set; }

    public int BestCombo { get; private set; }

    public int BestWave { get; private set; }

    /// <summary>Wanted hits against all hits, 0 to 1; 0 before the first hit.</summary>
    public float Accuracy => WantedHits + WrongHits == 0 ? 0f : (float)WantedHits / (WantedHits + WrongHits);

    public int SmashedOf(string kind) => Smashed.GetValueOrDefault(kind);

    /// <param name="kinds">The kinds whose smash counts are read.</param>
    public static MissionStats Load(IEnumerable<string> kinds)
    {
        var stats = new MissionStats
        {
            WantedHits = Number(WantedSuffix),
            WrongHits = Number(WrongSuffix),
            SecondsPlayed = Number(SecondsSuffix),
            FlawlessLevels = Number(FlawlessSuffix),
            BestCombo = Number(ComboSuffix),
            BestWave = Number(WaveSuffix),
        };
        foreach (var kind in kinds)
        {
            stats.Smashed[kind] = Number(SmashedSuffix + kind);
        }

        return stats;
    }

    /// <summary>The end of a level's play: its counts added and saved at once.</summary>
    public static void SavePlay(PlayTally tally, Log log)
    {
        var entries = new List<KeyValuePair<string, string>>();
        Load(tally.smashed.Keys).Add(tally, wave: 0).AddEntries(entries);
        DataManager.WriteEntries(entries);
        log.Info($"Play counted: {tally.wantedHits} wanted and {tally.wrongHits} wrong hits, best combo {tally.bestCombo}");
    }

    /// <param name="wave">The endless wave reached, or 0 for a level.</param>
    public MissionStats Add(PlayTally tally, int wave)
    {
        foreach (var (kind, count) in tally.smashed)
        {
            Smashed[kind] = SmashedOf(kind) + count;
        }

        WantedHits += tally.wantedHits;
        WrongHits += tally.wrongHits;
        SecondsPlayed += (int)MathF.Round(tally.secondsPlayed);
        FlawlessLevels += tally.won && tally.wrongHits == 0 ? 1 : 0;
        BestCombo = Math.Max(BestCombo, tally.bestCombo);
        BestWave = Math.Max(BestWave, wave);
        return this;
    }

    /// <summary>Every count read, for one save with the rest of the moment's changes.</summary>
    public void AddEntries(List<KeyValuePair<string, string>> entries)
    {
        Entry(entries, WantedSuffix, WantedHits);
        Entry(entries, WrongSuffix, WrongHits);
        Entry(entries, SecondsSuffix, SecondsPlayed);
        Entry(entries, FlawlessSuffix, FlawlessLevels);
        Entry(entries, ComboSuffix, BestCombo);
        Entry(entries, WaveSuffix, BestWave);
        foreach (var (kind, count) in Smashed)
        {
            Entry(entries, SmashedSuffix + kind, count);
        }
    }

    /// <summary>A damaged count reads as none: a count only grows again from there, and nothing else is lost.</summary>
    private static int Number(string suffix) => Math.Max(0, DataManager.ReadEntryNumber(suffix, missing: 0));

    private static void Entry(List<KeyValuePair<string, string>> entries, string suffix, int value) =>
        entries.Add(new(suffix, value.ToString(System.Globalization.CultureInfo.InvariantCulture)));
}
