using System.Collections.Generic;
using System.Diagnostics.CodeAnalysis;
using Swatfest.Platform.Core;
using Swatfest.Platform.Events;

namespace Norvale.Swatfest.Utility;

/// <summary>
/// Decides, from its configuration, which advertising networks are asked to show something when the game
/// raises an ad event. Several networks may answer one event, one after the other in list order.
/// </summary>
public sealed partial class AdsManager : Component
{
    public static AdMob? admob;
    public static ChartboostAd? chartBoostAd;
    public static VantorAd? vantorAd;
    public static AdsManager? instance;

    /// <summary>True while <see cref="instance"/> is a live component of a running scene.</summary>
    [MemberNotNullWhen(true, nameof(instance))]
    public static bool Live => instance.IsLive();

    public List<AdPackage>? adPackages = new();

    protected override void OnCreate() => Init();

    public void Init()
    {
        if (!PersistentSingleton.Claim(ref instance, this))
        {
            return;
        }
        if (!admob.IsLive())
        {
            admob = GetComponent<AdMob>();
        }

        if (!chartBoostAd.IsLive())
        {
            chartBoostAd = GetComponent<ChartboostAd>();
        }

        if (!vantorAd.IsLive())
        {
            vantorAd = GetComponent<VantorAd>();
        }
    }

    public void ShowAdvertisment(AdPackage.AdEvent.Event evt, EventList? onShowAdsEvent)
    {
        if (adPackages == null)
        {
            return;
        }

        foreach (var package in adPackages)
        {
            if (!package.isEnabled)
            {
                continue;
            }

            if (package.adEvents == null)
            {
                return;
            }

            // Only the first entry for the event counts; later ones for the same event are never read.
            var entry = package.adEvents.Find(e => e.evt == evt);
            if (entry is not { isEnabled: true })
            {
                continue;
            }

            switch (package.package)
            {
                case AdPackage.Package.ADMOB:
                    AdMobAdvertisment(entry, onShowAdsEvent);
                    break;
                case AdPackage.Package.CHARTBOOST:
                    ChartBoostAdvertisment(entry, onShowAdsEvent);
                    break;
                case AdPackage.Package.VANTOR:
                    VantorAdvertisment(onShowAdsEvent);
                    break;
            }
        }
    }

    public void HideAdvertisment()
    {
        if (adPackages == null)
        {
            return;
        }

        foreach (var package in adPackages)
        {
            if (package.isEnabled)
            {
                HideNetworkAdvertisment();
            }
        }
    }

    /// <summary>The first network shows nothing in this game.</summary>
    public void AdMobAdvertisment(AdPackage.AdEvent adEvent, EventList? onShowAdsEvent)
    {
    }

    /// <summary>The second network shows nothing in this game.</summary>
    public void ChartBoostAdvertisment(AdPackage.AdEvent adEvent, EventList? onShowAdsEvent)
    {
    }

    public void VantorAdvertisment(EventList? onShowAdsEvent)
    {
        if (vantorAd.IsLive())
        {
            vantorAd!.ShowVantorAd(onShowAdsEvent);
        }
    }

    /// <summary>None of the networks' clients leaves anything on screen after it closes, so there is nothing to take down.</summary>
    private static void HideNetworkAdvertisment()
    {
    }
}
