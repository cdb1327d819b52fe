using System.Numerics;
using Swatfest.Platform.Input;
using Swatfest.Platform.Services;
using Pad = Raylib_cs.GamepadButton;
using Rl = Raylib_cs.Raylib;

namespace Swatfest.Platform.Raylib.Input;

/// <summary>
/// Reads the first connected gamepad through raylib, whose built-in mapping database names the buttons
/// by position for the common pads. It looks for one every frame, so a pad plugged in mid-game is taken
/// up at once, and says in the log when one comes or goes. A vibration rumbles it.
/// </summary>
internal sealed class GamepadReader
{
    private const int Slots = 4;
    private const float RumbleStrength = 0.6f;
    private const float RumbleSeconds = 0.25f;

    private static readonly (Pad Raylib, GamepadButton Game)[] Buttons =
    {
        (Pad.RightFaceDown, GamepadButton.A),
        (Pad.RightFaceRight, GamepadButton.B),
        (Pad.RightFaceLeft, GamepadButton.X),
        (Pad.RightFaceUp, GamepadButton.Y),
        (Pad.LeftTrigger1, GamepadButton.LeftShoulder),
        (Pad.RightTrigger1, GamepadButton.RightShoulder),
        (Pad.LeftTrigger2, GamepadButton.LeftTrigger),
        (Pad.RightTrigger2, GamepadButton.RightTrigger),
        (Pad.MiddleRight, GamepadButton.Start),
        (Pad.MiddleLeft, GamepadButton.Select),
        (Pad.LeftFaceUp, GamepadButton.DpadUp),
        (Pad.LeftFaceDown, GamepadButton.DpadDown),
        (Pad.LeftFaceLeft, GamepadButton.DpadLeft),
        (Pad.LeftFaceRight, GamepadButton.DpadRight),
    };

    private readonly Log log;
    private int slot = -1;

    public GamepadReader(Log log) => this.log = log;

    public void Read(GamepadSnapshot pad)
    {
        Find();
        pad.Connected = slot >= 0;
        if (slot < 0)
        {
            pad.Held = GamepadButton.None;
            pad.LeftStick = Vector2.Zero;
            return;
        }

        var held = GamepadButton.None;
        foreach (var (raylib, game) in Buttons)
        {
            if (Rl.IsGamepadButtonDown(slot, raylib))
            {
                held |= game;
            }
        }

        pad.Pressed |= held & ~pad.Held;
        pad.Held = held;

        // raylib's y axis points down; the game's points up.
        pad.LeftStick = new Vector2(Rl.GetGamepadAxisMovement(slot, Raylib_cs.GamepadAxis.LeftX), -Rl.GetGamepadAxisMovement(slot, Raylib_cs.GamepadAxis.LeftY));
    }

    /// <summary>A short rumble on the gamepad in use, if there is one.</summary>
    public void Rumble()
    {
        if (slot >= 0)
        {
            Rl.SetGamepadVibration(slot, RumbleStrength, RumbleStrength, RumbleSeconds);
        }
    }

    private void Find()
    {
        if (slot >= 0 && Rl.IsGamepadAvailable(slot))
        {
            return;
        }

        if (slot >= 0)
        {
            log.Info("Gamepad " + slot + " was removed");
            slot = -1;
        }

        for (var i = 0; i < Slots; i++)
        {
            if (Rl.IsGamepadAvailable(i))
            {
                slot = i;
                log.Info("Gamepad " + i + " connected: " + Rl.GetGamepadName_(i));
                return;
            }
        }
    }
}
