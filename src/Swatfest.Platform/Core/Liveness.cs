namespace Swatfest.Platform.Core;

/// <summary>Null-safe checks for "a live one": destroyed objects and components count as absent.</summary>
public static class Liveness
{
    public static bool IsLive(this Component? component) => component != null && component.IsAlive && component.IsAttached && component.SceneObject.IsAlive;

    public static bool IsLive(this SceneObject? sceneObject) => sceneObject != null && sceneObject.IsAlive;

    public static bool IsLive(this Transform? transform) => transform != null && transform.SceneObject.IsAlive;
}
