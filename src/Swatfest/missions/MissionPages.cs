using Norvale.Swatfest.Utility;
using Swatfest.Platform.Core;
using Swatfest.Platform.UI;

namespace Norvale.Swatfest.Game;

/// <summary>The two pages of the Missions screen, the missions first and the statistics second, and the button between them.</summary>
public sealed class MissionPages : Component
{
    public SceneObject? missionsPage;
    public SceneObject? statsPage;
    public UIText? toggleLabel;

    protected override void OnCreate() => Show(stats: false);

    public void Toggle()
    {
        Show(stats: missionsPage is { ActiveSelf: true });
        if (AudioSources.Live)
        {
            AudioSources.instance.PlayButtonClickSFX();
        }
    }

    private void Show(bool stats)
    {
        missionsPage?.SetActive(!stats);
        statsPage?.SetActive(stats);
        if (toggleLabel != null)
        {
            toggleLabel.text = stats ? "MISSIONS" : "STATISTICS";
        }
    }
}
