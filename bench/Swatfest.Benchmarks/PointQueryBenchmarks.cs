using System;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Swatfest.Platform.Core;
using Swatfest.Platform.Drawing;
using Swatfest.Platform.Hosting;
using Swatfest.Platform.Physics;

namespace Swatfest.Benchmarks;

// What one tap pays: a point query over a crowded swarm, the most the game ever has on screen.
[MemoryDiagnoser]
public class PointQueryBenchmarks
{
    private const int Bugs = 1000;
    private HeadlessHost host = null!;
    private Physics2D physics = null!;
    private readonly Vector2 tap = new(0.1f, 0.2f);

    [GlobalSetup]
    public void Setup()
    {
        var random = new Random(7);
        var bugs = new SceneObject[Bugs];
        for (var i = 0; i < Bugs; i++)
        {
            // Spread over a phone-sized view, turned every which way, so a few overlap the tap.
            var bug = new SceneObject($"Bug{i}");
            bug.Transform.LocalPosition = new Vector3(random.NextSingle() * 6f - 3f, random.NextSingle() * 10f - 5f, 0f);
            bug.Transform.LocalEulerAngles = new Vector3(0f, 0f, random.NextSingle() * 360f);
            bug.Transform.LocalScale = new Vector3(0.6f, 0.4f, 1f);
            bug.Add(new SpriteRenderer { sortingOrder = i % 3 });
            bug.Add(new BoxCollider2D { size = new Vector2(1.2f, 1f) });
            bugs[i] = bug;
        }

        host = new HeadlessHost();
        host.World.Scenes.Register("Swarm", _ => bugs);
        host.Start("Swarm");
        host.Step();
        physics = host.World.Physics;
        if (physics.OverlapPoint(tap) == null)
        {
            throw new InvalidOperationException("The tap should land on the swarm.");
        }
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public Collider2D? OverlapPointOverAThousandTurnedBoxes() => physics.OverlapPoint(tap);
}
