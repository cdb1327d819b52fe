/*
 * Builds bare GameManager objects in an empty scene and checks which of them the static instance
 * refers to. The static outlives a host, so the test resets it before the first controller and
 * again at the end.
 */
using Norvale.Swatfest.Game;
using Swatfest.Platform.Core;
using Swatfest.Platform.Hosting;
using Xunit;

namespace Swatfest.Tests.Game;

[Collection(GameStatics.Name)]
public sealed class GameManagerTests
{
    private static GameManager Create(HeadlessHost host)
    {
        var o = new SceneObject("GameManager");
        var controller = o.Add(new GameManager());
        host.World.Add(o);
        return controller;
    }

    [Fact]
    public void TheFirstLiveControllerIsTheInstance_OneOfTheNextSceneTakesOverFromADestroyedOne()
    {
        GameStatics.Reset();
        using var host = new HeadlessHost();
        // The scene is empty, so the only controllers are those made by Create.
        host.World.Scenes.Register("Game", _ => System.Array.Empty<SceneObject>());
        host.Start("Game");

        var first = Create(host);
        Create(host);
        Assert.Same(first, GameManager.instance);

        // Loading destroys the first controller, and the next one must replace that dead
        // reference.
        host.World.LoadSceneNow("Game");
        Assert.False(first.IsAlive);
        var next = Create(host);
        Create(host);

        // The new scene's first controller takes over from the destroyed one; a second one after it does not.
        Assert.Same(next, GameManager.instance);
        GameStatics.Reset();
    }
}
