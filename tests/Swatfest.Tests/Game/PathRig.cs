using System;
using System.Collections.Generic;
using System.Numerics;
using Norvale.Swatfest.Game;
using Norvale.Swatfest.Utility;
using Swatfest.Platform.Core;
using Swatfest.Platform.Hosting;
using Swatfest.Platform.Physics;
using Registry = Norvale.Swatfest.Game.Paths;

namespace Swatfest.Tests.Game;

/// <summary>
/// A game scene cut down to what paths need: the insect parents, the registry and a selected
/// level. The controller and the level list are plain instances, since their own start-up is not
/// what these tests are about.
/// </summary>
internal sealed class PathRig : IDisposable
{
    public const float Frame = 1f / 60f;

    public PathRig(float frameSeconds = Frame, int seed = 1)
    {
        GameStatics.Reset();
        Host = new HeadlessHost(seed: seed, clock: new FixedClock(frameSeconds));
        var fly = new SceneObject("FlyObjects");
        var ground = new SceneObject("GroundObjects");
        var registryObject = new SceneObject("Paths");
        Registry = registryObject.Add(new Registry());
        Host.World.Scenes.Register("Game", _ => new[] { ground, fly, registryObject });
        Host.Start("Game");

        FlyParent = fly.Transform;
        GroundParent = ground.Transform;
        GameManager.instance = new GameManager { flyObjectsParent = FlyParent, groundObjectsParent = GroundParent };
        Level = new LevelsManager.Level { randomMode = false };
        LevelsManager.instance = new LevelsManager { levels = { Level } };
        Norvale.Swatfest.Game.Level.SelectedLevelID = 1;
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public Registry Registry { get; }

    public Transform FlyParent { get; }

    public Transform GroundParent { get; }

    public LevelsManager.Level Level { get; }

    public long FrameCount => World.Time.FrameCount;

    /// <summary>An insect template: the insect, its mover, the box the finger finds and a body that gravity leaves alone.</summary>
    public static PathObject Insect(string name, PathObject.Type type = PathObject.Type.FLY)
    {
        var o = new SceneObject(name);
        var po = o.Add(new PathObject { type = type });
        o.Add(new PathObjectMove());
        o.Add(new BoxCollider2D { size = new Vector2(0.4f, 0.4f) });
        o.Add(new PhysicsBody2D { isKinematic = true });
        return po;
    }

    /// <summary>A path template with its hand-placed points as children, at their world positions.</summary>
    public static SceneObject PathTemplate(Action<Path> configure, params Vector2[] points)
    {
        var o = new SceneObject("Path");
        var path = o.Add(new Path());
        for (var i = 0; i < points.Length; i++)
        {
            var point = new SceneObject("Point" + i, o.Transform);
            point.Transform.LocalPosition = new Vector3(points[i], 0f);
            path.points.Add(point.Transform);
        }

        configure(path);
        return o;
    }

    /// <summary>Creates a path in the scene and registers it, as the controller's set-up does.</summary>
    public Path AddPath(SceneObject template)
    {
        var path = World.Instantiate(template, template.Transform.Position).GetComponent<Path>()!;
        Registry.paths.Add(path);
        return path;
    }

    public Path AddPath(Action<Path> configure, params Vector2[] points) => AddPath(PathTemplate(configure, points));

    /// <summary>Steps until the pool has grown past <paramref name="count"/>, and notes the frame of each spawn.</summary>
    public List<long> SpawnFrames(int count, int maxFrames, Action<long>? eachFrame = null)
    {
        var frames = new List<long>();
        var seen = Registry.pathObjectPool.Count;
        for (var i = 0; i < maxFrames && frames.Count < count; i++)
        {
            Host.Step();
            eachFrame?.Invoke(FrameCount);
            for (; seen < Registry.pathObjectPool.Count; seen++)
            {
                frames.Add(FrameCount);
            }
        }

        return frames;
    }

    public void Dispose()
    {
        Host.Dispose();
        GameStatics.Reset();
    }
}
