using System.Collections.Generic;
using Norvale.Swatfest.Game;
using Swatfest.Content.Art;
using Swatfest.Platform.Animation;
using Swatfest.Platform.Core;
using Swatfest.Platform.Drawing;
using Swatfest.Platform.Physics;

namespace Swatfest.Content.Insects;

/// <summary>
/// The insect templates by kind: the painted body with its walk or wing-beat cycle, a box that
/// fits the body (legs and wings are not hittable), a resting kinematic body, and the path
/// object and mover that the paths drive.
/// </summary>
public static class InsectTemplates
{
    /// <summary>Crawlers draw under flyers; both draw over the lawn and the splats.</summary>
    public const int GroundSortingOrder = 20;
    public const int FlyingSortingOrder = 40;

    public static IReadOnlyList<string> Kinds => InsectArt.Kinds;

    public static SceneObject Create(string kind)
    {
        var flying = InsectArt.IsFlying(kind);
        var insect = new SceneObject(kind);
        insect.Add(new SpriteRenderer
        {
            sprite = InsectArt.Frames(kind)[0],
            sortingOrder = flying ? FlyingSortingOrder : GroundSortingOrder,
        });
        var walk = InsectArt.WalkClip(kind);
        insect.Add(new Animator { controller = new AnimatorController().State(walk.Name, walk) });
        insect.Add(new BoxCollider2D { size = InsectArt.BodySize(kind) });
        insect.Add(new PhysicsBody2D { isKinematic = true, gravityScale = 0f });
        insect.Add(new PathObject { type = flying ? PathObject.Type.FLY : PathObject.Type.GROUND });
        insect.Add(new PathObjectMove());
        return insect;
    }

    /// <summary>A fresh catalogue of every kind, by name.</summary>
    public static Dictionary<string, SceneObject> CreateAll()
    {
        var all = new Dictionary<string, SceneObject>();
        foreach (var kind in Kinds)
        {
            all.Add(kind, Create(kind));
        }

        return all;
    }
}
