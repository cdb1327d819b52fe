namespace Norvale.Swatfest.Game;

/// <summary>What one hit meant for the play, as <see cref="GameManager.ApplyHit"/> applied it.</summary>
/// <param name="Wanted">The insect counted for a target.</param>
/// <param name="Chain">Its place in the stroke's combo chain; 0 when it was not the finger's or was not wanted.</param>
public readonly record struct HitOutcome(bool Wanted, int Chain);
