using System;
using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Swatfest.Platform.Services;

namespace Swatfest.Platform.Raylib;

/// <summary>
/// Once the first screen's pictures are on the card, their painted, premultiplied and
/// mipmapped copies are garbage, but the managed heap and the C library both keep the pages
/// they grew to for the rest of the game. One compacting collection and a trim give them back.
/// </summary>
internal static partial class HeapRelease
{
    public static void AfterScreenIsUp(Log log) => GiveBack(log, "once the screen's pictures were up");

    /// <param name="when">Said in the log line.</param>
    public static void GiveBack(Log log, string when)
    {
        var before = Environment.WorkingSet;
        var timer = Stopwatch.StartNew();

        // Only the aggressive mode hands the freed regions back at once; a plain collection, in the
        // background or not, left them committed (183–197 MB against 170–173 MB at the title).
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        var trimmed = Trim(log);
        var after = Environment.WorkingSet;
        log.Info(string.Create(CultureInfo.InvariantCulture, $"Memory given back {when}{(trimmed ? "" : " (managed heap only)")}: {before >> 20} MB -> {after >> 20} MB resident in {timer.ElapsedMilliseconds} ms"));
    }

    /// <summary>Only glibc on Linux has the trim; elsewhere the C heap keeps its pages.</summary>
    private static bool Trim(Log log)
    {
        if (!OperatingSystem.IsLinux())
        {
            return false;
        }

        try
        {
            // 0 only means nothing was free to give back.
            _ = MallocTrim(0);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            log.Info($"The C library cannot give free memory back ({e.GetType().Name}); memory use may be higher.");
            return false;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
