using System.Collections.Generic;
using Swatfest.Platform.Services;

namespace Swatfest.Platform.Animation;

/// <summary>Says each problem once: an animator repeats the same mistake every frame.</summary>
internal sealed class OnceLog
{
    private readonly HashSet<string> said = new();

    public void Warning(Log? log, string key, string message)
    {
        if (log != null && said.Add(key))
        {
            log.Warning(message);
        }
    }

    public void Error(Log? log, string key, string message)
    {
        if (log != null && said.Add(key))
        {
            log.Error(message);
        }
    }
}
