using System.Collections.Generic;

namespace Swatfest.Platform.Core;

/// <summary>Starts: once per component, before its first active frame, in creation order.</summary>
public sealed partial class World
{
    private readonly List<Component> toStart = new();

    private void RunStarts()
    {
        var count = toStart.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var c = toStart[i];
            if (!c.IsAlive)
            {
                continue;
            }

            if (!c.IsActiveAndEnabled)
            {
                // Switched off at creation: it starts when first switched on.
                toStart[kept++] = c;
                continue;
            }

            c.IsStarted = true;
            c.CallStart();
        }

        // Anything created during these starts waits for the next frame, behind the ones kept.
        var added = toStart.Count - count;
        for (var j = 0; j < added; j++)
        {
            toStart[kept + j] = toStart[count + j];
        }

        toStart.RemoveRange(kept + added, toStart.Count - kept - added);
    }
}
