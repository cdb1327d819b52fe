using System;
using System.Collections.Generic;
using Swatfest.Platform.Services;

namespace Norvale.Swatfest.Game;

/// <summary>
/// The endless swarm's plan, wave by wave. Every wave is drawn from the run's seed and its own
/// number alone, so one seed gives the same swarm however the run was played: the daily challenge
/// gives every player of a day the same one.
/// </summary>
public static class EndlessWaves
{
    public const float WaveSeconds = 30f;

    /// <summary>A new wanted set comes with every this many waves.</summary>
    public const int WavesPerWantedSet = 3;

    public const int MaxPaths = 7;

    private const float SpeedStep = 0.1f, MaxSpeed = 3f;
    private const float SpacingStep = 0.07f, MinSpacing = 0.45f;

    public static WavePlan Plan(int seed, int wave, SwarmCatalog catalog)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(wave, 1);
        var set = (wave - 1) / WavesPerWantedSet;
        var wanted = WantedSet(seed, set, catalog);
        var random = new RandomSource(Mix(seed, wave));
        var pathCount = Math.Min(wave + 1, MaxPaths);
        var used = new List<string>();
        var paths = new List<PathPlan>(pathCount);
        for (var i = 0; i < pathCount; i++)
        {
            // The first paths carry the wanted kinds, so each wanted kind has a way in.
            var flying = i < wanted.Count ? catalog.Flies(wanted[i]) : random.Value < 0.35f;
            var path = Draw(random, flying ? catalog.FlyPaths : catalog.GroundPaths, used);
            used.Add(path);
            paths.Add(new PathPlan(path, Insects(random, flying, wanted, catalog)));
        }

        var speed = Math.Min(MaxSpeed, 1f + (SpeedStep * (wave - 1)));
        var spacing = Math.Max(MinSpacing, 1f - (SpacingStep * (wave - 1)));
        return new WavePlan(wave, wanted, wave > 1 && (wave - 1) % WavesPerWantedSet == 0, paths, speed, spacing);
    }

    /// <summary>One crawler to begin with, then two kinds, then three, crawlers and flyers alike.</summary>
    private static List<string> WantedSet(int seed, int set, SwarmCatalog catalog)
    {
        var random = new RandomSource(Mix(seed, -1 - set));
        var wanted = new List<string> { Draw(random, set == 0 ? catalog.Crawlers : [.. catalog.Crawlers, .. catalog.Flyers], []) };
        var count = set == 0 ? 1 : set < 3 ? 2 : 3;
        while (wanted.Count < count)
        {
            wanted.Add(Draw(random, [.. catalog.Crawlers, .. catalog.Flyers], wanted));
        }

        return wanted;
    }

    /// <summary>Two wanted insects and a decoy on a path of a wanted kind; two decoys on any other.</summary>
    private static List<string> Insects(RandomSource random, bool flying, List<string> wanted, SwarmCatalog catalog)
    {
        var kinds = flying ? catalog.Flyers : catalog.Crawlers;
        var mine = wanted.FindAll(k => catalog.Flies(k) == flying);
        var decoys = new List<string>();
        foreach (var kind in kinds)
        {
            if (!wanted.Contains(kind))
            {
                decoys.Add(kind);
            }
        }

        if (mine.Count == 0)
        {
            return [Draw(random, decoys, []), Draw(random, decoys, [])];
        }

        var decoy = decoys.Count > 0 ? Draw(random, decoys, []) : Draw(random, mine, []);
        return [Draw(random, mine, []), decoy, Draw(random, mine, [])];
    }

    /// <summary>A name of <paramref name="names"/> not in <paramref name="avoid"/>, or any when all are.</summary>
    private static string Draw(RandomSource random, IReadOnlyList<string> names, List<string> avoid)
    {
        var free = new List<string>();
        foreach (var name in names)
        {
            if (!avoid.Contains(name))
            {
                free.Add(name);
            }
        }

        var from = free.Count > 0 ? free : [.. names];
        return from[random.Range(0, from.Count)];
    }

    private static int Mix(int seed, int n) => unchecked((seed * 486187739) + (n * 16777619));
}
