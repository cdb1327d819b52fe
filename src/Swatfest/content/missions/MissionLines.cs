using System.Collections.Generic;
using Norvale.Swatfest.Game;

namespace Swatfest.Content.Missions;

/// <summary>
/// The game's missions: nine lines of two or three tiers, 26 missions in all, each paying boosters.
/// The line ids are stored with the tier reached, so they never change.
/// </summary>
public static class MissionLines
{
    private const Booster.Type Pause = Booster.Type.TIME_PAUSE;
    private const Booster.Type Lives = Booster.Type.LIVES_INCREMENT;
    private const Booster.Type Bang = Booster.Type.BANG_TARGETS;

    /// <summary>The kinds the smash lines ask for: the first crawlers and flyers a player meets.</summary>
    public static readonly IReadOnlyList<string> SmashKinds = ["Ant", "Spider", "Bee", "Fly"];

    public static List<MissionLine> All()
    {
        var lines = new List<MissionLine>();
        for (var i = 0; i < SmashKinds.Count; i++)
        {
            var kind = SmashKinds[i];
            lines.Add(new MissionLine("Smash" + kind, MissionKind.Smash, [new(25, Bang, 1), new(100, Pause, 2), new(400, Lives, 3)], kind));
        }

        lines.Add(new MissionLine("ThreeStars", MissionKind.ThreeStars, [new(10, Pause, 2, 1, 10), new(10, Bang, 2, 11, 20), new(10, Lives, 3, 21, 30)]));
        lines.Add(new MissionLine("Flawless", MissionKind.Flawless, [new(1, Pause, 1), new(5, Lives, 2), new(15, Bang, 3)]));
        lines.Add(new MissionLine("Combo", MissionKind.Combo, [new(3, Bang, 1), new(5, Bang, 2), new(8, Lives, 3)]));
        lines.Add(new MissionLine("EndlessWave", MissionKind.EndlessWave, [new(3, Pause, 1), new(6, Bang, 2), new(10, Lives, 3)]));
        lines.Add(new MissionLine("DailyStreak", MissionKind.DailyStreak, [new(3, Lives, 2), new(7, Pause, 3)]));
        return lines;
    }
}
