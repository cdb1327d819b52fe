using System.Numerics;
using Swatfest.Content;
using Swatfest.Platform.Hosting;
using Swatfest.Platform.UI;

namespace Swatfest.Desktop.Tests.Window;

/// <summary>
/// Where the title screen puts things in the default 540 x 960 window, asked of the same
/// scene in a headless host, so the tests follow the layout instead of copying its numbers.
/// Points are window pixels from the top-left, as xdotool and screenshots count them.
/// </summary>
internal sealed class TitleScreenLayout
{
    public const int WindowWidth = 540;
    public const int WindowHeight = 960;

    public TitleScreenLayout()
    {
        using var host = new HeadlessHost();
        host.World.Screen.Resize(WindowWidth, WindowHeight);
        GameScenes.Register(host.World);
        host.Start(GameScenes.First);
        host.Step();

        (int, int) At(string name, float u, float v)
        {
            var rect = host.World.Find(name)!.GetComponent<UIRect>()!;
            var corners = rect.WorldCorners();
            var world = corners[0] + (corners[2] - corners[0]) * new Vector3(u, v, 0f);
            var screen = host.WorldToScreen(world);
            return ((int)screen.X, WindowHeight - (int)screen.Y);
        }

        PlayCentre = At("PlayButton", 0.5f, 0.5f);

        // Left of the label, below the shine and above the rim: the plain orange of the pill's body.
        PlayBody = At("PlayButton", 0.16f, 0.4f);

        // The same plain orange on the other side of the label, away from the game's own cursor.
        PlayBodyRight = At("PlayButton", 0.84f, 0.4f);
        AboutCentre = At("AboutButton", 0.5f, 0.5f);
    }

    public (int X, int Y) PlayCentre { get; }

    public (int X, int Y) PlayBody { get; }

    public (int X, int Y) PlayBodyRight { get; }

    public (int X, int Y) AboutCentre { get; }

    /// <summary>High in the sky's top-left corner, clear of the sun and the clouds.</summary>
    public (int X, int Y) Sky => (WindowWidth * 8 / 100, WindowHeight * 2 / 100);

    /// <summary>The lawn's middle at the bottom edge, below the last button.</summary>
    public (int X, int Y) Lawn => (WindowWidth / 2, WindowHeight * 98 / 100);
}
