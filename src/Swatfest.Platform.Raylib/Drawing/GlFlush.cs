using System;
using System.Runtime.InteropServices;
using Swatfest.Platform.Services;

namespace Swatfest.Platform.Raylib.Drawing;

/// <summary>
/// OpenGL's glFlush, found in the system's GL library when the window opens. On a software
/// renderer the raster threads start on a frame only when it is flushed (at the latest in the
/// swap); flushed as soon as it is submitted, they draw it while the main thread works on the
/// next one. Where the entry point is missing the frame is simply drawn at the swap, as before.
/// </summary>
internal sealed unsafe class GlFlush
{
    private readonly delegate* unmanaged[Stdcall]<void> flush;

    private GlFlush(nint entry) => flush = (delegate* unmanaged[Stdcall]<void>)entry;

    /// <summary>Whether the entry point was found; without it <see cref="Run"/> does nothing.</summary>
    public bool Found => flush != null;

    public static GlFlush Find(Log log) => Find(log, LibraryName());

    /// <param name="library">Where to look; null where no GL library is known.</param>
    internal static GlFlush Find(Log log, string? library)
    {
        if (library != null && NativeLibrary.TryLoad(library, out var handle) && NativeLibrary.TryGetExport(handle, "glFlush", out var entry))
        {
            return new GlFlush(entry);
        }

        log.Info($"OpenGL's glFlush was not found ({library ?? "no GL library known here"}); each frame is drawn at its swap.");
        return new GlFlush(0);
    }

    public void Run()
    {
        if (flush != null)
        {
            flush();
        }
    }

    /// <summary>The library the window's GL context comes from on each system.</summary>
    private static string? LibraryName()
    {
        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
        {
            return "libGL.so.1";
        }

        if (OperatingSystem.IsWindows())
        {
            return "opengl32.dll";
        }

        return OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL" : null;
    }
}
