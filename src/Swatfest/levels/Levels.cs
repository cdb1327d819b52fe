using Swatfest.Platform.Core;

namespace Norvale.Swatfest.Game;

/// <summary>The level map's controller; for now the run-wide flags that play sets for the map.</summary>
public sealed class Levels : Component
{
    /// <summary>True when the app starts: the map glides to the last reached level once.</summary>
    public static bool lerpToLastReached = true;

    /// <summary>Set when the last level has just been completed for the first time.</summary>
    public static bool levelsCompleted;
}
