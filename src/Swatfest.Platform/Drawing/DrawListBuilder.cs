/*
 * Turns the live scene into one sorted list of things to draw for each frame. Build walks the
 * hierarchy from the roots, parents before children, passing down the nearest canvas; Visit hands
 * each drawable component to an Add method, which appends an item carrying its sort key. Only
 * after the walk are the items sorted, the shake offset read and the margin colours blended. The
 * list, the margin colours and the running index are shared by these methods and reset at the
 * start of each Build.
 */
using System.Collections.Generic;
using System.Numerics;
using Swatfest.Platform.Core;
using Swatfest.Platform.UI;

namespace Swatfest.Platform.Drawing;

/// <summary>Collects what is drawn this frame by the one drawing-order rule.</summary>
internal sealed class DrawListBuilder
{
    private readonly World world;
    /// <summary>
    /// Reused by each Build, so a caller that holds on to the returned list sees its contents
    /// replaced by the next frame.
    /// </summary>
    private readonly DrawList list = new();
    private readonly Shake shake;
    private readonly List<(DrawKey Key, Color Color)> marginShades = new();
    private int index;

    public DrawListBuilder(World world)
    {
        this.world = world;
        shake = new Shake(world.Time);
        // ShakesView is read at each vibration, so changing it affects later vibrations and leaves
        // a shake already started alone.
        world.Device.Vibrated += () =>
        {
            if (world.Device.ShakesView)
            {
                shake.Start();
            }
        };
    }

    public DrawList Build()
    {
        list.items.Clear();
        marginShades.Clear();
        index = 0;
        // Index loops throughout the walk: enumerators over read-only lists would be boxed per object.
        var roots = world.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            Visit(roots[i], null);
        }

        // The walk yields hierarchy order, but band and sorting order come first in the key. Since
        // each visited object has its own index, equal keys arise only between items of one
        // object, such as the particles of one effect.
        list.items.Sort((a, b) => a.Key.CompareTo(b.Key));
        list.ShakeOffset = shake.Offset();
        list.MarginShade = MarginShade();
        return list;
    }

    /// <summary>The shading images' colours laid one over the other, back to front.</summary>
    private Color MarginShade()
    {
        // Blending depends on order, and a canvas met later in the walk may lie further back, so
        // these need their own sort.
        marginShades.Sort((a, b) => a.Key.CompareTo(b.Key));
        var shade = Color.Clear;
        foreach (var (_, top) in marginShades)
        {
            // Two layers of alpha 0.5 give 0.5 + 0.5 * 0.5 = 0.75. A result of zero is skipped
            // because Over divides by it.
            var a = top.A + shade.A * (1f - top.A);
            if (a <= 0f)
            {
                continue;
            }

            // Weighs each colour by the alpha it contributes, then divides by the total to get
            // back to straight alpha: white over black, both at 0.5, gives 0.5 / 0.75, about 0.67.
            float Over(float over, float under) => (over * top.A + under * shade.A * (1f - top.A)) / a;
            shade = new Color(Over(top.R, shade.R), Over(top.G, shade.G), Over(top.B, shade.B), a);
        }

        return shade;
    }

    private void Visit(SceneObject o, Canvas? canvas)
    {
        // Returning here drops the whole subtree and uses up no index; only the relative order of
        // indices matters.
        if (!o.ActiveInHierarchy || !o.IsAlive)
        {
            return;
        }

        // A canvas on the object itself replaces the inherited one, for its own components as well
        // as its descendants.
        canvas = o.GetComponent<Canvas>() ?? canvas;
        var order = index++;
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsAlive || !c.Enabled)
            {
                continue;
            }

            // UI graphics outside a canvas match no case and are not drawn. A trail needs two
            // points to form a segment.
            switch (c)
            {
                case SpriteRenderer r when r.sprite != null:
                    AddSprite(r, KeyFor(canvas, r.sortingOrder, order), canvas);
                    break;
                case Trail t when t.PointCount > 1:
                    list.items.Add(new DrawItem { Kind = DrawKind.Trail, Trail = t, Key = KeyFor(canvas, t.sortingOrder, order) });
                    break;
                case ParticleEffect p:
                    AddParticles(p, KeyFor(canvas, p.sortingOrder, order));
                    break;
                case UIImage image when canvas != null:
                    AddImage(image, canvas, order);
                    break;
                case UIText text when canvas != null && text.text.Length > 0:
                    AddText(text, canvas, order);
                    break;
            }
        }

        var children = o.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Visit(children[i].SceneObject, canvas);
        }
    }

    private void AddSprite(SpriteRenderer r, DrawKey key, Canvas? canvas)
    {
        var t = r.Transform;
        var scale = t.LossyScale;
        if (canvas != null)
        {
            // A world sprite shown in the UI (an insect's picture on a counter) keeps its world size:
            // the canvas's own scale turns reference pixels into units and would shrink it to a dot.
            var canvasScale = canvas.Transform.LossyScale;
            // With a canvas scale of 0.01 and an object scale of 0.02, the sprite is drawn at
            // scale 2. Its position is left as it is.
            scale = new Vector3(Divide(scale.X, canvasScale.X), Divide(scale.Y, canvasScale.Y), scale.Z);
        }

        var sprite = r.sprite!;
        list.items.Add(new DrawItem
        {
            Kind = DrawKind.Sprite,
            Key = key,
            Sprite = sprite,
            Position = Flat(t.Position),
            Size = sprite.WorldSize * new Vector2(scale.X, scale.Y),
            Pivot = sprite.Pivot,
            Rotation = t.RotationZ,
            Color = r.color,
            FlipX = r.flipX,
            FlipY = r.flipY,
        });
    }

    private void AddParticles(ParticleEffect p, DrawKey key)
    {
        if (p.sprite == null)
        {
            return;
        }

        var particles = p.Particles;
        for (var i = 0; i < particles.Count; i++)
        {
            var particle = particles[i];
            // Size comes from the effect's age curve alone; neither the object's scale nor a
            // canvas's changes it.
            var (color, size) = p.Look(particle);
            list.items.Add(new DrawItem
            {
                Kind = DrawKind.Sprite,
                Key = key,
                Sprite = p.sprite,
                Position = Flat(particle.Position),
                Size = new Vector2(size, size),
                Pivot = new Vector2(0.5f, 0.5f),
                Rotation = particle.Rotation,
                Color = color,
            });
        }
    }

    private void AddImage(UIImage image, Canvas canvas, int order)
    {
        if (!TryGraphicItem(image, DrawKind.Image, canvas, order, out var item))
        {
            return;
        }

        // Sizes that are zero or negative skip the fitting, which divides by them.
        if (image.preserveAspect && image.sprite != null && item.Size.X > 0 && item.Size.Y > 0)
        {
            var aspect = (float)image.sprite.PixelWidth / image.sprite.PixelHeight;
            var size = item.Size;
            // A 4 x 2 rectangle holding a square picture is wider than it (2 > 1), so the height
            // decides and the fit is 2 x 2. A pivot of (0, 0) then becomes (-0.5, 0), which places
            // the picture from 1 to 3 across the width of 4. The pivot may thus leave the 0..1
            // range.
            var fitted = size.X / size.Y > aspect ? new Vector2(size.Y * aspect, size.Y) : new Vector2(size.X, size.X / aspect);
            // Keep the picture centred where the rectangle's centre is.
            item.Pivot = new Vector2(0.5f, 0.5f) + (item.Pivot - new Vector2(0.5f, 0.5f)) * size / fitted;
            item.Size = fitted;
        }

        item.Sprite = image.sprite;
        item.Filled = image.filled;
        item.FillMethod = image.fillMethod;
        item.FillAmount = image.fillAmount;
        item.FillFromEnd = image.fillFromEnd;
        list.items.Add(item);
        // Reached only by images that are drawn, so a hidden or fully transparent one shades
        // nothing.
        if (image.shadesMargins)
        {
            marginShades.Add((item.Key, item.Color));
        }
    }

    private void AddText(UIText text, Canvas canvas, int order)
    {
        if (!TryGraphicItem(text, DrawKind.Text, canvas, order, out var item))
        {
            return;
        }

        item.Text = text.text;
        item.FontSize = text.fontSize * text.Transform.LossyScale.Y;
        item.Align = text.alignment;
        item.Wrap = text.wrap;
        // Scaled by the text's final alpha so the outline fades together with the letters.
        item.Outline = text.outline with { A = text.outline.A * item.Color.A };
        list.items.Add(item);
    }

    /// <summary>What every UI graphic shares: its rectangle in the world and its colour; false when it shows nothing.</summary>
    private static bool TryGraphicItem(UIGraphic graphic, DrawKind kind, Canvas canvas, int order, out DrawItem item)
    {
        item = default;
        var rect = graphic.GetComponent<UIRect>();
        var color = graphic.EffectiveColor() * graphic.tint;
        if (rect == null || color.A <= 0f)
        {
            return false;
        }

        // Graphics take sorting order 0 within their canvas, so a sprite there with a negative
        // order lies behind them and one with a positive order in front.
        var (size, pivot) = RectInWorld(rect);
        item = new DrawItem
        {
            Kind = kind,
            Key = new DrawKey(1, DrawOrder.CanvasOrder(canvas, 0), order),
            Position = Flat(rect.Transform.Position),
            Size = size,
            Pivot = pivot,
            Rotation = rect.Transform.RotationZ,
            Color = color,
        };
        return true;
    }

    /// <summary>Inside a canvas everything follows the canvas order; in the world, its own sorting order.</summary>
    private static DrawKey KeyFor(Canvas? canvas, int sortingOrder, int order) =>
        canvas != null ? new DrawKey(1, DrawOrder.CanvasOrder(canvas, sortingOrder), order) : new DrawKey(0, sortingOrder, order);

    private static (Vector2 Size, Vector2 Pivot) RectInWorld(UIRect rect)
    {
        var scale = rect.Transform.LossyScale;
        return (rect.Size * new Vector2(scale.X, scale.Y), rect.pivot);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    /// <summary>
    /// A canvas scaled to zero on an axis leaves the value unchanged instead of producing infinity
    /// or NaN.
    /// </summary>
    private static float Divide(float value, float by) => by == 0f ? value : value / by;
}
