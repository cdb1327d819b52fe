/*
 * Checks how text is split into lines, both at its own line breaks and, when wrapping is on, at
 * spaces. Widths come from a measuring function handed in by the caller, so no font is needed.
 */
using System.Collections.Generic;
using Swatfest.Platform.Raylib.Drawing;
using Xunit;

namespace Swatfest.Desktop.Tests.Backend;

public sealed class TextLayoutTests
{
    /// <summary>Ten units a character, so widths are easy to reason about.</summary>
    private static float Measure(string s) => s.Length * 10f;

    private static List<string> Lines(string text, bool wrap, float width)
    {
        var lines = new List<string>();
        TextLayout.Lines(text, wrap, width, Measure, lines);
        return lines;
    }

    [Fact]
    public void WrappingFillsEachLineWithWholeWords()
    {
        // A line may fill the width exactly: "smash the" is 90 units, while "green flies" would be
        // 110.
        Assert.Equal(new[] { "smash the", "green", "flies" }, Lines("smash the green flies", wrap: true, width: 90f));
        Assert.Equal(new[] { "smash the green flies" }, Lines("smash the green flies", wrap: false, width: 90f));
    }

    [Fact]
    public void LineBreaksAlwaysSplitAndEmptyLinesKeepTheirPlace()
    {
        // Without wrapping the width is ignored, as "LEVEL" measures 50 against 10.
        Assert.Equal(new[] { "LEVEL", "", "07" }, Lines("LEVEL\n\n07", wrap: false, width: 10f));
        Assert.Equal(new[] { "a b", "c" }, Lines("a b\nc", wrap: true, width: 500f));
    }

    [Fact]
    public void AWordWiderThanTheLineStaysWholeOnALineOfItsOwn()
    {
        Assert.Equal(new[] { "a", "grasshopper", "b" }, Lines("a grasshopper b", wrap: true, width: 40f));
        // A run of spaces counts as one, so the line is 30 wide and fits.
        Assert.Equal(new[] { "a b" }, Lines("a   b", wrap: true, width: 40f));
    }
}
