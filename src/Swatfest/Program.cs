using Swatfest.Content;
using Swatfest.Content.Art;
using Swatfest.Platform.Raylib;

namespace Norvale.Swatfest;

internal static class Program
{
    private static int Main()
    {
        var host = new DesktopHost(new DesktopOptions { Icon = GameIcon.Sprite });
        GameScenes.Register(host.World);
        return host.Run(GameScenes.First);
    }
}
