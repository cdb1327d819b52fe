using System.Collections;
using Swatfest.Platform.Core;
using Swatfest.Platform.Events;

namespace Norvale.Swatfest.Utility;

/// <summary>
/// The third network's hook: keeps the callback list of the latest request and passes the request on,
/// a frame later, to the network client on its object.
/// </summary>
public sealed class VantorAd : Component
{
    /// <summary>Network account settings, for the client; nothing in the game reads them.</summary>
    public string androidGameID = "";

    public string iosGameID = "";

    public bool testMode;

    /// <summary>The callback list of the latest request.</summary>
    [NotCloned]
    public EventList? onShowAdsEvent;

    public void ShowVantorAd(EventList? onShowAdsEvent)
    {
        this.onShowAdsEvent = onShowAdsEvent;
        StartSequence(nameof(VantorAdCoroutine));
    }

    public IEnumerator VantorAdCoroutine()
    {
        // Taken now: a later request replaces the field, and each request keeps its own list.
        var onShown = onShowAdsEvent;
        yield return null;
        GetComponent<IAdNetworkClient>()?.ShowAd(onShown);
    }
}
