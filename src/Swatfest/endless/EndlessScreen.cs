using System.Collections.Generic;
using System.Globalization;
using Swatfest.Platform.Core;
using Swatfest.Platform.UI;

namespace Norvale.Swatfest.Game;

/// <summary>The Endless screen before a run: the ten best runs, and the daily challenge's streak and today's best.</summary>
public sealed class EndlessScreen : Component
{
    public List<EndlessRecordRow> rows = new();
    public UIText? emptyText;

    /// <summary>The columns' names over the list, shown with it.</summary>
    public SceneObject? captions;
    public UIText? streakText;
    public UIText? dailyBestText;

    protected override void OnStart()
    {
        var records = EndlessRecords.Load(World.Log);
        for (var i = 0; i < rows.Count; i++)
        {
            rows[i].Show(i, i < records.Count ? records[i] : null);
        }

        emptyText?.SceneObject.SetActive(records.Count == 0);
        captions?.SetActive(records.Count > 0);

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

}
