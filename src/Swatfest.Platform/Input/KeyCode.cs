namespace Swatfest.Platform.Input;

/// <summary>
/// The game's key codes: ASCII where a key types a character (letters lower case, as typed without
/// shift), escape as 27 (the code a phone's back button reports), and codes above 255 for keys that
/// type nothing.
/// </summary>
public static class KeyCode
{
    public const int Backspace = 8;
    public const int Tab = 9;
    public const int Enter = 13;
    public const int Escape = 27;
    public const int Space = ' ';
    public const int Left = 256;
    public const int Right = 257;
    public const int Up = 258;
    public const int Down = 259;

    /// <summary>Either shift key; only ever held, it turns Tab round.</summary>
    public const int Shift = 260;
}
