using System.Linq;
using Swatfest.Content;
using Swatfest.Content.Game;
using Swatfest.Platform.Core;
using Swatfest.Platform.Raylib;

namespace Swatfest.Benchmarks.Window;

/// <summary>The game in its real window, the "Game" scene with a swarm of insects on its paths, uncapped.</summary>
internal static class GameDrawing
{
    public const string SceneName = "DrawBench";

    public static int Run(int count)
    {
        var host = new DesktopHost(new DesktopOptions { FramesPerSecond = 0 });
        var content = GameScenes.Register(host.World);
        host.World.Scenes.Register(SceneName, _ =>
        {
            var driver = new SceneObject("SwarmDriver");
            driver.Add(new SwarmDriver { content = content, count = count });
            return GameScene.Build(content).Append(driver);
        });
        return host.Run(SceneName);
    }
}
