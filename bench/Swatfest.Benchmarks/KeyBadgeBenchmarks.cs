using System;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Norvale.Swatfest.Game;
using Swatfest.Content;
using Swatfest.Platform.Core;
using Swatfest.Platform.Hosting;
using Swatfest.Platform.Input;

namespace Swatfest.Benchmarks;

/// <summary>
/// A frame of the level map with the keys' focus ring and its ENTER badge shown: standing still, the
/// badge keeps its place; while its level moves (the map gliding) the badge's place is sought again
/// among the map's several hundred pictures every frame.
/// </summary>
[MemoryDiagnoser]
public class KeyBadgeBenchmarks
{
    private HeadlessHost host = null!;
    private Transform level = null!;
    private float nudge = 0.001f;

    [GlobalSetup]
    public void Setup()
    {
        StaticState.Reset();
        host = new HeadlessHost();
        GameScenes.Register(host.World);
        host.Start(GameScenes.First);
        host.RunSeconds(1f);
        host.World.LoadScene(GameScenes.Levels);
        host.RunSeconds(3f);
        host.PressKey(KeyCode.Tab);
        host.Step();
        level = host.World.Focus.Current?.Transform.Parent ?? throw new InvalidOperationException("The keys put the focus on no level.");
        if (host.World.FindComponent<InputPrompts>()!.Shown.Count == 0)
        {
            throw new InvalidOperationException("The map shows no key badge.");
        }
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark(Baseline = true)]
    public void MapFrameWithTheBadgeStill() => host.Step();

    [Benchmark]
    public void MapFrameWithTheBadgePlacedAgain()
    {
        nudge = -nudge;
        level.LocalPosition += new Vector3(nudge, 0f, 0f);
        host.Step();
    }
}
