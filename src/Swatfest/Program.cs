using System.Threading.Tasks;
using Swatfest.Content;
using Swatfest.Content.Art;
using Swatfest.Content.Scenes;
using Swatfest.Platform.Raylib;

namespace Norvale.Swatfest;

internal static class Program
{
    private static int Main()
    {
        // Made first: it sets up the process's memory before any worker starts.
        var host = new DesktopHost(new DesktopOptions { Icon = GameIcon.Sprite, MarginPicture = WindowBackdrop.Sprite });

        // The title screen's pictures are painted on workers while the game is built and the window opens.
        _ = Task.Run(() => Parallel.ForEach(MainScene.Pictures(), picture => picture.GetPixels()));

        // The game's content is built while the window opens: both take about 50-100 ms.
        var registering = Task.Run(() => GameScenes.Register(host.World));
        return host.Run(GameScenes.First, registering);
    }
}
