/*
 * Checks three separate things: the device's requests to its surroundings, the frame clock's time
 * values, and a slider driven by the pointer. The device test supplies its own opener delegate,
 * while the other two run a headless host. Expected numbers follow from the chosen frame lengths
 * and pixel positions.
 */
using System.Collections.Generic;
using System.Numerics;
using Swatfest.Platform.Core;
using Swatfest.Platform.Hosting;
using Swatfest.Platform.Services;
using Swatfest.Platform.UI;
using Xunit;
using static Swatfest.Tests.Platform.UITestScene;

namespace Swatfest.Tests.Platform.Services;

public sealed class ServicesAndTimeTests
{
    [Fact]
    public void TheDeviceCountsVibrationsOpensOnlyWebAddressesAndQuitsWhenAsked()
    {
        var started = new List<string>();
        // Notes each address that gets through, so refused ones can be shown never to reach the
        // delegate.
        var device = new Device(address =>
        {
            started.Add(address);
            return true;
        });
        var heard = 0;
        device.Vibrated += () => heard++;

        device.Vibrate();
        device.Vibrate();
        Assert.True(device.OpenAddress("https://example.org/store?id=1"));
        Assert.False(device.OpenAddress("file:///etc/passwd"));
        Assert.False(device.OpenAddress("javascript:alert(1)"));
        Assert.False(device.QuitRequested);
        device.Quit();

        Assert.Equal((2, 2), (device.VibrationCount, heard));
        Assert.Equal(new[] { "https://example.org/store?id=1" }, started);
        Assert.True(device.QuitRequested);
    }

    [Fact]
    public void SmoothedFrameTimeIsTheMeanOfRecentFramesAndGameTimeFollowsTheScale()
    {
        var clock = new FixedClock(0.01f);
        using var host = new HeadlessHost(clock: clock);
        host.World.Scenes.Register("S", _ => new[] { new SceneObject("O") });
        host.Start("S");

        host.Step(10);
        clock.Step = 0.03f;
        host.Step(5);
        var time = host.World.Time;
        // The last ten frames are five of 0.01 s and five of 0.03 s, with a mean of 0.02;
        // averaging all fifteen would give about 0.0167.
        Assert.Equal(0.02f, time.SmoothDeltaTime, 4);
        Assert.Equal(0.03f, time.DeltaTime, 5);

        time.TimeScale = 0.5f;
        host.Step();
        Assert.Equal(0.015f, time.DeltaTime, 5);
        Assert.Equal(0.03f, time.UnscaledDeltaTime, 5);
        // Game time adds the last frame at half length, 0.265 s in total, while real time counts
        // six full frames of 0.03 s and reaches 0.28 s.
        Assert.Equal(0.1 + 0.15 + 0.015, time.GameTime, 4);
        Assert.Equal(0.1 + 0.18, time.RealTime, 4);
        Assert.Equal(16, time.FrameCount);
    }

    [Fact]
    public void ASliderFollowsThePointerClampsRoundsAndReportsChanges()
    {
        var canvas = Canvas("Canvas");
        var o = Rect("Volume", canvas, new Vector2(0.5f, 0.5f), new Vector2(400, 60));
        o.Add(new UIImage());
        var slider = o.Add(new Slider { minValue = 0f, maxValue = 10f, wholeNumbers = true });
        var reported = new List<float>();
        slider.onValueChanged.AddListener(reported.Add);
        using var host = Start(canvas);
        var centre = host.WorldToScreen(o.Transform.Position);

        // The headless view is 720 x 1280, one screen pixel a reference pixel: 100 px right of the middle is three quarters along.
        host.PressAt(centre + new Vector2(100f, 0f));
        // Far beyond the right end, so the value is clamped to 10.
        host.MoveTo(centre + new Vector2(1000f, 0f));
        host.Release();

        // The press gives 0.75 of 10, or 7.5, which whole numbers round to 8.
        Assert.Equal(new[] { 8f, 10f }, reported);
        Assert.Equal(10f, slider.value);
        // Clamped to 0 like pointer input, but without a third report.
        slider.SetValueWithoutNotify(-3f);
        Assert.Equal(0f, slider.value);
        Assert.Equal(2, reported.Count);
    }
}
