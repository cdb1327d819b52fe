using System;
using System.Runtime.InteropServices;
using Swatfest.Platform.Services;

namespace Swatfest.Platform.Raylib;

/// <summary>
/// The C library gives each thread that allocates at once an arena of its own and keeps it:
/// painting on every core left some 30 MB resident for the whole game. Two arenas measured no
/// slower to the first frame; one, set here, measured no less memory, as the runtime's own threads
/// have made a second before <c>Main</c>. Large blocks (a software renderer's textures among them)
/// get pages of their own, given back the moment they are freed: otherwise the library raises that
/// bound to the largest block freed so far, and a let-go texture's room stays in the heap among
/// smaller blocks. Only glibc on Linux knows the settings; elsewhere nothing changes.
/// </summary>
internal static partial class MallocArenas
{
    private const int MaxArenasOption = -8;
    private const int Arenas = 2;
    private const int MmapThresholdOption = -3;

    /// <summary>
    /// Textures and painted buffers are larger; glibc's own starting bound (128 KB) measured no less
    /// memory on the tour and put the renderer's smaller passing blocks on fresh pages too.
    /// </summary>
    private const int OwnPagesFrom = 1 << 20;

    /// <summary>Before any worker starts: arenas made earlier stay.</summary>
    public static void Limit(Log log)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            if (MallOpt(MaxArenasOption, Arenas) != 1 || MallOpt(MmapThresholdOption, OwnPagesFrom) != 1)
            {
                log.Info("The C library keeps its own memory arenas and block sizes; memory use may be higher.");
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            log.Info($"The C library's arena setting is not there ({e.GetType().Name}); memory use may be higher.");
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int option, int value);
}
