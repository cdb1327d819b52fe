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
    /// <summary>A map built for the test: its own button count, and changes made to it before it starts.</summary>
    public const string Made = "LevelsMadeForTest";

    /// <summary>Starts at the title with <paramref name="records"/> level records, <paramref name="lastReached"/> reached and the levels before it won.</summary>
    public static HeadlessHost Title(int records = 30, int lastReached = 1, int? buttons = null, Action<List<SceneObject>>? change = null)
    {
        GameStatics.Reset();
        var host = new HeadlessHost();
        var content = GameScenes.Register(host.World);
        host.World.Scenes.Register(Made, _ =>
        {
            var roots = LevelsScene.Build(content, buttons ?? records).ToList();
            change?.Invoke(roots);
            return roots;
        });
        host.Start(GameScenes.First);
        host.RunSeconds(PlayRig.FadeSeconds);
        Shape(LevelsManager.instance!.levels, records, lastReached);
        return host;
    }

    /// <summary>As <see cref="Title"/>, then the map, returned once its buttons have started.</summary>
    public static HeadlessHost Map(int records = 30, int lastReached = 1, int? buttons = null, Action<List<SceneObject>>? change = null)
    {
        var host = Title(records, lastReached, buttons, change);
        Open(host, buttons == null && change == null ? GameScenes.Levels : Made);
        return host;
    }

    /// <summary>The scene object of that name among a scene's roots and their children.</summary>
    public static SceneObject Named(IEnumerable<SceneObject> roots, string name)
    {
        SceneObject? found = null;
        foreach (var root in roots)
        {
            root.VisitHierarchy(o => found ??= o.Name == name ? o : null);
        }

        return found ?? throw new InvalidOperationException("No " + name + " in the scene");
    }

    public static Transform Content(HeadlessHost host) => host.World.Find("LevelsContent")!.Transform;

    /// <summary>Steps until the content has stopped moving (the glide, if any, is over).</summary>
    public static void Settle(HeadlessHost host)
    {
        var last = float.NaN;
        host.RunUntil(() =>
        {
            var y = Content(host).Position.Y;
            var still = y == last;
            last = y;
            return still;
        }, 6f);
    }

    public static bool HasHighLight(Level button) => button.Transform.Children.Any(c => c.Name == Level.HighLightName);

    /// <summary>Loads a scene straight away (no fade) and returns once it is in place; for the map, once its controller has started.</summary>
    public static void Open(HeadlessHost host, string scene = GameScenes.Levels)
    {
        var before = Levels.instance;
        host.World.LoadScene(scene);
        host.Step();
        var map = scene != "Main";
        if (!host.RunUntil(() => host.World.ActiveScene == scene && (!map || (Levels.instance.IsLive() && Levels.instance != before && Levels.instance!.levels.Length > 0)), 2f))
        {
            throw new InvalidOperationException(scene + " did not load:\n" + string.Join("\n", host.Logged.Select(e => e.Message)));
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
