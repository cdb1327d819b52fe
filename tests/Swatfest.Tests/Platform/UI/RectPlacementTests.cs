using System.Numerics;
using Swatfest.Platform.Core;
using Swatfest.Platform.UI;
using Xunit;
using static Swatfest.Tests.Platform.UITestScene;

namespace Swatfest.Tests.Platform.UI;

/// <summary>Where a laid-out rectangle ends up when it is copied or given another parent.</summary>
public sealed class RectPlacementTests
{
    public enum Move
    {
        /// <summary>Copied at its own world position, then put under the other panel.</summary>
        CopyIntoOtherParent,

        /// <summary>Copied under its own panel, at a spot a quarter unit to the right.</summary>
        CopyBesideItself,

        /// <summary>Moved under the other panel.</summary>
        Reparent,

        /// <summary>Moved under the other panel, then given an anchored position by code.</summary>
        ReparentAndPlace,

        /// <summary>A template that was never laid out, copied under the other panel.</summary>
        CopyTemplate,
    }

    [Theory]
    [InlineData(Move.CopyIntoOtherParent, 0f, 0f)]
    [InlineData(Move.CopyBesideItself, 0.25f, 0f)]
    [InlineData(Move.Reparent, 0f, 0f)]
    [InlineData(Move.ReparentAndPlace, 2.8125f, 5f)]
    [InlineData(Move.CopyTemplate, 2.8125f, 5f)]
    public void ALaidOutRectangleKeepsItsWorldPlaceWhenCopiedOrReparented_UntilCodePlacesIt(Move move, float dx, float dy)
    {
        // Two panels far apart, so a rectangle anchored afresh in the other one lands far from where it stood.
        var canvas = Canvas("Canvas");
        var left = Rect("Left", canvas, new Vector2(0.25f, 0.25f), new Vector2(200, 200));
        var right = Rect("Right", canvas, new Vector2(0.75f, 0.75f), new Vector2(200, 200));
        var box = Rect("Box", left, new Vector2(0.5f, 0.5f), new Vector2(20, 20), new Vector2(30, 10));
        var template = new SceneObject("Template");
        template.Add(new UIRect().At(new Vector2(0.5f, 0.5f), new Vector2(20, 20), new Vector2(30, 10)));
        using var host = Start(canvas);
        var stood = box.Transform.Position;

        var moved = box;
        switch (move)
        {
            case Move.CopyIntoOtherParent:
                moved = host.World.Instantiate(box, stood);
                moved.Transform.SetParent(right.Transform);
                break;
            case Move.CopyBesideItself:
                moved = host.World.Instantiate(box, stood + new Vector3(0.25f, 0f, 0f), parent: left.Transform);
                break;
            case Move.Reparent:
                box.Transform.SetParent(right.Transform);
                break;
            case Move.ReparentAndPlace:
                box.Transform.SetParent(right.Transform);
                box.GetComponent<UIRect>()!.anchoredPosition = new Vector2(30, 10);
                break;
            case Move.CopyTemplate:
                moved = host.World.Instantiate(template, right.Transform);
                break;
        }

        host.Step(2);

        // The other panel's middle lies half the canvas (360 x 640 reference pixels at 128 a unit) up and right.
        Near(stood + new Vector3(dx, dy, 0f), moved.Transform.Position);
    }
}
