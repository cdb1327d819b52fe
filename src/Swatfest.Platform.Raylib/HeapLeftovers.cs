using System;
using Swatfest.Platform.Services;

namespace Swatfest.Platform.Raylib;

/// <summary>
/// Scratch that workers leave after a screen's memory was given back is never collected on screens
/// that allocate nothing a frame: the music is synthesised for a second or two after the first frame,
/// through some 20 MB of buffers that then stayed resident for the whole game. Once that much has
/// been allocated and the game has gone a while without allocating, the memory is given back again.
/// </summary>
internal sealed class HeapLeftovers
{
    /// <summary>How often allocation is looked at: a second at 60 fps.</summary>
    public const int FramesBetweenLooks = 60;

    /// <summary>Allocated since memory was last given back, past which it is worth a collection.</summary>
    public const long WorthBytes = 8L << 20;

    /// <summary>Allocated between two looks by a game at rest: the odd string of a log line or a text changed.</summary>
    public const long QuietBytes = 256L << 10;

    private long atRelease = GC.GetTotalAllocatedBytes();
    private long atLook = GC.GetTotalAllocatedBytes();

    /// <summary>Memory was given back just now.</summary>
    public void Released() => atRelease = atLook = GC.GetTotalAllocatedBytes();

    /// <summary>Called every <see cref="FramesBetweenLooks"/> frames: gives the leftovers back once the workers are done making them.</summary>
    public void Look(Log log)
    {
        var now = GC.GetTotalAllocatedBytes();
        var quiet = now - atLook < QuietBytes;
        atLook = now;
        if (quiet && now - atRelease > WorthBytes)
        {
            HeapRelease.GiveBack(log, "once the workers' scratch was done");
            Released();
        }
    }
}
