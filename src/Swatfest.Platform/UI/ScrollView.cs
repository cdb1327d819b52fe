using System;
using Swatfest.Platform.Core;

namespace Swatfest.Platform.UI;

/// <summary>
/// Scrolls a tall <see cref="content"/> rectangle vertically inside its own rectangle:
/// dragged by the pointer, turned by the wheel, coasting with inertia after a fling, and
/// always clamped so the content never leaves a gap at either end.
/// </summary>
public sealed class ScrollView : Component
{
    public UIRect? content;
    public bool inertia = true;

    /// <summary>Fraction of the fling speed kept after one second of coasting.</summary>
    public float decelerationRate = 0.135f;

    /// <summary>Reference pixels scrolled per wheel notch.</summary>
    public float wheelStep = 120f;

    [NotCloned]
    private float velocity;

    [NotCloned]
    internal bool dragging;

    public float Velocity => velocity;

    protected override void OnCreate()
    {
        var graphic = GetComponent<UIGraphic>();
        if (graphic != null)
        {
            graphic.raycastTarget = true;
        }
    }

    /// <summary>How far the content can move up from its top-aligned rest (reference pixels).</summary>
    public float ScrollRange
    {
        get
        {
            var view = GetComponent<UIRect>();
            return content == null || view == null ? 0f : Math.Max(0f, content.Size.Y - view.Size.Y);
        }
    }

    /// <summary>
    /// The content's anchored y when its top meets the view's top. It is 0 for content anchored and
    /// pivoted at its top; content anchored or pivoted elsewhere (a map that starts at its foot) scrolls
    /// over the same span, shifted.
    /// </summary>
    public float TopOffset
    {
        get
        {
            var view = GetComponent<UIRect>();
            if (content == null || view == null)
            {
                return 0f;
            }

            var anchor = (content.anchorMin.Y + content.anchorMax.Y) * 0.5f;
            return view.Size.Y - content.Size.Y + content.pivot.Y * content.Size.Y - anchor * view.Size.Y;
        }
    }

    /// <summary>The content's anchored y: <see cref="TopOffset"/> at the top of the content, that plus <see cref="ScrollRange"/> at its bottom.</summary>
    public float Offset => content == null ? 0f : content.anchoredPosition.Y;

    public void ScrollTo(float offset)
    {
        if (content != null)
        {
            var top = TopOffset;
            content.anchoredPosition = content.anchoredPosition with { Y = Math.Clamp(offset, top, top + ScrollRange) };
        }
    }

    internal void DragBy(float deltaY, float deltaTime)
    {
        ScrollTo(Offset + deltaY);
        if (deltaTime > 0f)
        {
            velocity = velocity * 0.5f + deltaY / deltaTime * 0.5f;
        }
    }

    internal void EndDrag()
    {
        dragging = false;
        if (!inertia)
        {
            velocity = 0f;
        }
    }

    internal void Wheel(float notches)
    {
        velocity = 0f;
        ScrollTo(Offset - notches * wheelStep);
    }

    protected override void OnUpdate()
    {
        if (content == null)
        {
            return;
        }

        if (!dragging && Math.Abs(velocity) > 1f)
        {
            var dt = World.Time.UnscaledDeltaTime;
            var before = Offset;
            ScrollTo(before + velocity * dt);
            velocity *= MathF.Pow(decelerationRate, dt);
            if (Offset == before)
            {
                velocity = 0f;
            }
        }
        else if (!dragging)
        {
            velocity = 0f;
        }

        ScrollTo(Offset);
    }
}
