using Norvale.Swatfest.Game;
using Norvale.Swatfest.Utility;
using Xunit;

namespace Swatfest.Tests.Data;

/// <summary>
/// The game keeps its managers, the level selection and the scrambler's log hook in statics, so the
/// tests that touch them run one at a time, each starting from a fresh process's values.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameStatics
{
    public const string Name = "Game statics";

    public static void Reset()
    {
        LevelsManager.instance = null;
        DataManager.instance = null;
        Level.SelectedLevelID = 0;
        Settings.vibrationEnabled = false;
        Base64.errorLog = null;
        AudioSources.instance = null;
        SceneLoader.instance = null;
        PrefabsManager.instance = null;
        AdsManager.instance = null;
        AdsManager.admob = null;
        AdsManager.chartBoostAd = null;
        AdsManager.vantorAd = null;
        BlackArea.instance = null;
        WinDialog.instance = null;
    }
}
