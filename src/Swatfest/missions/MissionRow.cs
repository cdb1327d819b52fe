using Swatfest.Platform.Core;
using Swatfest.Platform.UI;

namespace Norvale.Swatfest.Game;

/// <summary>One line's card on the missions page: what it asks, the bar towards it, the boosters it pays and CLAIM.</summary>
public sealed class MissionRow : Component
{
    public int line;
    public UIText? description;
    public UIText? progress;
    public UIImage? bar;
    public UIImage? reward;
    public UIText? rewardCount;
    public SceneObject? claimButton;
}
