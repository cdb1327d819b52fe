using Norvale.Swatfest.Utility;

namespace Swatfest.Content.Ads;

/// <summary>
/// The game's advertising configuration. Normalised first, so that there is one package per network
/// and one entry per event; then the only advertisement the game shows is switched on: the third
/// network's card for renewing a booster or being rescued, which hands out the reward when it closes.
/// </summary>
public static class AdsConfiguration
{
    public static void Apply(AdsManager manager)
    {
        manager.Build();
        var vantor = manager.adPackages!.Find(p => p.package == AdPackage.Package.VANTOR)!;
        var renew = vantor.adEvents!.Find(e => e.evt == AdPackage.AdEvent.Event.ON_SHOW_RENEW_BOOSTER)!;
        renew.type = AdPackage.AdEvent.Type.RewardBasedVideo;
        renew.isEnabled = true;
    }
}
