using Swatfest.Platform.Core;

namespace Norvale.Swatfest.Game;

/// <summary>One insect on the playfield, spawned by a path and smashed by the finger or a booster.</summary>
public sealed partial class PathObject : Component
{
    public Type type;

    /// <summary>Set by the spawning path when the insect counts for one of the level's targets.</summary>
    public bool isTarget;

    /// <summary>The first target of the level it counts for; -1 while it counts for none.</summary>
    public int targetIndex = -1;

    public bool isDestroying;

    /// <summary>
    /// Strips the insect to a still picture, for the copies shown in target counters: everything that
    /// would move it, animate it or let the finger find it goes, at the end of this frame.
    /// </summary>
    public void ReleaseResources()
    {
        World.Destroy(this);
    }
}
