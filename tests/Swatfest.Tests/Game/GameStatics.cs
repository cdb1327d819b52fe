using Norvale.Swatfest.Game;
using Norvale.Swatfest.Utility;
using Xunit;
using Registry = Norvale.Swatfest.Game.Paths;

namespace Swatfest.Tests.Game;

/// <summary>
/// The game's managers are reached through static fields, as the content expects; tests that set
/// them must not run alongside each other.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameStatics
{
    public const string Name = "Game statics";

    public static void Reset()
    {
        GameManager.instance = null;
        Registry.instance = null;
        LevelsManager.instance = null;
        Level.SelectedLevelID = 0;
    }
}
