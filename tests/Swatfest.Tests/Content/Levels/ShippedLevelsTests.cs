/*
 * Loads the real level list through GameContent and checks it as data: that each level can be
 * played, that new demands arrive at fixed levels, and that difficulty does not drop. Each test
 * builds its own GameContent. Decoys are not stored anywhere; the Decoys helper derives them as
 * insects on a level's paths that are not among its targets, so editing either list can move the
 * results.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Norvale.Swatfest.Game;
using Norvale.Swatfest.Utility;
using Swatfest.Content.Game;
using Swatfest.Platform.Services;
using Xunit;

namespace Swatfest.Tests.Content.Levels;

public sealed class ShippedLevelsTests
{
    [Fact]
    public void TheShippedLevelListLoadsWithNoErrorAndEveryEntryIsPlayable()
    {
        var log = new Log();
        var content = new GameContent(log);

        // Any entry that is not Info fails the test, so a level list that loads with a mere
        // warning is rejected too.
        Assert.DoesNotContain(log.Entries, e => e.Level != LogLevel.Info);
        Assert.True(content.Levels.Count >= 3);
        Assert.All(content.Levels, level =>
        {
            // The emptiness checks matter because Assert.All passes on an empty list.
            Assert.NotEmpty(level.targets);
            Assert.NotEmpty(level.paths);
            Assert.All(level.targets, t => Assert.True(t.count >= 1 && t.pathObject != null));
            Assert.All(level.paths, p => Assert.True(p.value != null && p.pathObjects.Count > 0));

            // Every wanted kind actually walks one of the level's paths.
            var spawned = level.paths.SelectMany(p => p.pathObjects).Select(o => o!.Name).ToHashSet();
            // Target and walker are matched by name, so they need not be the same object.
            Assert.All(level.targets, t => Assert.Contains(t.pathObject!.Name, spawned));
        });
    }

    [Fact]
    public void EachNewDemandFirstComesAtItsStatedLevel()
    {
        var levels = new GameContent(new Log()).Levels;
        // FindIndex counts from zero and gives -1 for no match, so the result is a level number,
        // or 0 when no level makes the demand.
        int First(Func<LevelsManager.Level, bool> demand) => levels.FindIndex(l => demand(l)) + 1;

        var firsts = (
            Decoy: First(l => Decoys(l).Any()),
            WantedFlyer: First(l => l.targets.Any(t => t.pathObject!.type == PathObject.Type.FLY)),
            Rush: First(l => l.paths.Any(p => p.value!.SceneObject.Name.EndsWith("Rush", StringComparison.Ordinal))),
            TwoKinds: First(l => l.targets.Count == 2),
            Random: First(l => l.randomMode),
            ThreeKinds: First(l => l.targets.Count == 3),
            TwoLives: First(l => l.lives == 2),
            OneLife: First(l => l.lives == 1));

        Assert.Equal(30, levels.Count);
        // The numbers follow the order of the fields above. Moving a demand to another level, or
        // adding an earlier one, means changing them here.
        Assert.Equal((4, 7, 10, 13, 17, 21, 24, 28), firsts);
    }

    [Fact]
    public void TheFirstThreeTeach_AndFromThereTheLevelsNeverGetEasier()
    {
        var levels = new GameContent(new Log()).Levels;

        Assert.All(levels.Take(3), l => Assert.True(
            l is { targets.Count: 1, lives: 3, starsTimePeriod: >= 30, randomMode: false } && !Decoys(l).Any(),
            $"level {levels.IndexOf(l) + 1} does not teach"));
        // Each level is held against the one before it. Equal values pass, so a plateau is
        // allowed.
        for (var i = 1; i < levels.Count; i++)
        {
            var (before, after) = (levels[i - 1], levels[i]);
            Assert.True(after.starsTimePeriod <= before.starsTimePeriod, $"level {i + 1} has a longer star period than level {i}");
            Assert.True(after.lives <= before.lives, $"level {i + 1} has more lives than level {i}");
            Assert.True(after.targets.Count >= before.targets.Count, $"level {i + 1} wants fewer kinds than level {i}");
            // Here i is an index, so i = 3 is level 4, the first that must have decoys.
            Assert.True(i < 3 || Decoys(after).Any(), $"level {i + 1} has no decoys");
        }
    }

    private static IEnumerable<string> Decoys(LevelsManager.Level level)
    {
        var wanted = level.targets.Select(t => t.pathObject!.Name).ToHashSet();
        // Yields one name for each path entry, so a decoy kind on two paths comes twice; callers
        // only ask whether there are any.
        return level.paths.SelectMany(p => p.pathObjects).Select(o => o!.Name).Where(n => !wanted.Contains(n));
    }
}
