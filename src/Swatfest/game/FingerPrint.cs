using Swatfest.Platform.Core;

namespace Norvale.Swatfest.Game;

/// <summary>The mark a tap leaves on empty ground; its animation removes it when played out.</summary>
public sealed class FingerPrint : Component
{
    public void DestroyInstance() => Destroy(SceneObject);
}
