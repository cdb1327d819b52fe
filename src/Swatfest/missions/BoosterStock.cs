using Norvale.Swatfest.Utility;

namespace Norvale.Swatfest.Game;

/// <summary>The booster counts every level shares, changed outside a level, where no booster button holds them.</summary>
public static class BoosterStock
{
    /// <summary>A count never stored yet stands for the full count a first level would store.</summary>
    public static int Of(Booster.Type type)
    {
        var stored = type switch
        {
            Booster.Type.TIME_PAUSE => DataManager.GetTimePauseCount(),
            Booster.Type.LIVES_INCREMENT => DataManager.GetLivesIncrementCount(),
            _ => DataManager.GetTargetsBangCount(),
        };
        return stored < 0 ? Booster.FullCount : stored;
    }

    /// <returns>The count now in stock.</returns>
    public static int Add(Booster.Type type, int count)
    {
        var total = Of(type) + count;
        switch (type)
        {
            case Booster.Type.TIME_PAUSE:
                DataManager.SaveTimePauseCount(total);
                break;
            case Booster.Type.LIVES_INCREMENT:
                DataManager.SaveLivesIncrementCount(total);
                break;
            default:
                DataManager.SaveTargetsBangCount(total);
                break;
        }

        return total;
    }
}
