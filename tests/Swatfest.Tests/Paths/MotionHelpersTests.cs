/*
 * Runs small motion and sizing components in a headless world with a fixed frame time and checks
 * the state they leave on their objects. A test builds its objects, passes them to Start as the
 * roots of a one-scene world, and steps frames by hand. With every frame lasting 0.02 s, elapsed
 * time is simply the number of steps, so results can be worked out in advance.
 */
using System.Numerics;
using Norvale.Swatfest.Utility;
using Swatfest.Platform.Core;
using Swatfest.Platform.Hosting;
using Swatfest.Platform.Physics;
using Swatfest.Platform.UI;
using Xunit;

namespace Swatfest.Tests.Paths;

public sealed class MotionHelpersTests
{
    /// <summary>
    /// No frame has run when this returns, so a test can still resize the screen before its first
    /// step. The caller owns the host and disposes it.
    /// </summary>
    private static HeadlessHost Start(float frame, params SceneObject[] roots)
    {
        var host = new HeadlessHost(clock: new FixedClock(frame));
        host.World.Scenes.Register("S", _ => roots);
        host.Start("S");
        return host;
    }

    /// <summary>
    /// Stretched mode fits the view, here 5 units up and 5 * 720 / 1280 = 2.8125 across, times the
    /// factors, and keeps the object's own z. Preserved mode multiplies both factors by width /
    /// height, so 1500 by 1000 with (1, 2) gives (1.5, 3), and sets z to 1.
    /// </summary>
    [Theory]
    [InlineData(TransformScale.ScaleMode.STRETCHED, 720, 1280, 1f, 1f, 2.8125f, 5f, 0.5f)]
    [InlineData(TransformScale.ScaleMode.STRETCHED, 720, 1280, 2f, 0.5f, 5.625f, 2.5f, 0.5f)]
    [InlineData(TransformScale.ScaleMode.PRESERVED, 1500, 1000, 1f, 2f, 1.5f, 3f, 1f)]
    [InlineData(TransformScale.ScaleMode.PRESERVED, 720, 1280, 1f, 1f, 0.5625f, 0.5625f, 1f)]
    public void TransformScale_SetsTheScaleFromTheViewOrItsAspect(TransformScale.ScaleMode mode, int width, int height, float sx, float sy, float x, float y, float z)
    {
        var o = new SceneObject("PathParent");
        o.Transform.LocalScale = new Vector3(7f, 7f, 0.5f);
        // Both factor fields get the same values, so only the mode decides the result.
        var scale = o.Add(new TransformScale { scaleMode = mode, stretchedScale = new Vector2(sx, sy), aspectRatioScale = new Vector2(sx, sy) });
        using var host = Start(0.02f, o);
        host.World.Screen.Resize(width, height);

        host.Step();
        var once = o.Transform.LocalScale;
        // A second run must not build on the first: the scale is set from the view, not multiplied
        // onto the current one, which is also why the starting 7 leaves no trace.
        scale.Run();

        Points.Near(new Vector3(x, y, z), once, 1e-5f);
        Assert.Equal(once, o.Transform.LocalScale);
    }

    /// <summary>
    /// Half a second is 25 frames, counted from the start in frame 1, so the object is due around
    /// frame 26. It must be there after 25 and gone after 27.
    /// </summary>
    [Theory]
    [InlineData(0f, 0, 1)]
    [InlineData(0.5f, 25, 27)]
    public void Destroy_RemovesItsObjectTheGivenTimeAfterItStarts(float time, int aliveAfter, int goneAfter)
    {
        // It starts in the first frame, 0.02 s in; sums of frame times may land a frame either side of the due time.
        var o = new SceneObject("Effect");
        o.Add(new Destroy { time = time });
        using var host = Start(0.02f, o);

        host.Step(aliveAfter);
        Assert.True(o.IsAlive);
        host.Step(goneAfter - aliveAfter);

        Assert.False(o.IsAlive);
    }

    /// <summary>
    /// Fifty frames make one second. The direction is not normalised, so its length counts: 2 at
    /// speed 45 turns 90 degrees, and (1, 0, 1) turns the full 10 on both axes.
    /// </summary>
    [Theory]
    [InlineData(true, 0f, 0f, 1f, 10f, 0f, 0f, 10f)]
    [InlineData(true, 0f, 0f, 2f, 45f, 0f, 0f, 90f)]
    [InlineData(true, 1f, 0f, 1f, 10f, 10f, 0f, 10f)]
    [InlineData(false, 0f, 0f, 1f, 10f, 0f, 0f, 0f)]
    public void Rotate_SpinsByDirectionTimesSpeedPerSecond_WhileEnabled(bool enabled, float dx, float dy, float dz, float speed, float x, float y, float z)
    {
        var o = new SceneObject("Star");
        o.Add(new Rotate { Enabled = enabled, speed = speed, direction = new Vector3(dx, dy, dz) });
        using var host = Start(0.02f, o);

        host.Step(50);

        Points.Near(new Vector3(x, y, z), o.Transform.LocalEulerAngles, 1e-3f);
    }

    /// <summary>
    /// The ratios multiply the rectangle, 200 * 0.5 = 100 and 100 * 2 = 200, and every box on the
    /// object gets that size. An object without a rectangle keeps the box size it had.
    /// </summary>
    [Fact]
    public void FillBoxCollider2D_SizesEveryBoxToTheRectangleByItsRatios()
    {
        var canvas = new SceneObject("Canvas");
        canvas.Add(new Canvas());
        var button = new SceneObject("Button", canvas.Transform);
        button.Add(new UIRect().At(new Vector2(0.5f, 0.5f), new Vector2(200f, 100f)));
        var first = button.Add(new BoxCollider2D());
        var second = button.Add(new BoxCollider2D());
        button.Add(new FillBoxCollider2D { widthFillRatio = 0.5f, heightFillRatio = 2f });
        var plain = new SceneObject("NoRect");
        var untouched = plain.Add(new BoxCollider2D { size = new Vector2(3f, 4f) });
        plain.Add(new FillBoxCollider2D());
        using var host = Start(0.02f, canvas, plain);

        host.Step();

        Assert.Equal(new Vector2(100f, 200f), first.size);
        Assert.Equal(new Vector2(100f, 200f), second.size);
        Assert.Equal(new Vector2(3f, 4f), untouched.size);
    }
}
