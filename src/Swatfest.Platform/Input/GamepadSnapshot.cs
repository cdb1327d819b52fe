using System.Numerics;

namespace Swatfest.Platform.Input;

/// <summary>The first connected gamepad as the host read it for one frame.</summary>
public sealed class GamepadSnapshot
{
    public bool Connected { get; set; }

    public GamepadButton Held { get; set; }

    /// <summary>Buttons that went down during the frame.</summary>
    public GamepadButton Pressed { get; set; }

    /// <summary>The left stick, each axis -1..1, y up (pushed away from the player is positive).</summary>
    public Vector2 LeftStick { get; set; }

    /// <summary>Holds the button (and reports it pressed this frame when it was not held).</summary>
    public void Hold(GamepadButton button)
    {
        Pressed |= button & ~Held;
        Held |= button;
    }

    public void Let(GamepadButton button) => Held &= ~button;
}
