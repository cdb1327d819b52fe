using Norvale.Swatfest.Utility;
using Swatfest.Platform.Core;

namespace Swatfest.Tests.Services;

/// <summary>Asks for scene changes the way the scene's button handlers do: as a sequence of its own.</summary>
public sealed class Navigator : Component
{
    public void Go(string scene) => StartSequence(SceneLoader.instance!.LoadScene(scene));

    public static SceneObject Object()
    {
        var o = new SceneObject("Navigator");
        o.AddComponent<Navigator>();
        return o;
    }
}
