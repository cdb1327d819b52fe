using Swatfest.Platform.Core;

namespace Norvale.Swatfest.Game;

/// <summary>
/// Runs a level at the chosen game speed by slowing its game time: the insects, their spawning and the
/// clock all run on it, so a slower level is the same level and its stars are earned as at full speed.
/// The swatter and the menus run on real time and keep their pace. Leaving the level puts full speed back.
/// </summary>
public sealed class GameSpeed : Component
{
    protected override void OnStart() => World.Time.TimeScale = GameOptions.SpeedScale;

    protected override void OnDestroyed() => World.Time.TimeScale = 1f;
}
