using System;
using System.Collections.Generic;
using System.Globalization;
using Norvale.Swatfest.Utility;
using Swatfest.Platform.Services;

namespace Norvale.Swatfest.Game;

/// <summary>
/// One endless run a day with the same swarm for everyone: the seed is the local date. Playing again
/// the same day is allowed; only the day's best counts. A date earlier than the last day played (the
/// clock was turned back) starts that day afresh rather than breaking the streak's arithmetic.
/// </summary>
public static class DailyChallenge
{
    private const string DaySuffix = "-Daily-Day";
    private const string BestSuffix = "-Daily-Best";
    private const string StreakSuffix = "-Daily-Streak";
    private const string LongestSuffix = "-Daily-LongestStreak";
    private const string DayFormat = "yyyy-MM-dd";

    /// <summary>The day as the number yyyymmdd: the same everywhere on that date.</summary>
    public static int SeedFor(DateOnly day) => (day.Year * 10000) + (day.Month * 100) + day.Day;

    /// <summary>A damaged day reads as never played, with a warning: the next run starts a streak of one.</summary>
    public static DailyState Load(Log log)
    {
        var text = DataManager.ReadEntry(DaySuffix);
        DateOnly? day = null;
        if (DateOnly.TryParseExact(text, DayFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var parsed))
        {
            day = parsed;
        }
        else if (text != null)
        {
            log.Warning("Daily challenge: the day last played is unreadable; the streak starts again");
        }

        return new DailyState(
            day,
            Math.Max(0, DataManager.ReadEntryNumber(BestSuffix, 0)),
            Math.Max(0, DataManager.ReadEntryNumber(StreakSuffix, 0)),
            Math.Max(0, DataManager.ReadEntryNumber(LongestSuffix, 0)));
    }

    /// <summary>The state after a daily run of <paramref name="score"/> on <paramref name="today"/>.</summary>
    /// <returns>Whether the score is the day's best so far.</returns>
    public static bool Record(ref DailyState state, DateOnly today, int score, Log log)
    {
        var streak = 1;
        if (state.Day == today)
        {
            var best = score > state.Best;
            state = state with { Best = Math.Max(state.Best, score) };
            return best;
        }

        if (state.Day is { } last && last > today)
        {
            log.Warning($"Daily challenge: the date went back from {Text(last)} to {Text(today)}; that day starts afresh");
        }
        else if (state.Day == today.AddDays(-1))
        {
            streak = state.Streak + 1;
        }

        state = new DailyState(today, score, streak, Math.Max(state.LongestStreak, streak));
        return true;
    }

    public static void AddEntries(List<KeyValuePair<string, string>> entries, DailyState state)
    {
        if (state.Day is { } day)
        {
            entries.Add(new(DaySuffix, Text(day)));
        }

        entries.Add(new(BestSuffix, state.Best.ToString(CultureInfo.InvariantCulture)));
        entries.Add(new(StreakSuffix, state.Streak.ToString(CultureInfo.InvariantCulture)));
        entries.Add(new(LongestSuffix, state.LongestStreak.ToString(CultureInfo.InvariantCulture)));
    }

    private static string Text(DateOnly day) => day.ToString(DayFormat, CultureInfo.InvariantCulture);
}
