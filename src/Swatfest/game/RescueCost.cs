using System.Globalization;
using Swatfest.Platform.Core;
using Swatfest.Platform.Drawing;
using Swatfest.Platform.UI;

namespace Norvale.Swatfest.Game;

/// <summary>
/// The price tag on a rescue dialog's Yes button, shown before the player presses it: the booster
/// that pays with how many are left, or, with none left, the short break card. The dialog's words
/// say the same.
/// </summary>
public sealed class RescueCost : Component
{
    public const string BreakText = "BREAK";

    /// <summary>Pays for the rescue while it has any left.</summary>
    public Booster? booster;

    public Sprite? boosterSprite;
    public Sprite? breakSprite;
    public UIImage? icon;

    /// <summary>Beside the picture: how many of the booster are left, or the word for the break.</summary>
    public UIText? count;

    public UIText? body;
    public string boosterBody = "";
    public string breakBody = "";

    /// <summary>True while the booster pays, so the Yes button spends it instead of showing the card.</summary>
    public bool PaidByBooster => booster != null && booster.GetValue() > 0;

    protected override void OnStart() => Refresh();

    public void Refresh()
    {
        var paid = PaidByBooster;
        if (icon != null)
        {
            icon.sprite = paid ? boosterSprite : breakSprite;
        }

        if (count != null)
        {
            count.text = paid ? "\u00d7" + booster!.GetValue().ToString(CultureInfo.InvariantCulture) : BreakText;
        }

        if (body != null)
        {
            body.text = paid ? boosterBody : breakBody;
        }
    }
}
