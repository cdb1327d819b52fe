using System.Numerics;

namespace Swatfest.Platform.Core;

/// <summary>
/// The orthographic main camera: it shows <c>2 × OrthographicSize</c> world units from
/// bottom to top, centred on <see cref="Position"/>.
/// </summary>
public sealed class MainCamera
{
    private readonly Screen screen;

    internal MainCamera(Screen screen) => this.screen = screen;

    public Vector2 Position { get; set; }

    public float OrthographicSize { get; set; } = 5f;

    public float Aspect => (float)screen.Width / screen.Height;

    public float ViewHeight => OrthographicSize * 2f;

    public float ViewWidth => ViewHeight * Aspect;

    /// <summary>Screen pixels (bottom-left origin) to world units; z of the result is 0.</summary>
    public Vector3 ScreenToWorld(Vector3 screenPoint)
    {
        var x = Position.X + (screenPoint.X / screen.Width - 0.5f) * ViewWidth;
        var y = Position.Y + (screenPoint.Y / screen.Height - 0.5f) * ViewHeight;
        return new Vector3(x, y, 0f);
    }

    public Vector3 ScreenToWorld(Vector2 screenPoint) => ScreenToWorld(new Vector3(screenPoint, 0f));

    public Vector2 WorldToScreen(Vector3 world)
    {
        var x = ((world.X - Position.X) / ViewWidth + 0.5f) * screen.Width;
        var y = ((world.Y - Position.Y) / ViewHeight + 0.5f) * screen.Height;
        return new Vector2(x, y);
    }

    /// <summary>Pixels per world unit at the current screen size.</summary>
    public float PixelsPerUnit => screen.Height / ViewHeight;
}
