/*
 * Checks that a pointer moved between frames is converted to world coordinates with the camera
 * position and view size already set when the next frame begins.
 */
using System.Numerics;
using Swatfest.Platform.Hosting;
using Xunit;
using static Swatfest.Tests.Platform.UITestScene;

namespace Swatfest.Tests.Platform.Input;

public sealed class PointerWorldPositionTests
{
    /// <summary>Screen point, camera centre and view size set between frames, and where the next frame puts the pointer.</summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 720, 1280, -2.8125f, -5f)]
    [InlineData(360f, 640f, 1f, -2f, 720, 1280, 1f, -2f)]
    [InlineData(540f, 960f, 0f, 0f, 540, 960, 2.8125f, 5f)]
    [InlineData(1080f, 960f, 0f, 0f, 1080, 960, 5.625f, 5f)]
    [InlineData(270f, 240f, -3f, 4f, 540, 960, -3f, 1.5f)]
    public void The_frame_converts_the_pointer_with_the_camera_and_view_it_starts_with(
        float sx, float sy, float cameraX, float cameraY, int width, int height, float wx, float wy)
    {
        using var host = new HeadlessHost();
        host.MoveTo(new Vector2(360f, 640f));
        host.World.Camera.Position = new Vector2(cameraX, cameraY);
        host.World.Screen.Resize(width, height);

        // Ten world units span the view's height: y 240 of 960 is 2.5 - 5 = -2.5 from the centre,
        // and a camera at y 4 makes it 1.5.
        host.MoveTo(new Vector2(sx, sy));

        Near(new Vector3(wx, wy, 0f), host.World.Input.PointerWorldPosition);
    }
}
