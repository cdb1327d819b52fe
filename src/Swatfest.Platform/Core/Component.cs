using System;
using System.Collections;
using System.Numerics;
using Swatfest.Platform.Sequences;

namespace Swatfest.Platform.Core;

/// <summary>
/// A unit of behaviour on a scene object. The world calls it at creation, at start
/// (before its first active frame), each frame, each physics step, on enable and disable,
/// and on destruction. Public fields are its content-set configuration and are copied
/// when the object is cloned.
/// </summary>
public abstract class Component
{
    private bool enabled = true;
    private SceneObject? sceneObject;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject SceneObject => sceneObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");

    public Transform Transform => SceneObject.Transform;

    public World World => SceneObject.World ?? throw new InvalidOperationException($"{SceneObject.Name} is not in a world.");

    public string Name => SceneObject.Name;

    public bool IsAlive { get; private set; } = true;

    internal bool IsCreated { get; set; }

    internal bool IsStarted { get; set; }

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            if (IsCreated && IsAlive && sceneObject is { ActiveInHierarchy: true })
            {
                if (value)
                {
                    OnEnable();
                }
                else
                {
                    OnDisable();
                }
            }
        }
    }

    public bool IsActiveAndEnabled => enabled && IsAlive && sceneObject is { ActiveInHierarchy: true };

    internal bool RunsThisFrame => IsAlive && enabled && IsStarted && sceneObject is { ActiveInHierarchy: true };

    internal void Bind(SceneObject owner) => sceneObject = owner;

    internal void SetEnabledDirect(bool value) => enabled = value;

    internal void MarkDead() => IsAlive = false;

    internal bool IsAttached => sceneObject != null;

    /// <summary>Once the whole scene or clone is built, in hierarchy order.</summary>
    protected virtual void OnCreate()
    {
    }

    /// <summary>Once, before the object's first active frame.</summary>
    protected virtual void OnStart()
    {
    }

    protected virtual void OnUpdate()
    {
    }

    /// <summary>Every fixed physics step of <see cref="Time.FixedDeltaTime"/> seconds.</summary>
    protected virtual void OnPhysicsStep()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroyed()
    {
    }

    internal void CallCreate() => OnCreate();

    internal void CallStart() => OnStart();

    internal void CallUpdate() => OnUpdate();

    internal void CallPhysicsStep() => OnPhysicsStep();

    internal void CallEnable() => OnEnable();

    internal void CallDisable() => OnDisable();

    internal void CallDestroyed() => OnDestroyed();

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public Sequence StartSequence(IEnumerator routine) => World.Sequences.Start(this, routine);

    /// <summary>Starts the parameterless method of this name that returns an iterator.</summary>
    public Sequence? StartSequence(string methodName) => World.Sequences.Start(this, methodName);

    public void StopSequence(Sequence? sequence) => sequence?.Stop();

    public void StopAllSequences() => World.Sequences.StopAll(this);

    /// <summary>Calls the parameterless method of this name after <paramref name="delay"/> seconds of game time.</summary>
    public void Invoke(string methodName, float delay) => World.DelayedCalls.Schedule(this, methodName, delay, 0f);

    public void InvokeRepeating(string methodName, float delay, float period) => World.DelayedCalls.Schedule(this, methodName, delay, period);

    public void CancelInvoke(string methodName) => World.DelayedCalls.Cancel(this, methodName);

    public void CancelInvoke() => World.DelayedCalls.CancelAll(this);

    public bool IsInvoking(string methodName) => World.DelayedCalls.IsScheduled(this, methodName);

    public SceneObject Instantiate(SceneObject original, Vector3 position, float rotationZ = 0f) => World.Instantiate(original, position, rotationZ);

    public SceneObject Instantiate(SceneObject original, Transform? parent = null) => World.Instantiate(original, parent);

    public void Destroy(SceneObject target, float delay = 0f) => World.Destroy(target, delay);

    public override string ToString() => sceneObject == null ? GetType().Name : $"{sceneObject.Name} ({GetType().Name})";
}
