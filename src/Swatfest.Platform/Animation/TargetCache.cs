using System.Collections.Generic;
using Swatfest.Platform.Core;

namespace Swatfest.Platform.Animation;

/// <summary>
/// An animator's targets by child path. A found target is kept until it dies; a path that
/// finds nothing is tried again only after the world's hierarchy has changed.
/// </summary>
internal sealed class TargetCache
{
    private readonly Dictionary<string, (TrackTarget? Target, int Version)> entries = new();

    public TrackTarget? Get(Transform root, string path)
    {
        var version = root.SceneObject.World?.OrderVersion ?? 0;
        if (entries.TryGetValue(path, out var entry))
        {
            if (entry.Target is { IsLive: true })
            {
                return entry.Target;
            }

            if (entry.Target == null && entry.Version == version)
            {
                return null;
            }
        }

        var found = path.Length == 0 ? root : root.Find(path);
        var target = found == null ? null : new TrackTarget(found);
        entries[path] = (target, version);
        return target;
    }
}
