using Swatfest.Platform.Core;
using Swatfest.Platform.Input;
using Swatfest.Platform.UI;

namespace Norvale.Swatfest.Game;

/// <summary>
/// While a level is in play, hands the swatter to the left stick and the movement keys (the platform's
/// stick pointer, which A or space smash with, held or toggled as the options say) and puts the
/// boosters on keys: 1, 2 and 3, or the left shoulder, the right shoulder and either trigger. Out of
/// play the same keys go back to moving the focus.
/// </summary>
public sealed class StickSwatter : Component
{
    /// <summary>The boosters left to right, each pressed through its own button: time pause, bang, lives.</summary>
    public Booster?[] boosters = new Booster?[3];

    private static readonly int[] BoosterKeys = { '1', '2', '3' };
    private static readonly GamepadButton[] BoosterButtons =
    {
        GamepadButton.LeftShoulder,
        GamepadButton.RightShoulder,
        GamepadButton.LeftTrigger | GamepadButton.RightTrigger,
    };

    protected override void OnUpdate()
    {
        if (!GameManager.Live || !GameManager.instance.IsRunning())
        {
            return;
        }

        var input = World.Input;
        input.Stick.Request(World.Time.FrameCount, GameOptions.toggleSmash);
        for (var i = 0; i < boosters.Length; i++)
        {
            if (input.GetKeyDown(BoosterKeys[i]) || input.Gamepad.GetButtonDown(BoosterButtons[i]))
            {
                boosters[i]?.GetComponent<Button>()?.Click();
            }
        }
    }
}
