using System;
using System.Collections.Generic;
using System.Numerics;
using Swatfest.Platform.Core;
using Swatfest.Platform.Drawing;
using Swatfest.Platform.UI;

namespace Swatfest.Platform.Focus;

/// <summary>
/// Finds what the focus may sit on: every interactable button and slider the pointer could press now.
/// A control counts when the pointer at its centre would reach it, so an open dialog's backdrop keeps
/// everything under it out until the dialog closes, on any screen, without a word from the screen.
/// Controls in a scroll view's content count while nothing covering the whole view lies over them, so
/// the focus can reach what is scrolled out of sight.
/// </summary>
internal sealed class FocusCandidates
{
    /// <summary>Centres closer than this in height (world units, about 20 reference pixels) share a row.</summary>
    private const float RowTolerance = 0.16f;
    private readonly World world;

    public FocusCandidates(World world) => this.world = world;

    /// <summary>The candidates in reading order: rows from the top, each row from the left.</summary>
    public List<Component> Ordered()
    {
        var found = new List<Component>();
        DrawKey? floor = null;
        foreach (var control in Controls())
        {
            if (ScrollOf(control) != null)
            {
                floor ??= Floor();
                if (world.DrawOrder.KeyOf(control.SceneObject) > floor.Value)
                {
                    found.Add(control);
                }
            }
            else if (ReachedAtCentre(control))
            {
                found.Add(control);
            }
        }

        return InReadingOrder(found);
    }

    public bool Contains(Component control) => IsControl(control) && (ScrollOf(control) != null
        ? world.DrawOrder.KeyOf(control.SceneObject) > Floor()
        : ReachedAtCentre(control));

    public static Vector3 Centre(Component control)
    {
        var rect = control.GetComponent<UIRect>()!;
        var middle = (rect.LocalMin + rect.LocalMax) * 0.5f;
        return rect.Transform.TransformPoint(new Vector3(middle, 0f));
    }

    /// <summary>The scroll view whose content holds the control, if any.</summary>
    public static ScrollView? ScrollOf(Component control)
    {
        for (var t = control.Transform.Parent; t != null; t = t.Parent)
        {
            var scroll = t.SceneObject.GetComponent<ScrollView>();
            if (scroll != null && scroll.IsActiveAndEnabled && scroll.content != null && control.Transform.IsChildOf(scroll.content.Transform))
            {
                return scroll;
            }
        }

        return null;
    }

    private IEnumerable<Component> Controls()
    {
        foreach (var button in world.FindComponents<Button>())
        {
            if (IsControl(button))
            {
                yield return button;
            }
        }

        foreach (var slider in world.FindComponents<Slider>())
        {
            if (IsControl(slider))
            {
                yield return slider;
            }
        }
    }

    private static bool IsControl(Component control)
    {
        var interactable = control switch
        {
            Button b => b.interactable,
            Slider s => s.interactable,
            _ => false,
        };
        return interactable && control.IsAlive && control.IsActiveAndEnabled && control.GetComponent<FocusSkip>() == null && control.GetComponent<UIRect>() != null;
    }

    private bool ReachedAtCentre(Component control)
    {
        var centre = Centre(control);
        var screen = world.Camera.WorldToScreen(centre);
        if (screen.X < 0f || screen.Y < 0f || screen.X > world.Screen.Width || screen.Y > world.Screen.Height)
        {
            return false;
        }

        var top = world.UI.TopmostAt(centre);
        return control is Button ? UIPointer.Find<Button>(top) == control : UIPointer.Find<Slider>(top) == control;
    }

    /// <summary>The topmost graphic that would catch the pointer anywhere on the screen: what lies under it is out of reach.</summary>
    private DrawKey Floor()
    {
        var corners = new[]
        {
            world.Camera.ScreenToWorld(new Vector2(1f, 1f)),
            world.Camera.ScreenToWorld(new Vector2(world.Screen.Width - 1f, world.Screen.Height - 1f)),
        };
        var floor = default(DrawKey);
        foreach (var graphic in world.FindComponents<UIGraphic>())
        {
            if (!graphic.raycastTarget || !graphic.IsActiveAndEnabled || !UIPointer.PassesGroups(graphic) || graphic.GetComponent<ScrollView>() != null)
            {
                continue;
            }

            var rect = graphic.GetComponent<UIRect>();
            if (rect != null && rect.Contains(corners[0]) && rect.Contains(corners[1]))
            {
                var key = world.DrawOrder.KeyOf(graphic.SceneObject);
                if (key > floor)
                {
                    floor = key;
                }
            }
        }

        return floor;
    }

    private static List<Component> InReadingOrder(List<Component> controls)
    {
        var placed = new List<(Component Control, Vector3 At)>(controls.Count);
        foreach (var c in controls)
        {
            placed.Add((c, Centre(c)));
        }

        placed.Sort((a, b) => b.At.Y.CompareTo(a.At.Y));
        var rows = new List<(Component Control, int Row, float X)>(placed.Count);
        var row = 0;
        var rowTop = float.PositiveInfinity;
        foreach (var (control, at) in placed)
        {
            if (rowTop - at.Y > RowTolerance)
            {
                row++;
                rowTop = at.Y;
            }

            rows.Add((control, row, at.X));
        }

        rows.Sort((a, b) => a.Row != b.Row ? a.Row.CompareTo(b.Row) : a.X.CompareTo(b.X));
        return rows.ConvertAll(r => r.Control);
    }
}
