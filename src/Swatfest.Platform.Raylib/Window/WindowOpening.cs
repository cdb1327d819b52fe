using System;
using Swatfest.Platform.Services;

namespace Swatfest.Platform.Raylib.Window;

/// <summary>The order a window is opened in, kept apart from raylib so the order itself can be tested.</summary>
internal static class WindowOpening
{
    /// <param name="holdDisplay">Checks the display and holds it, or says why there is none.</param>
    /// <param name="create">Creates the window; returns why it is not usable, or null when it is.</param>
    /// <returns>Whether a usable window is open; when not, one error says why.</returns>
    public static bool Open(Log log, HoldDisplay holdDisplay, Func<string?> create)
    {
        using var held = holdDisplay(out var why);
        if (held is null)
        {
            log.Error($"Could not open the game window: {why}.");
            return false;
        }

        if (create() is { } refused)
        {
            log.Error($"Could not open the game window: {refused}.");
            return false;
        }

        return true;
    }

    public delegate IDisposable? HoldDisplay(out string? why);
}
