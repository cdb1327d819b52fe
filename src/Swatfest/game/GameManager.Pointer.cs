using System.Numerics;
using Swatfest.Platform.Core;

namespace Norvale.Swatfest.Game;

/// <summary>The pointer loop: while the finger is down on the playfield, whatever lies under it is smashed.</summary>
public sealed partial class GameManager
{
    private static readonly Vector3 FarAway = new(10000f, 10000f, 10000f);

    public void GameLoop()
    {
        var input = World.Input;
        if (input.GetPrimaryDown())
        {
            mouseClickDown = true;
            tempClickPosition = FarAway;
            if (Cursor.instance.IsLive())
            {
                Cursor.instance.EnableTrail();
            }

            CancelInvoke(nameof(OnUserBecomesIdle));
            OnUserBecomesActive();
        }
        else if (input.GetPrimaryUp())
        {
            mouseClickDown = false;
            Invoke(nameof(OnUserBecomesIdle), 3.0f);
            if (Cursor.instance.IsLive())
            {
                Cursor.instance.DisableTrail();
            }
        }

        // A press that began on a button belongs to the button, not to the playfield.
        if (mouseClickDown && !input.PressStartedOverUI)
        {
            RayCastAt(input.PointerWorldPosition);
        }
    }

    public void RayCast(Vector3 clickPosition) => RayCastAt(World.Camera.ScreenToWorld(clickPosition));

    /// <summary>Smashes what lies under <paramref name="point"/> (world units, z 0).</summary>
    private void RayCastAt(Vector3 point)
    {
        if (!isRunning)
        {
            return;
        }

        if (Vector2.Distance(new Vector2(tempClickPosition.X, tempClickPosition.Y), new Vector2(point.X, point.Y)) < 0.05f)
        {
            return;
        }

        tempClickPosition = point;
        var hit = World.Physics.Raycast(new Vector2(point.X, point.Y), Vector2.Zero);
        if (hit.Collider != null)
        {
            hit.Collider.GetComponent<PathObject>()?.OnHit(PathObject.DestroyMode.SMASH, destroyEffects, true);
            return;
        }

        if (World.Input.GetPrimaryDown())
        {
            LeaveFingerPrint();
        }
    }
}
