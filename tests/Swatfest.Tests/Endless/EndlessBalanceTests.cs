using System;
using Xunit;

namespace Swatfest.Tests.Endless;

/// <summary>
/// The endless swarm's balance, played by the level table's three players through the run's scene on
/// the days' seeds: the idle one loses within 90 s, the careless sweeper within 60 s, the careful one
/// lasts three minutes; and a run on one seed plays out the same twice.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class EndlessBalanceTests
{
    public const float CarefulSurvives = 180f;

    public static TheoryData<string, DateOnly> Players()
    {
        var data = new TheoryData<string, DateOnly>();
        foreach (var day in new DateOnly[] { new(2027, 1, 1), new(2027, 6, 15), new(2028, 2, 29) })
        {
            data.Add(nameof(EndlessPlayers.Idle), day);
            data.Add(nameof(EndlessPlayers.Careless), day);
            data.Add(nameof(EndlessPlayers.Careful), day);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Players))]
    public void EachPlayerLastsAsLongAsTheirPlayDeserves_AndASeedRepeatsItsRun(string player, DateOnly day)
    {
        Func<DateOnly, RunOutcome> play = player switch
        {
            nameof(EndlessPlayers.Idle) => d => EndlessPlayers.Idle(d, 90f),
            nameof(EndlessPlayers.Careless) => d => EndlessPlayers.Careless(d, 60f),
            _ => d => EndlessPlayers.Careful(d, CarefulSurvives),
        };

        var first = play(day);
        switch (player)
        {
            case nameof(EndlessPlayers.Idle):
                Assert.True(first is { Over: true, Seconds: < 90f, WrongHits: 0 }, $"idle: {first}");
                break;
            case nameof(EndlessPlayers.Careless):
                Assert.True(first is { Over: true, Seconds: < 60f, WrongHits: > 0 }, $"careless: {first}");
                break;
            default:
                Assert.True(first is { Over: false, Seconds: >= CarefulSurvives, WrongHits: 0 }, $"careful: {first}");
                break;
        }

        Assert.Equal(first, play(day));
    }
}
