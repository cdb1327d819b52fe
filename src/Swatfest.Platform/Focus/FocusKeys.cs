using Swatfest.Platform.Core;
using Swatfest.Platform.Input;

namespace Swatfest.Platform.Focus;

/// <summary>
/// Reads the frame's focus request: arrows, Tab and Shift+Tab, Enter and space; the d-pad and A; the left
/// stick, which repeats while held like a key does.
/// </summary>
internal sealed class FocusKeys
{
    private const float StickThreshold = 0.5f;
    private const double FirstRepeat = 0.4;
    private const double Repeat = 0.15;
    private FocusMove stickMove;
    private double nextRepeat;

    public FocusMove Read(PointerInput input, Time time)
    {
        var stick = StickMove(input, time.RealTime);
        if (stick != FocusMove.None)
        {
            return stick;
        }

        var pad = input.Gamepad;
        return input.GetKeyDown(KeyCode.Up) || pad.GetButtonDown(GamepadButton.DpadUp) ? FocusMove.Up
            : input.GetKeyDown(KeyCode.Down) || pad.GetButtonDown(GamepadButton.DpadDown) ? FocusMove.Down
            : input.GetKeyDown(KeyCode.Left) || pad.GetButtonDown(GamepadButton.DpadLeft) ? FocusMove.Left
            : input.GetKeyDown(KeyCode.Right) || pad.GetButtonDown(GamepadButton.DpadRight) ? FocusMove.Right
            : input.GetKeyDown(KeyCode.Tab) ? (Shifted(input) ? FocusMove.Previous : FocusMove.Next)
            : input.GetKeyDown(KeyCode.Enter) || input.GetKeyDown(KeyCode.Space) || pad.GetButtonDown(GamepadButton.A) ? FocusMove.Press
            : FocusMove.None;
    }

    /// <summary>Shift held, or pressed in the same frame as Tab: a quick Shift+Tab can come and go within one poll.</summary>
    private static bool Shifted(PointerInput input) => input.GetKey(KeyCode.Shift) || input.GetKeyDown(KeyCode.Shift);

    private FocusMove StickMove(PointerInput input, double now)
    {
        var s = input.Gamepad.LeftStick;
        var move = s.Length() < StickThreshold ? FocusMove.None
            : System.Math.Abs(s.X) > System.Math.Abs(s.Y) ? (s.X > 0 ? FocusMove.Right : FocusMove.Left)
            : s.Y > 0 ? FocusMove.Up : FocusMove.Down;
        if (move == FocusMove.None || move != stickMove)
        {
            stickMove = move;
            nextRepeat = now + FirstRepeat;
            return move;
        }

        if (now < nextRepeat)
        {
            return FocusMove.None;
        }

        nextRepeat = now + Repeat;
        return move;
    }
}
