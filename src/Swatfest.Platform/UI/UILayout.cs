using System.Collections.Generic;
using System.Numerics;
using Swatfest.Platform.Core;

namespace Swatfest.Platform.UI;

/// <summary>
/// Lays out every active canvas: the canvas is fitted to the camera, then each rectangle is
/// placed inside its parent's rectangle, parents first.
/// </summary>
internal sealed class UILayout
{
    private readonly World world;

    /// <summary>The outermost canvases in the hierarchy's order, found again whenever the hierarchy changes.</summary>
    private readonly List<SceneObject> canvases = new();
    private int foundAtVersion = -1;

    public UILayout(World world) => this.world = world;

    public void Run()
    {
        // Only the UI's subtrees are walked: a swarm of a thousand insects holds no rectangle,
        // and walking it twice a frame cost more than laying out the whole UI.
        if (foundAtVersion != world.OrderVersion)
        {
            canvases.Clear();
            var roots = world.Roots;
            for (var i = 0; i < roots.Count; i++)
            {
                FindCanvases(roots[i]);
            }

            foundAtVersion = world.OrderVersion;
        }

        for (var i = 0; i < canvases.Count; i++)
        {
            Visit(world, canvases[i], inCanvas: false, Vector2.Zero, Vector2.Zero);
        }
    }

    /// <summary>A canvas inside another is laid out with it, as part of its tree.</summary>
    private void FindCanvases(SceneObject o)
    {
        if (o.GetComponent<Canvas>() != null)
        {
            canvases.Add(o);
            return;
        }

        var transform = o.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            FindCanvases(transform.GetChild(i).SceneObject);
        }
    }

    private static void Visit(World world, SceneObject o, bool inCanvas, Vector2 parentMin, Vector2 parentSize)
    {
        if (!o.ActiveInHierarchy || !o.IsAlive)
        {
            return;
        }

        Vector2 ownMin;
        Vector2 ownSize;
        var canvas = o.GetComponent<Canvas>();
        var rect = o.GetComponent<UIRect>();
        if (canvas != null)
        {
            canvas.FitToCamera();
            ownMin = Vector2.Zero;
            ownSize = canvas.ReferenceSize(world);
            inCanvas = true;
        }
        else if (rect != null && inCanvas)
        {
            rect.Layout(parentMin, parentSize);
            ownMin = rect.LocalMin;
            ownSize = rect.Size;
        }
        else
        {
            ownMin = Vector2.Zero;
            ownSize = Vector2.Zero;
        }

        if (rect != null && inCanvas && o.GetComponent<UIStack>() is { Enabled: true } stack)
        {
            stack.Arrange(rect);
        }

        // By index: walking the children through their read-only interface boxes an enumerator
        // for every parent, twice a frame.
        var transform = o.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            Visit(world, transform.GetChild(i).SceneObject, inCanvas, ownMin, ownSize);
        }
    }
}
