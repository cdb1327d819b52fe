using System.Globalization;

namespace Norvale.Swatfest.Utility;

/// <summary>
/// Reading and writing single entries. A missing key gives the entry's default; a stored text that
/// cannot be unscrambled reads as "" and then goes through the entry's rule like any other text.
/// </summary>
public sealed partial class DataManager
{
    public static bool IsLevelLocked(int ID) => ReadFlag(GetLockedStrKey(ID), missing: true);

    public static LevelsManager.Level.StarsNumber GetLevelStars(int ID) =>
        Read(GetStarsStrKey(ID)) is { } text ? CommonUtil.IntNumberToLevelStarsNumberEnum(text) : LevelsManager.Level.StarsNumber.ZERO;

    public static int GetLevelScore(int ID) => ReadNumber(GetScoreStrKey(ID), missing: 0);

    /// <returns>-1 when no count was ever stored, so the booster knows to store its starting count.</returns>
    public static int GetLivesIncrementCount() => ReadNumber(GetLivesIncrementCountStrKey(), missing: -1);

    public static int GetTargetsBangCount() => ReadNumber(GetTargetsBangCountStrKey(), missing: -1);

    public static int GetTimePauseCount() => ReadNumber(GetTimePauseCountStrKey(), missing: -1);

    public static bool GetMusicMuteValue() => ReadFlag(GetMusicMuteStrKey(), missing: false);

    public static bool GetSFXMuteValue() => ReadFlag(GetSFXMuteStrKey(), missing: false);

    public static bool GetLevelsCompletedValue() => ReadFlag(GetLevelsCompletedStrKey(), missing: false);

    public static bool GetVibrationStatus() => ReadFlag(GetTimeVibrationStrKey(), missing: true);

    public static void SaveLevelStars(int ID, LevelsManager.Level.StarsNumber starsNumber) =>
        Write(GetStarsStrKey(ID), CommonUtil.LevelStarsNumberEnumToIntNumber(starsNumber));

    public static void SaveLevelLockedStatus(int ID, bool isLocked) =>
        Write(GetLockedStrKey(ID), CommonUtil.TrueFalseBoolToZeroOne(isLocked));

    public static void SaveLevelScore(int ID, int score) => Write(GetScoreStrKey(ID), score);

    public static void SaveLivesIncrementCount(int count) => Write(GetLivesIncrementCountStrKey(), count);

    public static void SaveTargetsBangCount(int count) => Write(GetTargetsBangCountStrKey(), count);

    public static void SaveTimePauseCount(int count) => Write(GetTimePauseCountStrKey(), count);

    /// <param name="value">1 for muted, 0 for not.</param>
    public static void SaveMusicMuteValue(int value) => Write(GetMusicMuteStrKey(), value);

    /// <param name="value">1 for muted, 0 for not.</param>
    public static void SaveSFXMuteValue(int value) => Write(GetSFXMuteStrKey(), value);

    /// <param name="value">1 once the all-levels-complete dialog has been shown.</param>
    public static void SaveLevelsCompletedValue(int value) => Write(GetLevelsCompletedStrKey(), value);

    public static void SaveVibrationStatus(bool enabled) =>
        Write(GetTimeVibrationStrKey(), CommonUtil.TrueFalseBoolToZeroOne(enabled));

    /// <returns>The unscrambled text, or none when the key is missing.</returns>
    private static string? Read(string key) => Store.HasKey(key) ? Base64.Decrypt(Store.GetString(key)) : null;

    private static bool ReadFlag(string key, bool missing) =>
        Read(key) is { } text ? CommonUtil.ZeroOneToTrueFalseBool(text) : missing;

    private static int ReadNumber(string key, int missing) =>
        Read(key) is { } text ? CommonUtil.StringToInt(text) : missing;

    /// <summary>Saved at once, so every write is on disk before the call returns.</summary>
    private static void Write(string key, int value)
    {
        var store = Store;
        store.SetString(key, Scramble(value.ToString(CultureInfo.InvariantCulture)));
        store.Save();
    }
}
