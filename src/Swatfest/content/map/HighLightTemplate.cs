using System;
using System.Numerics;
using Norvale.Swatfest.Game;
using Swatfest.Content.Art;
using Swatfest.Content.UI;
using Swatfest.Platform.Animation;
using Swatfest.Platform.Core;
using Swatfest.Platform.UI;

namespace Swatfest.Content.Map;

/// <summary>
/// The highlight of the level reached last: a glow that fills the level button from behind, and
/// its "YouHere" marker, a pin that bobs over the button once the map has moved it into the trail.
/// </summary>
public static class HighLightTemplate
{
    public const float BobSeconds = 0.9f;
    public const float BobHeight = 12f;

    private static readonly Lazy<AnimatorController> Bob = new(BuildBob);

    public static SceneObject Build()
    {
        var glow = new SceneObject("HighLight");
        glow.Add(new UIRect().Stretch());
        glow.Add(new UIImage { sprite = MapArt.HighLight });

        // A plain object, not a rectangle: the button places it by its world position, which no layout undoes.
        var marker = new SceneObject(Level.MarkerName, glow.Transform);
        var pin = UIParts.Rect("Pin", marker.Transform, new Vector2(0.5f, 0.5f), new Vector2(MapArt.MarkerWidth, MapArt.MarkerHeight));
        pin.Add(new UIImage { sprite = MapArt.Marker });
        pin.Add(new Animator { controller = Bob.Value });
        return glow;
    }

    private static AnimatorController BuildBob()
    {
        var bob = AnimationClip.Build("MarkerBob", BobSeconds, loop: true)
            .Offset("", Ease.InOut, (0f, Vector2.Zero), (BobSeconds / 2f, new Vector2(0f, BobHeight)), (BobSeconds, Vector2.Zero));
        return new AnimatorController().State("Bob", bob);
    }
}
