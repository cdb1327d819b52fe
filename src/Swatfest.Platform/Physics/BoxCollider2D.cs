using System;
using System.Numerics;

namespace Swatfest.Platform.Physics;

/// <summary>A rectangle of <see cref="size"/> centred on the offset, turning and stretching with its object.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 size = Vector2.One;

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

    private bool TryGetLocalBox(out Matrix3x2 worldToLocal, out Vector2 half)
    {
        half = Vector2.Abs(size) * 0.5f;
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
