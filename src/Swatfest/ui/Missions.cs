using System;
using System.Collections.Generic;
using System.Globalization;
using Norvale.Swatfest.Utility;
using Swatfest.Platform.Core;
using Swatfest.Platform.UI;

namespace Norvale.Swatfest.Game;

/// <summary>
/// The statistics page of the missions screen: fills in the player's progress when the screen starts,
/// the levels and stars from the level records, the insects, accuracy and time from the play counts.
/// </summary>
public sealed class Missions : Component
{
    public UIText? levelsCompletedText;
    public UIText? starsCollectedText;
    public UIText? threeStarLevelsText;

    /// <summary>The bars under the numbers, filled to the share reached.</summary>
    public UIImage? levelsCompletedBar;
    public UIImage? starsCollectedBar;
    public UIImage? threeStarLevelsBar;

    /// <summary>One text per kind, "ANTS 120", in the order of <see cref="smashedKinds"/>.</summary>
    public List<UIText> smashedTexts = new();
    public List<string> smashedKinds = new();
    public UIText? accuracyText;
    public UIText? timePlayedText;

    protected override void OnStart()
    {
        ShowPlayCounts(MissionStats.Load(smashedKinds));
        if (!LevelsManager.Live)
        {
            World.Log.Warning("Missions: no LevelsManager is running, so there is no progress to show");
            return;
        }

        var tally = MissionsTally.Of(LevelsManager.instance.levels);
        Show(levelsCompletedText, levelsCompletedBar, tally.LevelsCompleted, tally.Levels);
        Show(starsCollectedText, starsCollectedBar, tally.StarsCollected, tally.MaxStars);
        Show(threeStarLevelsText, threeStarLevelsBar, tally.ThreeStarLevels, tally.Levels);
    }

    private void ShowPlayCounts(MissionStats stats)
    {
        for (var i = 0; i < smashedTexts.Count && i < smashedKinds.Count; i++)
        {
            smashedTexts[i].text = InsectNames.Plural(smashedKinds[i]) + " " + stats.SmashedOf(smashedKinds[i]).ToString(CultureInfo.InvariantCulture);
        }

        if (accuracyText != null)
        {
            accuracyText.text = "ACCURACY " + MathF.Round(stats.Accuracy * 100f).ToString(CultureInfo.InvariantCulture) + "%";
        }

        if (timePlayedText != null)
        {
            var time = TimeSpan.FromSeconds(stats.SecondsPlayed);
            timePlayedText.text = "TIME PLAYED " + ((int)time.TotalHours).ToString(CultureInfo.InvariantCulture) + ":" + time.ToString("mm\\:ss", CultureInfo.InvariantCulture);
        }
    }

    private static void Show(UIText? text, UIImage? bar, int reached, int of)
    {
        if (text != null)
        {
            text.text = reached.ToString(CultureInfo.InvariantCulture) + " / " + of.ToString(CultureInfo.InvariantCulture);
        }

        if (bar != null)
        {
            // The cast keeps the fraction that integer division would drop. With no levels the
            // maximum is 0, and 0f / 0 would be NaN, which Clamp lets through.
            bar.fillAmount = of > 0 ? Math.Clamp((float)reached / of, 0f, 1f) : 0f;
        }
    }
}
