using Raylib_cs;
using Swatfest.Platform.Input;

namespace Swatfest.Platform.Raylib.Input;

/// <summary>Turns raylib's keys into the game's codes (<see cref="KeyCode"/>).</summary>
internal static class KeyCodes
{
    public const int Escape = KeyCode.Escape;

    /// <summary>The game's code for a raylib key, or null for keys the game has no code for.</summary>
    public static int? FromRaylib(KeyboardKey key) => key switch
    {
        KeyboardKey.Escape => Escape,
        KeyboardKey.Enter or KeyboardKey.KpEnter => 13,
        KeyboardKey.Space => 32,
        KeyboardKey.Backspace => 8,
        KeyboardKey.Tab => 9,
        KeyboardKey.Left => KeyCode.Left,
        KeyboardKey.Right => KeyCode.Right,
        KeyboardKey.Up => KeyCode.Up,
        KeyboardKey.Down => KeyCode.Down,
        KeyboardKey.LeftShift or KeyboardKey.RightShift => KeyCode.Shift,
        >= KeyboardKey.A and <= KeyboardKey.Z => 'a' + (key - KeyboardKey.A),
        >= KeyboardKey.Zero and <= KeyboardKey.Nine => '0' + (key - KeyboardKey.Zero),
        >= KeyboardKey.Kp0 and <= KeyboardKey.Kp9 => '0' + (key - KeyboardKey.Kp0),
        _ => null,
    };
}
