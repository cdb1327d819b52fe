using System.Runtime.InteropServices;

namespace Swatfest.Benchmarks.Window;

/// <summary>
/// CPU time of the calling thread (Linux), in milliseconds. On a loaded machine the wall time of a
/// frame swings with the other work; the main thread's own serial work is what the game adds.
/// </summary>
internal static class ThreadCpu
{
    private const int ThreadCpuClock = 3;

    public static double Milliseconds()
    {
        return ClockGetTime(ThreadCpuClock, out var t) == 0 ? (t.Seconds * 1e3) + (t.Nanoseconds / 1e6) : double.NaN;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec time);

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
