/*
 * Checks how Bezier turns points into a chain of cubic segments and samples it. A curve is built
 * by Interpolate, which adds handles to the nodes it is given, by SetControlPoints, which takes
 * nodes and handles as they are, or by SamplePoints, which thins a dense list first. The control
 * points are then read back, along with the two fixed-step samplings and the adaptive one. In the
 * control list node k sits at entry 3k with its handles on either side, so n nodes make 3n - 2
 * entries, and most expected counts and indexes below follow from that.
 */
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Norvale.Swatfest.Utility;
using Xunit;

namespace Swatfest.Tests.Paths;

/// <summary>
/// The curve, not the tests, fixes which points must come back bit for bit: nodes and segment ends
/// are compared with exact equality, while computed handles and midpoints go through the tolerant
/// Points helpers.
/// </summary>
public class BezierTests
{
    /// <summary>
    /// Handle length as a share of the chord beside it: a chord of length 13 gives a handle 3.9
    /// long.
    /// </summary>
    private const float PathScale = 0.3f;

    private static Bezier Build(float[] xyz)
    {
        var bezier = new Bezier();
        bezier.Interpolate(Points.FromXyz(xyz), PathScale);
        return bezier;
    }

    /// <summary>
    /// With no neighbours to take a direction from, both handles lie on the chord, at 0.3 and at 1
    /// - 0.3 = 0.7 of it. The 0.11 case sits just above the length at which the adaptive sampling
    /// stops adding a midpoint.
    /// </summary>
    [Theory]
    [InlineData(new float[] { 0, 0, 0, 1, 0, 0 })]
    [InlineData(new float[] { 2, -1, 0, -3, 4, 1 })]
    [InlineData(new float[] { 0, 0, 0, 0, 0.11f, 0 })]
    public void TwoDistantPoints_GiveStraightHandlesAndTheirMidpoint(float[] xyz)
    {
        var bezier = Build(xyz);
        var a = new Vector3(xyz[0], xyz[1], xyz[2]);
        var b = new Vector3(xyz[3], xyz[4], xyz[5]);

        Points.Same(new[] { a, Vector3.Lerp(a, b, 0.3f), Vector3.Lerp(a, b, 0.7f), b }, bezier.GetControlPoints());

        var drawn = bezier.GetDrawingPoints2();
        Assert.Equal(3, drawn.Count);
        Assert.Equal(a, drawn[0]);
        Points.Near(Vector3.Lerp(a, b, 0.5f), drawn[1]);
        Assert.Equal(b, drawn[2]);
    }

    /// <summary>
    /// The ends here are 0.05, about 0.085 and 0 apart. Together with the 0.11 case above, this
    /// puts the cutoff for adding a midpoint between 0.085 and 0.11. Coinciding ends still give two
    /// points, not one.
    /// </summary>
    [Theory]
    [InlineData(new float[] { 0, 0, 0, 0.05f, 0, 0 })]
    [InlineData(new float[] { 1, 1, 1, 1.06f, 1.06f, 1 })]
    [InlineData(new float[] { 3, 3, 0, 3, 3, 0 })]
    public void TwoClosePoints_GiveJustTheTwoPoints(float[] xyz)
    {
        var drawn = Build(xyz).GetDrawingPoints2();

        Assert.Equal(Points.FromXyz(xyz), drawn);
    }

    [Fact]
    public void ThreePoints_PlaceInnerHandlesAlongTheNeighboursChord()
    {
        // Chords of length 13 and 15, and the neighbours' chord lies along x.
        var bezier = Build(new float[] { 0, 0, 0, 5, 12, 0, 14, 0, 0 });

        // The middle handles keep y = 12 because they run parallel to the chord from first to last
        // node, and each is scaled by the chord on its own side: 5 - 3.9 = 1.1 and 5 + 4.5 = 9.5.
        // The end nodes have one neighbour, so their handles point straight at it: 0.3 of (5, 12)
        // is (1.5, 3.6).
        Points.Same(
            new[]
            {
                new Vector3(0, 0, 0),
                new Vector3(1.5f, 3.6f, 0),
                new Vector3(5 - (0.3f * 13), 12, 0),
                new Vector3(5, 12, 0),
                new Vector3(5 + (0.3f * 15), 12, 0),
                new Vector3(14 - 2.7f, 3.6f, 0),
                new Vector3(14, 0, 0),
            },
            bezier.GetControlPoints());
        // Two segments of ten steps each, plus the start.
        Assert.Equal(21, bezier.GetDrawingPoints0().Count);
    }

    [Fact]
    public void Segments_MeetExactlyAtTheirSharedControlPoint()
    {
        // Uneven coordinates make rounding likely, so an end that was computed loosely instead of
        // landing on its node would show up in the exact comparisons.
        var input = Points.FromXyz(new float[] { 0, 0, 0, 1.3f, 2.1f, 0, 2.7f, -0.4f, 0.5f, 4.1f, 1.9f, 0, 5, 5, -1 });
        var bezier = new Bezier();
        bezier.Interpolate(input, PathScale);
        var controlPoints = bezier.GetControlPoints();

        // Five nodes make four segments and three inner joins, at entries 3, 6 and 9. The loop
        // stops at Count - 2 because the last node has no following segment to compare with.
        for (var k = 0; k < input.Count - 2; k++)
        {
            Assert.Equal(controlPoints[(3 * k) + 3], bezier.CalculateBezierPoint(k, 1));
            Assert.Equal(controlPoints[(3 * k) + 3], bezier.CalculateBezierPoint(k + 1, 0));
        }

        // Each input point shows up once: shared ends are not repeated where segments join.
        var drawn = bezier.GetDrawingPoints2();
        Assert.Equal(input[0], drawn[0]);
        Assert.Equal(input[^1], drawn[^1]);
        foreach (var p in input)
        {
            // Exact equality also proves that the adaptive sampling passes through the nodes
            // themselves, not merely near them.
            Assert.Single(drawn, d => d == p);
        }
    }

    /// <summary>
    /// Four nodes give ten entries, so the third node is entry 6 and its incoming handle entry 5.
    /// Its neighbours differ, so it has a direction, but the chord back to its twin has length zero
    /// and so has the handle.
    /// </summary>
    [Fact]
    public void RepeatedPoint_HasItsIncomingHandleOnItself()
    {
        var controlPoints = Build(new float[] { 0, 0, 0, 1, 0, 0, 1, 0, 0, 2, 1, 0 }).GetControlPoints();

        // The third point's incoming handle is scaled by a zero-length chord.
        Assert.Equal(new Vector3(1, 0, 0), controlPoints[5]);
        Assert.Equal(new Vector3(1, 0, 0), controlPoints[6]);
    }

    /// <summary>
    /// The first and last nodes coincide, so the chord between them has no direction to normalise.
    /// The handles must then collapse onto the node instead of turning into NaN.
    /// </summary>
    [Fact]
    public void InnerPointWithEqualNeighbours_HasBothHandlesOnItself()
    {
        var controlPoints = Build(new float[] { 0, 0, 0, 1, 1, 0, 0, 0, 0 }).GetControlPoints();

        // Entries 2 to 4 are the incoming handle, the middle node and the outgoing handle.
        Assert.All(controlPoints.Skip(2).Take(3), h => Assert.Equal(new Vector3(1, 1, 0), h));
    }

    /// <summary>
    /// Covers zero-length chords, equal neighbours and distances so small that their squares nearly
    /// vanish, each of which could lead to a division by zero or by almost zero.
    /// </summary>
    [Theory]
    [InlineData(new float[] { 0, 0, 0, 0, 0, 0 })]
    [InlineData(new float[] { 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2 })]
    [InlineData(new float[] { 0, 0, 0, 1, 0, 0, 1, 0, 0, 1, 0, 0, 2, 0, 0 })]
    [InlineData(new float[] { 0, 0, 0, 3, 1, 0, 0, 0, 0, 3, 1, 0 })]
    [InlineData(new float[] { 0, 0, 0, 1e-6f, 0, 0, 2e-6f, 0, 0 })]
    public void DegenerateInput_SamplesWithoutNaN(float[] xyz)
    {
        var input = Points.FromXyz(xyz);
        var bezier = new Bezier();
        bezier.Interpolate(input, PathScale);

        Points.AllFinite(bezier.GetControlPoints());
        var fixedStep = bezier.GetDrawingPoints0();
        // Zero-length segments are not skipped: five nodes give 41 samples even when three of them
        // coincide.
        Assert.Equal(1 + (10 * (input.Count - 1)), fixedStep.Count);
        Points.AllFinite(fixedStep);
        Points.AllFinite(bezier.GetDrawingPoints1());
        var adaptive = bezier.GetDrawingPoints2();
        Points.AllFinite(adaptive);
        // The end points must survive even when the whole curve is shorter than the adaptive
        // cutoff.
        Assert.Equal(input[0], adaptive[0]);
        Assert.Equal(input[^1], adaptive[^1]);
    }

    /// <summary>
    /// Callers may rely on the index: sample 10k is node k, because neighbouring segments share one
    /// sample. Twelve nodes make eleven segments and so 111 samples.
    /// </summary>
    [Theory]
    [InlineData(2, 11)]
    [InlineData(3, 21)]
    [InlineData(4, 31)]
    [InlineData(12, 111)]
    public void FixedStepSampling_GivesTenPointsPerSegmentPlusTheStart(int pointCount, int expected)
    {
        var input = Enumerable.Range(0, pointCount).Select(i => new Vector3(i, i % 2, 0)).ToList();
        var bezier = new Bezier();
        bezier.Interpolate(input, PathScale);

        var byCount = bezier.GetDrawingPoints0();
        Assert.Equal(expected, byCount.Count);
        // The two fixed-step methods are interchangeable: same samples, same order, compared
        // without tolerance.
        Assert.Equal(byCount, bezier.GetDrawingPoints1());
        Assert.Equal(input[0], byCount[0]);
        Assert.Equal(input[^1], byCount[^1]);
        for (var k = 1; k < pointCount; k++)
        {
            Assert.Equal(input[k], byCount[10 * k]);
        }
    }

    /// <summary>
    /// A segment needs four entries and each further one three more, so leftover entries at the end
    /// are ignored. Six entries draw like the first four, and eight like the first seven.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(3, 0)]
    [InlineData(4, 11)]
    [InlineData(5, 11)]
    [InlineData(6, 11)]
    [InlineData(7, 21)]
    [InlineData(8, 21)]
    public void SetControlPoints_DrawsOnlyWholeSegments(int entries, int expectedFixedStep)
    {
        var all = Enumerable.Range(0, entries).Select(i => new Vector3(i, i * i % 5, 0)).ToList();
        // Integer division drops the leftovers: for 8 entries, 7 / 3 * 3 + 1 = 7. Below four
        // entries the formula would still yield 1, hence the separate case for none.
        var whole = all.Take(entries < 4 ? 0 : (((entries - 1) / 3 * 3) + 1)).ToList();
        var bezier = new Bezier();
        var reference = new Bezier();
        bezier.SetControlPoints(all);
        reference.SetControlPoints(whole);

        Assert.Equal(expectedFixedStep, bezier.GetDrawingPoints0().Count);
        Assert.Equal(reference.GetDrawingPoints0(), bezier.GetDrawingPoints0());
        Assert.Equal(reference.GetDrawingPoints0(), bezier.GetDrawingPoints1());
        Assert.Equal(reference.GetDrawingPoints2(), bezier.GetDrawingPoints2());
    }

    /// <summary>
    /// Interpolate replaces the old curve even when the new input is too short to draw, so stale
    /// points must not remain. SamplePoints behaves differently and leaves the old curve in place.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void TooFewPoints_EmptyTheCurveAndItDrawsNothing(int pointCount)
    {
        var bezier = Build(new float[] { 0, 0, 0, 1, 2, 0, 3, 1, 0 });

        bezier.Interpolate(Enumerable.Repeat(new Vector3(1, 1, 1), pointCount).ToList(), PathScale);

        Assert.Empty(bezier.GetControlPoints());
        Assert.Empty(bezier.GetDrawingPoints0());
        Assert.Empty(bezier.GetDrawingPoints1());
        Assert.Empty(bezier.GetDrawingPoints2());
    }

    /// <summary>
    /// Reading before any build is allowed and gives empty lists, not null or an exception.
    /// </summary>
    [Fact]
    public void NewCurve_DrawsNothing()
    {
        var bezier = new Bezier();

        Assert.Empty(bezier.GetControlPoints());
        Assert.Empty(bezier.GetDrawingPoints0());
        Assert.Empty(bezier.GetDrawingPoints1());
        Assert.Empty(bezier.GetDrawingPoints2());
    }

    /// <summary>
    /// These arrays are raw control points, handles included, not nodes to interpolate. The member
    /// is public and static because MemberData has to reach it.
    /// </summary>
    public static TheoryData<float[]> AdaptiveShapes => new()
    {
        // A hairpin, a zigzag, a cusp, a loop, a tiny curve and a very large one.
        new float[] { 0, 0, 0, 4, 0, 0, 4, 0.4f, 0, 0, 0.4f, 0 },
        new float[] { 0, 0, 0, 1, 3, 0, 2, 0, 0, 3, 3, 0, 4, 0, 0, 5, 3, 0 },
        new float[] { 0, 0, 0, 3, 3, 0, 0, 3, 0, 3, 0, 0 },
        new float[] { 0, 0, 0, 5, 5, 0, -5, 5, 0, 0, 0, 0 },
        new float[] { 0, 0, 0, 0.02f, 0.05f, 0, 0.08f, 0.01f, 0, 0.1f, 0.07f, 0 },
        new float[] { 0, 0, 0, 3e6f, 3e6f, 0, -3e6f, 3e6f, 0, 0, 1, 0 },

        // Far from the origin positions snap to whole units, so chords never get short and only
        // running out of parameters between two floats can end the splitting.
        new float[] { 1e7f, 1e7f, 0, 1e7f + 5, 1e7f, 0, 1e7f, 1e7f + 5, 0, 1e7f + 5, 1e7f + 5, 0 },
    };

    /// <summary>
    /// The adaptive sampling must also come to an end on these shapes, so a splitting rule that
    /// looks only at distance or only at angle is put to the test here.
    /// </summary>
    [Theory]
    [MemberData(nameof(AdaptiveShapes))]
    public void AdaptiveSampling_RunsFromFirstToLastControlPointWithoutNaN(float[] xyz)
    {
        var bezier = new Bezier();
        bezier.SetControlPoints(Points.FromXyz(xyz));
        var controlPoints = bezier.GetControlPoints();

        var drawn = bezier.GetDrawingPoints2();

        Assert.True(drawn.Count >= 2);
        Assert.Equal(controlPoints[0], drawn[0]);
        // The drawing ends at the last whole segment. The zigzag has six entries, so 5 / 3 * 3 = 3
        // and its last two entries are not reached.
        Assert.Equal(controlPoints[(controlPoints.Count - 1) / 3 * 3], drawn[^1]);
        Points.AllFinite(drawn);
    }

    [Fact]
    public void AdaptiveSampling_SplitsBendsFinerThanStraightRuns()
    {
        var straight = new Bezier();
        straight.SetControlPoints(Points.OnXAxis(new float[] { 0, 3, 6, 9 }));
        var bent = new Bezier();
        bent.SetControlPoints(Points.FromXyz(new float[] { 0, 0, 0, 0, 9, 0, 9, 9, 0, 9, 0, 0 }));

        // A straight segment keeps only its midpoint; the bend is split until it is nearly flat.
        Points.Same(Points.OnXAxis(new float[] { 0, 4.5f, 9 }), straight.GetDrawingPoints2());
        var drawn = bent.GetDrawingPoints2();
        Assert.True(drawn.Count > 10, $"only {drawn.Count} points");
        for (var i = 1; i < drawn.Count - 1; i++)
        {
            // The dot product of two unit directions is the cosine of the turn, so 0.9 allows
            // about 26 degrees between successive pieces. Two equal successive points would give
            // NaN here and fail the check as well.
            var turn = Vector3.Dot(Vector3.Normalize(drawn[i] - drawn[i - 1]), Vector3.Normalize(drawn[i + 1] - drawn[i]));
            Assert.True(turn > 0.9f, $"sharp turn at {i}: {turn}");
        }
    }

    [Theory]
    // Only the first source point is ever kept: the curve runs from the last point back to it.
    [InlineData(new float[] { 0, 2 }, 0, 0, new float[] { 2, 0 })]
    [InlineData(new float[] { 0, 0.1f, 0.2f, 0.3f }, 0, 100, new float[] { 0.3f, 0 })]
    // Evenly spaced keeps every fourth point, and the last kept one needs no moving.
    [InlineData(new float[] { 0, 0.25f, 0.5f, 0.75f, 1, 1.25f, 1.5f, 1.75f, 2, 2.25f, 2.5f, 2.75f, 3 }, 0, 1, new float[] { 3, 2, 1, 0 })]
    // A short last span pulls the last kept point back by half the difference of the two spans.
    [InlineData(new float[] { 0, 0.25f, 0.5f, 0.75f, 1, 1.25f, 1.5f, 1.75f, 2, 2.25f, 2.5f }, 0, 1, new float[] { 2.5f, 1.75f, 1, 0 })]
    // A candidate too close to the next point is dropped in favour of that point; a long last
    // span pushes the last kept point forward.
    [InlineData(new float[] { 0, 2, 2.05f, 4, 6 }, 0.01f, 0, new float[] { 6, 4.025f, 2.05f, 0 })]
    public void SamplePoints_ThinsAndBuildsTheCurveBackwards(float[] source, float minSqr, float maxSqr, float[] expectedNodes)
    {
        var bezier = new Bezier();

        // In the short-span case 0, 1 and 2 are kept and 2.5 ends the list: the spans are 1 and
        // 0.5, so 2 moves back by 0.25 to 1.75. In the last case 2 is dropped, as 0.05 squared is
        // below 0.01; the spans 1.95 and 2 then push 4 forward by 0.025.
        bezier.SamplePoints(Points.OnXAxis(source), minSqr, maxSqr, PathScale);

        var controlPoints = bezier.GetControlPoints();
        Assert.Equal((3 * expectedNodes.Length) - 2, controlPoints.Count);
        Points.Same(Points.OnXAxis(expectedNodes), Points.Nodes(controlPoints));
        Assert.Equal(1 + (10 * (expectedNodes.Length - 1)), bezier.GetDrawingPoints0().Count);
    }

    /// <summary>
    /// Too short a list leaves the existing curve untouched, where Interpolate would empty it.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void SamplePoints_WithTooFewPoints_KeepsTheCurve(int pointCount)
    {
        var bezier = Build(new float[] { 0, 0, 0, 1, 2, 0, 3, 1, 0 });
        // The copy is needed because GetControlPoints hands out the curve's own list; without it
        // the comparison would be of a list with itself.
        var before = bezier.GetControlPoints().ToList();

        bezier.SamplePoints(Enumerable.Repeat(Vector3.One, pointCount).ToList(), 0, 0, PathScale);

        Assert.Equal(before, bezier.GetControlPoints());
        Assert.Equal(21, bezier.GetDrawingPoints0().Count);
    }

    [Fact]
    public void SetControlPoints_CopiesTheList()
    {
        var source = Points.OnXAxis(new float[] { 0, 1, 2, 3 });
        var bezier = new Bezier();

        bezier.SetControlPoints(source);
        // Were the caller's list kept, segment 0 would now end at 30 and the three added points
        // would form a second segment, giving 21 samples instead of 11.
        source[3] = new Vector3(30, 0, 0);
        source.AddRange(Points.OnXAxis(new float[] { 4, 5, 6 }));

        Assert.NotSame(source, bezier.GetControlPoints());
        Assert.Equal(Points.OnXAxis(new float[] { 0, 1, 2, 3 }), bezier.GetControlPoints());
        Assert.Equal(new Vector3(3, 0, 0), bezier.CalculateBezierPoint(0, 1));
        Assert.Equal(11, bezier.GetDrawingPoints0().Count);
    }

    /// <summary>
    /// The list keeps its identity through every build, so a holder sees later curves and can also
    /// change the current one. Whoever needs a snapshot has to copy it.
    /// </summary>
    [Fact]
    public void GetControlPoints_IsTheLiveListThatEveryBuildRefills()
    {
        var bezier = new Bezier();
        var live = bezier.GetControlPoints();

        bezier.Interpolate(Points.OnXAxis(new float[] { 0, 1, 2 }), PathScale);
        Assert.Same(live, bezier.GetControlPoints());
        Assert.Equal(7, live.Count);

        // Entry 6 ends segment 1, and evaluating that segment at 1 shows the write took effect
        // without a rebuild.
        live[6] = new Vector3(0, 8, 0);
        Assert.Equal(new Vector3(0, 8, 0), bezier.CalculateBezierPoint(1, 1));

        bezier.SetControlPoints(Points.OnXAxis(new float[] { 5, 6, 7, 8 }));
        Assert.Same(live, bezier.GetControlPoints());
        Assert.Equal(new Vector3(5, 0, 0), live[0]);
    }

    /// <summary>
    /// Source and target are the same list here, so a build that cleared its target before reading
    /// the source would lose the curve.
    /// </summary>
    [Fact]
    public void RebuildingFromTheLiveList_KeepsItsPoints()
    {
        var bezier = new Bezier();
        bezier.SetControlPoints(Points.OnXAxis(new float[] { 0, 1, 2, 3 }));

        bezier.SetControlPoints(bezier.GetControlPoints());
        Assert.Equal(Points.OnXAxis(new float[] { 0, 1, 2, 3 }), bezier.GetControlPoints());

        bezier.Interpolate(bezier.GetControlPoints(), PathScale);
        // The four old entries are now treated as nodes, and 3 * 4 - 2 = 10.
        Assert.Equal(10, bezier.GetControlPoints().Count);
        Assert.Equal(Points.OnXAxis(new float[] { 0, 1, 2, 3 }), Points.Nodes(bezier.GetControlPoints()));
    }

    /// <summary>
    /// Two nodes make one segment, so 0 is the only valid index. Nothing is clamped, not even one
    /// step past the end.
    /// </summary>
    [Fact]
    public void SegmentIndexOutsideTheList_IsARangeError()
    {
        var bezier = Build(new float[] { 0, 0, 0, 1, 0, 0 });

        Assert.Throws<System.ArgumentOutOfRangeException>(() => bezier.CalculateBezierPoint(1, 0.5f));
        Assert.Throws<System.ArgumentOutOfRangeException>(() => bezier.CalculateBezierPoint(-1, 0.5f));
    }
}
