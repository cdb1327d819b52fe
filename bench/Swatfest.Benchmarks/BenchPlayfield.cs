using Norvale.Swatfest.Game;
using Norvale.Swatfest.Utility;
using Swatfest.Platform.Core;
using Swatfest.Platform.Hosting;

namespace Swatfest.Benchmarks;

/// <summary>The least of a game scene that insects need: their two parents, the path registry and a controller that knows them.</summary>
internal static class BenchPlayfield
{
    public static void Start(HeadlessHost host)
    {
        var fly = new SceneObject("FlyObjects");
        var ground = new SceneObject("GroundObjects");
        var registry = new SceneObject("Paths");
        registry.Add(new Paths());
        host.World.Scenes.Register("Game", _ => new[] { ground, fly, registry });
        host.Start("Game");
        GameManager.instance = new GameManager { flyObjectsParent = fly.Transform, groundObjectsParent = ground.Transform };
        LevelsManager.instance = new LevelsManager();
    }
}
