using System;
using System.Globalization;

namespace Norvale.Swatfest.Utility;

/// <summary>
/// Small helpers that several screens share. This part turns the texts of the progress store into game
/// values and back; the store writes flags as "1" and "0" and stars as their number.
/// </summary>
public static partial class CommonUtil
{
    /// <summary>Only an exact "0" is false, so an entry that cannot be read back counts as set.</summary>
    public static bool ZeroOneToTrueFalseBool(string? text) => text != "0";

    public static bool ZeroOneToTrueFalseBool(int value) => value != 0;

    public static int TrueFalseBoolToZeroOne(bool value) => value ? 1 : 0;

    /// <summary>Exact text, not a number parse: " 3" or "+3" was never written by the game and reads as no stars.</summary>
    public static LevelsManager.Level.StarsNumber IntNumberToLevelStarsNumberEnum(string? text) => text switch
    {
        "1" => LevelsManager.Level.StarsNumber.ONE,
        "2" => LevelsManager.Level.StarsNumber.TWO,
        "3" => LevelsManager.Level.StarsNumber.THREE,
        _ => LevelsManager.Level.StarsNumber.ZERO,
    };

    public static LevelsManager.Level.StarsNumber IntNumberToLevelStarsNumberEnum(int value) => value switch
    {
        1 => LevelsManager.Level.StarsNumber.ONE,
        2 => LevelsManager.Level.StarsNumber.TWO,
        3 => LevelsManager.Level.StarsNumber.THREE,
        _ => LevelsManager.Level.StarsNumber.ZERO,
    };

    /// <returns>0 to 3, or -1 for a value outside the enumeration.</returns>
    public static int LevelStarsNumberEnumToIntNumber(LevelsManager.Level.StarsNumber starsNumber) => starsNumber switch
    {
        LevelsManager.Level.StarsNumber.ZERO => 0,
        LevelsManager.Level.StarsNumber.ONE => 1,
        LevelsManager.Level.StarsNumber.TWO => 2,
        LevelsManager.Level.StarsNumber.THREE => 3,
        _ => -1,
    };

    /// <summary>Level titles read "07", "12": single digits get a leading zero.</summary>
    public static string IntToString(int value)
    {
        var digits = value.ToString(CultureInfo.InvariantCulture);
        return value <= 9 ? "0" + digits : digits;
    }

    /// <summary>
    /// Invariant, because stored numbers must read back the same whatever language the player's
    /// machine is set to.
    /// </summary>
    /// <returns>The decimal integer, or 0 when the text is not one.</returns>
    public static int StringToInt(string? text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;

    public static string TrueFalseToOnOff(bool value) => value ? "On" : "Off";

    /// <summary>Unit by unit; the scrambled texts it serves are plain ASCII.</summary>
    public static string ReverseString(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var units = text.ToCharArray();
        Array.Reverse(units);
        return new string(units);
    }
}
