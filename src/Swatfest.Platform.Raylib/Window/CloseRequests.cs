using System;
using System.Runtime.InteropServices;
using System.Threading;

namespace Swatfest.Platform.Raylib.Window;

/// <summary>
/// Turns the system's polite requests to stop (a terminal's Ctrl+C, a session's SIGTERM)
/// into a flag the frame loop reads, so the game closes as if its window was closed.
/// </summary>
internal sealed class CloseRequests : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;
    private int requested;

    public CloseRequests()
    {
        registrations = new[]
        {
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal),
            PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal),
        };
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
