using System.Diagnostics.CodeAnalysis;

namespace Swatfest.Platform.Core;

/// <summary>
/// Null-safe checks for "a live one": destroyed objects and components count as absent. A true answer
/// also tells the compiler the reference is set, so callers need no suppression after the check.
/// </summary>
public static class Liveness
{
    public static bool IsLive([NotNullWhen(true)] this Component? component) => component != null && component.IsAlive && component.IsAttached && component.SceneObject.IsAlive;

    public static bool IsLive([NotNullWhen(true)] this SceneObject? sceneObject) => sceneObject != null && sceneObject.IsAlive;

    public static bool IsLive([NotNullWhen(true)] this Transform? transform) => transform != null && transform.SceneObject.IsAlive;
}
