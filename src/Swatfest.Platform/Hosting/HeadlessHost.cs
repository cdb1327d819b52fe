using System;
using System.Collections.Generic;
using System.IO;
using System.Numerics;
using Swatfest.Platform.Core;
using Swatfest.Platform.Input;
using Swatfest.Platform.Services;
using Swatfest.Platform.Storage;

namespace Swatfest.Platform.Hosting;

/// <summary>
/// Runs the world with a fixed clock and scripted input, no window and no sound device,
/// so that a test reads like a player's session: press here, drag there, step, assert.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly InputSnapshot snapshot = new();
    private readonly IFrameClock clock;
    private readonly string? ownedFolder;

    /// <param name="savesToDisk">False plays as on a machine where no folder could be had: preferences live in memory only.</param>
    public HeadlessHost(string? dataFolder = null, int seed = 1, IFrameClock? clock = null, bool savesToDisk = true)
    {
        if (dataFolder == null)
        {
            ownedFolder = Path.Combine(Path.GetTempPath(), "swatfest-test-" + Guid.NewGuid().ToString("N"));
            dataFolder = ownedFolder;
        }

        DataFolder = dataFolder;
        this.clock = clock ?? new FixedClock();
        Log = new Log();
        var preferences = savesToDisk ? new PreferenceStore(System.IO.Path.Combine(dataFolder, "preferences.txt"), Log) : PreferenceStore.InMemory(Log);
        World = new World(Log, preferences, new Device(), new RandomSource(seed));

        // A test's day is its own, never the machine's, so a run repeats whenever it is run.
        World.Calendar.SetToday(FirstDay);
    }

    /// <summary>The date every headless run starts on; a test moves it with the world's calendar.</summary>
    public static readonly DateOnly FirstDay = new(2027, 1, 1);

    public World World { get; }

    public Log Log { get; }

    public string DataFolder { get; }

    public IReadOnlyList<LogEntry> Logged => Log.Entries;

    public int Vibrations => World.Device.VibrationCount;

    public IReadOnlyList<string> OpenedAddresses => World.Device.OpenedAddresses;

    public Vector2 PointerPosition => snapshot.PointerPosition;

    /// <summary>What the window would draw now.</summary>
    public Drawing.DrawList Draw() => World.BuildDrawList();

    /// <summary>Builds the first scene.</summary>
    public void Start(string scene) => World.LoadSceneNow(scene);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            World.Frame(clock.NextDelta(), snapshot);
            snapshot.ClearEdges();
        }
    }

    /// <summary>Steps frames until at least this much real time has passed.</summary>
    public void RunSeconds(float seconds)
    {
        var end = World.Time.RealTime + seconds - 1e-6;
        while (World.Time.RealTime < end)
        {
            Step();
        }
    }

    /// <summary>Steps until the condition holds; false when it did not within the limit.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds)
    {
        var end = World.Time.RealTime + maxSeconds;
        while (!condition())
        {
            if (World.Time.RealTime >= end)
            {
                return false;
            }

            Step();
        }

        return true;
    }

    public Vector2 WorldToScreen(Vector3 world) => World.Camera.WorldToScreen(world);

    /// <summary>Puts the finger down at a screen point (pixels, bottom-left origin) and runs one frame.</summary>
    public void PressAt(Vector2 screen)
    {
        snapshot.PointerPosition = screen;
        snapshot.PointerInside = true;
        snapshot.PrimaryHeld = true;
        snapshot.PrimaryPressed = true;
        Step();
    }

    public void PressAtWorld(Vector3 world) => PressAt(WorldToScreen(world));

    /// <summary>Moves the pointer (held or not) and runs one frame.</summary>
    public void MoveTo(Vector2 screen)
    {
        snapshot.PointerPosition = screen;
        snapshot.PointerInside = true;
        Step();
    }

    public void MoveToWorld(Vector3 world) => MoveTo(WorldToScreen(world));

    /// <summary>The pointer leaves the window (until the next press or move), and runs one frame.</summary>
    public void PointerLeaves()
    {
        snapshot.PointerInside = false;
        Step();
    }

    public void Release()
    {
        snapshot.PrimaryHeld = false;
        snapshot.PrimaryReleased = true;
        Step();
    }

    /// <summary>Press and release on the spot, one frame each.</summary>
    public void TapWorld(Vector3 world)
    {
        PressAtWorld(world);
        Release();
    }

    public void TapScreen(Vector2 screen)
    {
        PressAt(screen);
        Release();
    }

    /// <summary>Drags along a polyline of world points at a speed in world units per second, then lifts.</summary>
    public void DragWorld(IReadOnlyList<Vector3> points, float unitsPerSecond)
    {
        if (points.Count == 0)
        {
            return;
        }

        PressAtWorld(points[0]);
        var position = points[0];
        for (var i = 1; i < points.Count; i++)
        {
            var target = points[i];
            while (Vector3.Distance(position, target) > 1e-4f)
            {
                var stepLength = unitsPerSecond * clock.NextDelta();
                var remaining = Vector3.Distance(position, target);
                position = remaining <= stepLength ? target : position + (target - position) / remaining * stepLength;
                MoveToWorld(position);
            }
        }

        Release();
    }

    /// <summary>Turns the wheel by <paramref name="notches"/> (positive away from the user) with the pointer at a screen point, for one frame.</summary>
    public void WheelAt(Vector2 screen, float notches)
    {
        snapshot.PointerPosition = screen;
        snapshot.Wheel = notches;
        Step();
    }

    /// <summary>The key is reported as pressed during the next frame.</summary>
    public void PressKey(int keyCode)
    {
        snapshot.KeysPressed.Add(keyCode);
        Step();
    }

    /// <summary>Holds a key down from the next frame on, reported pressed in it, and runs that frame.</summary>
    public void HoldKey(int keyCode)
    {
        SetKeyHeld(keyCode, true);
        Step();
    }

    public void LetKey(int keyCode)
    {
        SetKeyHeld(keyCode, false);
        Step();
    }

    /// <summary>Holds or lets go of a key from the next frame on, as <see cref="SetStick"/> does; runs no frame.</summary>
    public void SetKeyHeld(int keyCode, bool held)
    {
        if (!held)
        {
            snapshot.KeysHeld.Remove(keyCode);
        }
        else if (snapshot.KeysHeld.Add(keyCode))
        {
            snapshot.KeysPressed.Add(keyCode);
        }
    }

    /// <summary>Plugs a gamepad in (or pulls it out) and runs a frame.</summary>
    public void SetGamepadConnected(bool connected)
    {
        snapshot.Gamepad.Connected = connected;
        if (!connected)
        {
            snapshot.Gamepad.Held = GamepadButton.None;
            snapshot.Gamepad.LeftStick = Vector2.Zero;
        }

        Step();
    }

    /// <summary>A gamepad button pressed and let go, one frame each.</summary>
    public void PressButton(GamepadButton button)
    {
        HoldButton(button);
        LetButton(button);
    }

    public void HoldButton(GamepadButton button)
    {
        snapshot.Gamepad.Hold(button);
        Step();
    }

    public void LetButton(GamepadButton button)
    {
        snapshot.Gamepad.Let(button);
        Step();
    }

    /// <summary>Where the left stick is pushed (each axis -1..1, y up) from the next frame on; runs no frame.</summary>
    public void SetStick(Vector2 stick) => snapshot.Gamepad.LeftStick = stick;

    /// <summary>The window gains or loses the focus, seen from the next frame on, and runs that frame.</summary>
    public void SetWindowFocused(bool focused)
    {
        snapshot.WindowFocused = focused;
        Step();
    }

    public void Dispose()
    {
        if (ownedFolder != null && Directory.Exists(ownedFolder))
        {
            Directory.Delete(ownedFolder, recursive: true);
        }
    }
}
