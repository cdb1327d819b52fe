using System.Numerics;
using Norvale.Swatfest.Game;
using Swatfest.Content;
using Swatfest.Platform.Core;
using Swatfest.Platform.Hosting;

namespace Swatfest.Desktop.Tests.Window;

/// <summary>
/// Where the level map, its dialogs and the ways back to it sit in the default window, asked of the
/// same scenes in a headless host. Points are window pixels from the top-left.
/// </summary>
internal sealed class MapLayout
{
    private const int WindowHeight = TitleScreenLayout.WindowHeight;

    public MapLayout()
    {
        StaticState.Reset();
        using var host = new HeadlessHost();
        host.World.Screen.Resize(TitleScreenLayout.WindowWidth, WindowHeight);
        GameScenes.Register(host.World);
        host.Start(GameScenes.First);
        host.RunSeconds(0.8f);

        host.World.LoadScene(GameScenes.Levels);
        host.RunSeconds(1f);
        Level1 = Point(host, Button(host, 1));
        Level2 = Point(host, Button(host, 2));
        Level3 = Point(host, Button(host, 3));
        Level1FirstStar = Point(host, host.World.Find("Level-1")!.Transform.Find("Stars/StarOne")!.Position);

        // Beside the button, inside its glow: the highlight's warm yellow over the lawn.
        Level2Glow = Point(host, Button(host, 2) - new Vector3(72f / 128f, 0f, 0f));

        UIEvents.instance!.ShowPlayConfirmDialog(1);
        host.RunSeconds(0.8f);
        PlayConfirmPlay = Point(host, host.World.Find("PlayConfirmDialog")!.Transform.Find("Buttons/PlayButton")!.Position);
        UIEvents.instance.playConfirmDialog!.Hide(false);
        UIEvents.instance.lockedDialog!.Show(false);
        host.RunSeconds(0.8f);
        LockedOk = Point(host, host.World.Find("LockedDialog")!.Transform.Find("Buttons/OkButton")!.Position);

        Level.SelectedLevelID = 1;
        host.World.LoadScene("Game");
        host.RunSeconds(1f);
        Pause = Point(host, host.World.Find("PauseButton")!.Transform.Position);
        var pause = Hidden(host, "PauseDialog").GetComponent<Dialog>()!;
        pause.Show(false);
        host.RunSeconds(0.8f);
        PauseMenu = Point(host, pause.Transform.Find("Buttons/MenuButton")!.Position);
        pause.SetActiveFalse();
        WinDialog.instance!.Show();
        host.RunSeconds(1.5f);
        WinLevels = Point(host, WinDialog.instance.Transform.Find("Buttons/LevelsButton")!.Position);
        StaticState.Reset();
    }

    public (int X, int Y) Level1 { get; }

    public (int X, int Y) Level2 { get; }

    public (int X, int Y) Level3 { get; }

    /// <summary>The first star under level 1: lit by any win.</summary>
    public (int X, int Y) Level1FirstStar { get; }

    public (int X, int Y) Level2Glow { get; }

    public (int X, int Y) PlayConfirmPlay { get; }

    public (int X, int Y) LockedOk { get; }

    public (int X, int Y) WinLevels { get; }

    public (int X, int Y) Pause { get; }

    public (int X, int Y) PauseMenu { get; }

    /// <summary>An object that may be switched off, which the world's search would not find.</summary>
    private static SceneObject Hidden(HeadlessHost host, string name)
    {
        SceneObject? found = null;
        foreach (var root in host.World.Roots)
        {
            root.VisitHierarchy(o => found ??= o.Name == name ? o : null);
        }

        return found!;
    }

    private static Vector3 Button(HeadlessHost host, int id) => host.World.Find("Level-" + id)!.Transform.Find("Button")!.Position;

    private static (int X, int Y) Point(HeadlessHost host, Vector3 world)
    {
        var screen = host.WorldToScreen(world);
        return ((int)screen.X, WindowHeight - (int)screen.Y);
    }
}
