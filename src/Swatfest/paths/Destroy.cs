using Swatfest.Platform.Core;

namespace Norvale.Swatfest.Utility;

/// <summary>Removes its object a fixed time after it starts: for short-lived effects.</summary>
public sealed class Destroy : Component
{
    /// <summary>Seconds of game time; 0 removes the object at the end of its first frame.</summary>
    public float time;

    // Counted here rather than handed to the world as a delay, so that switching the component off
    // (a paused field) holds the effect on screen for as long as the pause lasts.
    [NotCloned]
    private double left;

    [NotCloned]
    private long startedOnFrame;

    protected override void OnStart()
    {
        left = time;
        startedOnFrame = World.Time.FrameCount;
        if (left <= 0f)
        {
            World.Destroy(SceneObject);
        }
    }

    protected override void OnUpdate()
    {
        // The time counts from the end of the frame it started in.
        if (World.Time.FrameCount == startedOnFrame)
        {
            return;
        }

        left -= World.Time.DeltaTime;
        if (left <= 1e-6)
        {
            World.Destroy(SceneObject);
        }
    }
}
