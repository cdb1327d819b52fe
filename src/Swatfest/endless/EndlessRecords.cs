using System.Collections.Generic;
using System.Globalization;
using Norvale.Swatfest.Utility;
using Swatfest.Platform.Services;

namespace Norvale.Swatfest.Game;

/// <summary>
/// The ten best endless runs, best first, one store entry each. An entry that is damaged, or missing
/// while a later one is there, is skipped with one warning for the whole list; the others load.
/// </summary>
public static class EndlessRecords
{
    public const int Kept = 10;

    private const string Suffix = "-Endless-Record-";

    public static List<EndlessRecord> Load(Log log)
    {
        var records = new List<EndlessRecord>(Kept);
        var skipped = new List<int>();
        var gap = -1;
        for (var slot = 0; slot < Kept; slot++)
        {
            var text = DataManager.ReadEntry(SlotSuffix(slot));
            if (text == null)
            {
                gap = gap < 0 ? slot : gap;
                continue;
            }

            if (gap >= 0)
            {
                // A slot is only ever empty after the last run kept, so an empty one before this was lost.
                skipped.Add(gap);
                gap = -1;
            }

            if (EndlessRecord.TryParse(text, out var record))
            {
                Insert(records, record);
            }
            else
            {
                skipped.Add(slot);
            }
        }

        if (skipped.Count > 0)
        {
            log.Warning("Endless records: skipped unreadable or missing entries " + string.Join(", ", skipped.ConvertAll(s => (s + 1).ToString(CultureInfo.InvariantCulture))) + "; the other runs are kept");
        }

        return records;
    }

    /// <summary>Puts <paramref name="record"/> in its place; a run as good as a kept one goes after it.</summary>
    /// <returns>Its place from 0, or -1 when it is not among the ten best.</returns>
    public static int Insert(List<EndlessRecord> records, EndlessRecord record)
    {
        var place = records.Count;
        while (place > 0 && record.Beats(records[place - 1]))
        {
            place--;
        }

        if (place >= Kept)
        {
            return -1;
        }

        records.Insert(place, record);
        if (records.Count > Kept)
        {
            records.RemoveAt(Kept);
        }

        return place;
    }

    /// <summary>Every kept run in its slot, for one save with the rest of the run's end.</summary>
    public static void AddEntries(List<KeyValuePair<string, string>> entries, IReadOnlyList<EndlessRecord> records)
    {
        for (var slot = 0; slot < records.Count; slot++)
        {
            entries.Add(new(SlotSuffix(slot), records[slot].Format()));
        }
    }

    private static string SlotSuffix(int slot) => Suffix + slot.ToString(CultureInfo.InvariantCulture);
}
