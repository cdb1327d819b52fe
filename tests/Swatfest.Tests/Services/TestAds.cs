/*
 * Builds an ads manager template whose VANTOR package answers just the given events, and finds the
 * recording client on the live manager.
 */
using System.Linq;
using Norvale.Swatfest.Utility;
using Swatfest.Platform.Core;

namespace Swatfest.Tests.Services;

/// <summary>An advertising manager whose third network answers the given events through a recording client.</summary>
internal static class TestAds
{
    public static SceneObject Manager(params AdPackage.AdEvent.Event[] vantorEvents)
    {
        var holder = new SceneObject("AdsManager");
        var manager = holder.Add(new AdsManager());
        // Must come first, since the loop needs the packages to exist. The loop sets every VANTOR
        // entry, so those not asked for are switched off.
        manager.Build();
        foreach (var entry in manager.adPackages!.Single(p => p.package == AdPackage.Package.VANTOR).adEvents!)
        {
            entry.isEnabled = vantorEvents.Contains(entry.evt);
        }

        holder.Add(new AdMob());
        holder.Add(new ChartboostAd());
        holder.Add(new VantorAd());
        holder.Add(new RecordingAdClient());
        return holder;
    }

    public static RecordingAdClient Client => AdsManager.instance!.GetComponent<RecordingAdClient>()!;
}
