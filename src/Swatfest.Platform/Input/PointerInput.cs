using System.Collections.Generic;
using System.Numerics;

namespace Swatfest.Platform.Input;

/// <summary>Pointer and keys as the game reads them during a frame.</summary>
public sealed class PointerInput
{
    public const int EscapeKey = 27;
    private readonly HashSet<int> keysDown = new();

    /// <summary>Pointer position in game-view pixels from the bottom-left corner.</summary>
    public Vector2 PointerPosition { get; private set; }

    public bool PrimaryHeld { get; private set; }

    public float Wheel { get; private set; }

    /// <summary>Whether the system pointer is drawn; the game hides it to draw its own.</summary>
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

    internal void Apply(InputSnapshot snapshot)
    {
        PointerPosition = snapshot.PointerPosition;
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
