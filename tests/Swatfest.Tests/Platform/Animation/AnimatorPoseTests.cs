/*
 * Plays small clips on objects in a headless host and checks the values they leave on transforms,
 * rectangles, renderers and child objects. Each test builds a clip, adds an Animator for it,
 * usually through AnimatorRig, starts the host and steps it. Rest values are set before the start,
 * because offsets are measured from them. The first step shows the clip at time 0, so the time
 * shown after n steps is that of n - 1 frames.
 */
using System;
using System.Numerics;
using Swatfest.Platform.Animation;
using Swatfest.Platform.Core;
using Swatfest.Platform.Drawing;
using Swatfest.Platform.Hosting;
using Swatfest.Platform.UI;
using Xunit;

namespace Swatfest.Tests.Platform.Animation;

/// <summary>What a clip sets on the animator's object and its children.</summary>
public sealed class AnimatorPoseTests
{
    [Fact]
    public void OffsetsStartFromTheRestPositionAndDoNotCreepOverManyLoops()
    {
        var bob = AnimationClip.Build("Bob", 0.5f, loop: true)
            .Offset("", Ease.InOut, (0f, Vector2.Zero), (0.25f, new Vector2(0.3f, 1f)), (0.5f, Vector2.Zero))
            .Offset("Body", (0f, Vector2.Zero), (0.5f, new Vector2(0.7f, 0f)));
        var (root, a) = AnimatorRig.Object(AnimatorRig.Playing(bob));
        root.Transform.LocalPosition = new Vector3(3f, 4f, 2f);
        var body = new SceneObject("Body", root.Transform);
        body.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        using var host = AnimatorRig.Start(root);

        var highest = float.MinValue;
        for (var frame = 0; frame < 3000; frame++)
        {
            host.Step();
            highest = Math.Max(highest, root.Transform.LocalPosition.Y);
        }

        // The peak is the rest height 4 plus the offset 1. The small allowance below is for frames
        // that do not fall exactly on the peak; creeping would carry the value above 5.
        Assert.InRange(highest, 4.99f, 5f);
        // Playing the clip again starts it at time 0, where both offsets are zero, so the rest
        // positions must show.
        a.Play("Bob");
        AssertNear(new Vector3(3f, 4f, 2f), root.Transform.LocalPosition);
        AssertNear(new Vector3(1f, 0f, 0f), body.Transform.LocalPosition);
    }

    [Fact]
    public void AnOffsetOnALaidOutRectangleMovesItsAnchoredPositionWithoutCreeping()
    {
        var bob = AnimationClip.Build("Bob", 0.5f, loop: true).Offset("", (0f, Vector2.Zero), (0.25f, new Vector2(0f, 40f)), (0.5f, Vector2.Zero));
        var canvas = new SceneObject("Canvas");
        canvas.Add(new Canvas());
        var badge = new SceneObject("Badge", canvas.Transform);
        var rect = badge.Add(new UIRect().At(new Vector2(0.5f, 0.5f), new Vector2(50, 50), new Vector2(10, 20)));
        badge.Add(new Animator { controller = AnimatorRig.Playing(bob) });
        using var host = AnimatorRig.Start(canvas);

        var highest = float.MinValue;
        for (var frame = 0; frame < 600; frame++)
        {
            host.Step();
            highest = Math.Max(highest, rect.anchoredPosition.Y);
        }

        // The rest height 20 plus the offset 40 gives 60; x has no offset and must remain 10.
        Assert.InRange(highest, 59f, 60f);
        Assert.Equal(10f, rect.anchoredPosition.X);
    }

    /// <summary>
    /// Selects which components sit on the animated object in the alpha test.
    /// </summary>
    public enum Shown
    {
        GroupAndImage,
        Image,
        Sprite,
    }

    /// <summary>
    /// A group fades what is below it, so the image beside it must keep its alpha of 1; writing
    /// 0.25 to both would fade the image twice.
    /// </summary>
    [Theory]
    [InlineData(Shown.GroupAndImage, 0.25f, 1f, 1f)]
    [InlineData(Shown.Image, 1f, 0.25f, 1f)]
    [InlineData(Shown.Sprite, 1f, 1f, 0.25f)]
    public void AlphaGoesToTheGroupWhenThereIsOne(Shown shown, float groupAlpha, float imageAlpha, float spriteAlpha)
    {
        var (root, _) = AnimatorRig.Object(AnimatorRig.Playing(AnimationClip.Build("Fade", 1f).Alpha("", (0f, 0.25f))));
        // A component the case does not call for is created without being added to the object. The
        // clip cannot reach it, so it keeps its alpha of 1 and all three values can be compared in
        // one line.
        var group = shown == Shown.GroupAndImage ? root.Add(new UIGroup()) : new UIGroup();
        var image = shown != Shown.Sprite ? root.Add(new UIImage { color = Color.Red }) : new UIImage();
        var sprite = shown == Shown.Sprite ? root.Add(new SpriteRenderer()) : new SpriteRenderer();
        using var host = AnimatorRig.Start(root);
        host.Step();
        Assert.Equal((groupAlpha, imageAlpha, spriteAlpha), (group.alpha, image.color.A, sprite.color.A));
        // The red channel is unchanged, so the alpha track writes just the one channel.
        Assert.Equal(1f, image.color.R);
    }

    [Fact]
    public void BackOvershootsOnScaleWhileColourAndFillStayInRange()
    {
        var clip = AnimationClip.Build("Pop", 1f)
            .Scale("", Ease.Back, (0f, 0f), (1f, 1f))
            .Fill("Bar", Ease.Back, (0f, 0f), (1f, 1f))
            .Tint("", (0f, Color.Black), (1f, Color.White, Ease.Back));
        var (root, _) = AnimatorRig.Object(AnimatorRig.Playing(clip));
        var renderer = root.Add(new SpriteRenderer());
        var bar = new SceneObject("Bar", root.Transform).Add(new UIImage { filled = true });
        using var host = AnimatorRig.Start(root, frame: 0.25f);
        // The fourth step shows the clip at 0.75 s, where Ease.Back is above 1. At 1 s it would be
        // back at exactly 1 and no overshoot could be seen.
        host.Step(4);
        Assert.True(root.Transform.LocalScale.X > 1.05f, $"scale {root.Transform.LocalScale.X} did not overshoot");
        // The same easing drives the fill and the colour past 1, so exact ones show that both are
        // limited.
        Assert.Equal((1f, 1f, 1f), (bar.fillAmount, renderer.color.G, renderer.color.A));
    }

    [Fact]
    public void SpriteFramesStepAndWrapWithTheLoop()
    {
        var frames = new[] { Paint("a"), Paint("b"), Paint("c") };
        var walk = AnimationClip.Build("Walk", 0.3f, loop: true).Sprites("", 0.1f, frames).Sprites("Icon", 0.1f, frames);
        var (root, _) = AnimatorRig.Object(AnimatorRig.Playing(walk));
        var renderer = root.Add(new SpriteRenderer());
        var icon = new SceneObject("Icon", root.Transform).Add(new UIImage());
        var clock = new FixedClock(0.025f);
        using var host = AnimatorRig.Start(root, clock);

        // Half a frame in, so every look falls between two sprite changes.
        host.Step(2);
        clock.Step = 0.05f;
        var seen = "";
        for (var i = 0; i < 8; i++)
        {
            host.Step();
            Assert.Same(renderer.sprite, icon.sprite);
            seen += renderer.sprite!.Name;
        }

        // The sixth look is at 0.325 s, which wraps to 0.025 in the 0.3 s loop and shows the first
        // sprite again.
        Assert.Equal("abbccaab", seen);
    }

    [Fact]
    public void TheActiveFlagSwitchesADescendant()
    {
        var show = AnimationClip.Build("Show", 0.5f).Active("Panel/Close", (0f, false), (0.2f, true));
        var (root, _) = AnimatorRig.Object(AnimatorRig.Playing(show));
        var panel = new SceneObject("Panel", root.Transform);
        var close = new SceneObject("Close", panel.Transform);
        using var host = AnimatorRig.Start(root, frame: 0.05f);

        // Three steps show 0.1 s, before the key at 0.2 that two further steps reach. Panel is on
        // the way to Close but has no track of its own, so it stays active throughout.
        host.Step(3);
        Assert.Equal((true, false), (panel.ActiveSelf, close.ActiveSelf));
        host.Step(2);
        Assert.Equal((true, true), (panel.ActiveSelf, close.ActiveSelf));
    }

    /// <summary>
    /// A one pixel sprite with a painter that draws nothing; the tests tell sprites apart by name
    /// and reference.
    /// </summary>
    private static Sprite Paint(string name) => new(name, 1, 1, 100f, Vector2.Zero, (_, _, _) => { });

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-5f, $"expected {expected}, got {actual}");
}
