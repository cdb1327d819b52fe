using Swatfest.Platform.Core;

namespace Norvale.Swatfest.Game;

/// <summary>A level's button on the map.</summary>
public sealed class Level : Component
{
    /// <summary>
    /// The level chosen for play, 1-based; 0 until one is chosen. Static so that it survives the load of
    /// the game scene: it is the only link between the map and the play.
    /// </summary>
    public static int SelectedLevelID;
}
