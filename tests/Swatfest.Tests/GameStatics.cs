using Norvale.Swatfest.Game;
using Xunit;

namespace Swatfest.Tests;

/// <summary>
/// Tests that touch the game's statics (its managers, the level selection, run-wide flags) run in
/// this one collection, one at a time, each starting from a fresh run's values.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameStatics
{
    public const string Name = "Game statics";

    public static void Reset() => StaticState.Reset();
}
