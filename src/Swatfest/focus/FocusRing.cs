using System;
using System.Numerics;
using Swatfest.Platform.Core;
using Swatfest.Platform.UI;

namespace Norvale.Swatfest.Game;

/// <summary>
/// Draws the keyboard and gamepad focus: four corner brackets round the control the focus sits on, in
/// every scene, over the dialogs and the advertisement card. They breathe a little so the eye finds them,
/// and stand still with reduced motion. Lives for the whole run, found by name like the other persistent
/// objects, so it needs no registration of its own.
/// </summary>
public sealed class FocusRing : Component
{
    /// <summary>Reference pixels between the control's edge and the brackets' inner corner.</summary>
    public const float Margin = 8f;

    /// <summary>Bottom-left, top-left, top-right, bottom-right, as <see cref="UIRect.WorldCorners"/> lists them.</summary>
    public UIRect?[] corners = new UIRect?[4];

    protected override void OnCreate() => World.MarkPersistent(SceneObject);

    protected override void OnUpdate()
    {
        var control = World.Focus.Current;
        var rect = control?.GetComponent<UIRect>();
        var show = World.Focus.Visible && control != null && control.IsAlive && control.IsActiveAndEnabled && rect != null;
        foreach (var corner in corners)
        {
            corner?.SceneObject.SetActive(show);
        }

        if (show)
        {
            Place(rect!);
        }
    }

    private void Place(UIRect target)
    {
        var world = target.WorldCorners();
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in world)
        {
            var local = Transform.InverseTransformPoint(corner);
            min = Vector2.Min(min, new Vector2(local.X, local.Y));
            max = Vector2.Max(max, new Vector2(local.X, local.Y));
        }

        var breathe = GameOptions.reducedMotion ? 0f : 3f * (1f + MathF.Sin((float)World.Time.RealTime * 5f));
        var m = Margin + breathe;
        Set(0, new Vector2(min.X - m, min.Y - m));
        Set(1, new Vector2(min.X - m, max.Y + m));
        Set(2, new Vector2(max.X + m, max.Y + m));
        Set(3, new Vector2(max.X + m, min.Y - m));
    }

    private void Set(int index, Vector2 at)
    {
        if (corners[index] is { } corner)
        {
            corner.anchoredPosition = at;
        }
    }
}
