using System.Numerics;
using Swatfest.Platform.Core;

namespace Norvale.Swatfest.Utility;

/// <summary>Spins its object at a constant rate, about its own axes.</summary>
public sealed class Rotate : Component
{
    /// <summary>
    /// Switches the spinning alone. Switching the component itself off would also stop whatever
    /// else the content hangs on it, so the star meter uses this flag.
    /// </summary>
    public new bool Enabled = true;

    /// <summary>Degrees per second along <see cref="direction"/>.</summary>
    public float speed = 10f;

    /// <summary>The weight of each axis in the spin; the default turns about the axis facing the viewer.</summary>
    public Vector3 direction = new(0f, 0f, 1f);

    protected override void OnUpdate()
    {
        if (!Enabled)
        {
            return;
        }

        // Turning about z only, the angles of the object's own axes simply add up.
        Transform.LocalEulerAngles += direction * (speed * World.Time.SmoothDeltaTime);
    }
}
