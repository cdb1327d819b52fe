using System.Globalization;
using Norvale.Swatfest.Utility;
using Swatfest.Platform.Core;
using Swatfest.Platform.UI;

namespace Norvale.Swatfest.Game;

/// <summary>The end of a run: score, wave reached, time survived, "NEW RECORD" when it is one, and AGAIN / MENU.</summary>
public sealed class GameOverPanel : Component
{
    public Dialog? dialog;
    public UIText? scoreText;
    public UIText? detailText;
    public SceneObject? recordRibbon;

    /// <summary>"NEW RECORD" for a free run, "TODAY'S BEST" for a daily one, which has a best of its own.</summary>
    public UIText? recordLabel;

    public void Show(RunResult result)
    {
        var record = result.Record;
        if (scoreText != null)
        {
            scoreText.text = "SCORE " + record.Score.ToString(CultureInfo.InvariantCulture);
        }

        if (detailText != null)
        {
            var streak = result.Daily ? "\nDAILY STREAK " + result.Streak.ToString(CultureInfo.InvariantCulture) : "";
            detailText.text = "WAVE " + record.Wave.ToString(CultureInfo.InvariantCulture) + "   TIME " + EndlessRecord.Clock(record.Seconds) + streak;
        }

        if (recordLabel != null)
        {
            recordLabel.text = result.Daily ? "TODAY'S BEST" : "NEW RECORD";
        }

        recordRibbon?.SetActive(result.NewRecord);
        dialog?.Show(false);
        if (result.NewRecord && AudioSources.Live)
        {
            AudioSources.instance.PlayCompletedSFX();
        }
    }
}
