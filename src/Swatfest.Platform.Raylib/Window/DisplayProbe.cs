using System;
using System.Runtime.InteropServices;

namespace Swatfest.Platform.Raylib.Window;

/// <summary>
/// Checks that a window can be opened before raylib tries: raylib 5.5 carries on after its
/// windowing layer fails to start and then crashes, so a missing display must be caught here.
/// The Linux build of raylib speaks X11 only (XWayland counts).
/// </summary>
internal static partial class DisplayProbe
{
    private const string X11 = "libX11.so.6";

    /// <returns>Null when a window can be tried; otherwise why it cannot, for the log.</returns>
    public static string? WhyNoDisplay(HostOs os, Func<string, string?> getEnv, Func<bool> canOpenX11)
    {
        if (os != HostOs.Linux)
        {
            return null;
        }

        if (string.IsNullOrEmpty(getEnv("DISPLAY")))
        {
            return string.IsNullOrEmpty(getEnv("WAYLAND_DISPLAY"))
                ? "no display (DISPLAY is not set)"
                : "only a Wayland display is set; the game needs X11 or XWayland (DISPLAY is not set)";
        }

        try
        {
            return canOpenX11() ? null : $"the X display {getEnv("DISPLAY")} cannot be reached";
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return $"the X11 library ({X11}) is not installed";
        }
    }

    /// <summary>
    /// Checks the display and keeps the connection open until the window has one of its own: a bare
    /// X server resets when its last client leaves, and a window created during that reset crashes raylib.
    /// </summary>
    /// <returns>The held connection (dispose it once the window is open), or null with <paramref name="why"/>.</returns>
    public static IDisposable? Hold(out string? why)
    {
        var display = IntPtr.Zero;
        why = WhyNoDisplay(CurrentHost.Os, Environment.GetEnvironmentVariable, () => (display = XOpenDisplay(IntPtr.Zero)) != IntPtr.Zero);
        return why is null ? new Connection(display) : null;
    }

    private sealed class Connection(IntPtr display) : IDisposable
    {
        private IntPtr display = display;

        public void Dispose()
        {
            if (display != IntPtr.Zero)
            {
                _ = XCloseDisplay(display);
                display = IntPtr.Zero;
            }
        }
    }

    [LibraryImport(X11)]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(IntPtr display);
}
