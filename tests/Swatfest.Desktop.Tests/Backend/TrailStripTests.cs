/*
 * Checks the ribbon drawn behind a moving thing: each path point, paired with an age from 0
 * (newest) to 1 (oldest), becomes a section with a left edge, a right edge and a colour. Width and
 * colour run from the start values to the end values by age.
 */
using System.Collections.Generic;
using System.Numerics;
using Swatfest.Platform.Core;
using Swatfest.Platform.Raylib.Drawing;
using Xunit;

namespace Swatfest.Desktop.Tests.Backend;

public sealed class TrailStripTests
{
    private static readonly Color Red = new(1f, 0f, 0f, 1f);
    private static readonly Color FadedBlue = new(0f, 0f, 1f, 0f);

    [Fact]
    public void SectionsStandAcrossThePathAsWideAndColouredAsTheirAge()
    {
        var points = new List<(Vector2, float)> { (new Vector2(0f, 0f), 1f), (new Vector2(1f, 0f), 0.5f), (new Vector2(2f, 0f), 0f) };
        var sections = new List<TrailSection>();

        TrailStrip.Build(points, startWidth: 0.4f, endWidth: 0f, Red, FadedBlue, sections);

        Assert.Equal(3, sections.Count);

        // The oldest point has shrunk to the end width; the newest has the start width.
        Assert.Equal(sections[0].Left, sections[0].Right);
        Assert.Equal(new Vector2(2f, 0.2f), sections[2].Left);
        Assert.Equal(new Vector2(2f, -0.2f), sections[2].Right);
        // At age 0.5 the width is halfway from 0.4 to 0, so 0.2, and half of that lies on each
        // side of the path.
        Assert.Equal(new Vector2(1f, 0.1f), sections[1].Left);
        Assert.Equal(FadedBlue, sections[0].Color);
        Assert.Equal(Red, sections[2].Color);
        Assert.Equal(0.5f, sections[1].Color.A, 5);
    }

    [Fact]
    public void ACornerIsCrossedAlongTheMeanDirectionAndRepeatedPointsStayFinite()
    {
        var points = new List<(Vector2, float)> { (new Vector2(0f, 0f), 0f), (new Vector2(1f, 0f), 0f), (new Vector2(1f, 1f), 0f), (new Vector2(1f, 1f), 0f) };
        var sections = new List<TrailSection>();

        TrailStrip.Build(points, 0.2f, 0.2f, Red, Red, sections);

        // The path turns from +X to +Y here, so the mean direction is the diagonal and the left
        // edge lies towards (-1, 1). Its distance stays half the width, 0.1, without widening at
        // the bend.
        var corner = sections[1].Left - new Vector2(1f, 0f);
        Assert.Equal(-corner.X, corner.Y, 4);
        Assert.Equal(0.1f, corner.Length(), 4);
        // The last two points coincide, and normalising their zero-length step would give NaN.
        Assert.All(sections, s => Assert.True(float.IsFinite(s.Left.X) && float.IsFinite(s.Right.Y)));
    }

    [Fact]
    public void ASinglePointMakesNoRibbon()
    {
        // The list starts with an entry in it, so an empty result proves that Build clears what an
        // earlier call left.
        var sections = new List<TrailSection> { default };

        TrailStrip.Build(new List<(Vector2, float)> { (Vector2.One, 0f) }, 1f, 1f, Red, Red, sections);

        Assert.Empty(sections);
    }
}
