using System;
using System.Numerics;

namespace Swatfest.Platform.Physics;

/// <summary>A rectangle of <see cref="size"/> centred on the offset, turning and stretching with its object.</summary>
public sealed class BoxCollider2D : Collider2D
{
    // A skew past this (|det| against the squared matrix norm) makes the inverse too inexact to bound.
    private const float MinConditioning = 1e-3f;
    private Vector2 boxSize = Vector2.One;

    public Vector2 size
    {
        get => boxSize;
        set
        {
            boxSize = value;
            ShapeChanged();
        }
    }

    public override bool OverlapPoint(Vector2 worldPoint)
    {
        if (!TryGetLocalBox(out var worldToLocal, out var half))
        {
            return false;
        }

        // NaN from a nearly flat transform fails both comparisons, so it never hits.
        var local = Vector2.Transform(worldPoint, worldToLocal) - offset;
        return MathF.Abs(local.X) <= half.X && MathF.Abs(local.Y) <= half.Y;
    }

    internal override bool IntersectRay(Vector2 origin, Vector2 unitDirection, float maxDistance, out float distance)
    {
        distance = 0f;
        if (!TryGetLocalBox(out var worldToLocal, out var half))
        {
            return false;
        }

        // An affine map keeps the ray parameter, so distances found locally are world distances.
        var start = Vector2.Transform(origin, worldToLocal) - offset;
        var step = Vector2.TransformNormal(unitDirection, worldToLocal);
        var enter = 0f;
        var exit = maxDistance;
        if (!ClipToSlab(start.X, step.X, half.X, ref enter, ref exit) || !ClipToSlab(start.Y, step.Y, half.Y, ref enter, ref exit))
        {
            return false;
        }

        distance = enter;
        return true;
    }

    internal override bool TryGetWorldBounds(out Vector2 min, out Vector2 max)
    {
        var half = Vector2.Abs(boxSize) * 0.5f;
        var m = Transform.LocalToWorld;
        min = max = default;
        if (!(half.X > 0f && half.Y > 0f) || !Matrix3x2.Invert(m, out _))
        {
            return false;
        }

        var det = (m.M11 * m.M22) - (m.M12 * m.M21);
        var norm = (m.M11 * m.M11) + (m.M12 * m.M12) + (m.M21 * m.M21) + (m.M22 * m.M22);
        if (!(MathF.Abs(det) >= MinConditioning * norm) || !float.IsFinite(norm + m.M31 + m.M32 + offset.X + offset.Y))
        {
            min = new Vector2(float.NegativeInfinity);
            max = new Vector2(float.PositiveInfinity);
            return true;
        }

        var centre = Vector2.Transform(offset, m);
        var extent = new Vector2(
            (MathF.Abs(m.M11) * half.X) + (MathF.Abs(m.M21) * half.Y),
            (MathF.Abs(m.M12) * half.X) + (MathF.Abs(m.M22) * half.Y));

        // The tap test runs through the inverse, whose rounding grows with the offset and the
        // distance from the origin: a margin well past it only costs an extra candidate.
        var reach = new Vector2(
            (MathF.Abs(m.M11) * (half.X + MathF.Abs(offset.X))) + (MathF.Abs(m.M21) * (half.Y + MathF.Abs(offset.Y))),
            (MathF.Abs(m.M12) * (half.X + MathF.Abs(offset.X))) + (MathF.Abs(m.M22) * (half.Y + MathF.Abs(offset.Y))));
        var margin = new Vector2((1e-2f * (reach.X + reach.Y)) + (1e-4f * (MathF.Abs(m.M31) + MathF.Abs(m.M32))));
        min = centre - extent - margin;
        max = centre + extent + margin;
        return true;
    }

    private bool TryGetLocalBox(out Matrix3x2 worldToLocal, out Vector2 half)
    {
        half = Vector2.Abs(boxSize) * 0.5f;
        if (!(half.X > 0f && half.Y > 0f))
        {
            // A box without area is nothing to tap, like one scaled to zero.
            worldToLocal = default;
            return false;
        }

        return TryGetWorldToLocal(out worldToLocal);
    }

    /// <summary>Narrows [enter, exit] to where the ray is between -half and half on one axis.</summary>
    private static bool ClipToSlab(float start, float step, float half, ref float enter, ref float exit)
    {
        if (step == 0f)
        {
            return MathF.Abs(start) <= half;
        }

        var a = (-half - start) / step;
        var b = (half - start) / step;
        enter = MathF.Max(enter, MathF.Min(a, b));
        exit = MathF.Min(exit, MathF.Max(a, b));
        return enter <= exit;
    }
}
