using System;
using System.Collections.Generic;

namespace Swatfest.Platform.Animation;

/// <summary>
/// States, the clips they play and the named parameters that move between them. A controller is
/// content shared by every animator that uses it (clones included); each animator keeps its own
/// parameter values and play head. Declare parameters and states before the transitions that
/// name them; a condition method adds to the transition declared last. The first state declared
/// is the default unless <see cref="DefaultState"/> says otherwise. From-any-state transitions
/// are tried before those of the current state, each group in declaration order.
/// </summary>
/// <example>
/// A dialog that pops open on "On" and closes while "Off" is set:
/// <code>
/// var dialog = new AnimatorController()
///     .Trigger("On").Bool("Off")
///     .State("Idle", null)
///     .State("Open", openClip)
///     .State("Close", closeClip)
///     .FromAny().To("Open").OnTrigger("On")
///     .From("Open").To("Close").WhenBool("Off", true)
///     .From("Close").To("Idle").WithExitTime();
/// </code>
/// </example>
public sealed class AnimatorController
{
    internal const int AnyState = -1;
    private readonly List<ControllerParameter> parameters = new();
    private readonly Dictionary<string, int> parameterIndex = new();
    private readonly List<ControllerState> states = new();
    private readonly Dictionary<string, int> stateIndex = new();
    private readonly List<ControllerTransition> transitions = new();

    internal IReadOnlyList<ControllerParameter> Parameters => parameters;

    internal IReadOnlyList<ControllerState> States => states;

    internal IReadOnlyList<ControllerTransition> Transitions => transitions;

    internal int DefaultStateIndex { get; private set; }

    public AnimatorController Trigger(string name) => Parameter(name, ParameterKind.Trigger, 0f);

    public AnimatorController Bool(string name, bool defaultValue = false) => Parameter(name, ParameterKind.Bool, defaultValue ? 1f : 0f);

    public AnimatorController Float(string name, float defaultValue = 0f) => Parameter(name, ParameterKind.Float, defaultValue);

    /// <summary>A state playing <paramref name="clip"/> (or holding the pose, when null) at <paramref name="speed"/> times the animator's speed.</summary>
    public AnimatorController State(string name, AnimationClip? clip, float speed = 1f)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!stateIndex.TryAdd(name, states.Count))
        {
            throw new ArgumentException($"The controller already has a state {name}.", nameof(name));
        }

        states.Add(new ControllerState(name, clip, speed));
        return this;
    }

    public AnimatorController DefaultState(string name)
    {
        DefaultStateIndex = RequireState(name);
        return this;
    }

    public TransitionSource From(string state) => new(this, RequireState(state));

    /// <summary>A transition taken from whatever state the animator is in (but not into the one it is in, unless <see cref="AllowSelf"/>).</summary>
    public TransitionSource FromAny() => new(this, AnyState);

    public AnimatorController OnTrigger(string name) => Condition(name, ParameterKind.Trigger, ConditionKind.Trigger, 0f);

    public AnimatorController WhenBool(string name, bool value) => Condition(name, ParameterKind.Bool, ConditionKind.BoolEquals, value ? 1f : 0f);

    public AnimatorController WhenGreater(string name, float threshold) => Condition(name, ParameterKind.Float, ConditionKind.Greater, threshold);

    public AnimatorController WhenLess(string name, float threshold) => Condition(name, ParameterKind.Float, ConditionKind.Less, threshold);

    /// <summary>The last transition waits until its source state's clip has played through once.</summary>
    public AnimatorController WithExitTime()
    {
        LastTransition().HasExitTime = true;
        return this;
    }

    /// <summary>The last (from-any-state) transition may start its target over while already in it.</summary>
    public AnimatorController AllowSelf()
    {
        LastTransition().CanTransitionToSelf = true;
        return this;
    }

    internal int FindParameter(string name) => parameterIndex.TryGetValue(name, out var i) ? i : -1;

    internal int FindState(string name) => stateIndex.TryGetValue(name, out var i) ? i : -1;

    internal AnimatorController AddTransition(int from, string to)
    {
        transitions.Add(new ControllerTransition(from, RequireState(to)));
        return this;
    }

    private AnimatorController Parameter(string name, ParameterKind kind, float defaultValue)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!parameterIndex.TryAdd(name, parameters.Count))
        {
            throw new ArgumentException($"The controller already has a parameter {name}.", nameof(name));
        }

        parameters.Add(new ControllerParameter(name, kind, defaultValue));
        return this;
    }

    private AnimatorController Condition(string name, ParameterKind kind, ConditionKind condition, float value)
    {
        var transition = LastTransition();
        var index = FindParameter(name);
        if (index < 0 || parameters[index].Kind != kind)
        {
            throw new ArgumentException($"The controller has no {kind} parameter {name}; declare it before the transitions.", nameof(name));
        }

        transition.Conditions.Add(new TransitionCondition(index, condition, value));
        return this;
    }

    private int RequireState(string name)
    {
        var index = FindState(name);
        return index >= 0 ? index : throw new ArgumentException($"The controller has no state {name}; declare it before the transitions.", nameof(name));
    }

    private ControllerTransition LastTransition() =>
        transitions.Count > 0 ? transitions[^1] : throw new InvalidOperationException("Declare a transition (From(...).To(...)) before its conditions.");
}

/// <summary>The first half of a transition: <c>From("Idle").To("Open")</c>.</summary>
public readonly struct TransitionSource
{
    private readonly AnimatorController controller;
    private readonly int from;

    internal TransitionSource(AnimatorController controller, int from)
    {
        this.controller = controller;
        this.from = from;
    }

    public AnimatorController To(string state) => controller.AddTransition(from, state);
}
