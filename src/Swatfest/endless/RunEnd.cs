using System.Collections.Generic;
using Norvale.Swatfest.Utility;
using Swatfest.Platform.Services;

namespace Norvale.Swatfest.Game;

/// <summary>How a finished run stands: its place among the ten best (-1 when outside), and for a daily run the day's best and the streak.</summary>
public sealed record RunResult(EndlessRecord Record, bool Daily, int Place, bool NewRecord, int Streak);

/// <summary>
/// The one moment an endless run saves: the ten best (a free run), the daily challenge (a daily run)
/// and the run's counts for the missions, written together.
/// </summary>
public static class RunEnd
{
    public static RunResult Save(EndlessRecord record, PlayTally? tally, bool daily, Log log)
    {
        var entries = new List<KeyValuePair<string, string>>();
        var place = -1;
        bool newRecord;
        var streak = 0;
        if (daily)
        {
            var state = DailyChallenge.Load(log);
            newRecord = DailyChallenge.Record(ref state, record.Date, record.Score, log) && record.Score > 0;
            streak = state.Streak;
            DailyChallenge.AddEntries(entries, state);
        }
        else
        {
            var records = EndlessRecords.Load(log);
            place = EndlessRecords.Insert(records, record);
            newRecord = place == 0 && record.Score > 0;
            EndlessRecords.AddEntries(entries, records);
        }

        var stats = MissionStats.Load(tally?.smashed.Keys ?? (IEnumerable<string>)[]);
        if (tally != null)
        {
            stats.Add(tally, record.Wave);
        }

        stats.AddEntries(entries);
        DataManager.WriteEntries(entries);
        return new RunResult(record, daily, place, newRecord, streak);
    }
}
