using System.Collections.Generic;
using System.Globalization;
using Swatfest.Platform.Core;
using Swatfest.Platform.UI;

namespace Norvale.Swatfest.Game;

/// <summary>The Endless screen before a run: the ten best runs, and the daily challenge's streak and today's best.</summary>
public sealed class EndlessScreen : Component
{
    public List<UIText> rows = new();
    public UIText? emptyText;
    public UIText? streakText;
    public UIText? dailyBestText;

    protected override void OnStart()
    {
        var records = EndlessRecords.Load(World.Log);
        for (var i = 0; i < rows.Count; i++)
        {
            rows[i].text = i < records.Count ? Row(i, records[i]) : "";
        }

        emptyText?.SceneObject.SetActive(records.Count == 0);

        var today = World.Calendar.Today;
        var daily = DailyChallenge.Load(World.Log);
        if (streakText != null)
        {
            streakText.text = daily.StreakOn(today).ToString(CultureInfo.InvariantCulture);
        }

        if (dailyBestText != null)
        {
            dailyBestText.text = daily.BestOn(today) is { } best ? "TODAY'S BEST " + best.ToString(CultureInfo.InvariantCulture) : "NOT PLAYED TODAY";
        }
    }

    /// <summary>"1.  1240   WAVE 7   3:12   2027-01-01".</summary>
    public static string Row(int place, EndlessRecord record) =>
        (place + 1).ToString(CultureInfo.InvariantCulture) + ".  " + record.Score.ToString(CultureInfo.InvariantCulture)
        + "   WAVE " + record.Wave.ToString(CultureInfo.InvariantCulture) + "   " + EndlessRecord.Clock(record.Seconds)
        + "   " + record.Date.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
}
