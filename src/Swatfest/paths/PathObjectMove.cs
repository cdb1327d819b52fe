using System;
using System.Numerics;
using Swatfest.Platform.Core;
using Swatfest.Platform.Events;

namespace Norvale.Swatfest.Game;

/// <summary>
/// Walks an insect along its path's sampled curve, one point at a time: a straight step towards
/// the current point each frame, a gradual turn to face the way it goes, and the next point once
/// the current one is within reach.
/// </summary>
public sealed class PathObjectMove : Component
{
    private const float RadiansToDegrees = 57.29578f;

    /// <summary>Head for the first curve point as soon as the component starts.</summary>
    public bool moveOnStart;

    /// <summary>Travel to the first point from where the object is, instead of being put on it.</summary>
    public bool moveToFirstPoint;

    public Path? path;

    public bool isRunning;

    /// <summary>The x and y of the curve point headed for.</summary>
    public Vector2 target;

    /// <summary>World units per second.</summary>
    public float speed = 1f;

    /// <summary>Each frame the heading closes this many times the frame's time step of the angle left to turn.</summary>
    public float lookSpeed = 5f;

    public bool reachedTarget;

    /// <summary>The reach radius in world units.</summary>
    public float minReachOffset = 0.1f;

    /// <summary>Only its length counts: it widens the reach radius.</summary>
    public Vector2 followOffset;

    public EventList? onReachNewPointEvent;

    /// <summary>Index of the curve point headed for.</summary>
    public int current;

    public PathObject? pathObject;

    /// <summary>Go on with the point at the other end after the last one.</summary>
    public bool loop = true;

    public bool reverse;

    protected override void OnStart()
    {
        path ??= GetComponent<Path>();
        pathObject ??= GetComponent<PathObject>();
        reachedTarget = false;
        minReachOffset = MathF.Abs(minReachOffset);
        onReachNewPointEvent ??= new EventList();
        onReachNewPointEvent.AddListener(NextPoint);

        if (!moveToFirstPoint && path != null && path.points.Count > 0 && path.points[0] != null)
        {
            Transform.Position = path.points[0]!.Position;
        }

        if (moveOnStart)
        {
            MoveTo(0);
        }
    }

    protected override void OnUpdate()
    {
        if (!isRunning || reachedTarget)
        {
            return;
        }

        var position = Transform.Position;
        var from = new Vector2(position.X, position.Y);
        var step = speed * World.Time.DeltaTime;
        var toTarget = target - from;
        var distance = toTarget.Length();
        var to = distance == 0f || distance <= step ? target : from + (toTarget / distance * step);
        Transform.Position = new Vector3(to, 0f);

        Turn(from, to);

        if (NearByTarget())
        {
            reachedTarget = true;
            onReachNewPointEvent?.Invoke();
        }
    }

    public void Move() => isRunning = true;

    public void Stop() => isRunning = false;

    public void MoveToStart() => MoveTo(0);

    /// <summary>Turns back: the point before the one headed for becomes the next.</summary>
    public void Reverse()
    {
        reverse = !reverse;
        NextPoint();
    }

    public bool IsReversed() => reverse;

    /// <summary>The content editor calls this when the component is reset there.</summary>
    public void Reset()
    {
        reachedTarget = false;
        isRunning = false;
    }

    private void Turn(Vector2 from, Vector2 to)
    {
        // The heading looks away from the target point, turned a quarter so the insect's up axis
        // leads. Landing exactly on the point leaves no offset to look along, and the step just
        // taken is the way the insect goes; an insect that did not move keeps its heading.
        var away = to - target;
        if (away == Vector2.Zero)
        {
            away = from - to;
            if (away == Vector2.Zero)
            {
                return;
            }
        }

        var aim = (MathF.Atan2(away.Y, away.X) * RadiansToDegrees) + 90f;
        var angles = Transform.EulerAngles;
        var fraction = Math.Clamp(lookSpeed * World.Time.DeltaTime, 0f, 1f);
        Transform.EulerAngles = new Vector3(angles.X, angles.Y, LerpAngle(angles.Z, aim, fraction));
    }

    /// <summary>From <paramref name="current"/> towards <paramref name="aim"/> the shorter way round, kept within 0..360.</summary>
    private static float LerpAngle(float current, float aim, float fraction)
    {
        var difference = Repeat(aim - current, 360f);
        if (difference > 180f)
        {
            difference -= 360f;
        }

        return Repeat(current + (difference * fraction), 360f);
    }

    private static float Repeat(float value, float length) => Math.Clamp(value - (MathF.Floor(value / length) * length), 0f, length);

    private void MoveTo(int index)
    {
        if (path == null || index < 0 || index >= path.GetBezierPointsCount())
        {
            return;
        }

        reachedTarget = false;
        var point = path.bezierPoints[index];
        target = new Vector2(point.X, point.Y);
        isRunning = true;
    }

    private void NextPoint()
    {
        // Without a path there is no end to test; turning back must not fail for it.
        if (path == null)
        {
            return;
        }

        current += reverse ? -1 : 1;
        var count = path.GetBezierPointsCount();
        if (path.destoryObjectsOnReachEnd && current == count)
        {
            if (pathObject != null)
            {
                pathObject.DestroyInstance();
            }
            else
            {
                World.Destroy(SceneObject);
            }

            return;
        }

        if (loop)
        {
            if (!reverse && current == count)
            {
                current = 0;
            }
            else if (reverse && current == -1)
            {
                current = count - 1;
            }
        }

        MoveTo(current);
    }

    private bool NearByTarget()
    {
        var position = Transform.Position;
        return Vector2.Distance(target, new Vector2(position.X, position.Y)) <= minReachOffset + followOffset.Length();
    }

    private float TotalOffset() => minReachOffset + followOffset.Length();
}
