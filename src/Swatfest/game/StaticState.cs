using Norvale.Swatfest.Utility;

namespace Norvale.Swatfest.Game;

/// <summary>
/// The game reaches its managers through static fields and keeps the level selection and a few
/// run-wide flags in statics. This puts all of them back to a fresh run's values, so that every
/// headless test starts from the same place.
/// </summary>
public static class StaticState
{
    public static void Reset()
    {
        GameManager.instance = null;
        Paths.instance = null;
        Timer.instance = null;
        Progress.instance = null;
        Cursor.instance = null;
        UIEvents.instance = null;
        LevelsManager.instance = null;
        DataManager.instance = null;
        DataManager.ForgetWorld();
        AudioSources.instance = null;
        SceneLoader.instance = null;
        PrefabsManager.instance = null;
        AdsManager.instance = null;
        AdsManager.admob = null;
        AdsManager.chartBoostAd = null;
        AdsManager.vantorAd = null;
        BlackArea.instance = null;
        WinDialog.instance = null;
        Level.SelectedLevelID = 0;
        Levels.instance = null;
        Levels.lerpToLastReached = true;
        Levels.levelsCompleted = false;
        Settings.vibrationEnabled = false;
        GameOptions.Reset();
        Base64.errorLog = null;
        EndlessSelection.daily = false;
    }
}
