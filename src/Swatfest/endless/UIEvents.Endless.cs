using Norvale.Swatfest.Utility;

namespace Norvale.Swatfest.Game;

/// <summary>The buttons that lead to, start and repeat endless runs.</summary>
public sealed partial class UIEvents
{
    public void LoadEndlessScene() => Load(SceneNames.Endless);

    public void PlayEndlessButtonEvent()
    {
        EndlessSelection.daily = false;
        Load(SceneNames.EndlessRun);
    }

    public void PlayDailyButtonEvent()
    {
        EndlessSelection.daily = true;
        Load(SceneNames.EndlessRun);
    }

    /// <summary>Another run of the same kind: the daily challenge again, or a fresh free run.</summary>
    public void EndlessAgainButtonEvent() => Load(SceneNames.EndlessRun);
}
