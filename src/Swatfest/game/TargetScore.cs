using System.Globalization;
using Swatfest.Platform.Core;
using Swatfest.Platform.UI;

namespace Norvale.Swatfest.Game;

/// <summary>
/// A target counter of the right panel: how many of one kind were smashed out of how many wanted. The
/// controller's hit rule (<see cref="GameManager.ApplyHit"/>) counts into it.
/// </summary>
public sealed class TargetScore : Component
{
    public int value;
    public int maxValue;
    public UIImage? cover;
    public UIText? scoreText;

    /// <summary>A counter with no end (an endless run's) shows only how many were smashed.</summary>
    public bool countsOnly;

    public void SetScoreText()
    {
        if (scoreText != null)
        {
            var count = value.ToString(CultureInfo.InvariantCulture);
            scoreText.text = countsOnly ? count : count + "/" + maxValue.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void IncrementValue()
    {
        value += 1;
        SetScoreText();
    }

    public int GetValue() => value;

    public int GetMaxValue() => maxValue;

    public void SetMaxValue(int maxValue)
    {
        this.maxValue = maxValue;
        SetScoreText();
    }

    public bool IsFull() => value == maxValue;

    /// <summary>
    /// Counts one smashed insect of this kind, uncovering its picture by one of <paramref name="wanted"/>
    /// parts; a full counter is left as it is.
    /// </summary>
    public void CountOne(int wanted)
    {
        if (IsFull())
        {
            return;
        }

        if (cover != null && wanted != 0)
        {
            cover.fillAmount -= 1f / wanted;
        }

        IncrementValue();
    }
}
