/*
 * Checks the insect pictures kind by kind: body size, walk frames, clip and shadow. Most tests
 * take their kinds from ArtSet.Kinds and turn world offsets from the pivot into pixels with
 * ArtSet.PixelAt, so they depend on the body lying along the x axis through the pivot. One test
 * goes further and plays the clip in a host with a fixed clock, reading the sprite the renderer
 * shows after each step.
 */
using System;
using System.Linq;
using System.Numerics;
using Swatfest.Content.Art;
using Swatfest.Platform.Animation;
using Swatfest.Platform.Drawing;
using Swatfest.Platform.Hosting;
using Swatfest.Tests.Platform.Animation;
using Xunit;

namespace Swatfest.Tests.Content.Art;

public class InsectArtTests
{
    [Theory]
    [InlineData("Ant", false, 0.64f, 0.22f)]
    [InlineData("Beetle", false, 0.66f, 0.46f)]
    [InlineData("Ladybird", false, 0.58f, 0.48f)]
    [InlineData("Spider", false, 0.50f, 0.28f)]
    [InlineData("Cockroach", false, 0.80f, 0.40f)]
    [InlineData("Bee", true, 0.60f, 0.34f)]
    [InlineData("Fly", true, 0.50f, 0.30f)]
    [InlineData("Moth", true, 0.56f, 0.20f)]
    public void Each_kind_flies_or_crawls_with_its_documented_body(string kind, bool flying, float length, float width)
    {
        Assert.Equal(flying, InsectArt.IsFlying(kind));
        Assert.Equal(new Vector2(length, width), InsectArt.BodySize(kind));
    }

    [Theory]
    [MemberData(nameof(ArtSet.Kinds), MemberType = typeof(ArtSet))]
    public void The_body_fills_its_documented_length(string kind)
    {
        var frame = InsectArt.Frames(kind)[0];
        // The outer samples stop a twentieth of the length short of each end, where the body may
        // taper. For the Ant, 0.64 long, they lie at -0.288 and 0.288.
        var half = InsectArt.BodySize(kind).X * 0.45f;

        foreach (var along in new[] { -half, 0f, half })
        {
            var at = ArtSet.PixelAt(frame, new Vector2(along, 0f));
            Assert.True(ArtSet.Alpha(frame, at.X, at.Y) > 200, $"{kind} has no body {along:0.00} along its length");
        }
    }

    [Theory]
    [MemberData(nameof(ArtSet.Kinds), MemberType = typeof(ArtSet))]
    public void Every_frame_of_a_cycle_differs_from_the_next(string kind)
    {
        var frames = InsectArt.Frames(kind);

        Assert.True(frames.Length >= 2);
        for (var i = 0; i < frames.Length; i++)
        {
            // The modulo pairs the last frame with the first, since the looping clip shows those
            // two in succession as well.
            var next = frames[(i + 1) % frames.Length];
            Assert.True(ArtSet.ChangedShare(frames[i], next) > 0.01, $"{kind} frames {i} and {(i + 1) % frames.Length} look the same");
        }
    }

    [Theory]
    [MemberData(nameof(ArtSet.Kinds), MemberType = typeof(ArtSet))]
    public void The_head_stays_put_while_legs_or_wings_move(string kind)
    {
        var frames = InsectArt.Frames(kind);
        var head = new Vector2(InsectArt.BodySize(kind).X * 0.3f, 0f);

        // Size and pivot must agree before pixels are compared; otherwise one offset would land on
        // different spots in different frames.
        Assert.All(frames, f => Assert.Equal((frames[0].PixelWidth, frames[0].PixelHeight, frames[0].Pivot), (f.PixelWidth, f.PixelHeight, f.Pivot)));
        // Radius 3 gives a patch of 7 by 7 pixels, 196 bytes, which must match exactly in each
        // frame.
        var first = ArtSet.Patch(frames[0], ArtSet.PixelAt(frames[0], head), 3);
        Assert.All(frames, f => Assert.Equal(first, ArtSet.Patch(f, ArtSet.PixelAt(f, head), 3)));
    }

    [Theory]
    [MemberData(nameof(ArtSet.Kinds), MemberType = typeof(ArtSet))]
    public void The_walk_clip_loops_the_frames_on_the_object_itself(string kind)
    {
        var frames = InsectArt.Frames(kind);
        var clip = InsectArt.WalkClip(kind);

        Assert.Same(clip, InsectArt.WalkClip(kind));
        Assert.True(clip.Loop);
        // The length counts a full hold for the last frame too; without it the loop would cut that
        // frame short.
        Assert.Equal(frames.Length * InsectArt.FrameSeconds(kind), clip.Length, 1e-5f);
        var track = Assert.Single(clip.Tracks);
        Assert.Equal(("", AnimatedProperty.Sprite), (track.Path, track.Property));
        Assert.Equal(frames, InsectArt.Frames(kind));
    }

    [Theory]
    [InlineData("Ant")]
    [InlineData("Bee")]
    public void An_animator_playing_the_walk_steps_through_every_frame_and_wraps(string kind)
    {
        var frames = InsectArt.Frames(kind);
        var step = InsectArt.FrameSeconds(kind);
        var (root, _) = AnimatorRig.Object(AnimatorRig.Playing(InsectArt.WalkClip(kind)));
        var renderer = root.Add(new SpriteRenderer());
        var clock = new FixedClock(step / 2f);
        using var host = AnimatorRig.Start(root, clock);

        // Half a frame in, so every look falls between two sprite changes.
        host.Step();
        // The first step moved half a frame; whole-frame steps from here keep the looks at 0.5,
        // 1.5, 2.5 frame times and so on, clear of rounding at the changes.
        clock.Step = step;
        // One look more than there are frames, so the last one must show frame 0 again after the
        // wrap.
        var seen = new Sprite[frames.Length + 1];
        for (var i = 0; i < seen.Length; i++)
        {
            seen[i] = renderer.sprite!;
            host.Step();
        }

        Assert.Equal(frames.Append(frames[0]), seen);
    }

    [Theory]
    [MemberData(nameof(ArtSet.Kinds), MemberType = typeof(ArtSet))]
    public void The_shadow_is_a_dark_blot_lined_up_with_the_frames(string kind)
    {
        var (shadow, frame) = (InsectArt.Shadow(kind), InsectArt.Frames(kind)[0]);
        var pixels = shadow.GetPixels();

        // With equal size and pivot, the shadow lines up with the frame when both are placed at
        // the same point.
        Assert.Equal((frame.PixelWidth, frame.PixelHeight, frame.Pivot), (shadow.PixelWidth, shadow.PixelHeight, shadow.Pivot));
        var body = ArtSet.PixelAt(shadow, Vector2.Zero);
        var i = ((body.Y * shadow.PixelWidth) + body.X) * 4;
        // The alpha test is needed beside the colour test, because a fully clear pixel can also
        // have red and green near zero.
        Assert.True(pixels[i + 3] > 40 && pixels[i] < 80 && pixels[i + 1] < 80, $"{kind}'s shadow is not dark under its body");
    }

    [Fact]
    public void An_unknown_kind_is_refused()
    {
        Assert.Throws<ArgumentException>(() => InsectArt.Frames("Wasp"));
        // Kind names are case-sensitive: "Ant" is known, "ant" is refused.
        Assert.Throws<ArgumentException>(() => InsectArt.BodySize("ant"));
    }
}
