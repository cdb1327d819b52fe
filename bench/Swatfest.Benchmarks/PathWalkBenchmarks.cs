using System.Numerics;
using BenchmarkDotNet.Attributes;
using Norvale.Swatfest.Game;
using Norvale.Swatfest.Utility;
using Swatfest.Content.Paths;
using Swatfest.Platform.Core;
using Swatfest.Platform.Hosting;
using Swatfest.Platform.Input;
using Swatfest.Platform.Physics;

namespace Swatfest.Benchmarks;

/// <summary>One frame of a thousand insects walking the content paths, a hundred on each of ten.</summary>
[MemoryDiagnoser]
public class PathWalkBenchmarks
{
    private const int PathCount = 10;
    private const int InsectsPerPath = 100;

    private HeadlessHost host = null!;
    private InputSnapshot input = null!;

    public int Insects => Paths.instance!.pathObjectPool.Count;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        input = new InputSnapshot();
        BenchPlayfield.Start(host);

        // The first ten layouts: the content has more paths than that, and the measure is of a thousand.
        for (var p = 0; p < PathCount; p++)
        {
            var layout = PathTemplates.Layouts[p];
            var path = host.World.Instantiate(PathTemplates.Create(layout), Vector3.Zero).GetComponent<Path>()!;
            Paths.instance!.paths.Add(path);

            // One wave with no waits puts every insect on the path at once; at the end they go round again.
            path.instantiateMode = Path.InstantiateMode.ONE_SHOT;
            path.delayBeforeInsantiate = 0f;
            path.waveItemDelayTime = 0f;
            path.waveDelayTime = 0f;
            path.destoryObjectsOnReachEnd = false;
            var insect = Insect(layout.Kind);
            for (var i = 0; i < InsectsPerPath; i++)
            {
                path.pathObjects.Add(insect);
            }

            path.Run();
        }

        // Spawned, started and spread out a little before measuring.
        host.Step(120);
        if (Insects != PathCount * InsectsPerPath)
        {
            throw new System.InvalidOperationException($"{Insects} insects instead of {PathCount * InsectsPerPath}");
        }
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void OneFrame() => host.World.Frame(1f / 60f, input);

    private static PathObject Insect(PathObject.Type kind)
    {
        var o = new SceneObject(kind == PathObject.Type.FLY ? "Fly" : "Beetle");
        var po = o.Add(new PathObject { type = kind });
        o.Add(new PathObjectMove { loop = true });
        o.Add(new BoxCollider2D { size = new Vector2(0.5f, 0.5f) });
        o.Add(new PhysicsBody2D { isKinematic = true });
        return po;
    }
}
