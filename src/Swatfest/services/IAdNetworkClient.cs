using Swatfest.Platform.Events;

namespace Norvale.Swatfest.Utility;

/// <summary>
/// What actually shows a network's advertisement. A hook hands its request to the client on its own
/// object; without one, the request goes no further.
/// </summary>
public interface IAdNetworkClient
{
    /// <summary>Shows an advertisement and, when a list is given, invokes it once after the advertisement has been seen.</summary>
    void ShowAd(EventList? onShown);
}
