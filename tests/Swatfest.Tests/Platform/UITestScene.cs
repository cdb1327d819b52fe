/*
 * Builds canvas trees for UI tests and runs them in a headless host. Tests create a canvas, hang
 * rectangles under it and pass the roots to Start before they read positions or send touches.
 */
using System;
using System.Numerics;
using Swatfest.Platform.Core;
using Swatfest.Platform.Hosting;
using Swatfest.Platform.UI;

namespace Swatfest.Tests.Platform;

/// <summary>Small helpers to build canvases and rectangles in tests.</summary>
internal static class UITestScene
{
    public static SceneObject Canvas(string name, int sortOrder = 0)
    {
        var o = new SceneObject(name);
        o.Add(new Canvas { sortOrder = sortOrder });
        return o;
    }

    public static SceneObject Rect(string name, SceneObject parent, Vector2 anchor, Vector2 size, Vector2 position = default)
    {
        var o = new SceneObject(name, parent.Transform);
        o.Add(new UIRect().At(anchor, size, position));
        return o;
    }

    /// <summary>
    /// Runs one frame after the start, so the rectangles are laid out when the caller gets the
    /// host. The caller owns the host and must dispose it.
    /// </summary>
    public static HeadlessHost Start(params SceneObject[] roots)
    {
        var host = new HeadlessHost();
        host.World.Scenes.Register("S", _ => roots);
        host.Start("S");
        host.Step();
        return host;
    }

    public static Vector2 ScreenOf(HeadlessHost host, SceneObject o) => host.WorldToScreen(o.Transform.Position);

    /// <summary>
    /// Compares the distance between the points, so the tolerance covers all three axes together.
    /// </summary>
    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f)
    {
        if (Vector3.Distance(expected, actual) > tolerance)
        {
            throw new Xunit.Sdk.XunitException($"expected {expected}, got {actual}");
        }
    }

    /// <summary>
    /// The returned function reads the variable the listener raises, so it gives the current count
    /// at each call.
    /// </summary>
    public static Func<int> Counter(Button button)
    {
        var clicks = 0;
        button.onClick.AddListener(() => clicks++);
        return () => clicks;
    }
}
