using System.Linq;
using Norvale.Swatfest.Game;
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

        Assert.DoesNotContain(log.Entries, e => e.Level != LogLevel.Info);
        Assert.True(content.Levels.Count >= 3);
        Assert.All(content.Levels, level =>
        {
            Assert.NotEmpty(level.targets);
            Assert.NotEmpty(level.paths);
            Assert.All(level.targets, t => Assert.True(t.count >= 1 && t.pathObject != null));
            Assert.All(level.paths, p => Assert.True(p.value != null && p.pathObjects.Count > 0));

            // Every wanted kind actually walks one of the level's paths.
            var spawned = level.paths.SelectMany(p => p.pathObjects).Select(o => o!.Name).ToHashSet();
            Assert.All(level.targets, t => Assert.Contains(t.pathObject!.Name, spawned));
        });
    }

    [Fact]
    public void TheStarterLevelsGrowFromOneWantedKindToADecoyToAFlyer()
    {
        var levels = new GameContent(new Log()).Levels;
        string[] Spawned(int i) => levels[i].paths.SelectMany(p => p.pathObjects).Select(o => o!.Name).Distinct().ToArray();
        bool IsTarget(int i, string name) => levels[i].targets.Any(t => t.pathObject!.Name == name);

        Assert.All(Spawned(0), kind => Assert.True(IsTarget(0, kind), $"level 1 spawns {kind}, which is not wanted"));
        Assert.Contains(Spawned(1), kind => !IsTarget(1, kind));
        Assert.Contains(levels[2].targets, t => t.pathObject!.type == PathObject.Type.FLY);
    }
}
