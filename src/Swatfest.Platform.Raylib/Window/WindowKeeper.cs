using System;
using System.Collections.Generic;
using System.IO;
using System.Text;
using System.Threading;
using Raylib_cs;
using Swatfest.Platform.Services;
using Swatfest.Platform.Storage;
using Rl = Raylib_cs.Raylib;

namespace Swatfest.Platform.Raylib.Window;

/// <summary>
/// Opens the window where the player left it, full screen if it was, and writes down at the
/// close where that was. A missing file is a first run; a damaged one is logged and the window
/// opens at the default size.
/// </summary>
internal sealed class WindowKeeper
{
    /// <summary>The game writes one short line; anything near this is not its file.</summary>
    public const int MaxFileBytes = 4096;

    private readonly string? path;
    private readonly Log log;
    private readonly WindowPlacement start;
    private ScreenRect? windowedBeforeFullscreen;
    private WindowPlacement? remembered;

    private WindowKeeper(string? path, Log log, WindowPlacement start)
    {
        this.path = path;
        this.log = log;
        this.start = start;
    }

    /// <summary>The size to open the window at, before the monitors can be asked.</summary>
    public int Width => start.Width;

    public int Height => start.Height;

    /// <param name="path">Null when the game plays without saving: the window opens at the default size and keeps nothing.</param>
    public static WindowKeeper Load(string? path, int defaultWidth, int defaultHeight, Log log)
    {
        var fallback = new WindowPlacement(defaultWidth, defaultHeight, null, null, false);
        if (path is null)
        {
            return new WindowKeeper(null, log, fallback);
        }

        string text;
        switch (OwnFile.TryRead(path, MaxFileBytes, out var bytes, out var refusal))
        {
            case OwnFileState.Missing:
                return new WindowKeeper(path, log, fallback);
            case OwnFileState.Read:
                text = Encoding.UTF8.GetString(bytes);
                break;
            case OwnFileState.Denied:
                log.Warning($"Could not read the window's last place from {path} ({refusal}); opening at {defaultWidth}x{defaultHeight}.");
                return new WindowKeeper(path, log, fallback);
            default:
                log.Warning($"The window's last place in {path} is not the game's file ({refusal}); {SetAside(path)}, opening at {defaultWidth}x{defaultHeight}.");
                return new WindowKeeper(path, log, fallback);
        }

        if (WindowPlacement.Parse(text, out var problem) is { } placement)
        {
            return new WindowKeeper(path, log, placement);
        }

        log.Warning($"The window's last place in {path} is unreadable ({problem}); opening at {defaultWidth}x{defaultHeight}.");
        return new WindowKeeper(path, log, fallback);
    }

    /// <summary>Moved out of the way, so that the next close writes a fresh one and the player can still look at this.</summary>
    private static string SetAside(string path)
    {
        try
        {
            return $"moved it to {UnreadableFile.MoveAside(path, DateTimeOffset.UtcNow)}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"could not move it aside ({e.Message})";
        }
    }

    /// <summary>Once the window is open: fits the last place to today's monitors and goes there.</summary>
    public void Restore()
    {
        var placement = start.FitTo(Monitors(), out var note);
        if (note != null)
        {
            log.Info($"Window: {note}.");
        }

        if (placement.Width != Rl.GetScreenWidth() || placement.Height != Rl.GetScreenHeight())
        {
            Rl.SetWindowSize(placement.Width, placement.Height);
        }

        if (placement.X is { } x && placement.Y is { } y)
        {
            Rl.SetWindowPosition(x, y);
        }

        if (placement.Fullscreen)
        {
            ToggleFullscreen();
        }
    }

    /// <summary>Borderless at the monitor's size: no video mode change, so the switch is instant.</summary>
    public void ToggleFullscreen()
    {
        if (!Rl.IsWindowState(ConfigFlags.BorderlessWindowMode))
        {
            windowedBeforeFullscreen = Windowed();
        }

        Rl.ToggleBorderlessWindowed();
    }

    /// <summary>Writes where the window is; a window closed full screen keeps the windowed place it came from.</summary>
    public void Save()
    {
        if (path is not null)
        {
            Write(Current());
        }
    }

    /// <summary>
    /// Notes where the window is now, for a close that can no longer ask the display (it went away):
    /// called now and then by the frame loop.
    /// </summary>
    public void Remember() => remembered = Current();

    /// <summary>Writes the place last noted by <see cref="Remember"/>, without asking the display.</summary>
    public void SaveRemembered()
    {
        if (path is not null && remembered is { } placement)
        {
            Write(placement);
        }
    }

    private WindowPlacement Current()
    {
        var fullscreen = Rl.IsWindowState(ConfigFlags.BorderlessWindowMode);
        var rect = fullscreen && windowedBeforeFullscreen is { } before ? before : Windowed();

        // A window closed while minimised has no place on the screen worth going back to.
        var placed = fullscreen || !Rl.IsWindowMinimized();
        return new WindowPlacement(
            Math.Clamp(rect.Width, WindowPlacement.MinWidth, WindowPlacement.MaxSide),
            Math.Clamp(rect.Height, WindowPlacement.MinHeight, WindowPlacement.MaxSide),
            placed ? rect.X : null,
            placed ? rect.Y : null,
            fullscreen);
    }

    private void Write(WindowPlacement placement)
    {
        try
        {
            AtomicFile.Replace(path!, Encoding.UTF8.GetBytes(placement.Format()), static pause => Thread.Sleep(pause));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Could not keep the window's place in {path} ({e.Message}); it opens at the default size next time.");
        }
    }

    private static ScreenRect Windowed()
    {
        var at = Rl.GetWindowPosition();
        return new ScreenRect((int)at.X, (int)at.Y, Rl.GetScreenWidth(), Rl.GetScreenHeight());
    }

    private static List<ScreenRect> Monitors()
    {
        var monitors = new List<ScreenRect>();
        for (var i = 0; i < Rl.GetMonitorCount(); i++)
        {
            var at = Rl.GetMonitorPosition(i);
            monitors.Add(new ScreenRect((int)at.X, (int)at.Y, Rl.GetMonitorWidth(i), Rl.GetMonitorHeight(i)));
        }

        return monitors;
    }
}
