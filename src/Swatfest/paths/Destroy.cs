using Swatfest.Platform.Core;

namespace Norvale.Swatfest.Utility;

/// <summary>Removes its object a fixed time after it starts: for short-lived effects.</summary>
public sealed class Destroy : Component
{
    /// <summary>Seconds of game time; 0 removes the object at the end of its first frame.</summary>
    public float time;

    protected override void OnStart() => World.Destroy(SceneObject, time);
}
