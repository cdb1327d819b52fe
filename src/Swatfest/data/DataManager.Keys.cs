using System.Globalization;

namespace Norvale.Swatfest.Utility;

/// <summary>
/// The plain keys, built anew on every call and scrambled. Global suffixes begin with "-", so their
/// keys have two hyphens after the prefix: the stored files of every earlier version read that way.
/// </summary>
public sealed partial class DataManager
{
    private static string GetStarsStrKey(int ID) => LevelKey(ID, "-Stars");

    private static string GetLockedStrKey(int ID) => LevelKey(ID, "-isLocked");

    private static string GetScoreStrKey(int ID) => LevelKey(ID, "-Score");

    private static string GetLivesIncrementCountStrKey() => GlobalKey("-LivesIncrementCount");

    private static string GetTargetsBangCountStrKey() => GlobalKey("-TargetsBangCount");

    private static string GetTimePauseCountStrKey() => GlobalKey("-TimePauseCount");

    private static string GetMusicMuteStrKey() => GlobalKey("-MusicMute");

    private static string GetSFXMuteStrKey() => GlobalKey("-SFXMute");

    private static string GetLevelsCompletedStrKey() => GlobalKey("-LevelsCompleted");

    private static string GetTimeVibrationStrKey() => GlobalKey("-VibrationStatus");

    private static string LevelKey(int ID, string suffix) =>
        Scramble(prefix + "Level-" + ID.ToString(CultureInfo.InvariantCulture) + suffix);

    private static string GlobalKey(string suffix) => Scramble(prefix + suffix);

    /// <summary>Only the empty text scrambles to none, and no key or value text is empty.</summary>
    private static string Scramble(string plain) => Base64.Encrypt(plain) ?? "";
}
