namespace Norvale.Swatfest.Game;

/// <summary>The settings' second page.</summary>
public sealed partial class UIEvents
{
    public void LoadOptionsScene() => Load(OptionsPage.SceneName);
}
