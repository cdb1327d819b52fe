using System;
using System.Collections.Generic;

namespace Norvale.Swatfest.Utility;

/// <summary>One advertising network's part of the configuration: whether it takes part, and what it answers per event.</summary>
[Serializable]
public sealed partial class AdPackage
{
    public bool isEnabled = true;
    public List<AdEvent>? adEvents = new();
    public Package package = Package.ADMOB;

    /// <summary>Gives the list one entry per event, in the enumeration's order when it has to start over.</summary>
    public void BuildAdEvents()
    {
        adEvents ??= new List<AdEvent>();
        var values = Enum.GetValues<AdEvent.Event>();

        // Only the count is compared: a list of the right length keeps its order and its settings.
        if (NeedsToResetAdEventsList(values, adEvents))
        {
            adEvents.Clear();
        }

        foreach (var evt in values)
        {
            if (!InAdEventsList(adEvents, evt))
            {
                adEvents.Add(new AdEvent { evt = evt });
            }
        }
    }

    public bool InAdEventsList(List<AdEvent>? adEvents, AdEvent.Event evt)
    {
        if (adEvents == null)
        {
            return false;
        }

        foreach (var entry in adEvents)
        {
            if (entry.evt == evt)
            {
                return true;
            }
        }

        return false;
    }

    public bool NeedsToResetAdEventsList(AdEvent.Event[] eventsEnum, List<AdEvent>? adEvents) => eventsEnum.Length != (adEvents?.Count ?? 0);
}
