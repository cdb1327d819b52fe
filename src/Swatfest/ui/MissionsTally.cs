using System.Collections.Generic;
using Norvale.Swatfest.Utility;

namespace Norvale.Swatfest.Game;

/// <summary>The player's progress in numbers, counted over the level records that every screen reads.</summary>
public readonly record struct MissionsTally(int LevelsCompleted, int Levels, int StarsCollected, int ThreeStarLevels)
{
    public const int StarsPerLevel = 3;

    public int MaxStars => Levels * StarsPerLevel;

    /// <summary>
    /// A level counts as completed once the level after it is unlocked, which only a completion does;
    /// the last level has no next one, so its stars or score tell instead.
    /// </summary>
    public static MissionsTally Of(IReadOnlyList<LevelsManager.Level> levels)
    {
        var completed = 0;
        var stars = 0;
        var threeStars = 0;
        for (var i = 0; i < levels.Count; i++)
        {
            var level = levels[i];
            var earned = (int)level.starsNumber;
            var isLast = i == levels.Count - 1;
            if (isLast ? earned > 0 || level.score > 0 : !levels[i + 1].isLocked)
            {
                completed++;
            }

            stars += earned;
            if (level.starsNumber == LevelsManager.Level.StarsNumber.THREE)
            {
                threeStars++;
            }
        }

        return new MissionsTally(completed, levels.Count, stars, threeStars);
    }
}
