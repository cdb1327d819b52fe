/*
 * Turns one kept run, or none, into five column texts; EndlessScreen asks for this once per row
 * when it starts.
 */
using System.Globalization;
using Swatfest.Platform.Core;
using Swatfest.Platform.UI;

namespace Norvale.Swatfest.Game;

/// <summary>One line of the ten best in columns: place, score, wave, time and date; blank while the place is free.</summary>
public sealed class EndlessRecordRow : Component
{
    public UIText? place;
    public UIText? score;
    public UIText? wave;
    public UIText? time;
    public UIText? date;

    public void Show(int index, EndlessRecord? record)
    {
        // Guards each record!.Value below: with no record every column gets an empty text,
        // replacing whatever it held.
        var kept = record is { } r;
        // The index counts from 0, so index 0 reads "1.".
        Set(place, kept ? (index + 1).ToString(CultureInfo.InvariantCulture) + "." : "");
        Set(score, kept ? record!.Value.Score.ToString(CultureInfo.InvariantCulture) : "");
        Set(wave, kept ? record!.Value.Wave.ToString(CultureInfo.InvariantCulture) : "");
        Set(time, kept ? EndlessRecord.Clock(record!.Value.Seconds) : "");
        Set(date, kept ? record!.Value.Date.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture) : "");
    }

    /// <summary>
    /// A column left unset is skipped, and the others still fill.
    /// </summary>
    private static void Set(UIText? text, string value)
    {
        if (text != null)
        {
            text.text = value;
        }
    }
}
