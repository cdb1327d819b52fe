using System;
using System.Numerics;

namespace Swatfest.Platform.Input;

/// <summary>
/// The swatter on the left stick or the movement keys (arrows, WASD): it speeds up while pushed and
/// stops when let go, and A or space held smash along its way as a held mouse button does. In toggle
/// mode a press starts the smash and the next press ends it, for mouse and gamepad alike. The play asks
/// for it each frame, so no other screen can be left steering the pointer.
/// </summary>
public sealed class StickPointer
{
    /// <summary>Top speed in view heights per second: a careful sweep, not a fling.</summary>
    public const float MaxSpeed = 0.9f;

    /// <summary>View heights per second gained each second: full speed after about a third of a second.</summary>
    public const float Acceleration = 2.8f;

    /// <summary>Speed kept from the first frame of a push, so a tap of a key still moves a little.</summary>
    public const float StartSpeed = 0.12f;

    private long askedFrame = long.MinValue;
    private bool toggleSmash;
    private Vector2 position;
    private Vector2 lastMouse;
    private float speed;
    private bool steering;
    private bool mouseUsed;
    private bool toggledOn;
    private bool smashHeld;
    private bool uiPress;

    /// <summary>Whether the stick or the movement keys, not the mouse, steer the swatter now.</summary>
    public bool Steering => steering;

    /// <summary>Whether the play asked for the stick pointer in this frame or the one before.</summary>
    public bool InUse(long frame) => askedFrame >= frame - 1;

    /// <summary>The play's request, each frame it wants the stick to steer the swatter.</summary>
    public void Request(long frame, bool toggle)
    {
        askedFrame = frame;
        toggleSmash = toggle;
    }

    /// <summary>Turns the frame's stick, keys and mouse into the one pointer the play reads.</summary>
    /// <param name="overUI">Whether a press at a screen point would land on a button or other UI.</param>
    internal PointerState Apply(InputSnapshot snapshot, PointerInput input, Vector2 viewSize, long frame, float deltaSeconds, Func<Vector2, bool> overUI)
    {
        var mouse = new PointerState(snapshot.PointerPosition, snapshot.PrimaryHeld, snapshot.PrimaryPressed, snapshot.PrimaryReleased);
        var mouseMoved = snapshot.PointerPosition != lastMouse;
        lastMouse = snapshot.PointerPosition;
        if (!InUse(frame))
        {
            // Out of play the swatter waits where the stick left it (a pause, a dialog), unless the mouse moves.
            if (mouseMoved || snapshot.PrimaryPressed)
            {
                position = snapshot.PointerPosition;
                steering = false;
                mouseUsed = true;
            }

            toggledOn = false;
            smashHeld = false;
            speed = 0f;
            return mouse;
        }

        if (mouseMoved || snapshot.PrimaryPressed)
        {
            steering = false;
            mouseUsed = true;
            position = snapshot.PointerPosition;
        }

        var push = Push(input);
        var smashNow = input.Gamepad.GetButton(GamepadButton.A) || input.GetKey(KeyCode.Space);
        var smashDown = smashNow && !smashHeld;
        var smashUp = !smashNow && smashHeld;
        smashHeld = smashNow;
        if ((push != Vector2.Zero || smashDown) && !steering)
        {
            steering = true;

            // A player who has not touched the mouse starts in the middle, not wherever the system
            // pointer was left.
            if (!mouseUsed)
            {
                position = viewSize / 2f;
            }
        }

        Move(push, viewSize, deltaSeconds);

        var at = steering ? position : snapshot.PointerPosition;
        var held = mouse.Held || smashNow;
        var pressed = mouse.Pressed || smashDown;
        var released = (mouse.Released || smashUp) && !held;
        if (!toggleSmash)
        {
            return new PointerState(at, held, pressed, released);
        }

        // A button pressed in toggle mode (the pause button) is clicked as usual, and toggles nothing.
        uiPress = (uiPress || (mouse.Pressed && !toggledOn && overUI(snapshot.PointerPosition))) && !mouse.Released;
        if (uiPress || (mouse.Released && !toggledOn))
        {
            return mouse;
        }

        if (pressed)
        {
            toggledOn = !toggledOn;
            return new PointerState(at, toggledOn, toggledOn, !toggledOn);
        }

        return new PointerState(at, toggledOn, false, false);
    }

    private static Vector2 Push(PointerInput input)
    {
        var keys = Vector2.Zero;
        if (input.GetKey(KeyCode.Left) || input.GetKey('a'))
        {
            keys.X -= 1f;
        }

        if (input.GetKey(KeyCode.Right) || input.GetKey('d'))
        {
            keys.X += 1f;
        }

        if (input.GetKey(KeyCode.Up) || input.GetKey('w'))
        {
            keys.Y += 1f;
        }

        if (input.GetKey(KeyCode.Down) || input.GetKey('s'))
        {
            keys.Y -= 1f;
        }

        var push = keys + input.Gamepad.LeftStick;
        var length = push.Length();
        return length > 1f ? push / length : push;
    }

    private void Move(Vector2 push, Vector2 viewSize, float deltaSeconds)
    {
        if (push == Vector2.Zero)
        {
            speed = 0f;
            return;
        }

        speed = speed == 0f ? StartSpeed : Math.Min(MaxSpeed, speed + Acceleration * deltaSeconds);
        position += push * speed * viewSize.Y * deltaSeconds;
        position = Vector2.Clamp(position, Vector2.Zero, viewSize);
    }
}

/// <summary>One frame's pointer: where it is and what its button did.</summary>
internal readonly record struct PointerState(Vector2 Position, bool Held, bool Pressed, bool Released);
