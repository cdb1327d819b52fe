using System.Diagnostics.CodeAnalysis;
using Swatfest.Platform.Core;

namespace Norvale.Swatfest.Utility;

/// <summary>The templates that other screens instantiate while they run, held for the whole run.</summary>
public sealed class PrefabsManager : Component
{
    public static PrefabsManager? instance;

    /// <summary>True while <see cref="instance"/> is a live component of a running scene.</summary>
    [MemberNotNullWhen(true, nameof(instance))]
    public static bool Live => instance.IsLive();

    /// <summary>Target counters of the game scene.</summary>
    public SceneObject? targetScorePrefab;

    /// <summary>Target entries in the level-start dialog and in the game scene's targets dialog.</summary>
    public SceneObject? targetStagePrefab;

    /// <summary>The print a tap leaves.</summary>
    public SceneObject? fingerPrintPrefab;

    /// <summary>The highlight on the level map.</summary>
    public SceneObject? highLightPrefab;

    protected override void OnCreate()
    {
        if (!PersistentSingleton.Claim(ref instance, this))
        {
            return;
        }
    }
}
