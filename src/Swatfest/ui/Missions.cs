using System;
using System.Globalization;
using Norvale.Swatfest.Utility;
using Swatfest.Platform.Core;
using Swatfest.Platform.UI;

namespace Norvale.Swatfest.Game;

/// <summary>The missions screen: fills in the player's progress when the screen starts.</summary>
public sealed class Missions : Component
{
    public UIText? levelsCompletedText;
    public UIText? starsCollectedText;
    public UIText? threeStarLevelsText;

    /// <summary>The bars under the numbers, filled to the share reached.</summary>
    public UIImage? levelsCompletedBar;
    public UIImage? starsCollectedBar;
    public UIImage? threeStarLevelsBar;

    protected override void OnStart()
    {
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

    private static void Show(UIText? text, UIImage? bar, int reached, int of)
    {
        if (text != null)
        {
            text.text = reached.ToString(CultureInfo.InvariantCulture) + " / " + of.ToString(CultureInfo.InvariantCulture);
        }

        if (bar != null)
        {
            bar.fillAmount = of > 0 ? Math.Clamp((float)reached / of, 0f, 1f) : 0f;
        }
    }
}
