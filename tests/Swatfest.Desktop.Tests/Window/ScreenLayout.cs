using System.Numerics;
using Norvale.Swatfest.Game;
using Swatfest.Content;
using Swatfest.Platform.Hosting;
using Swatfest.Platform.UI;

namespace Swatfest.Desktop.Tests.Window;

/// <summary>
/// Where a scene puts a named object in the default window, asked of the same scene in a headless
/// host, as window pixels from the top-left.
/// </summary>
internal static class ScreenLayout
{
    public static (int X, int Y) Point(string scene, string name, float u = 0.5f, float v = 0.5f) => Point(scene, null, name, u, v);

    /// <summary>Where a button of <paramref name="dialog"/> sits once the dialog has opened.</summary>
    public static (int X, int Y) DialogButton(string scene, string dialog, string button) => Point(scene, dialog, button, 0.5f, 0.5f);

    private static (int X, int Y) Point(string scene, string? dialog, string name, float u, float v)
    {
        StaticState.Reset();
        using var host = new HeadlessHost();
        host.World.Screen.Resize(TitleScreenLayout.WindowWidth, TitleScreenLayout.WindowHeight);
        GameScenes.Register(host.World);
        host.Start(scene);
        host.Step();
        if (dialog != null)
        {
            FindDialog(host, dialog).Show(false);
            host.RunSeconds(1f);
        }

        var rect = host.World.Find(name)!.GetComponent<UIRect>()!;
        var corners = rect.WorldCorners();
        var screen = host.WorldToScreen(corners[0] + (corners[2] - corners[0]) * new Vector3(u, v, 0f));
        StaticState.Reset();
        return ((int)screen.X, TitleScreenLayout.WindowHeight - (int)screen.Y);
    }

    /// <summary>Dialogs are switched off when their scene is made, so the search goes through every object.</summary>
    private static Dialog FindDialog(HeadlessHost host, string name)
    {
        Dialog? found = null;
        host.World.VisitAll(o => found ??= o.Name == name ? o.GetComponent<Dialog>() : null);
        return found!;
    }
}
