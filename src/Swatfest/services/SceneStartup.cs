using Norvale.Swatfest.Utility;
using Swatfest.Platform.Core;

namespace Norvale.Swatfest.Game;

/// <summary>
/// Raises the scene's own advertising event when the scene starts, and again whenever a dialog of the
/// scene closes. Going with its scene, it takes the scene's advertisement down.
/// </summary>
public sealed class SceneStartup : Component
{
    protected override void OnStart()
    {
        // Says where the player is, for the log a player sends in and for tests that drive the window.
        World.Log.Info($"Scene \"{World.ActiveScene}\" started");
        ShowAd();
    }

    protected override void OnDestroyed()
    {
        if (AdsManager.Live)
        {
            AdsManager.instance.HideAdvertisment();
        }
    }

    public void ShowAd()
    {
        AdPackage.AdEvent.Event? evt = World.ActiveScene switch
        {
            SceneNames.Main => AdPackage.AdEvent.Event.ON_LOAD_MAIN_SCENE,
            SceneNames.Settings => AdPackage.AdEvent.Event.ON_LOAD_SETTINGS_SCENE,
            SceneNames.Levels => AdPackage.AdEvent.Event.ON_LOAD_LEVELS_SCENE,
            SceneNames.Game => AdPackage.AdEvent.Event.ON_LOAD_GAME_SCENE,
            _ => null,
        };
        if (evt != null && AdsManager.Live)
        {
            AdsManager.instance.ShowAdvertisment(evt.Value, null);
        }
    }
}
