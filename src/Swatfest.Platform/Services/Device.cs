using System;
using System.Collections.Generic;

namespace Swatfest.Platform.Services;

/// <summary>
/// The device around the game: vibration (a short shake of the view on a desktop),
/// opening an address in the browser, and quitting.
/// </summary>
public sealed class Device
{
    private readonly List<string> opened = new();
    private readonly Func<string, bool> opener;

    /// <param name="opener">Starts the system's opener; returns whether it started. Headless hosts only record.</param>
    public Device(Func<string, bool>? opener = null) => this.opener = opener ?? (_ => true);

    /// <summary>Raised for each vibration; the renderer turns it into a shake.</summary>
    public event Action? Vibrated;

    public int VibrationCount { get; private set; }

    public IReadOnlyList<string> OpenedAddresses => opened;

    public bool QuitRequested { get; private set; }

    public bool IsMobilePlatform { get; set; }

    /// <summary>Whether a vibration also shakes the view; off for players who asked for calm motion.</summary>
    public bool ShakesView { get; set; } = true;

    public void Vibrate()
    {
        VibrationCount++;
        Vibrated?.Invoke();
    }

    /// <summary>Opens an http or https address; anything else is refused.</summary>
    public bool OpenAddress(string address)
    {
        if (!AddressOpener.IsAllowed(address))
        {
            return false;
        }

        opened.Add(address);
        return opener(address);
    }

    /// <summary>Ends the frame loop after the current frame.</summary>
    public void Quit() => QuitRequested = true;
}
