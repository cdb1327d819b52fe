using System.Collections.Generic;

namespace Swatfest.Platform.Animation;

public enum ParameterKind
{
    /// <summary>Set by the game, cleared by the transition that uses it.</summary>
    Trigger,
    Bool,
    Float,
}

internal enum ConditionKind
{
    Trigger,
    BoolEquals,
    Greater,
    Less,
}

internal sealed record ControllerParameter(string Name, ParameterKind Kind, float DefaultValue);

internal sealed record ControllerState(string Name, AnimationClip? Clip, float Speed);

/// <summary>A test on one parameter; a bool compares with <see cref="Value"/> as 1 or 0.</summary>
internal readonly record struct TransitionCondition(int Parameter, ConditionKind Kind, float Value)
{
    public bool Holds(float[] values)
    {
        var v = values[Parameter];
        return Kind switch
        {
            ConditionKind.Trigger => v != 0f,
            ConditionKind.BoolEquals => (v != 0f) == (Value != 0f),
            ConditionKind.Greater => v > Value,
            _ => v < Value,
        };
    }
}

internal sealed class ControllerTransition(int from, int to)
{
    /// <summary>The source state, or <see cref="AnimatorController.AnyState"/>.</summary>
    public int From { get; } = from;

    public int To { get; } = to;

    public List<TransitionCondition> Conditions { get; } = new();

    /// <summary>Waits until the source state's clip has played through once.</summary>
    public bool HasExitTime { get; set; }

    /// <summary>Lets a from-any-state transition start its target over while already in it.</summary>
    public bool CanTransitionToSelf { get; set; }

    public bool ConditionsHold(float[] values)
    {
        foreach (var c in Conditions)
        {
            if (!c.Holds(values))
            {
                return false;
            }
        }

        return true;
    }
}
