using System;
using Swatfest.Platform.Raylib.Drawing;
using Xunit;

namespace Swatfest.Desktop.Tests.Backend;

/// <summary>
/// Every step of the scale repaints every picture on the screen, so it must not move while a window's
/// edge is dragged, nor for a few pixels, and the usual window must stay exactly at 1.
/// </summary>
public sealed class PaintScaleTests
{
    [Theory]
    [InlineData(960, 1f)] // the usual window: the pictures as they always were
    [InlineData(959, 1f)]
    [InlineData(961, 1.25f)] // just taller: rounded up, never enlarged
    [InlineData(2160, 2.25f)] // a 4K full screen
    [InlineData(640, 0.75f)]
    [InlineData(120, 0.25f)] // tiny: the smallest step still paints something
    [InlineData(1, 0.25f)]
    [InlineData(8640, 3f)] // past the largest step
    public void The_scale_is_the_view_height_over_the_usual_rounded_up_to_a_quarter(int viewHeight, float expected) =>
        Assert.Equal(expected, PaintScale.For(viewHeight));

    public static TheoryData<string, (int Height, bool Fullscreen, double At)[], float> Follows() => new()
    {
        { "first view at once", [(2160, false, 0)], 2.25f },
        { "dragged edge: not before it rests", [(960, false, 0), (1200, false, 0.2), (1500, false, 0.4), (2160, false, 0.6), (2160, false, 0.9)], 1f },
        { "resting half a second", [(960, false, 0), (1500, false, 0.2), (2160, false, 0.4), (2160, false, 0.95)], 2.25f },
        { "full screen: at once", [(960, false, 0), (2160, true, 1.0), (2160, true, 1.15)], 2.25f },
        { "back and forth within a step", [(960, false, 0), (950, false, 0.1), (940, false, 2.0)], 1f },
    };

    [Theory]
    [MemberData(nameof(Follows))]
    public void The_scale_follows_only_lasting_changes(string why, (int Height, bool Fullscreen, double At)[] frames, float expected)
    {
        var scale = new PaintScale();
        foreach (var (height, fullscreen, at) in frames)
        {
            scale.Follow(height, fullscreen, at);
        }

        Assert.True(MathF.Abs(scale.Current - expected) < 1e-6f, $"{why}: {scale.Current}");
    }
}
