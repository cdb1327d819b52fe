using System;
using System.Numerics;
using Swatfest.Platform.Core;

namespace Norvale.Swatfest.Game;

/// <summary>The pointer loop: while the finger is down on the playfield, whatever lies under it is smashed.</summary>
public sealed partial class GameManager
{
    private static readonly Vector3 FarAway = new(10000f, 10000f, 10000f);

    /// <summary>How far the finger moves before the lawn under it is looked at again, in world units.</summary>
    private const float CastSpacing = 0.05f;

    /// <summary>Twice the view's diagonal in <see cref="CastSpacing"/> steps: a jump farther than that is looked at more coarsely.</summary>
    private const int MaxCastsPerFrame = 480;

    public void GameLoop()
    {
        var input = World.Input;
        if (input.GetPrimaryDown())
        {
            mouseClickDown = true;
            tempClickPosition = FarAway;

            // The swipe is drawn on top of everything: a press on a button, or with a dialog up, must not draw one over it.
            if (Cursor.Live && isRunning && !input.PressStartedOverUI)
            {
                Cursor.instance.EnableTrail();
            }

            DisarmIdleHint();
            OnUserBecomesActive();
            combo.StartStroke();
        }
        else if (input.GetPrimaryUp())
        {
            mouseClickDown = false;
            combo.EndStroke();
            ArmIdleHint(3.0f);
            if (Cursor.Live)
            {
                Cursor.instance.DisableTrail();
            }
        }

        else if (!isRunning && Cursor.Live)
        {
            // A dialog came up under a swipe: the swipe ends there.
            Cursor.instance.DisableTrail();
        }

        // A press that began on a button belongs to the button, not to the playfield.
        if (mouseClickDown && !input.PressStartedOverUI)
        {
            RayCastAt(input.PointerWorldPosition);
        }
    }

    /// <summary>
    /// The contract's: one hit test under a screen position. The pointer loop looks in world units
    /// along the finger's way instead, through the same test.
    /// </summary>
    public void RayCast(Vector3 clickPosition) => RayCastAt(World.Camera.ScreenToWorld(clickPosition));

    /// <summary>Smashes what lies under <paramref name="point"/> (world units, z 0).</summary>
    private void RayCastAt(Vector3 point)
    {
        if (!isRunning)
        {
            return;
        }

        var to = new Vector2(point.X, point.Y);
        var from = new Vector2(tempClickPosition.X, tempClickPosition.Y);
        var distance = Vector2.Distance(from, to);
        if (distance < CastSpacing)
        {
            return;
        }

        // A fast swipe crosses more lawn in a frame than a bug is wide: look under the whole stretch
        // since the last look, not only where the frame ends. A press looks only where it lands.
        var steps = tempClickPosition == FarAway ? 1 : Math.Min(MaxCastsPerFrame, (int)MathF.Ceiling(distance / CastSpacing));
        for (var i = 1; i <= steps && isRunning; i++)
        {
            var at = i == steps ? to : Vector2.Lerp(from, to, (float)i / steps);
            tempClickPosition = new Vector3(at, 0f);
            if (!CastAt(at) && World.Input.GetPrimaryDown())
            {
                LeaveFingerPrint();
            }
        }
    }

    /// <summary>Smashes the bug under <paramref name="at"/>; false when nothing is there.</summary>
    private bool CastAt(Vector2 at)
    {
        var hit = World.Physics.Raycast(at, Vector2.Zero);
        if (hit.Collider == null)
        {
            return false;
        }

        var insect = hit.Collider.GetComponent<PathObject>();
        if (insect != null)
        {
            Swat(insect);
        }

        return true;
    }
}
