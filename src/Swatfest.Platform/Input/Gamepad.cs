using System.Numerics;

namespace Swatfest.Platform.Input;

/// <summary>The gamepad as the game reads it during a frame: the first one connected, if any.</summary>
public sealed class Gamepad
{
    /// <summary>Stick travel below this counts as resting: worn sticks never quite centre.</summary>
    public const float DeadZone = 0.2f;

    private GamepadButton held;
    private GamepadButton pressed;

    public bool Connected { get; private set; }

    /// <summary>A gamepad appeared this frame.</summary>
    public bool JustConnected { get; private set; }

    /// <summary>The gamepad went away this frame (pulled out, or its battery died).</summary>
    public bool JustRemoved { get; private set; }

    /// <summary>The left stick with the dead zone taken out, each axis -1..1, y up.</summary>
    public Vector2 LeftStick { get; private set; }

    public bool GetButton(GamepadButton button) => (held & button) != 0;

    public bool GetButtonDown(GamepadButton button) => (pressed & button) != 0;

    /// <summary>Whether anything on the gamepad was used this frame.</summary>
    public bool Used => pressed != GamepadButton.None || LeftStick != Vector2.Zero;

    internal void Apply(GamepadSnapshot snapshot)
    {
        JustConnected = snapshot.Connected && !Connected;
        JustRemoved = !snapshot.Connected && Connected;
        Connected = snapshot.Connected;
        held = Connected ? snapshot.Held : GamepadButton.None;
        pressed = Connected ? snapshot.Pressed : GamepadButton.None;
        LeftStick = Connected ? WithoutDeadZone(snapshot.LeftStick) : Vector2.Zero;
    }

    private static Vector2 WithoutDeadZone(Vector2 stick)
    {
        var length = stick.Length();
        if (length <= DeadZone)
        {
            return Vector2.Zero;
        }

        var scaled = (System.Math.Min(length, 1f) - DeadZone) / (1f - DeadZone);
        return stick / length * scaled;
    }
}
