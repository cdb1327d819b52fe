using System;
using System.Collections.Generic;
using System.Diagnostics;
using Norvale.Swatfest.Game;
using Swatfest.Content.Game;
using Swatfest.Platform.Core;
using Swatfest.Platform.Drawing;

namespace Swatfest.Benchmarks.Window;

/// <summary>
/// Rides along in the "Game" scene: once the level is set up it releases the swarm, lets it settle,
/// times whole frames (update, drawing and the swap) between its own updates, prints them and quits.
/// </summary>
internal sealed class SwarmDriver : Component
{
    private const int WarmUpFrames = 60;

    public GameContent? content;
    public int count;
    public int measuredFrames = 300;

    private readonly List<double> times = new();
    private readonly List<double> cpu = new();
    private double cpuAt;
    private readonly Stopwatch clock = new();
    private Swarm? swarm;
    private bool spread;
    private int settled;

    protected override void OnUpdate()
    {
        if (swarm == null)
        {
            if (GameManager.instance?.pathParent != null && Paths.instance != null)
            {
                swarm = Swarm.Launch(World, content!, GameManager.instance.pathParent, count);
            }

            return;
        }

        if (!spread)
        {
            if (swarm.Spawned)
            {
                swarm.Spread();
                spread = true;
            }

            return;
        }

        var cpuNow = ThreadCpu.Milliseconds();
        if (settled++ < WarmUpFrames)
        {
            clock.Restart();
            cpuAt = cpuNow;
            return;
        }

        times.Add(clock.Elapsed.TotalMilliseconds);
        cpu.Add(cpuNow - cpuAt);
        clock.Restart();
        cpuAt = cpuNow;
        if (times.Count == measuredFrames)
        {
            Console.WriteLine(FrameTimes.Line(times, InsectPixels(), cpu));
            World.Device.Quit();
        }
    }

    /// <summary>How big the insects show, in window pixels: the larger side of the first one's sprite.</summary>
    private float InsectPixels()
    {
        var insect = Paths.instance!.pathObjectPool[0];
        var renderer = insect.GetComponent<SpriteRenderer>()!;
        var scale = insect.Transform.LossyScale;
        var size = renderer.sprite!.WorldSize * new System.Numerics.Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        var pixelsPerUnit = World.Screen.Height / (2f * World.Camera.OrthographicSize);
        return MathF.Max(size.X, size.Y) * pixelsPerUnit;
    }
}
