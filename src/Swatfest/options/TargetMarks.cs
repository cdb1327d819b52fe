using System;
using System.Numerics;
using Swatfest.Platform.Core;
using Swatfest.Platform.Physics;

namespace Norvale.Swatfest.Game;

/// <summary>
/// Puts the clear-targets marker on wanted insects as their path marks them, when the option is on.
/// The marker is made only then, so a level played without the option carries none.
/// </summary>
public sealed class TargetMarks : Component
{
    /// <summary>The marker's side in world units for a body one unit across; it is scaled to each insect's body.</summary>
    public const float RingPerBody = 1.35f;

    /// <summary>The marker: a one-unit ring sprite with a <see cref="TargetMark"/>.</summary>
    public SceneObject? markTemplate;

    public void Mark(PathObject insect)
    {
        if (!GameOptions.clearTargets || !insect.isTarget || markTemplate == null)
        {
            return;
        }

        var body = insect.GetComponent<BoxCollider2D>()?.size ?? Vector2.One;
        var side = Math.Max(body.X, body.Y) * RingPerBody;
        var mark = World.Instantiate(markTemplate, insect.Transform);
        mark.Transform.LocalPosition = Vector3.Zero;
        mark.Transform.LocalScale = new Vector3(side, side, 1f);
    }
}
