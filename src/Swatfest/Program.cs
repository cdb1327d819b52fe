using Swatfest.Content;
using Swatfest.Platform.Raylib;

namespace Norvale.Swatfest;

internal static class Program
{
    private static int Main()
    {
        var host = new DesktopHost();
        GameScenes.Register(host.World);
        return host.Run(GameScenes.First);
    }
}
