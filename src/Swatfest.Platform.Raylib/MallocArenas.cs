using System;
using System.Runtime.InteropServices;
using Swatfest.Platform.Services;

namespace Swatfest.Platform.Raylib;

/// <summary>
/// The C library gives each thread that allocates at once an arena of its own and keeps it:
/// painting on every core left some 30 MB resident for the whole game. Two arenas measured no
/// slower to the first frame. Only glibc on Linux knows the setting; elsewhere nothing changes.
/// </summary>
internal static partial class MallocArenas
{
    private const int MaxArenasOption = -8;
    private const int Arenas = 2;

    /// <summary>Before any worker starts: arenas made earlier stay.</summary>
    public static void Limit(Log log)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            if (MallOpt(MaxArenasOption, Arenas) != 1)
            {
                log.Info("The C library keeps its own number of memory arenas; memory use may be higher.");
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
