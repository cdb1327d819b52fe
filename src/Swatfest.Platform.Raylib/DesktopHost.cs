using System;
using System.Diagnostics;
using System.Globalization;
using System.IO;
using System.Threading.Tasks;
using Raylib_cs;
using Swatfest.Platform.Core;
using Swatfest.Platform.Input;
using Swatfest.Platform.Raylib.Audio;
using Swatfest.Platform.Raylib.Drawing;
using Swatfest.Platform.Raylib.Input;
using Swatfest.Platform.Raylib.Window;
using Swatfest.Platform.Services;
using Rl = Raylib_cs.Raylib;

namespace Swatfest.Platform.Raylib;

/// <summary>
/// Runs a world in a desktop window: the same frame as the headless host (input, frame,
/// draw list), driven by the wall clock, drawn letterboxed, with sound when there is a device.
/// </summary>
public sealed class DesktopHost
{
    public const int ExitNormal = 0;
    public const int ExitNoWindow = 1;
    public const int ExitCrashed = 2;
    public const int ExitAlreadyRunning = 3;

    /// <summary>The display went away under the running game.</summary>
    public const int ExitDisplayLost = 4;

    /// <summary>How often the window's place is noted, for a close that can no longer ask the display.</summary>
    private const int FramesBetweenPlaceNotes = 30;

    /// <summary>raylib's own messages that reach the console: its warnings and errors.</summary>
    internal const TraceLogLevel RaylibLogLevel = TraceLogLevel.Warning;

    private readonly DesktopOptions options;
    private readonly DesktopServices services;
    private WindowKeeper? window;
    private readonly Task<FontRaster?> fontRasterising;
    private readonly Task<byte[]>? iconPainting;

    /// <summary>Builds the world with the desktop's log, data folder, preferences and device.</summary>
    public DesktopHost(DesktopOptions? options = null)
    {
        this.options = options ?? new DesktopOptions();
        services = DesktopServices.Create();
        MallocArenas.Limit(Log);

        // The text font needs no window until its upload: rasterise it while the game is built.
        fontRasterising = FontRaster.Start(Log);
        iconPainting = this.options.Icon is { } icon ? WindowIcon.Paint(icon) : null;
    }

    public World World => services.World;

    public Log Log => World.Log;

    /// <summary>Null when no folder could be had and the game plays without saving.</summary>
    public string? DataFolder => services.DataFolder;

    /// <summary>Opens the window, loads <paramref name="firstScene"/> and runs frames until the window closes or the game quits.</summary>
    /// <param name="firstScene">The scene the window opens with.</param>
    /// <param name="scenesRegistering">
    /// The game's own building of its scenes when it runs beside the window's opening, which
    /// takes about as long; the first scene loads once it is done, and its failure is the game's.
    /// </param>
    /// <returns>The process exit code: 0 after a normal close.</returns>
    public int Run(string firstScene, Task? scenesRegistering = null)
    {
        using (services)
        {
            if (services.OtherCopy is not null)
            {
                return RaiseOtherCopy();
            }

            return OpenWindow() ? RunWindow(firstScene, scenesRegistering) : ExitNoWindow;
        }
    }

    /// <summary>Asks the running copy to come to the front; only when it does not is the player told here.</summary>
    private int RaiseOtherCopy()
    {
        if (RaiseRequest.Ask(DataFolder!))
        {
            Log.Info("Asked the running copy to bring its window to the front.");
        }
        else
        {
            Log.Warning("The running copy did not bring its window to the front; saying so in a window of this copy's own.");
            AlreadyRunningWindow.Show(Log);
        }

        Log.Dispose();
        return ExitAlreadyRunning;
    }

    private int RunWindow(string firstScene, Task? scenesRegistering)
    {
        using var closeRequests = new CloseRequests(Log);
        DrawListRenderer? renderer = null;
        AudioPlayer? audio = null;
        var exitCode = ExitNormal;
        try
        {
            renderer = new DrawListRenderer(Log, options.MarginColor, options.MarginPicture, fontRasterising);
            audio = new AudioPlayer(Log);
            scenesRegistering?.GetAwaiter().GetResult();
            Loop(firstScene, renderer, audio, closeRequests);
            if (closeRequests.Requested)
            {
                Log.Info($"Closing on {closeRequests.Signal}");
            }
        }
        catch (Exception e)
        {
            Log.Error($"The game stopped on an error: {e}");
            exitCode = ExitCrashed;
        }
        finally
        {
            audio?.Dispose();
            renderer?.Dispose();
            window?.Save();
            Rl.CloseWindow();
        }

        Log.Info("Window closed");
        Log.Dispose();
        return exitCode;
    }

    private bool OpenWindow()
    {
        if (WindowOpening.Open(Log, DisplayProbe.Hold, CreateWindow))
        {
            return true;
        }

        Log.Dispose();
        return false;
    }

    /// <returns>Null when the window is open and usable; otherwise why not, with nothing left open.</returns>
    private string? CreateWindow()
    {
        // raylib cannot report a failed window (it crashes instead); this line tells what it was doing.
        window = WindowKeeper.Load(DataFolder is null ? null : Path.Combine(DataFolder, DesktopServices.WindowFileName), options.Width, options.Height, Log);
        Log.Info($"Opening the {window.Width}x{window.Height} window");
        Rl.SetTraceLogLevel(RaylibLogLevel);

        // No MSAA: sprites carry their own smooth edges, and on software OpenGL it triples a frame's cost.
        Rl.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.HighDpiWindow);
        Rl.InitWindow(window.Width, window.Height, options.Title);
        if (!Rl.IsWindowReady())
        {
            return "the display refused it (OpenGL 3.3 is needed)";
        }

        // A display that went away while the window was made leaves a window with no size or monitor.
        if (Rl.GetMonitorCount() < 1 || Rl.GetScreenWidth() < 1 || Rl.GetScreenHeight() < 1)
        {
            Rl.CloseWindow();
            return "the display went away while the window was being made";
        }

        Rl.SetWindowMinSize(WindowPlacement.MinWidth, WindowPlacement.MinHeight);
        window.Restore();
        window.Remember();
        DisplayLoss.Watch(OnDisplayLost);
        if (options.Icon != null && iconPainting != null)
        {
            WindowIcon.Apply(options.Icon, iconPainting, Log);
        }

        // Escape is the game's back key, not a way out of the window.
        Rl.SetExitKey(KeyboardKey.Null);
        return null;
    }

    private void ComeToFront()
    {
        if (Rl.IsWindowMinimized())
        {
            Rl.RestoreWindow();
        }

        Rl.SetWindowFocused();
        Log.Info("Brought the window to the front: the game was started again.");
    }

    /// <summary>The preferences are saved as they change; what is left is the window's place and the log.</summary>
    private void OnDisplayLost()
    {
        Log.Error("The display went away (the X server closed the connection); keeping the window's place and closing.");
        window?.SaveRemembered();
        Log.Info("Window closed");
        Log.Dispose();
    }

    private void Loop(string firstScene, DrawListRenderer renderer, AudioPlayer audio, CloseRequests closeRequests)
    {
        var clock = new WallClock();
        var pacer = new FramePacer(options.FramesPerSecond);
        var input = new InputReader(Log);
        var snapshot = new InputSnapshot();
        var world = World;
        world.Device.Vibrated += input.Rumble;
        var startView = ViewRect.Fit(Rl.GetScreenWidth(), Rl.GetScreenHeight());
        world.Screen.Resize(startView.Width, startView.Height);
        world.LoadSceneNow(firstScene);
        var frames = 0L;
        var heapReleased = false;
        var leftovers = new HeapLeftovers();
        var wereAllUp = false;
        var running = Stopwatch.StartNew();
        while (!Rl.WindowShouldClose() && !world.Device.QuitRequested && !closeRequests.Requested)
        {
            // Input, as polled at the end of the last frame
            var view = ViewRect.Fit(Rl.GetScreenWidth(), Rl.GetScreenHeight());
            input.Read(view, snapshot);
            world.Screen.Resize(view.Width, view.Height);
            if (input.FullscreenToggled)
            {
                renderer.Present();
                window?.ToggleFullscreen();
            }

            // Frame, while the rasteriser draws the last one
            world.Frame(clock.NextDelta(), snapshot);
            var list = world.BuildDrawList();
            input.ShowSystemCursor(world.Input.CursorVisible);

            // Draw: the last frame is shown, this one submitted to be rasterised during the next update.
            renderer.Present();
            renderer.Draw(list, view, world.Camera);
            world.Screen.PicturesBeingPainted = renderer.PicturesBeingPainted;
            if (frames == 0)
            {
                // Nothing runs beside the first frame worth waiting for: start-up ends when it shows,
                // before the sound device opens.
                renderer.Present();
                Log.Info($"First frame presented: window {Rl.GetScreenWidth()}x{Rl.GetScreenHeight()}, view {view.Width}x{view.Height}, {renderer.TextureCount} textures");
            }

            // Sound
            audio.Apply(world.Audio.DrainCommands());
            audio.Update();

            if (++frames % FramesBetweenPlaceNotes == 0)
            {
                window?.Remember();
            }

            if (frames % RaiseRequest.FramesBetweenLooks == 0 && DataFolder is { } folder && RaiseRequest.Take(folder))
            {
                ComeToFront();
            }

            // The first scene's pictures may still be painting behind its cover: their buffers are
            // given back once they are all up; so are a new screen's and the textures of screens left, once its own are.
            // A frame after the last of them went up, so that the collection and those uploads are not one long frame.
            heapReleased &= !renderer.TakeReleased();
            var allUp = renderer.PicturesBeingPainted == 0;
            if (!heapReleased && allUp && wereAllUp)
            {
                heapReleased = true;
                HeapRelease.AfterScreenIsUp(Log);
                leftovers.Released();
            }
            else if (heapReleased && frames % HeapLeftovers.FramesBetweenLooks == 0)
            {
                leftovers.Look(Log);
            }

            wereAllUp = allUp;

            pacer.Wait();
            Rl.PollInputEvents();
        }

        world.Device.Vibrated -= input.Rumble;
        var seconds = running.Elapsed.TotalSeconds;
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"Ran {frames} frames in {seconds:0.0} s ({(seconds > 0 ? frames / seconds : 0):0} per second)"));
    }
}
