using System;
using System.Numerics;
using Swatfest.Platform.Core;
using Swatfest.Platform.Drawing;

namespace Swatfest.Content.Game;

/// <summary>
/// Sits on a target card and, when the card starts, scales the insect picture put into it to fill
/// <see cref="box"/>: one fixed scale for every kind left a long cockroach and a small fly at very
/// different sizes, and most of them too small to read at a glance.
/// </summary>
public sealed class TargetPictureFit : Component
{
    /// <summary>Reference pixels per world unit under the UI canvas.</summary>
    private const float ReferencePixelsPerUnit = 128f;

    /// <summary>An insect sprite keeps clear room round its legs and feelers; the picture may lap over the box by that much.</summary>
    private const float SpriteMargin = 1.15f;

    /// <summary>The picture's room on the card, in reference pixels.</summary>
    public Vector2 box;

    protected override void OnStart()
    {
        foreach (var child in Transform.Children)
        {
            var sprite = child.SceneObject.GetComponent<SpriteRenderer>()?.sprite;
            if (sprite == null || sprite.WorldSize.X <= 0f || sprite.WorldSize.Y <= 0f)
            {
                continue;
            }

            var scale = MathF.Min(box.X / sprite.WorldSize.X, box.Y / sprite.WorldSize.Y) * SpriteMargin / ReferencePixelsPerUnit;
            child.LocalScale = new Vector3(scale, scale, 1f);
            return;
        }
    }
}
