using System;
using System.Collections.Generic;
using System.Linq;
using Norvale.Swatfest.Game;
using Norvale.Swatfest.Utility;
using Swatfest.Content;
using Swatfest.Content.Map;
using Swatfest.Platform.Core;
using Swatfest.Platform.Hosting;
using Swatfest.Tests.Game;

namespace Swatfest.Tests.Map;

/// <summary>
/// The level map in the whole game, headless: the run's records made up as a test needs them
/// (30 levels, the last reached one), then the map loaded as a player reaches it.
/// </summary>
internal static class MapRig
{
    /// <summary>A map with a button count of its own, for records and buttons that disagree.</summary>
    public const string Uneven = "LevelsUneven";

    /// <summary>Starts at the title with <paramref name="records"/> level records, <paramref name="lastReached"/> reached and the levels before it won.</summary>
    public static HeadlessHost Title(int records = 30, int lastReached = 1, int? buttons = null, string? dataFolder = null)
    {
        GameStatics.Reset();
        var host = new HeadlessHost(dataFolder);
        var content = GameScenes.Register(host.World);
        host.World.Scenes.Register(Uneven, _ => LevelsScene.Build(content, buttons ?? records));
        host.Start(GameScenes.First);
        host.RunSeconds(PlayRig.FadeSeconds);
        Shape(LevelsManager.instance!.levels, records, lastReached);
        return host;
    }

    /// <summary>As <see cref="Title"/>, then the map, returned once its buttons have started.</summary>
    public static HeadlessHost Map(int records = 30, int lastReached = 1, int? buttons = null)
    {
        var host = Title(records, lastReached, buttons);
        Open(host, buttons == null ? GameScenes.Levels : Uneven);
        return host;
    }

    public static void Open(HeadlessHost host, string scene = GameScenes.Levels)
    {
        host.World.LoadScene(scene);
        if (!host.RunUntil(() => Levels.instance.IsLive() && Levels.instance!.levels.Length > 0, 2f))
        {
            throw new InvalidOperationException("The map did not load:\n" + string.Join("\n", host.Logged.Select(e => e.Message)));
        }
    }

    /// <summary>
    /// Copies the shipped records round until there are <paramref name="count"/>, each unlocked up to
    /// <paramref name="lastReached"/>, which is marked reached last; the ones before it won with two stars.
    /// </summary>
    public static void Shape(List<LevelsManager.Level> levels, int count, int lastReached)
    {
        var shipped = levels.ToList();
        levels.Clear();
        for (var i = 0; i < count; i++)
        {
            var source = shipped[i % shipped.Count];
            var level = new LevelsManager.Level
            {
                targets = source.targets,
                paths = source.paths,
                ID = i + 1,
                lives = source.lives,
                starsTimePeriod = source.starsTimePeriod,
                isLocked = i + 1 > lastReached,
                isLastRreached = i + 1 == lastReached,
                starsNumber = i + 1 < lastReached ? LevelsManager.Level.StarsNumber.TWO : LevelsManager.Level.StarsNumber.ZERO,
                score = i + 1 < lastReached ? 70 : 0,
            };
            levels.Add(level);
        }
    }

    public static Level Button(HeadlessHost host, int id) => host.World.Find("Level-" + id)!.GetComponent<Level>()!;

    public static SceneObject? Marker(HeadlessHost host) => host.World.Find(Level.MarkerName);

    public static int Errors(HeadlessHost host, string message) => host.Logged.Count(e => e.Message == message);
}
