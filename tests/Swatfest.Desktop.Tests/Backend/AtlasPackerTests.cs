/*
 * Packs named sets of picture sizes and checks the returned places by arithmetic alone, without
 * drawing anything. Sets pairs each name with the page count expected for it, and Sizes turns the
 * name into the sizes to pack. A place is the top left corner of the picture itself, so its gutter
 * lies outside it and has to be added in each bounds check.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Swatfest.Platform.Raylib.Drawing;
using Xunit;

namespace Swatfest.Desktop.Tests.Backend;

// Overlapping places would paint one insect over another's pixels; a place too near its
// neighbour or the page edge lets bilinear filtering pull in a sliver of it.
public sealed class AtlasPackerTests
{
    public static TheoryData<string, int> Sets() => new()
    {
        { "the insects: 8 kinds, 4 frames and a shadow each", 1 },
        { "mixed heights", 1 },
        { "more than a page holds", 4 }, // 25 a page: five rows of five
        { "one as large as a page takes", 1 },
        { "rows that just fill the page width", 1 },
    };

    [Theory]
    [MemberData(nameof(Sets))]
    public void EveryPictureGetsItsOwnGutteredPlaceOnAPage(string set, int expectedPages)
    {
        var sizes = Sizes(set);
        var (places, heights) = AtlasPacker.Pack(sizes);

        Assert.Equal(expectedPages, heights.Count);
        var g = AtlasPacker.Gutter;
        for (var i = 0; i < sizes.Count; i++)
        {
            var (w, h) = sizes[i];
            var p = places[i];
            Assert.InRange(p.Page, 0, heights.Count - 1);
            Assert.True(p.X >= g && p.Y >= g, $"{i} at {p} touches the page's top or left edge");
            // The bottom limit is the height reported for this picture's own page, which may be
            // less than MaxPageHeight; the next check caps that height separately.
            Assert.True(p.X + w + g <= AtlasPacker.PageWidth && p.Y + h + g <= heights[p.Page], $"{i} at {p} runs off its page");
            Assert.True(heights[p.Page] <= AtlasPacker.MaxPageHeight);
            for (var j = 0; j < i; j++)
            {
                // One clear axis is enough, so the four comparisons are alternatives. The distance
                // is two gutters because each neighbour keeps its own. Comparing only with earlier
                // pictures still covers each pair once.
                var q = places[j];
                var (qw, qh) = sizes[j];
                var apart = q.Page != p.Page
                    || p.X + w + (2 * g) <= q.X || q.X + qw + (2 * g) <= p.X
                    || p.Y + h + (2 * g) <= q.Y || q.Y + qh + (2 * g) <= p.Y;
                Assert.True(apart, $"{i} at {p} and {j} at {q} are closer than two gutters");
            }
        }
    }

    /// <summary>
    /// Each case is one pixel over the limit in one direction only; the set "one as large as a page
    /// takes" covers the exact limit.
    /// </summary>
    [Theory]
    [InlineData(AtlasPacker.PageWidth - (2 * AtlasPacker.Gutter) + 1, 10)]
    [InlineData(10, AtlasPacker.MaxPageHeight - (2 * AtlasPacker.Gutter) + 1)]
    public void APictureTooBigForAPageIsRefused(int width, int height)
    {
        Assert.False(AtlasPacker.Fits(width, height));
        // A picture that fits comes first, so one oversized entry must make the whole call throw,
        // wherever it stands in the list.
        Assert.Throws<ArgumentException>(() => AtlasPacker.Pack(new[] { (10, 10), (width, height) }));
    }

    [Fact]
    public void NothingToPackMakesNoPage()
    {
        var (places, heights) = AtlasPacker.Pack(Array.Empty<(int, int)>());

        Assert.Empty(places);
        Assert.Empty(heights);
    }

    /// <summary>
    /// The names must match those in Sets, because an unknown one silently gets the last arm. In
    /// the first set i / 5 is an integer division, so five pictures in a row share a size: 100 by
    /// 60 for the first kind, 149 by 123 for the eighth. In the last arm a picture and its two
    /// gutters take an eighth of the page width, so eight fit side by side with no room for an
    /// error in the gutter sums.
    /// </summary>
    private static List<(int Width, int Height)> Sizes(string set) => set switch
    {
        "the insects: 8 kinds, 4 frames and a shadow each" => Enumerable.Range(0, 40).Select(i => (100 + (i / 5 * 7), 60 + (i / 5 * 9))).ToList(),
        "mixed heights" => Enumerable.Range(0, 60).Select(i => (30 + (i * 37 % 200), 20 + (i * 53 % 300))).ToList(),
        "more than a page holds" => Enumerable.Range(0, 90).Select(_ => (400, 400)).ToList(),
        "one as large as a page takes" => new() { (AtlasPacker.PageWidth - (2 * AtlasPacker.Gutter), AtlasPacker.MaxPageHeight - (2 * AtlasPacker.Gutter)) },
        _ => Enumerable.Range(0, 24).Select(_ => ((AtlasPacker.PageWidth / 8) - (2 * AtlasPacker.Gutter), 50)).ToList(),
    };
}
