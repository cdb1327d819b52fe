using System.Collections;
using System.Collections.Generic;
using System.Numerics;
using Norvale.Swatfest.Utility;
using Swatfest.Platform.Core;
using Swatfest.Platform.Sequences;

namespace Norvale.Swatfest.Game;

/// <summary>
/// One path of a level: hand-placed points turned into a smooth curve once, at creation, and a
/// timetable that spawns insects onto it in waves.
/// </summary>
public sealed partial class Path : Component
{
    private const float CurveScale = 0.3f;
    private const float SleepStepSeconds = 0.01f;

    // A wait holds no state of its own, so every step of every path can yield the same one.
    private static readonly WaitSeconds SleepStep = new(SleepStepSeconds);

    /// <summary>The hand-placed points in path order; unset entries are dropped at creation.</summary>
    public List<Transform?> points = new();

    /// <summary>For the content tools only; the game never reads it.</summary>
    public bool showContents = true;

    public bool runOnStart;

    /// <summary>Whether an insect that reaches the last curve point is removed rather than going on.</summary>
    public bool destoryObjectsOnReachEnd = true;

    public InstantiateMode instantiateMode = InstantiateMode.LOOP;

    /// <summary>The sampled curve in world units as it was at creation.</summary>
    public List<Vector3> bezierPoints = new();

    /// <summary>Seconds of game time before the first wave; they stand still while the path is paused.</summary>
    public float delayBeforeInsantiate;

    /// <summary>Nominal seconds after the last insect of a wave, on top of its item wait.</summary>
    public float waveDelayTime = 3f;

    /// <summary>Nominal seconds after each spawned insect.</summary>
    public float waveItemDelayTime = 1f;

    /// <summary>World units per second, handed to every spawned insect.</summary>
    public float objectsSpeed = 1f;

    public float objectsAnimatorSpeed = 1f;

    public Vector2 objectsScale = Vector2.One;

    /// <summary>The insect templates of one wave, in spawn order; the registry may exchange the whole list.</summary>
    public List<PathObject?> pathObjects = new();

    /// <summary>Attached to every spawned insect that takes a trail.</summary>
    public SceneObject? trailEffect;

    /// <summary>While set, the spawning waits stand still.</summary>
    public bool isPaused;

    /// <summary>Set after each wave: the path may then trade its insect list with another.</summary>
    public bool allowSwap;

    protected override void OnCreate() => CalculateBezierPoints();

    protected override void OnStart()
    {
        if (runOnStart)
        {
            Run();
        }
    }

    protected override void OnDestroyed() => StopAllSequences();

    /// <summary>Starts spawning. A template that is not in a running world never spawns.</summary>
    public void Run()
    {
        if (SceneObject.World == null || !SceneObject.IsAlive)
        {
            return;
        }

        StartSequence(nameof(RunCourtine));
    }

    public List<Vector3> GetBezierPoints() => bezierPoints;

    public int GetBezierPointsCount() => bezierPoints.Count;

    public void SetPause(bool value) => isPaused = value;

    private void CalculateBezierPoints()
    {
        bezierPoints.Clear();
        var usable = new List<Transform?>(points.Count);
        foreach (var point in points)
        {
            if (point.IsLive())
            {
                usable.Add(point);
            }
        }

        points = usable;
        foreach (var point in points)
        {
            bezierPoints.Add(point!.Position);
        }

        if (bezierPoints.Count < 2)
        {
            // Zero or one point: the raw positions are the whole curve.
            return;
        }

        // A builder of its own: it holds the control points between the two calls, and paths of other worlds may build at once.
        var bezier = new Bezier();
        bezier.Interpolate(bezierPoints, CurveScale);
        bezierPoints = bezier.GetDrawingPoints2();
    }

    private IEnumerator RunCourtine()
    {
        yield return HeldDelay(delayBeforeInsantiate);
        bool isLastWave;
        do
        {
            isLastWave = instantiateMode != InstantiateMode.LOOP;
            var level = LevelsManager.instance?.GetCurrentLevel();
            if (level != null && level.randomMode && allowSwap)
            {
                Paths.instance?.SwapPathObjects(this);
            }

            // The wave keeps the list it started with even if the registry hands this path another.
            var wave = pathObjects;
            for (var i = 0; i < wave.Count; i++)
            {
                InstantiatePathObject(wave[i]);
                yield return Sleep(waveItemDelayTime);
            }

            yield return Sleep(waveDelayTime);
            allowSwap = true;

            // Waits of zero end at once; without a frame between waves an endless path would spawn
            // endlessly within one frame and the game would hang.
            var waveWaited = waveDelayTime > 0f || (waveItemDelayTime > 0f && wave.Count > 0);
            if (!isLastWave && !waveWaited)
            {
                yield return null;
            }
        }
        while (!isLastWave);
    }

    private void InstantiatePathObject(PathObject? pathObject)
    {
        if (!pathObject.IsLive())
        {
            return;
        }

        var template = pathObject!.SceneObject;
        var spawned = World.Instantiate(template, Vector3.Zero);
        var po = spawned.GetComponent<PathObject>()!;
        spawned.Name = template.Name;

        var controller = GameManager.instance;
        var parent = po.type == PathObject.Type.FLY ? controller?.flyObjectsParent : controller?.groundObjectsParent;
        spawned.Transform.SetParent(parent, keepWorld: true);
        spawned.Transform.LocalScale = new Vector3(objectsScale.X, objectsScale.Y, 0f);

        var mover = po.pathObjectMove;
        if (mover != null)
        {
            mover.path = this;
            mover.speed = objectsSpeed;
            mover.MoveToStart();

            // The mover puts the insect on the first point only when it starts, a frame from now;
            // until then it would be drawn in the middle of the screen.
            if (!mover.moveToFirstPoint && points.Count > 0)
            {
                spawned.Transform.Position = points[0]!.Position;
            }
        }

        po.SetAnimatorSpeed(objectsAnimatorSpeed);
        MarkTarget(po);
        if (trailEffect != null)
        {
            po.CreateTrailEffect(trailEffect);
        }

        Paths.instance?.AddToPool(po);
    }

    private static void MarkTarget(PathObject po)
    {
        var targets = LevelsManager.instance?.GetCurrentLevel()?.targets;
        if (targets == null)
        {
            return;
        }

        for (var i = 0; i < targets.Count; i++)
        {
            var wanted = targets[i].pathObject;
            if (wanted != null && wanted.SceneObject.Name == po.SceneObject.Name)
            {
                po.isTarget = true;
                po.targetIndex = i;
                if (GameOptions.clearTargets)
                {
                    po.World.FindComponent<TargetMarks>()?.Mark(po);
                }

                return;
            }
        }
    }

    /// <summary>
    /// A wait that stands still while the path is paused. Each unpaused step counts 0.01 of a
    /// second whatever time really passed, so the pace follows the frame count at low frame rates;
    /// at a slower game speed a step counts only that share of it, so spawning slows with the insects.
    /// </summary>
    private IEnumerator Sleep(float time)
    {
        // Steps are counted whole, in hundredths of a step: adding 0.01 up in floats falls short of 1
        // after a hundred steps and would stretch every nominal second by a step.
        var hundredths = 0;
        while (hundredths / 100 * SleepStepSeconds < time)
        {
            if (isPaused)
            {
                yield return null;
            }
            else
            {
                yield return SleepStep;
                hundredths += GameOptions.gameSpeed;
            }
        }

        // A pause that came during the last step holds the spawn that ends the wait.
        while (isPaused)
        {
            yield return null;
        }
    }

    /// <summary>A wait of game time that stands still while the path is paused.</summary>
    private IEnumerator HeldDelay(float seconds)
    {
        double left = seconds;
        do
        {
            yield return null;
            if (!isPaused)
            {
                left -= World.Time.DeltaTime;
            }
        }
        while (left > 1e-9 || isPaused);
    }
}
