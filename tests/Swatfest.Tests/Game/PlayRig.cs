using System;
using System.Linq;
using Norvale.Swatfest.Game;
using Norvale.Swatfest.Utility;
using Swatfest.Content;
using Swatfest.Platform.Hosting;

namespace Swatfest.Tests.Game;

/// <summary>The whole game in a headless host, started at the title screen, with a player's moves.</summary>
internal static class PlayRig
{
    /// <summary>Long enough for the first scene's reveal and any scene change's two fades.</summary>
    public const float FadeSeconds = 0.8f;

    /// <param name="clock">The frame times, for a test that needs a slow frame; 1/60 s each by default.</param>
    public static HeadlessHost StartAtTitle(string? dataFolder = null, FixedClock? clock = null)
    {
        GameStatics.Reset();
        var host = new HeadlessHost(dataFolder, clock: clock);
        GameScenes.Register(host.World);
        host.Start(GameScenes.First);
        host.RunSeconds(FadeSeconds);
        return host;
    }

    /// <summary>
    /// From the title screen: PLAY to the level map, there the level reached last as its level-start
    /// dialog starts it, then wait until the level is live (after the targets dialog).
    /// </summary>
    public static GameManager PressPlay(HeadlessHost host)
    {
        host.TapWorld(host.World.Find("PlayButton")!.Transform.Position);
        if (!host.RunUntil(() => host.World.ActiveScene == "Levels" && !SceneLoader.instance!.IsChangeUnderWay, 5f))
        {
            throw new InvalidOperationException("PLAY did not lead to the level map");
        }

        var reached = LevelsManager.instance!.levels.FindIndex(l => l.isLastRreached) + 1;
        Level.SelectedLevelID = Math.Max(1, reached);
        UIEvents.instance!.LoadGameScene();
        if (!host.RunUntil(() => GameManager.instance.IsLiveAndRunning(), 10f))
        {
            throw new InvalidOperationException("The level never started:\n" + string.Join("\n", host.Logged.Select(e => e.Message)));
        }

        return GameManager.instance!;
    }

    public static bool IsLiveAndRunning(this GameManager? game) => game != null && game.IsAlive && game.isRunning;

    /// <summary>A live, hittable insect that is well inside the view, away from the HUD, the counters and the booster buttons.</summary>
    public static PathObject? OnePlayable(HeadlessHost host, Func<PathObject, bool> which)
    {
        foreach (var insect in host.World.FindComponents<PathObject>())
        {
            var p = insect.Transform.Position;
            if (!insect.IsDestroying() && which(insect) && p.X is > -2.4f and < 1.8f && p.Y is > -3.8f and < 3.4f
                && host.World.UI.TopmostTarget(host.WorldToScreen(p)) == null)
            {
                return insect;
            }
        }

        return null;
    }
}
