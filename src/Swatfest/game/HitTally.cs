using System;

namespace Norvale.Swatfest.Game;

/// <summary>The hits of one play, wanted and not, for the accuracy the win dialog shows.</summary>
public sealed class HitTally
{
    public int Wanted { get; private set; }

    public int Wrong { get; private set; }

    public int All => Wanted + Wrong;

    /// <summary>Wanted hits against all hits in whole percent, rounded down so that one wrong hit never shows 100; 100 with no hits.</summary>
    public static int Percent(int wanted, int all) => all <= 0 ? 100 : (int)((long)Math.Clamp(wanted, 0, all) * 100 / all);

    public void Count(bool wanted)
    {
        if (wanted)
        {
            Wanted++;
        }
        else
        {
            Wrong++;
        }
    }
}
