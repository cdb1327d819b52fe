/*
 * Checks how text is split into lines and how the cache reuses a split between frames. Widths are
 * the character count times a size, so each break can be worked out by hand. The splitting tests
 * collect TextLayout.Lines in a fresh list, while the cache tests call Get and mark the frames
 * with EndFrame.
 */
using System.Collections.Generic;
using Swatfest.Platform.Drawing;
using Xunit;

namespace Swatfest.Tests.Platform.Drawing;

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
        // "smash the" is 9 characters, 90 wide, and just fits; "green flies" would be 110, so it
        // is split as well.
        Assert.Equal(new[] { "smash the", "green", "flies" }, Lines("smash the green flies", wrap: true, width: 90f));
        Assert.Equal(new[] { "smash the green flies" }, Lines("smash the green flies", wrap: false, width: 90f));
    }

    [Fact]
    public void LineBreaksAlwaysSplitAndEmptyLinesKeepTheirPlace()
    {
        Assert.Equal(new[] { "LEVEL", "", "07" }, Lines("LEVEL\n\n07", wrap: false, width: 10f));
        Assert.Equal(new[] { "a b", "c" }, Lines("a b\nc", wrap: true, width: 500f));
    }

    [Fact]
    public void AWordWiderThanTheLineStaysWholeOnALineOfItsOwn()
    {
        Assert.Equal(new[] { "a", "grasshopper", "b" }, Lines("a grasshopper b", wrap: true, width: 40f));
        // A run of spaces shrinks to one when wrapping: kept whole, the text would be 50 wide and
        // would not fit in 40.
        Assert.Equal(new[] { "a b" }, Lines("a   b", wrap: true, width: 40f));
    }

    [Fact]
    public void TheCacheLaysATextOutOnceAndAgainForANewWidthOrSize()
    {
        var measured = 0;
        var cache = new TextLayoutCache((s, size) =>
        {
            measured++;
            return s.Length * size;
        });

        var first = cache.Get("smash the green flies", wrap: true, maxWidth: 90f, fontSize: 10f);
        Assert.Equal(new[] { "smash the", "green", "flies" }, first.Lines);
        Assert.Equal(new[] { 90f, 50f, 50f }, first.Widths);
        var layingOut = measured;

        cache.EndFrame();
        Assert.Same(first, cache.Get("smash the green flies", wrap: true, maxWidth: 90f, fontSize: 10f));
        // The count has not moved, so the second Get measured nothing.
        Assert.Equal(layingOut, measured);

        Assert.Equal(new[] { "smash the green flies" }, cache.Get("smash the green flies", wrap: true, maxWidth: 400f, fontSize: 10f).Lines);
        var larger = cache.Get("smash the green flies", wrap: true, maxWidth: 400f, fontSize: 20f);
        // At size 20 the whole text is 21 × 20 = 420, over the 400 allowed, though at size 10 it
        // fitted with 210.
        Assert.Equal(new[] { "smash the green", "flies" }, larger.Lines);
        Assert.Equal(new[] { 300f, 100f }, larger.Widths);
    }

    [Fact]
    public void ATextNotDrawnForAWholeFrameIsLetGoOf()
    {
        var cache = new TextLayoutCache((s, size) => s.Length * size);
        var old = cache.Get("SCORE 10", wrap: false, maxWidth: 100f, fontSize: 1f);
        cache.EndFrame();
        cache.Get("SCORE 20", wrap: false, maxWidth: 100f, fontSize: 1f);
        cache.EndFrame();
        Assert.Equal(1, cache.Count);

        // Its holder serves the next new text, filled afresh.
        var next = cache.Get("SCORE 30", wrap: false, maxWidth: 100f, fontSize: 1f);
        // A layout must not be kept after its text goes undrawn for a frame: the same object now
        // holds another text's lines.
        Assert.Same(old, next);
        Assert.Equal(new[] { "SCORE 30" }, next.Lines);
    }
}
