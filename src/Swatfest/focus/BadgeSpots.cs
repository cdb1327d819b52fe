using System;
using System.Collections.Generic;
using System.Numerics;
using Swatfest.Platform.Core;
using Swatfest.Platform.Drawing;
using Swatfest.Platform.UI;

namespace Norvale.Swatfest.Game;

/// <summary>
/// Where the prompt badges go: beside their control, just outside the focus ring, at the first place that
/// covers no words, no control and nothing of a control's own group (a level's stars, a mission's bar),
/// and stays on the screen; where the screen's edge leaves no room outside, inside the ring's margin or on
/// the control's own plain background. A small button (CLAIM, NEXT) or a level with its stars under it
/// keeps what it shows; panels and backgrounds behind the control may be covered, and what lies under an
/// open dialog's backdrop does not count. When every place is taken the badge goes where it covers least.
/// </summary>
internal sealed class BadgeSpots
{
    /// <summary>Reference pixels from a control's edge to its badge: the ring's margin and breathing, and a little air.</summary>
    public const float Gap = FocusRing.Margin + 11f;

    // DejaVu Sans Bold's letters, capitals included, are at most about this share of the font size (a line's height) wide on average.
    private const float LetterWidth = 0.72f;

    /// <summary>How far a badge flush with the screen's edge may stray past it through rounding.</summary>
    private const float Edge = 0.5f;

    /// <summary>Reference pixels a badge keeps from what it must not cover, so that it does not touch it either.</summary>
    private const float Clearance = 3f;

    /// <summary>Reference pixels between the spots tried along an edge.</summary>
    private const float Slide = 12f;

    private readonly List<(Box Box, DrawKey Key, bool Content)> graphics = new();
    private readonly List<Box> taken = new();
    private readonly List<Vector2> spots = new();
    private Box ring;
    private UIRect? ringOwner;
    private readonly HashSet<Transform> groups = new(ReferenceEqualityComparer.Instance);

    // Kept from one look over the screen to the next, so that a look leaves no garbage.
    private readonly List<Button> buttons = new();
    private readonly List<Slider> sliders = new();
    private readonly List<UIGraphic> shown = new();

    /// <summary>Reads the screen as the badges' canvas sees it: every graphic drawn under it, in that canvas's reference pixels.</summary>
    public void Begin(World world, Transform space, Transform ring)
    {
        graphics.Clear();
        taken.Clear();
        groups.Clear();
        ringOwner = null;
        world.FindComponents(buttons);
        world.FindComponents(sliders);
        foreach (var button in buttons)
        {
            AddGroup(button);
        }

        foreach (var slider in sliders)
        {
            AddGroup(slider);
        }

        world.FindComponents(shown);
        foreach (var graphic in shown)
        {
            var rect = graphic.GetComponent<UIRect>();
            if (rect == null || !Shows(graphic) || graphic.Transform.IsChildOf(space) || graphic.Transform.IsChildOf(ring))
            {
                continue;
            }

            var box = graphic is UIText text ? Ink(text, rect, space) : Box.Of(rect, space);
            graphics.Add((box, world.DrawOrder.KeyOf(graphic.SceneObject), IsContent(graphic)));
        }
    }

    /// <summary>Keeps the other badges off the focus ring round the focused control.</summary>
    public void TakeRing(UIRect control, Transform space)
    {
        var box = Box.Of(control, space);
        ring = new Box(box.MinX - Gap, box.MinY - Gap, box.MaxX + Gap, box.MaxY + Gap);
        ringOwner = control;
    }

    /// <summary>The badge's centre beside <paramref name="control"/>, in the badges' canvas's reference pixels.</summary>
    /// <param name="hud">A round HUD button, whose badge sits at its side first; else under it first.</param>
    /// <param name="room">The canvas's size: a badge never leaves the screen.</param>
    public Vector2 Place(UIRect control, Transform space, Vector2 size, bool hud, Vector2 room)
    {
        var c = Box.Of(control, space);
        Spots(c, size, hud);
        Vector2? best = null;
        var least = float.MaxValue;
        foreach (var at in spots)
        {
            var spot = Box.Around(at, size);
            if (spot.MinX < -Edge || spot.MinY < -Edge || spot.MaxX > room.X + Edge || spot.MaxY > room.Y + Edge)
            {
                continue;
            }

            var covered = Covered(spot.Grown(Clearance), c) + (control == ringOwner ? 0f : spot.Overlap(ring));
            if (covered < least)
            {
                best = at;
                least = covered;
            }

            if (covered == 0f)
            {
                break;
            }
        }

        var placed = best ?? new Vector2(Math.Clamp((c.MinX + c.MaxX) / 2f, size.X / 2f, room.X - size.X / 2f), Math.Clamp(c.MinY - Gap - (size.Y / 2f), size.Y / 2f, room.Y - size.Y / 2f));
        taken.Add(Box.Around(placed, size));
        return placed;
    }

    /// <summary>
    /// The places to try, best first: under the control's middle (or a HUD button's side), then along its
    /// bottom edge, and its sides; then hugging its sides inside the ring's margin, where the screen's edge
    /// leaves no room beyond; then on the control's own plain background, clear of its words and parts; last,
    /// over it.
    /// </summary>
    private void Spots(Box c, Vector2 size, bool hud)
    {
        spots.Clear();
        var middle = new Vector2((c.MinX + c.MaxX) / 2f, (c.MinY + c.MaxY) / 2f);
        var low = c.MinY - Gap - (size.Y / 2f);
        var high = c.MaxY + Gap + (size.Y / 2f);
        var right = new Vector2(c.MaxX + Gap + (size.X / 2f), middle.Y);
        var left = new Vector2(c.MinX - Gap - (size.X / 2f), middle.Y);
        if (hud)
        {
            spots.Add(left);
            spots.Add(right);
            Along(c, size, low);
            Along(c, size, high);
        }
        else
        {
            Along(c, size, low);
            spots.Add(right);
            spots.Add(left);
        }

        spots.Add(new Vector2(c.MaxX + (size.X / 2f), middle.Y));
        spots.Add(new Vector2(c.MinX - (size.X / 2f), middle.Y));
        if (!hud)
        {
            if (c.MaxY - c.MinY >= size.Y)
            {
                Along(c, size, middle.Y);
            }

            // Over the control reads as the badge of the one above it: only when nothing else is left.
            Along(c, size, high);
        }
    }

    /// <summary>Spots at one height from the control's middle out to its two ends, nearest the middle first.</summary>
    private void Along(Box c, Vector2 size, float y)
    {
        var middle = (c.MinX + c.MaxX) / 2f;
        var reach = MathF.Max(0f, ((c.MaxX - c.MinX) / 2f) - (size.X / 2f));
        spots.Add(new Vector2(middle, y));
        for (var d = Slide; reach > 0f && d < reach + Slide; d += Slide)
        {
            var step = MathF.Min(d, reach);
            spots.Add(new Vector2(middle - step, y));
            spots.Add(new Vector2(middle + step, y));
        }
    }

    /// <summary>How much of what the player reads the spot would hide.</summary>
    private float Covered(Box spot, Box control)
    {
        // What lies behind both the control and the spot is their background, and what it hides does not show.
        var floor = default(DrawKey);
        var floored = false;
        foreach (var (box, key, _) in graphics)
        {
            if (box.Contains(control) && box.Contains(spot) && (!floored || key > floor))
            {
                floor = key;
                floored = true;
            }
        }

        var covered = 0f;
        foreach (var (box, key, content) in graphics)
        {
            if (content && (!floored || key > floor) && !box.Contains(control))
            {
                covered += spot.Overlap(box);
            }
        }

        foreach (var box in taken)
        {
            covered += spot.Overlap(box);
        }

        return covered;
    }

    private void AddGroup(Component control)
    {
        if (control.Transform.Parent is { } parent)
        {
            groups.Add(parent);
        }
    }

    /// <summary>
    /// Words, a control's own pictures, and the small pictures of a control's group (a level's stars, a
    /// mission's icon and bar); not a panel or a row that others lie on, nor the map's path and meadows.
    /// </summary>
    private bool IsContent(UIGraphic graphic)
    {
        if (graphic is UIText || graphic.GetComponent<Button>() != null || graphic.GetComponent<Slider>() != null)
        {
            return true;
        }

        var children = graphic.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].SceneObject.GetComponent<UIGraphic>() != null)
            {
                return false;
            }
        }

        for (var at = graphic.Transform.Parent; at != null; at = at.Parent)
        {
            if (groups.Contains(at))
            {
                return true;
            }
        }

        return false;
    }

    private static bool Shows(UIGraphic graphic) => graphic.IsActiveAndEnabled && graphic.EffectiveColor().A > 0.02f && graphic switch
    {
        UIText text => !string.IsNullOrWhiteSpace(text.text),
        UIImage image => image.sprite != null || graphic.color.A > 0.02f,
        _ => true,
    };

    /// <summary>The part of a text's rectangle its letters fill: a label's box is often far wider than its words.</summary>
    private static Box Ink(UIText text, UIRect rect, Transform space)
    {
        var min = rect.LocalMin;
        var max = rect.LocalMax;
        if (!text.wrap && !text.text.Contains('\n', StringComparison.Ordinal))
        {
            var width = MathF.Min(max.X - min.X, text.text.Length * text.fontSize * LetterWidth);
            var height = MathF.Min(max.Y - min.Y, text.fontSize);
            var left = text.alignment switch
            {
                TextAlign.Left => min.X,
                TextAlign.Right => max.X - width,
                _ => (min.X + max.X - width) / 2f,
            };
            var bottom = (min.Y + max.Y - height) / 2f;
            min = new Vector2(left, bottom);
            max = new Vector2(left + width, bottom + height);
        }

        return Box.Of(rect.Transform, min, max, space);
    }

    /// <summary>An upright rectangle in the badges' canvas.</summary>
    private readonly record struct Box(float MinX, float MinY, float MaxX, float MaxY)
    {
        public static Box Of(UIRect rect, Transform space) => Of(rect.Transform, rect.LocalMin, rect.LocalMax, space);

        public static Box Of(Transform owner, Vector2 min, Vector2 max, Transform space)
        {
            var a = Local(owner, space, min.X, min.Y);
            var b = Local(owner, space, min.X, max.Y);
            var c = Local(owner, space, max.X, max.Y);
            var d = Local(owner, space, max.X, min.Y);
            return new Box(
                MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)),
                MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)),
                MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)),
                MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)));
        }

        private static Vector3 Local(Transform owner, Transform space, float x, float y) =>
            space.InverseTransformPoint(owner.TransformPoint(new Vector3(x, y, 0f)));

        public static Box Around(Vector2 centre, Vector2 size) =>
            new(centre.X - size.X / 2f, centre.Y - size.Y / 2f, centre.X + size.X / 2f, centre.Y + size.Y / 2f);

        public Box Grown(float by) => new(MinX - by, MinY - by, MaxX + by, MaxY + by);

        public bool Contains(Box other) => MinX <= other.MinX && MinY <= other.MinY && MaxX >= other.MaxX && MaxY >= other.MaxY;

        public float Overlap(Box other)
        {
            var w = MathF.Min(MaxX, other.MaxX) - MathF.Max(MinX, other.MinX);
            var h = MathF.Min(MaxY, other.MaxY) - MathF.Max(MinY, other.MinY);
            return w > 0f && h > 0f ? w * h : 0f;
        }
    }
}
