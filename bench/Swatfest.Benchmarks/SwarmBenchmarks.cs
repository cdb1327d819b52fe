using System;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Norvale.Swatfest.Game;
using Norvale.Swatfest.Utility;
using Swatfest.Content.Game;
using Swatfest.Platform.Core;
using Swatfest.Platform.Drawing;
using Swatfest.Platform.Hosting;
using Swatfest.Platform.Input;
using Swatfest.Platform.Physics;

namespace Swatfest.Benchmarks;

/// <summary>
/// What play costs per frame with a crowd of the game's own insects on the content paths: the
/// frame (movement, animation, trails), the draw list, and a tap's hit test among them.
/// </summary>
[MemoryDiagnoser]
public class SwarmBenchmarks
{
    private HeadlessHost host = null!;
    private InputSnapshot input = null!;
    private Vector2 tap;

    [Params(100, 1_000, 10_000)]
    public int Insects { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        // The game's singletons outlive a host: a run before this one in the same process left its own.
        Paths.instance = null;
        host = new HeadlessHost();
        input = new InputSnapshot();
        var content = new GameContent(host.World.Log);
        BenchPlayfield.Start(host);

        var swarm = Swarm.Launch(host.World, content, null, Insects);
        if (!host.RunUntil(() => swarm.Spawned, 10f))
        {
            throw new InvalidOperationException($"{Paths.instance!.pathObjectPool.Count} insects instead of {Insects}");
        }

        host.Step();
        swarm.Spread();

        // Trails filled and animations running before measuring.
        host.Step(60);
        var first = Paths.instance!.pathObjectPool[0].Transform.Position;
        tap = new Vector2(first.X, first.Y);
        if (host.World.Physics.ColliderCount < Insects || host.World.Physics.OverlapPoint(tap) == null)
        {
            throw new InvalidOperationException("The tap should land on an insect of the swarm.");
        }

        // A swarm still queued at the paths' first points would put hundreds under one tap.
        var under = 0;
        foreach (var insect in Paths.instance.pathObjectPool)
        {
            under += insect.GetComponent<Collider2D>()!.OverlapPoint(tap) ? 1 : 0;
        }

        Console.WriteLine($"// {under} of {Insects} insects under the tap");
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void Frame() => host.World.Frame(1f / 60f, input);

    [Benchmark]
    public DrawList DrawList() => host.World.BuildDrawList();

    [Benchmark]
    public Collider2D? HitTest() => host.World.Physics.OverlapPoint(tap);

    // A tap in play comes after a frame that moved every insect: against Frame, what it costs then.
    [Benchmark]
    public Collider2D? FrameThenHitTest()
    {
        host.World.Frame(1f / 60f, input);
        return host.World.Physics.OverlapPoint(tap);
    }
}
