using System;
using System.Collections.Generic;
using System.Numerics;

namespace Norvale.Swatfest.Utility;

// A piecewise cubic curve kept as one flat control list: P0, out-handle, in-handle, P1, ...
// Segment k reads entries 3k..3k+3, so neighbouring segments share their end point.
public class Bezier
{
    public const int SEGMENTS_PER_CURVE = 10;
    public const float MINIMUM_SQR_DISTANCE = 0.01f;
    public const float DIVISION_THRESHOLD = -0.99f;

    private const float UNIT_MINIMUM_LENGTH = 0.00001f;
    private const float WHOLE_SPAN_MID_TOLERANCE = 0.0001f;

    // Owned for the object's whole life: refilled in place, never replaced.
    private readonly List<Vector3> controlPoints = new();
    private int curveCount;

    public void SetControlPoints(IReadOnlyList<Vector3> newControlPoints)
    {
        // A caller may hand back our own live list; clearing it first would lose the points.
        var source = ReferenceEquals(newControlPoints, controlPoints) ? controlPoints.ToArray() : newControlPoints;
        controlPoints.Clear();
        for (var i = 0; i < source.Count; i++)
        {
            controlPoints.Add(source[i]);
        }

        curveCount = (controlPoints.Count - 1) / 3;
    }

    public List<Vector3> GetControlPoints()
    {
        return controlPoints;
    }

    public void Interpolate(IReadOnlyList<Vector3> segmentPoints, float scale)
    {
        var points = ReferenceEquals(segmentPoints, controlPoints) ? controlPoints.ToArray() : segmentPoints;
        controlPoints.Clear();
        var n = points.Count;
        if (n < 2)
        {
            // Paths check their point count before building, so curveCount is left alone here.
            return;
        }

        for (var i = 0; i < n; i++)
        {
            var p = points[i];
            if (i == 0)
            {
                controlPoints.Add(p);
                controlPoints.Add(p + ((points[1] - p) * scale));
            }
            else if (i == n - 1)
            {
                controlPoints.Add(p - ((p - points[i - 1]) * scale));
                controlPoints.Add(p);
            }
            else
            {
                // Handles follow the neighbours' chord; a zero chord leaves both handles on the point.
                var tangent = Unit(points[i + 1] - points[i - 1]) * scale;
                controlPoints.Add(p - (tangent * (p - points[i - 1]).Length()));
                controlPoints.Add(p);
                controlPoints.Add(p + (tangent * (points[i + 1] - p).Length()));
            }
        }

        curveCount = (controlPoints.Count - 1) / 3;
    }

    public void SamplePoints(IReadOnlyList<Vector3> sourcePoints, float minSqrDistance, float maxSqrDistance, float scale)
    {
        var n = sourcePoints.Count;
        if (n < 2)
        {
            return;
        }

        var kept = new Stack<Vector3>();
        kept.Push(sourcePoints[0]);
        var candidate = sourcePoints[1];
        for (var i = 2; i < n; i++)
        {
            var next = sourcePoints[i];
            if ((candidate - next).LengthSquared() > minSqrDistance && (kept.Peek() - next).LengthSquared() > maxSqrDistance)
            {
                kept.Push(candidate);
            }

            candidate = next;
        }

        // The last kept point is moved along the closing chord to even out the last two spans.
        // When only the first source point was kept (always so for two source points) there is
        // no earlier point to measure against, so it stays where it is and the curve simply
        // runs from the last source point to the first: no guess at a span that does not exist.
        var p1 = kept.Pop();
        if (kept.Count > 0)
        {
            var p0 = kept.Peek();
            var tangent = Unit(p0 - candidate);
            var d2 = (candidate - p1).Length();
            var d1 = (p1 - p0).Length();
            p1 += tangent * ((d1 - d2) / 2);
        }

        kept.Push(p1);
        kept.Push(candidate);

        // A stack enumerates from the top down, which is the order the curve is built in.
        Interpolate(kept.ToArray(), scale);
    }

    public Vector3 CalculateBezierPoint(int curveIndex, float t)
    {
        var nodeIndex = curveIndex * 3;
        return CalculateBezierPoint(
            t,
            controlPoints[nodeIndex],
            controlPoints[nodeIndex + 1],
            controlPoints[nodeIndex + 2],
            controlPoints[nodeIndex + 3]);
    }

    public List<Vector3> GetDrawingPoints0()
    {
        var drawingPoints = new List<Vector3>();
        var segments = SafeCurveCount();
        for (var curveIndex = 0; curveIndex < segments; curveIndex++)
        {
            if (curveIndex == 0)
            {
                drawingPoints.Add(CalculateBezierPoint(curveIndex, 0));
            }

            for (var j = 1; j <= SEGMENTS_PER_CURVE; j++)
            {
                drawingPoints.Add(CalculateBezierPoint(curveIndex, j / (float)SEGMENTS_PER_CURVE));
            }
        }

        return drawingPoints;
    }

    public List<Vector3> GetDrawingPoints1()
    {
        var drawingPoints = new List<Vector3>();
        for (var i = 0; i < controlPoints.Count - 3; i += 3)
        {
            var p0 = controlPoints[i];
            var p1 = controlPoints[i + 1];
            var p2 = controlPoints[i + 2];
            var p3 = controlPoints[i + 3];
            if (i == 0)
            {
                drawingPoints.Add(CalculateBezierPoint(0, p0, p1, p2, p3));
            }

            for (var j = 1; j <= SEGMENTS_PER_CURVE; j++)
            {
                drawingPoints.Add(CalculateBezierPoint(j / (float)SEGMENTS_PER_CURVE, p0, p1, p2, p3));
            }
        }

        return drawingPoints;
    }

    public List<Vector3> GetDrawingPoints2()
    {
        var drawingPoints = new List<Vector3>();
        var segments = SafeCurveCount();
        for (var curveIndex = 0; curveIndex < segments; curveIndex++)
        {
            var bezierCurveDrawingPoints = FindDrawingPoints(curveIndex);
            if (curveIndex != 0)
            {
                // The first point repeats the previous segment's last one.
                bezierCurveDrawingPoints.RemoveAt(0);
            }

            drawingPoints.AddRange(bezierCurveDrawingPoints);
        }

        return drawingPoints;
    }

    private Vector3 CalculateBezierPoint(float t, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3)
    {
        var u = 1 - t;
        var tt = t * t;
        var uu = u * u;
        return (uu * u * p0) + (3 * uu * t * p1) + (3 * u * tt * p2) + (tt * t * p3);
    }

    private List<Vector3> FindDrawingPoints(int curveIndex)
    {
        var pointList = new List<Vector3>
        {
            CalculateBezierPoint(curveIndex, 0),
            CalculateBezierPoint(curveIndex, 1),
        };
        FindDrawingPoints(curveIndex, 0, 1, pointList, 1);
        return pointList;
    }

    private int FindDrawingPoints(int curveIndex, float t0, float t1, List<Vector3> pointList, int insertionIndex)
    {
        var left = CalculateBezierPoint(curveIndex, t0);
        var right = CalculateBezierPoint(curveIndex, t1);
        if ((left - right).LengthSquared() < MINIMUM_SQR_DISTANCE)
        {
            return 0;
        }

        var tMid = (t0 + t1) * 0.5f;

        // Far from the origin positions snap to a coarse grid and chords may never get short.
        // Once t0 and t1 are neighbouring floats there is no parameter between them, and
        // splitting again would repeat the same span until the stack runs out.
        if (!(tMid > t0 && tMid < t1))
        {
            return 0;
        }

        var mid = CalculateBezierPoint(curveIndex, tMid);
        var leftDirection = Unit(left - mid);
        var rightDirection = Unit(right - mid);

        // The whole-segment test makes even a straight segment keep its midpoint.
        if (Vector3.Dot(leftDirection, rightDirection) > DIVISION_THRESHOLD
            || MathF.Abs(tMid - 0.5f) < WHOLE_SPAN_MID_TOLERANCE)
        {
            var pointsAddedCount = FindDrawingPoints(curveIndex, t0, tMid, pointList, insertionIndex);
            pointList.Insert(insertionIndex + pointsAddedCount, mid);
            pointsAddedCount++;
            pointsAddedCount += FindDrawingPoints(curveIndex, tMid, t1, pointList, insertionIndex + pointsAddedCount);
            return pointsAddedCount;
        }

        return 0;
    }

    // Interpolate leaves curveCount alone when it gets too few points but still empties the list;
    // sampling never reads past the list, so such a curve draws as nothing instead of failing.
    private int SafeCurveCount()
    {
        return Math.Min(curveCount, (controlPoints.Count - 1) / 3);
    }

    private static Vector3 Unit(Vector3 v)
    {
        var length = v.Length();
        return length > UNIT_MINIMUM_LENGTH ? v / length : Vector3.Zero;
    }
}
