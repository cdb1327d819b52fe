/*
 * Writes the level number, score and remaining lives to their widgets, skipping a widget that is
 * not set.
 */
using System.Globalization;
using Norvale.Swatfest.Utility;

namespace Norvale.Swatfest.Game;

/// <summary>The level title, the score line and the lives meter.</summary>
public sealed partial class GameManager
{
    public void SetLevelTitleText()
    {
        if (levelText != null)
        {
            levelText.text = "LEVEL " + CommonUtil.IntToString(Level.SelectedLevelID);
        }
    }

    public void SetScoreText(int value)
    {
        if (scoreText != null)
        {
            scoreText.text = "SCORE : " + value.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void SetLivesFillValue(int value)
    {
        var level = CurrentLevel();
        if (livesImage != null && level != null)
        {
            // The cast keeps the fraction: 2 lives left of 3 fill about 0.67, where integer
            // division would give 0.
            livesImage.fillAmount = (float)currentLives / level.lives;
        }
    }
}
