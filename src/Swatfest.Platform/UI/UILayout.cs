using System.Numerics;
using Swatfest.Platform.Core;

namespace Swatfest.Platform.UI;

/// <summary>
/// Lays out every active canvas: the canvas is fitted to the camera, then each rectangle is
/// placed inside its parent's rectangle, parents first.
/// </summary>
internal static class UILayout
{
    public static void Run(World world)
    {
        var roots = world.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            Visit(world, roots[i], inCanvas: false, Vector2.Zero, Vector2.Zero);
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
