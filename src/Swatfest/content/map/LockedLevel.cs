using Norvale.Swatfest.Game;
using Norvale.Swatfest.Utility;
using Swatfest.Platform.Core;

namespace Swatfest.Content.Map;

/// <summary>
/// A locked level's button takes no taps; this catcher over its picture, switched on only while the
/// level is locked, tells the player why with the locked dialog instead of leaving the tap unanswered.
/// </summary>
public sealed class LockedLevel : Component
{
    public Level? level;
    public SceneObject? catcher;

    /// <summary>Starts after the level button on the same object, once it has read its lock.</summary>
    protected override void OnStart() => catcher?.SetActive(level != null && level.isLocked);

    public void OnTap()
    {
        if (!UIEvents.Live || UIEvents.instance.lockedDialog == null)
        {
            return;
        }

        if (AudioSources.Live)
        {
            AudioSources.instance.PlayLockedSFX();
        }

        UIEvents.instance.ShowLockedDialog(level?.ID ?? 0);
    }
}
