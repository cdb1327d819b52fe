/*
 * Opens each listed menu screen on a headless host, pops up its confirmation dialog if one is
 * named, and checks where the words came to lie. Each non-empty text is reduced to an upright Box
 * in world units, which is compared with the camera's view, with the nearest picture among the
 * text's ancestors, and with the other boxes. With a dialog open just the texts under it are
 * judged, because the screen's own words still exist behind it. The host has to be started first,
 * since the dialogs are reached through the static UIEvents.instance.
 */
using System;
using System.Linq;
using System.Numerics;
using Norvale.Swatfest.Game;
using Swatfest.Platform.Core;
using Swatfest.Platform.Hosting;
using Swatfest.Platform.UI;
using Xunit;

namespace Swatfest.Tests.UI;

/// <summary>
/// The words of each menu screen and of its confirmation, laid out in the portrait view: each inside the
/// view and inside the card or button it belongs to, and no two on top of each other.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class ScreenLayoutTests
{
    private readonly record struct Box(string Name, Vector2 Min, Vector2 Max)
    {
        public static Box Of(SceneObject o)
        {
            // Taking the smallest and largest coordinates makes the order of the corners
            // irrelevant and gives a rotated rectangle its enclosing box.
            var corners = o.GetComponent<UIRect>()!.WorldCorners();
            var xs = corners.Select(c => c.X).ToArray();
            var ys = corners.Select(c => c.Y).ToArray();
            return new Box(Path(o), new Vector2(xs.Min(), ys.Min()), new Vector2(xs.Max(), ys.Max()));
        }

        public bool Inside(Box other, float slack) =>
            Min.X >= other.Min.X - slack && Min.Y >= other.Min.Y - slack && Max.X <= other.Max.X + slack && Max.Y <= other.Max.Y + slack;

        /// <summary>
        /// The shared width and the shared height must both exceed the slack. Boxes spanning x 0 to
        /// 4 and 3 to 6 share 1, but with y 0 to 1 and 2 to 3 the shared height is 1 - 2 = -1, so
        /// they do not overlap.
        /// </summary>
        public bool Overlaps(Box other, float slack) =>
            Math.Min(Max.X, other.Max.X) - Math.Max(Min.X, other.Min.X) > slack && Math.Min(Max.Y, other.Max.Y) - Math.Max(Min.Y, other.Min.Y) > slack;

        private static string Path(SceneObject o) => o.Transform.Parent == null ? o.Name : Path(o.Transform.Parent.SceneObject) + "/" + o.Name;
    }

    /// <summary>A reference pixel in world units: the view is 1280 of them tall and 10 units.</summary>
    private const float Pixel = 10f / 1280f;

    [Theory]
    [InlineData("Main", null)]
    [InlineData("Main", "ExitConfirmDialog")]
    [InlineData("HowToPlay", null)]
    [InlineData("Missions", null)]
    [InlineData("Settings", null)]
    [InlineData("Settings", "ResetGameConfirmDialog")]
    [InlineData("About", null)]
    [InlineData("Endless", null)]
    public void EveryWordSitsInTheViewAndInItsCardAndApartFromTheOthers(string scene, string? dialog)
    {
        using var host = ScreenRig.Open(scene);
        if (dialog != null)
        {
            // The method is found by name at run time: "ExitConfirmDialog" calls
            // ShowExitConfirmDialog. It must stay public and without parameters, and renaming it
            // breaks this test without a compile error.
            typeof(UIEvents).GetMethod("Show" + dialog)!.Invoke(UIEvents.instance, null);
            host.RunSeconds(1f);
        }

        var camera = host.World.Camera;
        var view = new Box("view", new Vector2(-camera.ViewWidth / 2f, -camera.ViewHeight / 2f), new Vector2(camera.ViewWidth / 2f, camera.ViewHeight / 2f));
        var texts = host.World.FindComponents<UIText>().Where(t => t.text.Length > 0 && t.SceneObject.GetComponent<UIRect>() != null).ToList();
        var shown = dialog == null ? texts : texts.Where(t => IsUnder(t.SceneObject, dialog)).ToList();
        // Without this an empty list would pass, as the loops below would have nothing to check.
        Assert.NotEmpty(shown);

        var boxes = shown.Select(t => Box.Of(t.SceneObject)).ToList();
        foreach (var (text, box) in shown.Zip(boxes))
        {
            Assert.True(box.Inside(view, Pixel), $"{box.Name} reaches out of the view");
            // Words with no picture above them are held to the view alone.
            if (Holder(text.SceneObject) is { } holder)
            {
                Assert.True(box.Inside(Box.Of(holder), 2f * Pixel), $"{box.Name} reaches out of {holder.Name}");
            }
        }

        for (var i = 0; i < boxes.Count; i++)
        {
            // Starting after i compares each pair once and keeps a box from being compared with
            // itself.
            for (var j = i + 1; j < boxes.Count; j++)
            {
                Assert.False(boxes[i].Overlaps(boxes[j], Pixel), $"{boxes[i].Name} lies over {boxes[j].Name}");
            }
        }
    }

    private static bool IsUnder(SceneObject o, string name)
    {
        for (var t = o.Transform; t != null; t = t.Parent)
        {
            if (t.SceneObject.Name == name)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The nearest picture the words are written on: a card, a button, a dialog; none for the canvas.</summary>
    private static SceneObject? Holder(SceneObject o)
    {
        for (var t = o.Transform.Parent; t != null; t = t.Parent)
        {
            // A canvas is passed over even when it carries a sprite; otherwise words lying
            // straight on the background would count as held by it.
            if (t.SceneObject.GetComponent<UIImage>() is { sprite: not null } && t.SceneObject.GetComponent<Canvas>() == null)
            {
                return t.SceneObject;
            }
        }

        return null;
    }
}
