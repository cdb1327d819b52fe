using System;

namespace Norvale.Swatfest.Game;

/// <summary>
/// The daily challenge as stored: the last day played, that day's best score, the days played in a
/// row up to it, and the longest such streak ever.
/// </summary>
public readonly record struct DailyState(DateOnly? Day, int Best, int Streak, int LongestStreak)
{
    /// <summary>The streak still alive on <paramref name="today"/>: played today or yesterday.</summary>
    public int StreakOn(DateOnly today) => Day == today || Day == today.AddDays(-1) ? Streak : 0;

    /// <summary>Today's best score, or none before today's first run.</summary>
    public int? BestOn(DateOnly today) => Day == today ? Best : null;
}
