using System;
using System.Collections.Generic;
using System.Linq;
using Norvale.Swatfest.Game;
using Norvale.Swatfest.Utility;
using Swatfest.Content.Game;
using Swatfest.Platform.Services;
using Xunit;

namespace Swatfest.Tests.Game;

/// <summary>
/// Every shipped level played through the game scene by the three scripted players: the careful one
/// wins with three stars and at least the level's wanted insects' points (tapping one at a time, it
/// never needs a combo), the careless one pays for the decoys, the idle one runs out of time.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class LevelBalanceTests
{
    /// <summary>The level list as the game reads it, built once for all rows.</summary>
    private static readonly Lazy<List<LevelsManager.Level>> Shipped = new(() => new GameContent(new Log()).Levels);

    /// <summary>Every level, and whether it spawns insects that are not wanted.</summary>
    public static TheoryData<int, bool> Levels()
    {
        var data = new TheoryData<int, bool>();
        for (var level = 1; level <= 30; level++)
        {
            data.Add(level, level > 3);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void ACarefulPlayerWinsWithThreeStars_ACarelessOneLosesLivesToDecoys_AnIdleOneRunsOutOfTime(int level, bool decoys)
    {
        Assert.Equal(decoys, HasDecoys(level));

        var careful = ScriptedPlayers.Careful(level);
        Assert.True(careful is { Won: true, Stars: 3, LivesLost: 0 } && careful.Score >= GameManager.TargetPoints * Wanted(level), $"careful player: {careful}");
        Assert.Equal((LevelsManager.Level.StarsNumber.THREE, careful.Score), (DataManager.GetLevelStars(level), DataManager.GetLevelScore(level)));

        var careless = ScriptedPlayers.Careless(level);
        Assert.True(decoys ? careless.LivesLost >= 1 : careless.LivesLost == 0, $"careless player: {careless}");

        var idle = ScriptedPlayers.Idle(level);
        Assert.True(idle is { Won: false, TimedOut: true, LivesLost: 0 }, $"idle player: {idle}");
    }

    private static int Wanted(int level) => Shipped.Value[level - 1].targets.Sum(t => t.count);

    private static bool HasDecoys(int level)
    {
        var record = Shipped.Value[level - 1];
        var wanted = record.targets.Select(t => t.pathObject!.Name).ToHashSet();
        return record.paths.SelectMany(p => p.pathObjects).Any(o => !wanted.Contains(o!.Name));
    }
}
