using Swatfest.Platform.Core;

namespace Norvale.Swatfest.Utility;

/// <summary>
/// The persistent singleton rule of the managers: the first live one registers and is kept across scene
/// loads; a later copy (the next scene brings its own) destroys itself and leaves the registered one alone.
/// </summary>
public static class PersistentSingleton
{
    /// <returns>True when <paramref name="candidate"/> is now the registered one; false when it gave way and is destroyed.</returns>
    public static bool Claim<T>(ref T? instance, T candidate) where T : Component
    {
        if (instance.IsLive() && instance != candidate)
        {
            candidate.Destroy(candidate.SceneObject);
            return false;
        }

        instance = candidate;
        candidate.World.MarkPersistent(candidate.SceneObject);
        return true;
    }
}
