using System.Collections.Generic;
using Norvale.Swatfest.Utility;
using Swatfest.Platform.UI;
using Xunit;

namespace Swatfest.Tests.UI;

public sealed class ScoreCounterTests
{
    /// <summary>
    /// The text before <c>Run()</c>, then after each frame. The delay is shorter than a frame, so the
    /// counter steps once a frame, beginning one frame after <c>Run()</c>.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 1, new[] { "0", "1", "2", "3", "4", "5", "5", "5" })]
    [InlineData(3, 3, 1, new[] { "3", "3", "3" })]
    [InlineData(10, 40, 10, new[] { "10", "20", "30", "40", "40" })]
    [InlineData(0, -3, -1, new[] { "0", "-1", "-2", "-3", "-3" })]
    public void A_counter_steps_once_per_pause_and_stops_on_its_end_value(int from, int to, int step, string[] expected)
    {
        Assert.Equal(expected, Counted(from, to, step, expected.Length - 1));
    }

    /// <summary>Steps that cannot land on the end value: the last one stops there, one that can never get there goes straight to it.</summary>
    [Theory]
    [InlineData(0, 5, 2, new[] { "0", "2", "4", "5", "5" })]
    [InlineData(0, 5, 10, new[] { "0", "5", "5" })]
    [InlineData(0, 5, 0, new[] { "0", "5", "5" })]
    [InlineData(5, 0, 1, new[] { "5", "0", "0" })]
    public void A_counter_never_runs_past_its_end_value(int from, int to, int step, string[] expected)
    {
        Assert.Equal(expected, Counted(from, to, step, expected.Length - 1));
    }

    [Fact]
    public void A_counter_started_with_the_component_counts_from_its_first_frame()
    {
        var counter = new ScoreCounter { fromValue = 0, toValue = 2, runOnStart = true };
        using var host = FillAndCounterRig.Start(counter, 1f / 60f, text: true);

        Assert.Equal("0", counter.textReference!.text);
        host.Step(3);
        Assert.Equal("2", counter.textReference.text);
        Assert.Equal(2, counter.fromValue);
    }

    private static List<string> Counted(int from, int to, int step, int frames)
    {
        var counter = new ScoreCounter { fromValue = from, toValue = to, incrementValue = step };
        using var host = FillAndCounterRig.Start(counter, 1f / 60f, text: true);
        var text = counter.GetComponent<UIText>()!;
        var seen = new List<string> { text.text };

        counter.Run();
        Assert.Equal(seen[0], text.text);
        for (var i = 0; i < frames; i++)
        {
            host.Step();
            seen.Add(text.text);
        }

        Assert.Equal(to, counter.fromValue);
        Assert.Equal(0, host.World.Sequences.Count);
        return seen;
    }
}
