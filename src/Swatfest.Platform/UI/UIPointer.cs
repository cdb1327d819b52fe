/*
 * Turns one frame's pointer input into presses, drags, clicks and wheel turns on the UI. Route
 * drives it: Press finds the topmost graphic under the pointer and remembers the button, slider
 * and scroll view at or above it, Drag then works on those remembered controls wherever the
 * pointer goes, and Release clears them and may click. Hit tests share TopmostAt, and Find climbs
 * from the graphic hit to the control that owns it. Route must see the frames in order, since a
 * drag step is measured from the pointer position stored by the frame before.
 */
using System.Numerics;
using Swatfest.Platform.Core;
using Swatfest.Platform.Drawing;

namespace Swatfest.Platform.UI;

/// <summary>
/// Routes the pointer to the UI before any component runs: the topmost graphic that takes
/// the pointer decides. A press and release on the same button is a click; a drag that
/// starts in a scroll view scrolls it and cancels the press; sliders follow the pointer.
/// </summary>
public sealed class UIPointer
{
    /// <summary>Reference pixels a press may wander before it counts as a drag.</summary>
    public const float DragThreshold = 12f;
    private readonly World world;
    private Button? pressedButton;
    private Slider? pressedSlider;
    private ScrollView? pressedScroll;
    private Vector2 pressStart;
    private Vector2 lastPointer;
    private bool dragging;

    internal UIPointer(World world) => this.world = world;

    /// <summary>The UI graphic that the pointer is over and that would take a press, if any.</summary>
    public UIGraphic? TopmostTarget(Vector2 screenPoint) => TopmostAt(world.Camera.ScreenToWorld(screenPoint));

    internal UIGraphic? TopmostAt(Vector3 point)
    {
        UIGraphic? best = null;
        var bestKey = default(DrawKey);
        foreach (var graphic in world.FindComponents<UIGraphic>())
        {
            if (!graphic.raycastTarget || !graphic.IsActiveAndEnabled || !PassesGroups(graphic))
            {
                continue;
            }

            var rect = graphic.GetComponent<UIRect>();
            if (rect == null || !rect.Contains(point))
            {
                continue;
            }

            var key = world.DrawOrder.KeyOf(graphic.SceneObject);
            // On equal keys the graphic found first stays.
            if (best == null || key > bestKey)
            {
                best = graphic;
                bestKey = key;
            }
        }

        return best;
    }

    internal void Route()
    {
        // Hits are found in world units; drags are measured in screen pixels.
        var input = world.Input;
        var pointer = input.PointerPosition;
        var at = input.PointerWorldPosition;
        if (input.GetPrimaryDown())
        {
            Press(pointer, at);
        }
        else if (input.PrimaryHeld && (pressedScroll != null || pressedSlider != null))
        {
            Drag(pointer, at);
        }

        // Not an else branch, so a press and release arriving in the same frame still make a
        // click.
        if (input.GetPrimaryUp())
        {
            Release(at);
        }

        if (input.Wheel != 0f)
        {
            var scroll = Find<ScrollView>(TopmostAt(at));
            scroll?.Wheel(input.Wheel);
        }

        lastPointer = pointer;
    }

    private void Press(Vector2 pointer, Vector3 at)
    {
        var target = TopmostAt(at);
        world.Input.PressStartedOverUI = target != null;
        pressedButton = Find<Button>(target);
        // A button that is not interactable gets no press, yet its graphic still stops the
        // pointer, and a scroll view around it can still be dragged.
        if (pressedButton != null && !pressedButton.interactable)
        {
            pressedButton = null;
        }

        pressedSlider = Find<Slider>(target);
        pressedScroll = Find<ScrollView>(target);
        pressStart = pointer;
        lastPointer = pointer;
        dragging = false;
        if (pressedButton != null)
        {
            pressedButton.isPressed = true;
            pressedButton.RefreshLook();
        }

        if (pressedSlider != null)
        {
            SlideTo(at);
        }
    }

    private void Drag(Vector2 pointer, Vector3 at)
    {
        // A slider inside a scroll view wins: it follows the pointer and the view stays still.
        if (pressedSlider != null)
        {
            SlideTo(at);
            return;
        }

        // On a screen 1920 pixels high this is 1.5, so the threshold of 12 reference pixels is
        // passed beyond 18 screen pixels.
        var pixelsPerReference = world.Screen.Height / Canvas.ReferenceHeight;
        if (!dragging && Vector2.Distance(pointer, pressStart) / pixelsPerReference > DragThreshold)
        {
            dragging = true;
            pressedScroll!.dragging = true;
            ReleaseButtonLook();
            pressedButton = null;
        }

        if (dragging)
        {
            // Moves by this frame's step alone, so the content does not jump by the distance
            // wandered before the threshold. The scroll view is not null here: Route calls Drag
            // with a slider or a scroll view held, and the slider case has returned.
            pressedScroll!.DragBy((pointer.Y - lastPointer.Y) / pixelsPerReference, world.Time.UnscaledDeltaTime);
        }
    }

    private void Release(Vector3 at)
    {
        // Kept in a local because the press is cleared before Click runs its handlers.
        var button = pressedButton;
        ReleaseButtonLook();
        pressedButton = null;
        pressedSlider = null;
        pressedScroll?.EndDrag();
        pressedScroll = null;
        if (button != null && !dragging && Find<Button>(TopmostAt(at)) == button)
        {
            world.Focus.Clicked(button);
            button.Click();
        }

        dragging = false;
    }

    private void ReleaseButtonLook()
    {
        if (pressedButton != null)
        {
            pressedButton.isPressed = false;
            pressedButton.RefreshLook();
        }
    }

    private void SlideTo(Vector3 at)
    {
        var rect = pressedSlider!.GetComponent<UIRect>();
        if (rect == null)
        {
            return;
        }

        var local = rect.Transform.InverseTransformPoint(at);
        var width = rect.Size.X;
        // With a left edge at -100 and a width of 200, a local x of 50 gives 0.75. A pointer
        // dragged past either end gives a value below 0 or above 1.
        pressedSlider.SetFromPointer(width > 0f ? (local.X - rect.LocalMin.X) / width : 0f);
    }

    internal static bool PassesGroups(UIGraphic graphic)
    {
        // One enabled group that lets input through, on the graphic's own object or any ancestor,
        // is enough; a blocking group nested inside it does not win the pointer back.
        for (var t = graphic.Transform; t != null; t = t.Parent)
        {
            var group = t.SceneObject.GetComponent<UIGroup>();
            if (group != null && group.Enabled && !group.blocksInput)
            {
                return false;
            }
        }

        return true;
    }

    internal static T? Find<T>(UIGraphic? target) where T : Component
    {
        for (var t = target?.Transform; t != null; t = t.Parent)
        {
            var c = t.SceneObject.GetComponent<T>();
            // A disabled component is passed over and the climb goes on, so an outer one of the
            // same type can be found instead.
            if (c != null && c.IsActiveAndEnabled)
            {
                return c;
            }
        }

        return null;
    }
}
