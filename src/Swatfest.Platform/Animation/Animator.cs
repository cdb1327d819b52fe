using System;
using System.Collections.Generic;
using Swatfest.Platform.Core;

namespace Swatfest.Platform.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object and the object's descendants. The
/// game drives it through named parameters; each frame it moves the play head, takes at most
/// one transition and sets the current clip's values. Switched off (<c>Enabled = false</c>) it
/// holds its pose and play head; when its object is switched off and on again it starts over
/// in the default state, keeping its parameters. Parameters and play head belong to this
/// animator alone, so clones of one template animate independently.
/// </summary>
public sealed partial class Animator : Component
{
    public AnimatorController? controller;

    /// <summary>Multiplies the speed of every state; negative counts as stopped.</summary>
    public float speed = 1f;

    /// <summary>Advance by real time, so the animation runs while game time is stopped (a pause menu).</summary>
    public bool useRealTime;

    [NotCloned]
    private readonly TargetCache targets = new();

    [NotCloned]
    private readonly OnceLog once = new();

    [NotCloned]
    private readonly List<ClipEvent> passed = new();

    [NotCloned]
    private AnimatorController? bound;

    [NotCloned]
    private float[] values = Array.Empty<float>();

    [NotCloned]
    private int state = -1;

    /// <summary>Seconds of clip time since the current state was entered.</summary>
    [NotCloned]
    private double head;

    /// <summary>Entered but not yet evaluated: the next frame shows time 0 instead of advancing.</summary>
    [NotCloned]
    private bool entryPending;

    [NotCloned]
    private bool restartOnEnable;

    /// <summary>Counts entries, so an event that switches state can stop the rest of its frame.</summary>
    [NotCloned]
    private int entries;

    /// <summary>The current state's name; null without a controller or states.</summary>
    public string? CurrentStateName => Bind() ? bound!.States[state].Name : null;

    /// <summary>Progress through the current state's clip: 1 at its end, above 1 after loops; 1 without a clip.</summary>
    public float NormalizedTime
    {
        get
        {
            if (!Bind() || CurrentClip is not { Length: > 0f } clip)
            {
                return 1f;
            }

            return (float)(head / clip.Length);
        }
    }

    private AnimationClip? CurrentClip => bound!.States[state].Clip;

    public bool IsInState(string stateName) => CurrentStateName == stateName;

    public void SetTrigger(string name) => Set(name, ParameterKind.Trigger, 1f);

    public void ResetTrigger(string name) => Set(name, ParameterKind.Trigger, 0f);

    public void SetBool(string name, bool value) => Set(name, ParameterKind.Bool, value ? 1f : 0f);

    public bool GetBool(string name) => Get(name, ParameterKind.Bool) != 0f;

    public void SetFloat(string name, float value) => Set(name, ParameterKind.Float, value);

    public float GetFloat(string name) => Get(name, ParameterKind.Float);

    /// <summary>Jumps to a state from its start; its first pose shows at once.</summary>
    public void Play(string stateName)
    {
        var index = Bind() ? bound!.FindState(stateName) : -1;
        if (index < 0)
        {
            once.Warning(SceneObject.World?.Log, "state:" + stateName, $"{Name}: the animator has no state {stateName} to play");
            return;
        }

        Enter(index);
        if (CanApply)
        {
            ApplyPose();
        }
    }

    protected override void OnEnable()
    {
        if (restartOnEnable)
        {
            restartOnEnable = false;
            state = -1;
        }

        // A fresh clone or a re-shown dialog must not show its template pose for a frame.
        if (Bind() && entryPending)
        {
            ApplyPose();
        }
    }

    protected override void OnDisable()
    {
        if (!SceneObject.ActiveInHierarchy)
        {
            restartOnEnable = true;
        }
    }

    protected override void OnUpdate() => Evaluate(useRealTime ? World.Time.UnscaledDeltaTime : World.Time.DeltaTime);

    private bool CanApply => IsCreated && IsActiveAndEnabled && SceneObject.World != null;

    /// <summary>Takes up the controller (again, if it was swapped) with fresh parameters at its defaults.</summary>
    private bool Bind()
    {
        if (controller != bound)
        {
            bound = controller;
            state = -1;
            values = new float[bound?.Parameters.Count ?? 0];
            for (var i = 0; i < values.Length; i++)
            {
                values[i] = bound!.Parameters[i].DefaultValue;
            }
        }

        if (bound == null || bound.States.Count == 0)
        {
            return false;
        }

        if (state < 0)
        {
            Enter(bound.DefaultStateIndex);
        }

        return true;
    }

    private void Enter(int index)
    {
        state = index;
        head = 0;
        entryPending = true;
        entries++;
    }

    private void Set(string name, ParameterKind kind, float value)
    {
        var index = FindParameter(name, kind);
        if (index >= 0)
        {
            values[index] = value;
        }
    }

    private float Get(string name, ParameterKind kind)
    {
        var index = FindParameter(name, kind);
        return index >= 0 ? values[index] : 0f;
    }

    private int FindParameter(string name, ParameterKind kind)
    {
        Bind();
        var index = bound?.FindParameter(name) ?? -1;
        if (index >= 0 && bound!.Parameters[index].Kind == kind)
        {
            return index;
        }

        var problem = index < 0 ? "has no parameter" : $"has no {kind} parameter";
        once.Warning(SceneObject.World?.Log, "parameter:" + name, $"{Name}: the animator {problem} {name}");
        return -1;
    }
}
