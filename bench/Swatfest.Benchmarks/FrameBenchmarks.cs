/*
 * Measures per-component update cost by advancing a headless world one fixed 1/60 s frame per
 * call. Setup registers a scene whose factory builds the objects, starts it and steps once, so
 * that first step stays out of the numbers. Positions and angles carry over from call to call,
 * since nothing resets them.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Swatfest.Platform.Core;
using Swatfest.Platform.Hosting;
using Swatfest.Platform.Input;

namespace Swatfest.Benchmarks;

/// <summary>One frame of a thousand objects whose three components each move them.</summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private HeadlessHost host = null!;
    private InputSnapshot input = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        input = new InputSnapshot();
        host.World.Scenes.Register("Bench", _ =>
        {
            var objects = new SceneObject[1000];
            for (var i = 0; i < objects.Length; i++)
            {
                var o = new SceneObject("Mover" + i);
                // Two movers on different axes with a spinner between them, so all three
                // components write to the same transform.
                o.Add(new Drift { velocity = new Vector3(0.01f, 0f, 0f) });
                o.Add(new Spin());
                o.Add(new Drift { velocity = new Vector3(0f, -0.01f, 0f) });
                objects[i] = o;
            }

            return objects;
        });
        host.Start("Bench");
        host.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void OneFrame() => host.World.Frame(1f / 60f, input);

    private sealed class Drift : Component
    {
        public Vector3 velocity;

        /// <summary>
        /// Scaling by the frame's delta makes velocity a per-second rate.
        /// </summary>
        protected override void OnUpdate() => Transform.LocalPosition += velocity * World.Time.DeltaTime;
    }

    private sealed class Spin : Component
    {
        protected override void OnUpdate() => Transform.Rotate(90f * World.Time.DeltaTime);
    }
}
