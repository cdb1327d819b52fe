using System;

namespace Norvale.Swatfest.Game;

/// <summary>
/// The combo rule: within one stroke of the swatter, every wanted insect after the first scores a bonus
/// that rises with the chain, and its squash sounds a step higher; an unwanted insect breaks the chain.
/// A plain object, so that any mode applying hits through the controller keeps one.
/// </summary>
public sealed class Combo
{
    /// <summary>What each step of the chain adds to the bonus before.</summary>
    public const int BonusStep = 5;

    /// <summary>The bonus stops rising here: a long sweep pays, but not without end.</summary>
    public const int MaxBonus = 25;

    /// <summary>How much higher each step of the chain sounds.</summary>
    public const int SemitonesPerStep = 2;

    /// <summary>An octave up is as high as a squash still sounds like one.</summary>
    public const int MaxSemitones = 12;

    /// <summary>Wanted insects in a row in the stroke under way; 0 between strokes.</summary>
    public int Chain { get; private set; }

    /// <summary>Steps scored since the play began: a step that repeats the chain of the one before is still a new one.</summary>
    public int Steps { get; private set; }

    /// <summary>The longest chain since the play began: what the missions count as the play's combo.</summary>
    public int Best { get; private set; }

    public void StartStroke() => Chain = 0;

    public void EndStroke() => Chain = 0;

    /// <summary>A wanted insect in the stroke: the chain grows.</summary>
    /// <returns>The bonus it scores over the usual points.</returns>
    public int Wanted()
    {
        Chain++;
        Best = Math.Max(Best, Chain);
        if (Chain >= 2)
        {
            Steps++;
        }

        return Bonus(Chain);
    }

    /// <summary>An unwanted insect in the stroke breaks the chain: the next wanted one starts it again.</summary>
    public void Wrong() => Chain = 0;

    /// <summary>The bonus of the <paramref name="chain"/>th wanted insect of a stroke: none for the first.</summary>
    public static int Bonus(int chain) => chain < 2 ? 0 : Math.Min(MaxBonus, BonusStep * (chain - 1));

    /// <summary>How much faster the squash of the <paramref name="chain"/>th wanted insect plays: 1 for the first.</summary>
    public static float Pitch(int chain) =>
        chain < 2 ? 1f : MathF.Pow(2f, Math.Min(MaxSemitones, SemitonesPerStep * (chain - 1)) / 12f);
}
