using System;
using System.Linq;
using Norvale.Swatfest.Game;
using Norvale.Swatfest.Utility;
using Swatfest.Platform.Core;
using Swatfest.Platform.Hosting;
using Swatfest.Platform.UI;
using Swatfest.Tests.Game;

namespace Swatfest.Tests.Endless;

/// <summary>The game from the title screen to an endless run, as a player reaches it: ENDLESS, then PLAY or DAILY.</summary>
internal static class EndlessRig
{
    public static HeadlessHost AtEndlessScreen(string? dataFolder = null, DateOnly? today = null)
    {
        var host = PlayRig.StartAtTitle(dataFolder);
        if (today is { } day)
        {
            host.World.Calendar.SetToday(day);
        }

        Tap(host, "EndlessButton");
        WaitForScene(host, "Endless");
        return host;
    }

    /// <summary>From the Endless screen: the button pressed, and back once the run is live.</summary>
    public static EndlessRun Start(HeadlessHost host, bool daily = false)
    {
        Tap(host, daily ? "DailyButton" : "PlayEndlessButton");
        WaitForScene(host, "EndlessRun");
        if (!host.RunUntil(() => GameManager.instance.IsLiveAndRunning(), 10f))
        {
            throw new InvalidOperationException("The run never started:\n" + string.Join("\n", host.Logged.Select(e => e.Message)));
        }

        return host.World.FindComponent<EndlessRun>()!;
    }

    public static void Tap(HeadlessHost host, string button) => host.TapWorld(Find(host, button).Transform.Position);

    /// <summary>An object by its path from a root object's name, "GameOverDialog/Buttons/AgainButton".</summary>
    public static SceneObject Find(HeadlessHost host, string path)
    {
        var names = path.Split('/');
        var found = host.World.Find(names[0])?.Transform;
        foreach (var name in names.Skip(1))
        {
            found = found?.Find(name);
        }

        return found?.SceneObject ?? throw new InvalidOperationException("No " + path + " in " + host.World.ActiveScene);
    }

    public static string Text(HeadlessHost host, string path) => Find(host, path).GetComponent<UIText>()!.text;

    /// <summary>A line of the Endless screen's ten best as "place|score|wave|time|date"; "||||" while free.</summary>
    public static string RecordRow(HeadlessHost host, int place)
    {
        var row = "EndlessCanvas/Panel/Record" + place + "/";
        return string.Join('|', new[] { "Place", "Score", "Wave", "Time", "Date" }.Select(c => Text(host, row + c)));
    }

    public static void WaitForScene(HeadlessHost host, string scene)
    {
        if (!host.RunUntil(() => host.World.ActiveScene == scene && !SceneLoader.instance!.IsChangeUnderWay, 5f))
        {
            throw new InvalidOperationException($"{scene} never came: still in {host.World.ActiveScene}");
        }
    }

    /// <summary>Ends the run at once, as the last life lost would, and waits until the game-over panel is up.</summary>
    public static void LoseAllLives(HeadlessHost host, EndlessRun run)
    {
        var game = GameManager.instance!;
        while (game.currentLives > 0)
        {
            game.currentLives--;
        }

        game.OnLivesEqualsZero();
        host.RunUntil(() => run.over, 2f);
        host.RunSeconds(1f);
    }
}
