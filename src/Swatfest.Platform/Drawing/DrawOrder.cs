using System;
using System.Collections.Generic;
using System.Diagnostics.CodeAnalysis;
using Swatfest.Platform.Core;
using Swatfest.Platform.UI;

namespace Swatfest.Platform.Drawing;

/// <summary>Where an object stands in the drawing order: larger is drawn later, on top.</summary>
[SuppressMessage("Design", "CA1036:Override methods on comparable types", Justification = "Draw keys are only sorted (CompareTo); comparison operators would be code nobody calls.")]
public readonly record struct DrawKey(int Band, int Order, int Index) : IComparable<DrawKey>
{
    public int CompareTo(DrawKey other)
    {
        var c = Band.CompareTo(other.Band);
        if (c != 0)
        {
            return c;
        }

        c = Order.CompareTo(other.Order);
        return c != 0 ? c : Index.CompareTo(other.Index);
    }

    public static bool operator >(DrawKey a, DrawKey b) => a.CompareTo(b) > 0;

    public static bool operator <(DrawKey a, DrawKey b) => a.CompareTo(b) < 0;
}

/// <summary>
/// The one drawing-order rule, shared by drawing and by the point query: world sprites by
/// sorting order, then hierarchy order; then UI canvases by their sort order, and within a
/// canvas by hierarchy order (a first sibling is drawn behind its later siblings).
/// </summary>
public sealed class DrawOrder
{
    private readonly World world;
    private readonly Dictionary<SceneObject, int> indices = new(ReferenceEqualityComparer.Instance);
    private int version = -1;

    public DrawOrder(World world) => this.world = world;

    /// <summary>Pre-order position of the object among all live objects.</summary>
    public int HierarchyIndex(SceneObject o)
    {
        Refresh();
        return indices.TryGetValue(o, out var i) ? i : -1;
    }

    public DrawKey KeyOf(SceneObject o)
    {
        var index = HierarchyIndex(o);
        var renderer = o.GetComponent<SpriteRenderer>();
        var canvas = o.GetComponentInParent<Canvas>();
        if (canvas != null)
        {
            return new DrawKey(1, CanvasOrder(canvas, renderer?.sortingOrder ?? 0), index);
        }

        return new DrawKey(0, renderer?.sortingOrder ?? o.GetComponent<Trail>()?.sortingOrder ?? 0, index);
    }

    /// <summary>
    /// Inside a canvas, a sprite's sorting order only reorders it among that canvas's things (a
    /// cursor's shadow under the cursor); canvases themselves stay in their sort order.
    /// </summary>
    public static int CanvasOrder(Canvas canvas, int sortingOrder) => canvas.sortOrder * 1000 + Math.Clamp(sortingOrder, -500, 499);

    private void Refresh()
    {
        if (version != world.OrderVersion)
        {
            Rebuild();
        }
    }

    // Apart from Refresh: the lambda's captured counter would otherwise be allocated on every
    // call, even when the order is unchanged, and drawing asks for a key per sprite per frame.
    private void Rebuild()
    {
        indices.Clear();
        var next = 0;
        world.VisitAll(o => indices[o] = next++);
        version = world.OrderVersion;
    }
}
