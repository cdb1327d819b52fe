using System;
using System.Collections.Generic;
using System.Numerics;
using Swatfest.Platform.Core;

namespace Swatfest.Platform.Input;

/// <summary>Pointer, keys and gamepad as the game reads them during a frame.</summary>
public sealed class PointerInput
{
    public const int EscapeKey = KeyCode.Escape;
    private readonly HashSet<int> keysDown = new();
    private readonly HashSet<int> keysHeld = new();

    /// <summary>Pointer position in game-view pixels from the bottom-left corner.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>The same point in world units (z 0), converted once as the frame reads its input.</summary>
    public Vector3 PointerWorldPosition { get; private set; }

    /// <summary>False until the device reports where the pointer is, and while it is outside the window.</summary>
    public bool PointerInside { get; private set; }

    public bool PrimaryHeld { get; private set; }

    public float Wheel { get; private set; }

    /// <summary>
    /// Whether the system pointer should be drawn: an output of the frame, which the game clears to draw its
    /// own pointer and the host reads after the frame.
    /// </summary>
    public bool CursorVisible { get; set; } = true;

    /// <summary>True while the current press started over an interactable UI element.</summary>
    public bool PressStartedOverUI { get; internal set; }

    private bool pressed;
    private bool released;
    private Vector2 lastRawPointer;

    /// <summary>Whether the window has the keyboard focus now; false while the player works in another window.</summary>
    public bool WindowFocused { get; private set; } = true;

    public Gamepad Gamepad { get; } = new();

    /// <summary>The swatter on the stick and movement keys, which the play switches on.</summary>
    public StickPointer Stick { get; } = new();

    /// <summary>What the player used last: the mouse (or a finger), the keyboard or the gamepad.</summary>
    public InputDevice LastDevice { get; private set; } = InputDevice.Mouse;

    public bool GetPrimaryDown() => pressed;

    public bool GetPrimaryUp() => released;

    /// <summary>
    /// The key went down this frame. 27 is escape, which a phone's back button also reports, and so does a
    /// gamepad's B: one back key for every device.
    /// </summary>
    public bool GetKeyDown(int keyCode) => keysDown.Contains(keyCode);

    /// <summary>The key is down now.</summary>
    public bool GetKey(int keyCode) => keysHeld.Contains(keyCode);

    internal void Apply(InputSnapshot snapshot, MainCamera camera, Screen screen, Time time, Func<Vector2, bool> overUI)
    {
        Wheel = snapshot.Wheel;
        WindowFocused = snapshot.WindowFocused;
        keysDown.Clear();
        foreach (var key in snapshot.KeysPressed)
        {
            keysDown.Add(key);
        }

        keysHeld.Clear();
        foreach (var key in snapshot.KeysHeld)
        {
            keysHeld.Add(key);
        }

        Gamepad.Apply(snapshot.Gamepad);
        if (Gamepad.GetButtonDown(GamepadButton.B))
        {
            keysDown.Add(EscapeKey);
        }

        NoteDevice(snapshot);
        var pointer = Stick.Apply(snapshot, this, new Vector2(screen.Width, screen.Height), time.FrameCount, time.UnscaledDeltaTime, overUI);
        PointerPosition = pointer.Position;
        PointerWorldPosition = camera.ScreenToWorld(pointer.Position);
        pressed = pointer.Pressed;
        released = pointer.Released;
        PrimaryHeld = pointer.Held;

        // A swatter steered by the stick or the keys is where the play puts it, wherever the mouse is.
        PointerInside = snapshot.PointerInside || Stick.Steering;
    }

    private void NoteDevice(InputSnapshot snapshot)
    {
        if (Gamepad.Used)
        {
            LastDevice = InputDevice.Gamepad;
        }
        else if (snapshot.KeysPressed.Count > 0)
        {
            LastDevice = InputDevice.Keyboard;
        }
        else if (snapshot.PointerPosition != lastRawPointer || snapshot.PrimaryPressed || snapshot.Wheel != 0f)
        {
            LastDevice = InputDevice.Mouse;
        }

        lastRawPointer = snapshot.PointerPosition;
    }
}
