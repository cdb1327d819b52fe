using System.Numerics;

namespace Swatfest.Platform.Raylib.Window;

/// <summary>
/// Maps world units (y up) to window pixels (y down) for one frame: the camera's centre
/// lands on the middle of the view, and the view shows <c>viewHeightUnits</c> from bottom
/// to top. The shake moves everything drawn, not the camera the game reads.
/// </summary>
internal readonly struct ViewProjection
{
    private readonly ViewRect view;
    private readonly Vector2 centre;

    public ViewProjection(ViewRect view, Vector2 cameraPosition, float viewHeightUnits, Vector2 shake)
    {
        this.view = view;
        centre = cameraPosition - shake;
        PixelsPerUnit = view.Height / viewHeightUnits;
    }

    public float PixelsPerUnit { get; }

    public Vector2 ToWindow(Vector2 world) => new(
        view.X + view.Width * 0.5f + (world.X - centre.X) * PixelsPerUnit,
        view.Y + view.Height * 0.5f - (world.Y - centre.Y) * PixelsPerUnit);
}
