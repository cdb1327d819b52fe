using System;

namespace Norvale.Swatfest.Game;

/// <summary>Hits that land together, as one bang of the booster smashes several insects at once.</summary>
public sealed partial class GameManager
{
    /// <summary>While above zero the hits score, but the level is not completed yet.</summary>
    private int completionHeld;

    /// <summary>
    /// Runs <paramref name="hits"/> as one: every hit in it scores by the rules (a wanted insect past a
    /// full counter still adds 10), and the level completes, if it does, once all have scored, so that
    /// the score shown, the win dialog and the stored result agree.
    /// </summary>
    /// <returns>How many insects <paramref name="hits"/> says it hit.</returns>
    public int HitAsOne(Func<int> hits)
    {
        int count;
        completionHeld++;
        try
        {
            count = hits();
        }
        finally
        {
            completionHeld--;
        }

        if (count > 0)
        {
            CheckLevelComplete();
        }

        return count;
    }
}
