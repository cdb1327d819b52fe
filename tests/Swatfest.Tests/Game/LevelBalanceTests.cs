using Xunit;
using Xunit.Abstractions;

namespace Swatfest.Tests.Game;

[Collection(GameStatics.Name)]
public sealed class LevelBalanceTests
{
    private readonly ITestOutputHelper output;

    public LevelBalanceTests(ITestOutputHelper output) => this.output = output;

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
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(13)]
    [InlineData(14)]
    [InlineData(15)]
    [InlineData(16)]
    [InlineData(17)]
    [InlineData(18)]
    [InlineData(19)]
    [InlineData(20)]
    [InlineData(21)]
    [InlineData(22)]
    [InlineData(23)]
    [InlineData(24)]
    [InlineData(25)]
    [InlineData(26)]
    [InlineData(27)]
    [InlineData(28)]
    [InlineData(29)]
    [InlineData(30)]
    public void Probe(int level)
    {
        var sw = System.Diagnostics.Stopwatch.StartNew();
        var careful = ScriptedPlayers.Careful(level);
        var t1 = sw.ElapsedMilliseconds;
        var careless = ScriptedPlayers.Careless(level);
        var t2 = sw.ElapsedMilliseconds;
        var idle = ScriptedPlayers.Idle(level);
        var t3 = sw.ElapsedMilliseconds;
        output.WriteLine($"L{level} careful: {careful} [{t1} ms] | careless: {careless} [{t2 - t1} ms] | idle: {idle} [{t3 - t2} ms]");
    }
}
