using System.Collections.Generic;
using System.Numerics;
using Swatfest.Platform.Core;

namespace Swatfest.Platform.Input;

/// <summary>Pointer and keys as the game reads them during a frame.</summary>
public sealed class PointerInput
{
    public const int EscapeKey = 27;
    private readonly HashSet<int> keysDown = new();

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

    /// <summary>Whether the window has the keyboard focus now; false while the player works in another window.</summary>
    public bool WindowFocused { get; private set; } = true;

    public bool GetPrimaryDown() => pressed;

    public bool GetPrimaryUp() => released;

    /// <summary>Key codes: 27 is escape, which a phone's back button also reports.</summary>
    public bool GetKeyDown(int keyCode) => keysDown.Contains(keyCode);

    internal void Apply(InputSnapshot snapshot, MainCamera camera)
    {
        PointerPosition = snapshot.PointerPosition;
        PointerInside = snapshot.PointerInside;
        PointerWorldPosition = camera.ScreenToWorld(snapshot.PointerPosition);
        pressed = snapshot.PrimaryPressed;
        released = snapshot.PrimaryReleased;
        PrimaryHeld = snapshot.PrimaryHeld;
        Wheel = snapshot.Wheel;
        WindowFocused = snapshot.WindowFocused;
        keysDown.Clear();
        foreach (var key in snapshot.KeysPressed)
        {
            keysDown.Add(key);
        }
    }
}
