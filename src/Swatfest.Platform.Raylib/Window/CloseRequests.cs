using System;
using System.Collections.Generic;
using System.Runtime.InteropServices;
using System.Threading;
using Swatfest.Platform.Services;

namespace Swatfest.Platform.Raylib.Window;

/// <summary>
/// Turns the system's polite requests to stop (a terminal's Ctrl+C, a session's SIGTERM, the
/// SIGHUP of a closed terminal) into a flag the frame loop reads, so the game closes as if its
/// window was closed.
/// </summary>
internal sealed class CloseRequests : IDisposable
{
    private readonly List<PosixSignalRegistration> registrations = new();
    private int requested;

    public CloseRequests(Log log)
    {
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP })
        {
            try
            {
                registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
            }
            catch (PlatformNotSupportedException)
            {
                // Closing the window still works; only this way of asking is missing here.
                log.Info($"{signal} cannot be caught on this system; it will end the game without tidying up.");
            }
        }
    }

    public bool Requested => Volatile.Read(ref requested) != 0;

    public string? Signal { get; private set; }

    public void Dispose()
    {
        foreach (var r in registrations)
        {
            r.Dispose();
        }
    }

    private void OnSignal(PosixSignalContext context)
    {
        // Cancelled so the runtime does not end the process before the loop has cleaned up.
        context.Cancel = true;
        Signal = context.Signal.ToString();
        Volatile.Write(ref requested, 1);
    }
}
