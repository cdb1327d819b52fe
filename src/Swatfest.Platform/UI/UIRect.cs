using System.Numerics;
using Swatfest.Platform.Core;

namespace Swatfest.Platform.UI;

/// <summary>
/// A rectangle laid out in its parent's rectangle, in reference pixels: anchors (0..1 of the
/// parent), a pivot (0..1 of itself), a position of the pivot relative to the anchors, and a
/// size added to the anchors' span. Layout moves the object's transform to the pivot; moving
/// the transform in code moves the anchored position with it, and a laid-out rectangle that is
/// given another parent (or copied into one) stays where it stands until code places it anew.
/// </summary>
public sealed class UIRect : Component
{
    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);
    public Vector2 sizeDelta = new(100f, 100f);

    // The layout state is cloned with the rectangle: a copy of one that was laid out stands where it
    // was copied, instead of being anchored afresh in whatever parent it is given.
    private Vector3 lastApplied;

    private bool applied;

    /// <summary>The parent of the last layout.</summary>
    private Transform? laidOutIn;

    private Vector2 anchored;

    /// <summary>Code set the anchored position since the last layout.</summary>
    private bool placed;

    /// <summary>Where the pivot sits relative to the anchors, in reference pixels.</summary>
    public Vector2 anchoredPosition
    {
        get => anchored;
        set
        {
            anchored = value;
            placed = true;
        }
    }

    /// <summary>The laid-out size in reference pixels.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>Bottom-left corner of the rectangle in the object's own space (reference pixels).</summary>
    public Vector2 LocalMin => -pivot * Size;

    public Vector2 LocalMax => (Vector2.One - pivot) * Size;

    /// <summary>Distance of the bottom-left corner from the bottom-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set
        {
            var max = offsetMax;
            sizeDelta = max - value;
            anchoredPosition = value + sizeDelta * pivot;
        }
    }

    public Vector2 offsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var min = offsetMin;
            sizeDelta = value - min;
            anchoredPosition = min + sizeDelta * pivot;
        }
    }

    /// <summary>Stretches over the whole parent with the given margins.</summary>
    public UIRect Stretch(float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        pivot = new Vector2(0.5f, 0.5f);
        sizeDelta = new Vector2(-left - right, -bottom - top);
        anchoredPosition = new Vector2((left - right) * 0.5f, (bottom - top) * 0.5f);
        return this;
    }

    /// <summary>Anchors at one point of the parent (0..1) with a size and an offset from it.</summary>
    public UIRect At(Vector2 anchor, Vector2 size, Vector2 position = default, Vector2? ownPivot = null)
    {
        anchorMin = anchor;
        anchorMax = anchor;
        pivot = ownPivot ?? new Vector2(0.5f, 0.5f);
        sizeDelta = size;
        anchoredPosition = position;
        return this;
    }

    /// <summary>Whether a world point lies inside the rectangle.</summary>
    public bool Contains(Vector3 worldPoint)
    {
        var local = Transform.InverseTransformPoint(worldPoint);
        var min = LocalMin;
        var max = LocalMax;
        return local.X >= min.X && local.X <= max.X && local.Y >= min.Y && local.Y <= max.Y;
    }

    /// <summary>The world positions of the four corners: bottom-left, top-left, top-right, bottom-right.</summary>
    public Vector3[] WorldCorners()
    {
        var min = LocalMin;
        var max = LocalMax;
        return new[]
        {
            Transform.TransformPoint(new Vector3(min.X, min.Y, 0f)),
            Transform.TransformPoint(new Vector3(min.X, max.Y, 0f)),
            Transform.TransformPoint(new Vector3(max.X, max.Y, 0f)),
            Transform.TransformPoint(new Vector3(max.X, min.Y, 0f)),
        };
    }

    /// <summary>Lays this rectangle out inside a parent rectangle given in the parent's local space.</summary>
    internal void Layout(Vector2 parentMin, Vector2 parentSize)
    {
        var local = Transform.LocalPosition;
        var sameParent = laidOutIn == Transform.Parent;
        if (applied && sameParent && local != lastApplied)
        {
            // Code moved the object: keep that move.
            var moved = local - lastApplied;
            anchored += new Vector2(moved.X, moved.Y);
        }

        var anchorLow = parentMin + anchorMin * parentSize;
        var anchorHigh = parentMin + anchorMax * parentSize;
        var anchorAt = Vector2.Lerp(anchorLow, anchorHigh, pivot);
        if (applied && !sameParent && !placed)
        {
            // Given another parent since its last layout (re-parented, or a copy put elsewhere) and not
            // placed anew by code: it stays where the re-parenting left it.
            anchored = new Vector2(local.X, local.Y) - anchorAt;
        }

        Size = anchorHigh - anchorLow + sizeDelta;
        var pivotAt = anchorAt + anchored;
        lastApplied = new Vector3(pivotAt, local.Z);
        Transform.LocalPosition = lastApplied;
        applied = true;
        laidOutIn = Transform.Parent;
        placed = false;
    }
}
