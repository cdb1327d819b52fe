namespace Swatfest.Platform.Input;

/// <summary>What the player used last; prompts and the focus ring follow it.</summary>
public enum InputDevice
{
    Mouse,
    Keyboard,
    Gamepad,
}
