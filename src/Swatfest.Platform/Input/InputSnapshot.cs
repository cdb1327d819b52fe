using System.Collections.Generic;
using System.Numerics;

namespace Swatfest.Platform.Input;

/// <summary>
/// What the host read from the devices for one frame. Positions are pixels of the game view,
/// from its bottom-left corner, y up.
/// </summary>
public sealed class InputSnapshot
{
    public Vector2 PointerPosition { get; set; }

    /// <summary>
    /// Whether the pointer is over the view at a position the device has reported: a mouse that has not
    /// moved since the window opened, or has left it, has none.
    /// </summary>
    public bool PointerInside { get; set; }

    public bool PrimaryHeld { get; set; }

    /// <summary>The primary button went down during the frame (kept even when it was also released).</summary>
    public bool PrimaryPressed { get; set; }

    public bool PrimaryReleased { get; set; }

    /// <summary>Wheel movement in notches, positive away from the user.</summary>
    public float Wheel { get; set; }

    public List<int> KeysPressed { get; } = new();

    /// <summary>Keys down at the end of the frame (movement keys and shift are read held).</summary>
    public HashSet<int> KeysHeld { get; } = new();

    public GamepadSnapshot Gamepad { get; } = new();

    /// <summary>Whether the window has the keyboard focus; a host without windows always has it.</summary>
    public bool WindowFocused { get; set; } = true;

    public void ClearEdges()
    {
        PrimaryPressed = false;
        PrimaryReleased = false;
        Wheel = 0f;
        KeysPressed.Clear();
        Gamepad.Pressed = GamepadButton.None;
    }
}
