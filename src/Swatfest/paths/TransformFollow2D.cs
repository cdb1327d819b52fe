using System;
using System.Globalization;
using System.Numerics;
using Swatfest.Platform.Core;
using Swatfest.Platform.Events;

namespace Norvale.Swatfest.Utility;

/// <summary>
/// Moves its object towards a target transform every frame, on x, y or both, can mirror the
/// object towards the side its goal lies on, and raises an event once the target is within reach.
/// </summary>
public sealed partial class TransformFollow2D : Component
{
    public bool isRunning = true;

    public Transform? target;

    /// <summary>A share of the distance per second for the easing methods, world units per second for <see cref="FollowMethod.MOVE_TOWARDS"/>.</summary>
    public float speed = 1f;

    public FollowMethod followMethod = FollowMethod.LERP;

    /// <summary>Where the goal lies from the target; x turns with the object's facing, and the length widens the reach radius.</summary>
    public Vector2 followOffset;

    public bool followX = true;

    public bool followY = true;

    /// <summary>Mirror the object (the sign of its x scale) towards the side its goal lies on.</summary>
    public bool applyFollowSign;

    /// <summary>Keep following, and keep raising the reach event, once the target has been reached.</summary>
    public bool continuousFollow;

    public bool reachedTarget;

    public Vector2 tempPosition;

    public Vector3 tempVector;

    /// <summary>The base reach radius in world units.</summary>
    public float minReachOffset = 0.1f;

    public EventList onReachTargeEvent = new();

    protected override void OnStart()
    {
        reachedTarget = false;
        minReachOffset = MathF.Abs(minReachOffset);
    }

    protected override void OnUpdate()
    {
        if (!isRunning || !target.IsLive() || (reachedTarget && !continuousFollow))
        {
            return;
        }

        var goal = target!.Position;
        tempVector = Transform.Position;
        if (followX)
        {
            tempVector.X = GetValue(tempVector.X, GoalX(goal.X));
        }

        if (followY)
        {
            tempVector.Y = GetValue(tempVector.Y, goal.Y + followOffset.Y);
        }

        Transform.Position = tempVector;

        if (applyFollowSign)
        {
            // The goal is taken with the facing the object had before this frame's mirroring.
            var goalX = GoalX(goal.X);
            var x = tempVector.X;
            tempVector = Transform.LocalScale;
            tempVector.X = x < goalX ? MathF.Abs(tempVector.X) : -MathF.Abs(tempVector.X);
            Transform.LocalScale = tempVector;
        }

        if (NearByTarget())
        {
            reachedTarget = true;
            onReachTargeEvent.Invoke();
        }
    }

    public void Move() => isRunning = true;

    /// <summary>Stops following and forgets the target; the next <see cref="Move"/> needs a new one.</summary>
    public void Reset()
    {
        isRunning = false;
        target = null;
        reachedTarget = false;
    }

    /// <summary>For binding to <see cref="onReachTargeEvent"/> in the content while tuning a follower.</summary>
    public void OnReachTarget()
    {
        var seconds = ((float)World.Time.GameTime).ToString(CultureInfo.InvariantCulture);
        World.Log.Info(Name + " reached target at " + seconds);
    }

    private float GoalX(float targetX)
    {
        var facing = Transform.LocalScale.X >= 0f ? 1f : -1f;
        return targetX + (facing * followOffset.X);
    }

    private float GetValue(float currentValue, float targetValue)
    {
        var f = speed * World.Time.SmoothDeltaTime;
        switch (followMethod)
        {
            case FollowMethod.LERP:
                return currentValue + ((targetValue - currentValue) * Math.Clamp(f, 0f, 1f));
            case FollowMethod.SMOOTH_STEP:
                var t = Math.Clamp(f, 0f, 1f);
                t = (3f * t * t) - (2f * t * t * t);
                return (targetValue * t) + (currentValue * (1f - t));
            case FollowMethod.MOVE_TOWARDS:
                if (MathF.Abs(targetValue - currentValue) <= f)
                {
                    return targetValue;
                }

                return currentValue + (MathF.Sign(targetValue - currentValue) * f);
            default:
                return 0f;
        }
    }

    private bool NearByTarget()
    {
        var position = Transform.Position;
        tempPosition = new Vector2(position.X, position.Y);
        var goal = target!.Position;

        // An axis that is not followed stays out of the test.
        if (!followX && followY)
        {
            tempPosition.X = goal.X;
        }
        else if (followX && !followY)
        {
            tempPosition.Y = goal.Y;
        }

        return Vector2.Distance(new Vector2(goal.X, goal.Y), tempPosition) <= minReachOffset + followOffset.Length();
    }

    private float TotalOffset() => minReachOffset + followOffset.Length();
}
