/*
 * Checks that the persistent managers survive scene changes whichever scene opens the game. The
 * test notes the static instances after the first scene, makes three changes through the loader,
 * then compares the instances and counts the objects by template name.
 */
using System.Collections.Generic;
using System.Linq;
using Norvale.Swatfest.Utility;
using Swatfest.Content.Persistent;
using Swatfest.Platform.Core;
using Swatfest.Tests.Data;
using Xunit;

namespace Swatfest.Tests.Services;

[Collection(GameStatics.Name)]
public sealed class PersistentManagersTests
{
    [Theory]
    [InlineData("Main", "Settings", "Levels", "Game")]
    [InlineData("Levels", "Game", "Levels", "Main")]
    [InlineData("Game", "Levels", "Game", "About")]
    [InlineData("HowToPlay", "Main", "Missions", "Settings")]
    public void Whichever_scene_comes_first_each_persistent_object_exists_once_after_three_changes(string first, string second, string third, string fourth)
    {
        using var run = new GameRun();
        run.Host.Start(first);
        var managers = Managers();
        Assert.All(managers, m => Assert.True(m.IsLive()));

        foreach (var scene in new[] { second, third, fourth })
        {
            // Lets the first scene's reveal finish, because a change asked for during it would be
            // ignored. On later passes the loader is already off and this returns at once.
            run.RunChange();
            run.Go(scene);
            run.RunChange();
            Assert.Equal(scene, run.World.ActiveScene);
        }

        foreach (var template in PersistentTemplates.Shared)
        {
            Assert.Single(SingletonManagerTests.Named(run.World, template.Name));
        }

        Assert.Equal(managers, Managers());
    }

    private static List<Component?> Managers() => new()
    {
        DataManager.instance,
        LevelsManager.instance,
        AudioSources.instance,
        PrefabsManager.instance,
        AdsManager.instance,
        SceneLoader.instance,
        AdsManager.vantorAd,
    };
}
