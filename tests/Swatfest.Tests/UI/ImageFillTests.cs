/*
 * Drives an ImageFill over a UIImage frame by frame and compares the fill amounts it writes.
 * FillAndCounterRig builds the object, starts the host and runs one frame before handing it back,
 * so a test begins after the component's start. From there a run is begun either by Run or by
 * runOnStart, and each Step moves it by speed times the frame time.
 */
using System.Collections.Generic;
using System.Linq;
using Norvale.Swatfest.Utility;
using Swatfest.Platform.UI;
using Xunit;

namespace Swatfest.Tests.UI;

/// <summary>On a clock of an eighth of a second a frame, so that fill values add up exactly.</summary>
public sealed class ImageFillTests
{
    /// <summary>
    /// An eighth is a power of two, so binary floats hold it and its sums exactly and the lists can
    /// be compared without a tolerance.
    /// </summary>
    private const float Frame = 0.125f;

    [Fact]
    public void A_run_at_speed_one_from_empty_to_full_takes_one_second_of_frames_and_finishes_once()
    {
        var fill = new ImageFill();
        var finished = 0;
        fill.onFinishEvent.AddListener(() => finished++);
        using var host = FillAndCounterRig.Start(fill, Frame);
        var image = fill.GetComponent<UIImage>()!;
        Assert.Same(image, fill.image);

        fill.Run();
        // Run itself writes nothing: the image still has the 0.5 given by the rig until the next
        // frame.
        Assert.Equal(0.5f, image.fillAmount);
        var seen = new List<float>();
        // Eight frames fill the image (8 x 0.125 = 1); the other two show that it stays full and
        // that the finish event is not raised again.
        for (var i = 0; i < 10; i++)
        {
            host.Step();
            seen.Add(image.fillAmount);
        }

        Assert.Equal(new[] { 0.125f, 0.25f, 0.375f, 0.5f, 0.625f, 0.75f, 0.875f, 1f, 1f, 1f }, seen);
        Assert.Equal(1, finished);
        Assert.False(fill.isRunning);
    }

    [Fact]
    public void Resetting_to_the_final_value_during_a_run_shows_it_until_the_run_s_next_frame()
    {
        var fill = new ImageFill();
        using var host = FillAndCounterRig.Start(fill, Frame);
        var image = fill.image!;
        fill.Run();
        host.Step(2);

        // The reset changes the image but not tempValue, which holds 0.25 after two frames. The
        // next frame therefore writes 0.25 + 0.125 = 0.375 over it.
        fill.ResetToFinalValue();
        Assert.Equal(1f, image.fillAmount);
        host.Step();
        Assert.Equal(0.375f, image.fillAmount);

        fill.ResetToFirstValue();
        Assert.Equal(0f, image.fillAmount);
        Assert.True(fill.isRunning);
        Assert.Equal(0.375f, fill.tempValue);
    }

    /// <summary>
    /// At speed 2 a frame moves by 0.25, so the first row falls from 1 to 0.75. In the second,
    /// 0.375 would pass the end and 0.3 is written instead. Equal ends still finish once.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 2f, new[] { 0.75f, 0.5f, 0.25f, 0f, 0f })]
    [InlineData(0f, 0.3f, 1f, new[] { 0.125f, 0.25f, 0.3f, 0.3f, 0.3f })]
    [InlineData(0.4f, 0.4f, 1f, new[] { 0.4f, 0.4f, 0.4f, 0.4f, 0.4f })]
    public void A_run_started_when_the_component_starts_lands_exactly_on_its_end(float from, float to, float speed, float[] expected)
    {
        var fill = new ImageFill { fromValue = from, toValue = to, speed = speed, runOnStart = true };
        var finished = 0;
        fill.onFinishEvent.AddListener(() => finished++);
        using var host = FillAndCounterRig.Start(fill, Frame);

        // The rig has already run a frame, so the first value is the one after that step, and the
        // loop starts at 1.
        var seen = new List<float> { fill.image!.fillAmount };
        for (var i = 1; i < expected.Length; i++)
        {
            host.Step();
            seen.Add(fill.image.fillAmount);
        }

        Assert.Equal(expected, seen);
        Assert.Equal(1, finished);
    }
}
