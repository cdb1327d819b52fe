using Swatfest.Platform.Animation;
using Swatfest.Platform.Core;
using Swatfest.Platform.Physics;

namespace Norvale.Swatfest.Game;

/// <summary>One insect on the playfield, spawned by a path and smashed by the finger or a booster.</summary>
public sealed partial class PathObject : Component
{
    public Type type;

    /// <summary>Set by the spawning path when the insect counts for one of the level's targets.</summary>
    public bool isTarget;

    /// <summary>The first target of the level it counts for; -1 while it counts for none.</summary>
    public int targetIndex = -1;

    /// <summary>Found at creation; an insect without animation has none.</summary>
    public Animator? animatorComp;

    /// <summary>Found at creation: what walks the insect along its path.</summary>
    public PathObjectMove? pathObjectMove;

    /// <summary>Set by the first hit or by <see cref="DestroyInstance"/> and never cleared, so nothing restarts it.</summary>
    public bool isDestroying;

    protected override void OnCreate()
    {
        animatorComp = GetComponent<Animator>();
        pathObjectMove = GetComponent<PathObjectMove>();
    }

    protected override void OnDestroyed()
    {
        // The pool only ever holds insects that are still on the playfield.
        if (Paths.Live)
        {
            Paths.instance.DeleteByIntanceID(SceneObject.InstanceID);
        }
    }

    public void DestroyInstance()
    {
        isDestroying = true;
        World.Destroy(SceneObject);
    }

    public bool IsDestroying() => isDestroying;

    public void Move()
    {
        if (!isDestroying && pathObjectMove != null)
        {
            pathObjectMove.isRunning = true;
        }
    }

    public void Stop()
    {
        if (pathObjectMove != null)
        {
            pathObjectMove.isRunning = false;
        }
    }

    public void SetAnimatorSpeed(float speed)
    {
        if (animatorComp != null)
        {
            animatorComp.speed = speed;
        }
    }

    /// <summary>Only flying insects leave a trail; a crawler's would smear over the ground.</summary>
    public void CreateTrailEffect(SceneObject? effect)
    {
        if (type == Type.FLY && effect != null)
        {
            World.Instantiate(effect, Transform);
        }
    }

    /// <summary>
    /// Strips the insect to a still picture, for the copies shown in target counters: everything that
    /// would move it, animate it or let the finger find it goes, at the end of this frame.
    /// </summary>
    public void ReleaseResources()
    {
        DestroyIfPresent(animatorComp ?? GetComponent<Animator>());
        DestroyIfPresent(GetComponent<BoxCollider2D>());
        DestroyIfPresent(GetComponent<PhysicsBody2D>());
        World.Destroy(this);
        DestroyIfPresent(pathObjectMove ?? GetComponent<PathObjectMove>());
    }

    private void DestroyIfPresent(Component? component)
    {
        if (component != null)
        {
            World.Destroy(component);
        }
    }
}
