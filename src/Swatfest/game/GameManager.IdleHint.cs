using Swatfest.Platform.Core;

namespace Norvale.Swatfest.Game;

/// <summary>
/// The idle hint: shown when the player leaves the field alone, hidden at the next touch. Its wait
/// counts play only: a pause holds what is left of it, and the hint does not come behind a dialog.
/// </summary>
public sealed partial class GameManager
{
    [NotCloned]
    private double idleHintDue;

    /// <summary>Seconds of the hint's wait that a pause holds; below 0 while none is held.</summary>
    [NotCloned]
    private float idleHintHeld = -1f;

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

    /// <summary>The hint comes <paramref name="seconds"/> of play from now.</summary>
    private void ArmIdleHint(float seconds)
    {
        CancelInvoke(nameof(OnUserBecomesIdle));
        if (paused)
        {
            idleHintHeld = seconds;
            return;
        }

        idleHintHeld = -1f;
        idleHintDue = World.Time.GameTime + seconds;
        Invoke(nameof(OnUserBecomesIdle), seconds);
    }

    private void DisarmIdleHint()
    {
        CancelInvoke(nameof(OnUserBecomesIdle));
        idleHintHeld = -1f;
    }

    private void HoldIdleHint(bool hold)
    {
        if (hold)
        {
            if (IsInvoking(nameof(OnUserBecomesIdle)))
            {
                idleHintHeld = (float)System.Math.Max(0.0, idleHintDue - World.Time.GameTime);
                CancelInvoke(nameof(OnUserBecomesIdle));
            }
        }
        else if (idleHintHeld >= 0f)
        {
            ArmIdleHint(idleHintHeld);
        }
    }
}
