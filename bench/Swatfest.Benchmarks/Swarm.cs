using System.Collections.Generic;
using System.Numerics;
using Norvale.Swatfest.Game;
using Swatfest.Content.Game;
using Swatfest.Platform.Core;

namespace Swatfest.Benchmarks;

/// <summary>
/// The game's own insects (every kind in turn, with their animators, sprites and the flyers' trails)
/// sent round the content paths, then spread evenly along each curve so they cover the playfield
/// the way a busy level does instead of queueing at the first point.
/// </summary>
internal sealed class Swarm
{
    private readonly List<Path> paths = new();
    private readonly int count;

    private Swarm(int count) => this.count = count;

    /// <summary>Whether every insect has spawned; they are spread one frame later, once they have started.</summary>
    public bool Spawned => Paths.instance != null && Paths.instance.pathObjectPool.Count >= count;

    /// <summary>
    /// Puts one instance of every content path under <paramref name="pathParent"/> and has them spawn
    /// <paramref name="count"/> insects between them in one wave, to walk round for ever. Needs the
    /// registry and the game controller of a "Game" scene (or their stand-ins) in the world.
    /// </summary>
    public static Swarm Launch(World world, GameContent content, Transform? pathParent, int count)
    {
        var swarm = new Swarm(count);
        var kinds = new List<SceneObject>(content.Insects.Values);
        var templates = new List<SceneObject>(content.Paths.Values);
        for (var p = 0; p < templates.Count; p++)
        {
            var path = world.Instantiate(templates[p], Vector3.Zero, 0f, pathParent).GetComponent<Path>()!;
            path.instantiateMode = Path.InstantiateMode.ONE_SHOT;
            path.delayBeforeInsantiate = 0f;
            path.waveItemDelayTime = 0f;
            path.waveDelayTime = 0f;
            path.destoryObjectsOnReachEnd = false;
            path.pathObjects.Clear();
            for (var i = p; i < count; i += templates.Count)
            {
                path.pathObjects.Add(kinds[i % kinds.Count].GetComponent<PathObject>());
            }

            Paths.instance!.paths.Add(path);
            swarm.paths.Add(path);
            path.Run();
        }

        return swarm;
    }

    /// <summary>Moves each path's insects to evenly spaced points of its curve, each heading for the next.</summary>
    public void Spread()
    {
        var placed = new Dictionary<Path, int>();
        var pool = Paths.instance!.pathObjectPool;
        for (var i = 0; i < pool.Count; i++)
        {
            var mover = pool[i].pathObjectMove;
            if (mover?.path == null || !paths.Contains(mover.path))
            {
                continue;
            }

            var curve = mover.path.bezierPoints;
            placed.TryGetValue(mover.path, out var k);
            placed[mover.path] = k + 1;
            var share = mover.path.pathObjects.Count;
            var at = 1 + (int)((long)k * (curve.Count - 1) / share);
            mover.Transform.Position = curve[at - 1];
            mover.current = at;
            mover.target = new Vector2(curve[at].X, curve[at].Y);
            mover.reachedTarget = false;
            mover.isRunning = true;
        }
    }
}
