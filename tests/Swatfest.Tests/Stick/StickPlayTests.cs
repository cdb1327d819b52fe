using Swatfest.Tests.Game;
using Xunit;

namespace Swatfest.Tests.Stick;

/// <summary>The levels played with only a gamepad: the swatter on the stick, A to smash.</summary>
[Collection(GameStatics.Name)]
public sealed class StickPlayTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    public void TheCarefulPlayerWinsTheFirstTenLevelsOnTheStick(int level)
    {
        var outcome = ScriptedPlayers.CarefulOnStick(level);

        Assert.True(outcome is { Won: true, LivesLost: 0 }, $"stick player: {outcome}");
    }
}
