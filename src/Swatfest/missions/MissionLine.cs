using System.Collections.Generic;

namespace Norvale.Swatfest.Game;

/// <summary>What a mission asks for.</summary>
public enum MissionKind
{
    /// <summary>Smash so many insects of the line's kind, in levels and runs alike.</summary>
    Smash,

    /// <summary>Three stars on every level from the tier's first to its last.</summary>
    ThreeStars,

    /// <summary>Win so many levels without a wrong hit.</summary>
    Flawless,

    /// <summary>So many wanted insects in one stroke.</summary>
    Combo,

    /// <summary>Reach this wave in an endless run.</summary>
    EndlessWave,

    /// <summary>Play the daily challenge so many days running.</summary>
    DailyStreak,
}

/// <summary>One tier of a line: its goal and the boosters it pays. A three-star tier names its levels (1-based, inclusive).</summary>
public sealed record MissionTier(int Goal, Booster.Type Reward, int Count, int FirstLevel = 0, int LastLevel = 0);

/// <summary>
/// A line of missions in tiers: one tier shows at a time, and claiming it brings the next.
/// <paramref name="Subject"/> is the insect kind of a smash line.
/// </summary>
public sealed record MissionLine(string Id, MissionKind Kind, IReadOnlyList<MissionTier> Tiers, string Subject = "")
{
    /// <summary>"SMASH 25 ANTS", "3 STARS ON LEVELS 1-10", "A COMBO OF 5".</summary>
    public string Describe(MissionTier tier) => Kind switch
    {
        MissionKind.Smash => $"SMASH {tier.Goal} {InsectNames.Plural(Subject)}",
        MissionKind.ThreeStars => $"3 STARS ON LEVELS {tier.FirstLevel}-{tier.LastLevel}",
        MissionKind.Flawless => tier.Goal == 1 ? "WIN A LEVEL WITH NO WRONG HIT" : $"WIN {tier.Goal} LEVELS WITH NO WRONG HIT",
        MissionKind.Combo => $"A COMBO OF {tier.Goal}",
        MissionKind.EndlessWave => $"REACH WAVE {tier.Goal} IN ENDLESS",
        _ => $"PLAY THE DAILY {tier.Goal} DAYS RUNNING",
    };

}
