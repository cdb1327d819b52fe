using System.Collections.Generic;
using Norvale.Swatfest.Utility;
using Swatfest.Platform.Core;
using Swatfest.Platform.Events;

namespace Swatfest.Tests.Services;

/// <summary>Stands in for a network client and notes the requests that reach it.</summary>
public sealed class RecordingAdClient : Component, IAdNetworkClient
{
    [NotCloned]
    public readonly List<EventList?> requests = new();

    public void ShowAd(EventList? onShown) => requests.Add(onShown);
}
