using System;
using System.Globalization;

namespace Norvale.Swatfest.Game;

/// <summary>One finished endless run as the ten-best list keeps it.</summary>
public readonly record struct EndlessRecord(int Score, int Wave, int Seconds, DateOnly Date)
{
    private const string DateFormat = "yyyy-MM-dd";

    /// <summary>The stored text: score, wave, seconds and date, separated by bars.</summary>
    public string Format() => string.Join(
        '|',
        Score.ToString(CultureInfo.InvariantCulture),
        Wave.ToString(CultureInfo.InvariantCulture),
        Seconds.ToString(CultureInfo.InvariantCulture),
        Date.ToString(DateFormat, CultureInfo.InvariantCulture));

    /// <returns>False for any text that is not four sound fields, so a damaged entry can be skipped.</returns>
    public static bool TryParse(string? text, out EndlessRecord record)
    {
        record = default;
        var parts = text?.Split('|');
        if (parts is not { Length: 4 }
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var score)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var wave)
            || !int.TryParse(parts[2], NumberStyles.None, CultureInfo.InvariantCulture, out var seconds)
            || !DateOnly.TryParseExact(parts[3], DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)
            || wave < 1)
        {
            return false;
        }

        record = new EndlessRecord(score, wave, seconds, date);
        return true;
    }

    /// <summary>Better first: the higher score, then the further wave, then the longer run.</summary>
    public bool Beats(EndlessRecord other) =>
        Score != other.Score ? Score > other.Score : Wave != other.Wave ? Wave > other.Wave : Seconds > other.Seconds;

    /// <summary>"2:05": minutes and seconds, as the HUD and the lists show a run's time.</summary>
    public static string Clock(int seconds) =>
        (seconds / 60).ToString(CultureInfo.InvariantCulture) + ":" + (seconds % 60).ToString("00", CultureInfo.InvariantCulture);
}
