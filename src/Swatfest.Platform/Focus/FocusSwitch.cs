using Swatfest.Platform.Core;
using Swatfest.Platform.UI;

namespace Swatfest.Platform.Focus;

/// <summary>
/// Makes a button that a tap turns over (a switch drawn as a card) answer left and right as a switch
/// does: right turns it on, left off, each through the button's own click, so the keys do what a tap
/// does. The slider only shows the state: at its top it is on.
/// </summary>
public sealed class FocusSwitch : Component
{
    public Slider? state;

    /// <summary>Whether a step that way would turn the switch over (not when it is already there).</summary>
    internal bool Turns(bool towardsOn) => state == null || (state.value == state.maxValue) != towardsOn;
}
