using Raylib_cs;

namespace Swatfest.Platform.Raylib.Input;

/// <summary>
/// The game's key codes: ASCII, with escape as 27 (the code a phone's back button reports)
/// and letters lower case, as a keyboard types them without shift.
/// </summary>
internal static class KeyCodes
{
    public const int Escape = 27;

    /// <summary>The game's code for a raylib key, or null for keys the game has no code for.</summary>
    public static int? FromRaylib(KeyboardKey key) => key switch
    {
        KeyboardKey.Escape => Escape,
        KeyboardKey.Enter or KeyboardKey.KpEnter => 13,
        KeyboardKey.Space => 32,
        KeyboardKey.Backspace => 8,
        KeyboardKey.Tab => 9,
        >= KeyboardKey.A and <= KeyboardKey.Z => 'a' + (key - KeyboardKey.A),
        >= KeyboardKey.Zero and <= KeyboardKey.Nine => '0' + (key - KeyboardKey.Zero),
        >= KeyboardKey.Kp0 and <= KeyboardKey.Kp9 => '0' + (key - KeyboardKey.Kp0),
        _ => null,
    };
}
