using System.Collections.Generic;
using Swatfest.Platform.Core;

namespace Swatfest.Platform.Focus;

/// <summary>
/// The control each scene was left by, for the session: back on the title screen from OPTIONS the focus
/// starts on OPTIONS, not on PLAY. A scene left by its way back, or by the back key, is forgotten, so
/// the next visit starts afresh; a scene that puts the focus somewhere itself (the map on its level) wins.
/// </summary>
internal sealed class FocusMemory
{
    private readonly Dictionary<string, string> leftBy = new(System.StringComparer.Ordinal);
    private string? scene;
    private string? pressed;

    /// <summary>The control to start on in this visit, by its path of names, until the focus first lands.</summary>
    public string? Pending { get; private set; }

    /// <summary>Notes the scene shown now; on a change, keeps what the last one was left by and looks up the new one's.</summary>
    public void Track(string? now)
    {
        if (now == scene)
        {
            return;
        }

        if (scene != null)
        {
            if (pressed != null)
            {
                leftBy[scene] = pressed;
            }
            else
            {
                leftBy.Remove(scene);
            }
        }

        scene = now;
        pressed = null;
        Pending = now != null && leftBy.TryGetValue(now, out var path) ? path : null;
    }

    /// <summary>A control pressed by the keys, the gamepad or the pointer: what the scene is left by, if it is left now.</summary>
    public void Pressed(Component control)
    {
        var root = control.Transform;
        while (root.Parent != null)
        {
            root = root.Parent;
        }

        // The overlays that stay over every scene (the break card, a notice) are not the scene's own.
        if (root.SceneObject.IsPersistent)
        {
            return;
        }

        pressed = control.GetComponent<FocusBack>() != null ? null : PathOf(control.Transform);
    }

    /// <summary>The back key: whatever is left by it is left backwards.</summary>
    public void Back() => pressed = null;

    /// <summary>The focus has landed in this visit: what the scene was left by no longer applies.</summary>
    public void Landed() => Pending = null;

    public static string PathOf(Transform t) => t.Parent == null ? t.Name : PathOf(t.Parent) + "/" + t.Name;
}
