using System;
using System.Linq;
using Norvale.Swatfest.Game;
using Norvale.Swatfest.Utility;
using Swatfest.Platform.Core;
using Swatfest.Platform.Hosting;
using Swatfest.Platform.Input;
using Swatfest.Tests.Game;

namespace Swatfest.Tests.UI;

/// <summary>The whole game from the title screen, moved about as a player does: buttons and the back key.</summary>
internal static class ScreenRig
{
    public const string ClickSound = "ButtonClick";

    public static void Tap(HeadlessHost host, string name)
    {
        var found = host.World.Find(name) ?? throw new InvalidOperationException($"No {name} in \"{host.World.ActiveScene}\"");
        host.TapWorld(found.Transform.Position);
    }

    public static void Back(HeadlessHost host) => host.PressKey(PointerInput.EscapeKey);

    /// <summary>Steps until <paramref name="scene"/> is loaded and revealed, so its buttons take taps.</summary>
    public static void WaitFor(HeadlessHost host, string scene)
    {
        bool Settled() => host.World.ActiveScene == scene && SceneLoader.instance.IsLive() && !SceneLoader.instance!.IsChangeUnderWay;
        if (!host.RunUntil(Settled, 5f))
        {
            throw new InvalidOperationException($"\"{scene}\" never came; now in \"{host.World.ActiveScene}\":\n" + string.Join("\n", host.Logged.Select(e => e.Message)));
        }
    }

    /// <summary>The title screen, then straight to <paramref name="scene"/> as its button would go.</summary>
    public static HeadlessHost Open(string scene, string? dataFolder = null)
    {
        var host = PlayRig.StartAtTitle(dataFolder);
        if (scene != "Main")
        {
            host.World.LoadScene(scene);
            host.RunSeconds(PlayRig.FadeSeconds);
        }

        return host;
    }

    public static int Sounds(HeadlessHost host, string clip) => host.World.Audio.Played.Count(p => p.Clip == clip && p.OneShot);

    public static Dialog DialogNamed(HeadlessHost host, string name) =>
        host.World.FindComponents<Dialog>().SingleOrDefault(d => d.Name == name)
        ?? throw new InvalidOperationException($"No open {name} in \"{host.World.ActiveScene}\"");

    public static bool IsOpen(HeadlessHost host, string name) =>
        host.World.FindComponents<Dialog>().Any(d => d.Name == name && d.visible);
}
