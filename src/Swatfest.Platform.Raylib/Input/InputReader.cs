using System;
using System.Numerics;
using Raylib_cs;
using Swatfest.Platform.Input;
using Swatfest.Platform.Raylib.Window;
using Rl = Raylib_cs.Raylib;

namespace Swatfest.Platform.Raylib.Input;

/// <summary>
/// Reads the mouse (or the first finger, where the device has touch), the keys pressed this frame, the
/// keys read held and the gamepad into the game's input snapshot, in game-view pixels.
/// </summary>
internal sealed class InputReader
{
    /// <summary>The keys the game reads held: the swatter's movement, the smash and shift for Shift+Tab.</summary>
    private static readonly KeyboardKey[] HeldKeys =
    {
        KeyboardKey.Left, KeyboardKey.Right, KeyboardKey.Up, KeyboardKey.Down,
        KeyboardKey.A, KeyboardKey.D, KeyboardKey.W, KeyboardKey.S,
        KeyboardKey.Space, KeyboardKey.LeftShift, KeyboardKey.RightShift,
    };

    private readonly GamepadReader gamepad;
    private bool wasTouching;

    /// <summary>The mouse has reported a position: raylib says (0, 0) until its first move.</summary>
    private bool mouseSeen;
    private bool cursorHidden;

    public InputReader(Platform.Services.Log log) => gamepad = new GamepadReader(log);

    /// <summary>F11 or Ctrl+Cmd+F went down this frame: the host's fullscreen toggle, not a key the game sees.</summary>
    public bool FullscreenToggled { get; private set; }

    /// <summary>
    /// F11 everywhere; Ctrl+Cmd+F (Ctrl+Super+F on other keyboards) as well, since a Mac takes F11
    /// for showing the desktop.
    /// </summary>
    public static bool TogglesFullscreen(KeyboardKey key, Func<KeyboardKey, bool> isDown) =>
        key == KeyboardKey.F11
        || (key == KeyboardKey.F
            && (isDown(KeyboardKey.LeftControl) || isDown(KeyboardKey.RightControl))
            && (isDown(KeyboardKey.LeftSuper) || isDown(KeyboardKey.RightSuper)));

    public void Read(ViewRect view, InputSnapshot snapshot)
    {
        snapshot.ClearEdges();
        FullscreenToggled = false;
        var touching = Rl.GetTouchPointCount() > 0;
        Vector2 window;
        if (touching)
        {
            window = Rl.GetTouchPosition(0);
            snapshot.PrimaryHeld = true;
            snapshot.PrimaryPressed = !wasTouching || Rl.IsMouseButtonPressed(MouseButton.Left);
        }
        else
        {
            window = Rl.GetMousePosition();
            snapshot.PrimaryHeld = Rl.IsMouseButtonDown(MouseButton.Left);
            snapshot.PrimaryPressed = Rl.IsMouseButtonPressed(MouseButton.Left);
            snapshot.PrimaryReleased = Rl.IsMouseButtonReleased(MouseButton.Left) || wasTouching;
            mouseSeen |= Rl.GetMouseDelta() != Vector2.Zero || snapshot.PrimaryPressed;
        }

        snapshot.PointerInside = touching || (mouseSeen && Rl.IsCursorOnScreen());

        wasTouching = touching;
        snapshot.PointerPosition = view.WindowToView(window);
        snapshot.Wheel = Rl.GetMouseWheelMove();
        snapshot.WindowFocused = Rl.IsWindowFocused();

        // The queue keeps a press even when its release came in the same poll, as a quick tap does.
        for (var key = Rl.GetKeyPressed(); key != 0; key = Rl.GetKeyPressed())
        {
            if (TogglesFullscreen((KeyboardKey)key, k => Rl.IsKeyDown(k)))
            {
                FullscreenToggled = true;
            }
            else if (KeyCodes.FromRaylib((KeyboardKey)key) is { } code)
            {
                snapshot.KeysPressed.Add(code);
            }
        }

        snapshot.KeysHeld.Clear();
        foreach (var key in HeldKeys)
        {
            if (Rl.IsKeyDown(key) && KeyCodes.FromRaylib(key) is { } code)
            {
                snapshot.KeysHeld.Add(code);
            }
        }

        gamepad.Read(snapshot.Gamepad);
    }

    /// <summary>A vibration rumbles the gamepad, when one is connected.</summary>
    public void Rumble() => gamepad.Rumble();

    /// <summary>Shows or hides the system pointer, calling raylib only when that changes.</summary>
    public void ShowSystemCursor(bool show)
    {
        if (show == !cursorHidden)
        {
            return;
        }

        if (show)
        {
            Rl.ShowCursor();
        }
        else
        {
            Rl.HideCursor();
        }

        cursorHidden = !show;
    }
}
