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
        host.World.Scenes.Register("Game", _ => System.Array.Empty<SceneObject>());
        host.Start("Game");

        var first = Create(host);
        var duplicate = Create(host);
        Assert.Same(first, GameManager.instance);

        host.World.LoadSceneNow("Game");
        var next = Create(host);

        Assert.NotSame(duplicate, next);
        Assert.Same(next, GameManager.instance);
        GameStatics.Reset();
    }
}
