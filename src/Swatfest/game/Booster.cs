using System;
using System.Globalization;
using Norvale.Swatfest.Utility;
using Swatfest.Platform.Core;
using Swatfest.Platform.UI;

namespace Norvale.Swatfest.Game;

/// <summary>
/// The count of one booster, shown on its button and stored on every change, so that the count is
/// shared by all levels and survives the run.
/// </summary>
public sealed partial class Booster : Component
{
    /// <summary>A fresh install, and every renewal, gives this many.</summary>
    public const int FullCount = 3;

    public UIText? number;
    public Type type;
    public int value;

    /// <summary>For <see cref="Type.TIME_PAUSE"/>, element 0 carries the fill that shows the running pause.</summary>
    public Transform?[] references = Array.Empty<Transform?>();

    protected override void OnCreate()
    {
        value = LoadValue();
        if (value == -1)
        {
            ResetValue();
        }

        // Only a tampered store holds another negative count; the button never shows less than none.
        value = Math.Max(0, value);
        RefreshNumberText();
    }

    /// <returns>The stored count of this type: -1 when none is stored yet, 0 for a type outside the list.</returns>
    public int LoadValue() => type switch
    {
        Type.TIME_PAUSE => DataManager.GetTimePauseCount(),
        Type.LIVES_INCREMENT => DataManager.GetLivesIncrementCount(),
        Type.BANG_TARGETS => DataManager.GetTargetsBangCount(),
        _ => 0,
    };

    public void SaveValue()
    {
        switch (type)
        {
            case Type.TIME_PAUSE:
                DataManager.SaveTimePauseCount(value);
                break;
            case Type.LIVES_INCREMENT:
                DataManager.SaveLivesIncrementCount(value);
                break;
            case Type.BANG_TARGETS:
                DataManager.SaveTargetsBangCount(value);
                break;
        }
    }

    public void ResetValue()
    {
        value = FullCount;
        SaveValue();
        RefreshNumberText();
    }

    public void DecreaseValue()
    {
        if (value == 0)
        {
            return;
        }

        value -= 1;
        RefreshNumberText();
        SaveValue();
    }

    public int GetValue() => value;

    public void RefreshNumberText()
    {
        if (number != null)
        {
            number.text = value.ToString(CultureInfo.InvariantCulture);
        }
    }
}
