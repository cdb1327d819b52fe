
namespace Norvale.Swatfest.Game;

/// <summary>The idle hint: shown when the player leaves the field alone, hidden at the next touch.</summary>
public sealed partial class GameManager
{
    public void OnUserBecomesIdle()
    {
        if (targetHint != null)
        {
            targetHint.isRunning = true;
        }
    }

    public void OnUserBecomesActive()
    {
        if (targetHint != null)
        {
            targetHint.isRunning = false;
            targetHint.Hide();
        }
    }
}
