namespace Norvale.Swatfest.Utility;

/// <summary>The options page's entries, stored beside the other settings in the same scrambled form.</summary>
public sealed partial class DataManager
{
    public const string ToggleSmashOption = "-ToggleSmash";
    public const string ReducedMotionOption = "-ReducedMotion";
    public const string ClearTargetsOption = "-ClearTargets";
    public const string LargerTextOption = "-LargerText";

    /// <returns>The stored game speed in percent; 100 when none was stored.</returns>
    public static int GetGameSpeed() => ReadNumber(GlobalKey("-GameSpeed"), missing: 100);

    public static void SaveGameSpeed(int percent) => Write(GlobalKey("-GameSpeed"), percent);

    /// <param name="option">One of the option names above.</param>
    public static bool GetOption(string option) => ReadFlag(GlobalKey(option), missing: false);

    public static void SaveOption(string option, bool on) => Write(GlobalKey(option), CommonUtil.TrueFalseBoolToZeroOne(on));
}
