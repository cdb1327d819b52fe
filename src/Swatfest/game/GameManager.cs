using Swatfest.Platform.Core;

namespace Norvale.Swatfest.Game;

/// <summary>The controller of the game scene; the paths read the parents it keeps for the insects.</summary>
public sealed class GameManager : Component
{
    /// <summary>The active controller: the first live one of the loaded game scene.</summary>
    public static GameManager? instance;

    /// <summary>Crawling insects are placed under this, so they draw below the flying ones.</summary>
    public Transform? groundObjectsParent;

    public Transform? flyObjectsParent;

    protected override void OnCreate()
    {
        // The controller of the previous game scene is destroyed with it, so the new one takes over.
        if (!instance.IsLive())
        {
            instance = this;
        }
    }
}
