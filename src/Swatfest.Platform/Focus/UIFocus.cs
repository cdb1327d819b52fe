using System;
using System.Collections.Generic;
using System.Numerics;
using Swatfest.Platform.Core;
using Swatfest.Platform.Input;
using Swatfest.Platform.UI;

namespace Swatfest.Platform.Focus;

/// <summary>
/// The keyboard and gamepad focus: one control of the topmost layer the pointer could reach, moved in
/// screen order by the arrows, Tab, the d-pad and the stick, pressed by Enter, space or A. Sliders and
/// switches change with left and right. A mouse move hides it; the next key or button shows it again
/// where it was, and when a dialog closes it goes back to what it sat on before. While the play steers the swatter with
/// the same keys it stands aside.
/// </summary>
public sealed class UIFocus
{
    private const int HistoryLength = 8;
    private readonly World world;
    private readonly FocusCandidates candidates;
    private readonly FocusKeys keys = new();
    private readonly List<Component> history = new();
    private readonly FocusMemory memory = new();
    private Vector2 lastPointer;
    private bool steering;

    internal UIFocus(World world)
    {
        this.world = world;
        candidates = new FocusCandidates(world);
    }

    /// <summary>The control the focus sits on, shown or not.</summary>
    public Component? Current { get; private set; }

    /// <summary>Whether the ring is shown: after a key or gamepad button, until the mouse moves.</summary>
    public bool Visible { get; private set; }

    /// <summary>What the focus could sit on now, in Tab order.</summary>
    public IReadOnlyList<Component> Candidates() => candidates.Ordered();

    /// <summary>Puts the focus on a control (a screen's natural first choice), keeping it hidden or shown as it was.</summary>
    public void Focus(Component control)
    {
        memory.Track(world.ActiveScene);
        memory.Landed();
        if (Current != control)
        {
            Remember(Current);
            Current = control;
        }
    }

    /// <summary>A button the pointer clicked: the scene may be left by it as by a press of the keys.</summary>
    internal void Clicked(Button button) => memory.Pressed(button);

    internal void Update()
    {
        var input = world.Input;
        memory.Track(world.ActiveScene);
        if (input.GetKeyDown(PointerInput.EscapeKey))
        {
            memory.Back();
        }

        if (input.Stick.InUse(world.Time.FrameCount))
        {
            Visible = false;
            steering = true;
            return;
        }

        // Play stopped under a key or gamepad player's hands (P, Start, the level won): the ring is back at once.
        if (steering && input.LastDevice != InputDevice.Mouse)
        {
            Visible = true;
        }

        steering = false;

        if (input.LastDevice == InputDevice.Mouse && Visible && (input.GetPrimaryDown() || input.Wheel != 0f || MouseMoved()))
        {
            Visible = false;
        }

        var move = keys.Read(input, world.Time);
        if (move == FocusMove.None)
        {
            if (Visible)
            {
                KeepValid();
            }

            return;
        }

        var wasHidden = !Visible;
        Visible = true;
        if (!KeepValid() || wasHidden)
        {
            // The first key after the mouse only brings the ring back.
            return;
        }

        Apply(move);
    }

    private bool MouseMoved()
    {
        var moved = world.Input.PointerPosition != lastPointer;
        lastPointer = world.Input.PointerPosition;
        return moved;
    }

    /// <returns>False when there is nothing to focus.</returns>
    private bool KeepValid()
    {
        lastPointer = world.Input.PointerPosition;
        if (Current != null && candidates.Contains(Current))
        {
            return true;
        }

        Remember(Current);
        var ordered = candidates.Ordered();
        Current = null;
        for (var i = history.Count - 1; i >= 0 && Current == null; i--)
        {
            if (ordered.Contains(history[i]))
            {
                Current = history[i];
                history.RemoveAt(i);
            }
        }

        // Back in a scene, the focus starts on what the player left it by.
        if (Current == null && memory.Pending is { } left && ordered.Count > 0)
        {
            Current = ordered.Find(c => FocusMemory.PathOf(c.Transform) == left);
            memory.Landed();
        }

        Current ??= ordered.Find(c => c.GetComponent<FocusDefault>() != null) ?? (ordered.Count > 0 ? ordered[0] : null);
        return Current != null;
    }

    private void Remember(Component? control)
    {
        if (control == null || !control.IsAlive)
        {
            return;
        }

        history.Remove(control);
        history.Add(control);
        if (history.Count > HistoryLength)
        {
            history.RemoveAt(0);
        }

        history.RemoveAll(c => !c.IsAlive);
    }

    private void Apply(FocusMove move)
    {
        var current = Current!;
        if (move == FocusMove.Press)
        {
            Press(current);
            return;
        }

        if (current is Slider slider && (move == FocusMove.Left || move == FocusMove.Right))
        {
            Step(slider, move == FocusMove.Right ? 1 : -1);
            return;
        }

        if (current is Button button && current.GetComponent<FocusSwitch>() is { } toggle && (move == FocusMove.Left || move == FocusMove.Right))
        {
            if (toggle.Turns(move == FocusMove.Right))
            {
                button.Click();
            }

            return;
        }

        var ordered = candidates.Ordered();
        var next = move switch
        {
            FocusMove.Next => ordered[(ordered.IndexOf(current) + 1) % ordered.Count],
            FocusMove.Previous => ordered[(ordered.IndexOf(current) - 1 + ordered.Count) % ordered.Count],
            _ => Along(current, move, ordered),
        };
        if (next != null && next != current)
        {
            Focus(next);
            FollowInScroll(next);
        }
    }

    private static Component? Along(Component current, FocusMove move, List<Component> ordered)
    {
        var chained = InChain(current, move, ordered);
        if (chained != null)
        {
            return chained;
        }

        var spatial = Nearest(current, move, ordered);
        if (spatial != null)
        {
            return spatial;
        }

        // Nothing that way (a row of dialog buttons and the up key): step through the order instead.
        var index = ordered.IndexOf(current);
        return move == FocusMove.Down && index + 1 < ordered.Count ? ordered[index + 1]
            : move == FocusMove.Up && index > 0 ? ordered[index - 1]
            : null;
    }

    private static Component? InChain(Component current, FocusMove move, List<Component> ordered)
    {
        var chain = current.SceneObject.GetComponentInParent<FocusChain>();
        if (chain == null)
        {
            return null;
        }

        var members = ordered.FindAll(c => c.SceneObject.GetComponentInParent<FocusChain>() == chain);
        members.Sort((a, b) => a.World.DrawOrder.KeyOf(a.SceneObject).CompareTo(b.World.DrawOrder.KeyOf(b.SceneObject)));
        var index = members.IndexOf(current) + (move == FocusMove.Up || move == FocusMove.Right ? 1 : -1);
        return index >= 0 && index < members.Count ? members[index] : null;
    }

    /// <summary>
    /// The closest control that way. One in line with the current (their extents across the move
    /// overlap) comes first, so a row of two small buttons under a wide one is not stepped over for the
    /// button centred below them; else the nearest, favouring ones straight ahead over ones to the side.
    /// </summary>
    private static Component? Nearest(Component current, FocusMove move, List<Component> ordered)
    {
        var direction = move switch
        {
            FocusMove.Up => Vector2.UnitY,
            FocusMove.Down => -Vector2.UnitY,
            FocusMove.Left => -Vector2.UnitX,
            _ => Vector2.UnitX,
        };
        var from = FocusCandidates.Centre(current);
        var across = Across(current, direction);
        Component? best = null;
        var bestInLine = false;
        var bestScore = float.MaxValue;
        foreach (var c in ordered)
        {
            var at = FocusCandidates.Centre(c);
            var d = new Vector2(at.X - from.X, at.Y - from.Y);
            var ahead = Vector2.Dot(d, direction);
            if (c == current || ahead <= 0.05f)
            {
                continue;
            }

            var aside = MathF.Abs(d.X * direction.Y - d.Y * direction.X);
            var other = Across(c, direction);
            var inLine = other.Min < across.Max && other.Max > across.Min;
            var score = inLine ? ahead + 0.01f * aside : ahead + 2f * aside;
            if ((inLine && !bestInLine) || (inLine == bestInLine && score < bestScore))
            {
                best = c;
                bestInLine = inLine;
                bestScore = score;
            }
        }

        return best;
    }

    /// <summary>The control's extent across a move: its left and right for up and down, its bottom and top for left and right.</summary>
    private static (float Min, float Max) Across(Component control, Vector2 direction)
    {
        var corners = control.GetComponent<UIRect>()!.WorldCorners();
        return direction.X == 0f
            ? (MathF.Min(corners[0].X, corners[2].X), MathF.Max(corners[0].X, corners[2].X))
            : (MathF.Min(corners[0].Y, corners[2].Y), MathF.Max(corners[0].Y, corners[2].Y));
    }

    private void Press(Component control)
    {
        memory.Pressed(control);
        if (control is Button button)
        {
            button.Click();
        }
        else if (control is Slider slider && slider.wholeNumbers && slider.maxValue - slider.minValue == 1f)
        {
            // A two-position slider is a switch: the press flips it.
            slider.value = slider.value == slider.maxValue ? slider.minValue : slider.maxValue;
        }
    }

    private static void Step(Slider slider, int sign)
    {
        var step = slider.wholeNumbers ? 1f : (slider.maxValue - slider.minValue) / 10f;
        slider.value += sign * step;
    }

    /// <summary>Scrolls a scroll view so that the control inside it stands in the middle of the view.</summary>
    private static void FollowInScroll(Component control)
    {
        var scroll = FocusCandidates.ScrollOf(control);
        var view = scroll?.GetComponent<UIRect>();
        if (scroll == null || view == null || view.Size.Y <= 0f)
        {
            return;
        }

        var corners = view.WorldCorners();
        var unitsPerPixel = (corners[1].Y - corners[0].Y) / view.Size.Y;
        var middle = (corners[0].Y + corners[1].Y) * 0.5f;
        var shift = (middle - FocusCandidates.Centre(control).Y) / unitsPerPixel;
        scroll.ScrollTo(scroll.Offset + shift);
    }
}
