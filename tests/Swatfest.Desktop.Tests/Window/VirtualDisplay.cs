using System;
using System.Diagnostics;
using System.IO;
using System.Linq;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Threading;

namespace Swatfest.Desktop.Tests.Window;

/// <summary>
/// A virtual display of the tests' own (Xvfb), so that a plain <c>dotnet test</c> on a workstation
/// without one still runs the window tests. It never resets (a bare Xvfb resets when its last client
/// leaves, under a game just opening its window) and listens on no network port. The benchmarks'
/// smoke tests, which open windows too, share this file; it leans on nothing else of the window tests.
/// </summary>
internal sealed class VirtualDisplay : IDisposable
{
    public const string Install = "apt-get install xvfb";

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(15);

    /// <summary>Starts Xvfb with the arguments after the owner's process id; ends it on SIGTERM or once the owner is gone.</summary>
    private const string Watcher =
        "owner=$1; shift; Xvfb \"$@\" & server=$!; " +
        "trap 'kill $server 2>/dev/null; wait $server; exit 0' TERM; " +
        "while kill -0 $owner 2>/dev/null && kill -0 $server 2>/dev/null; do sleep 1; done; " +
        "kill $server 2>/dev/null; wait $server";
    private readonly Process server;

    private VirtualDisplay(Process server, string name)
    {
        this.server = server;
        Name = name;
    }

    /// <summary>The DISPLAY value, ":N".</summary>
    public string Name { get; }

    /// <summary>The display this test run started for itself, when none was set; null when one was set or none could be had.</summary>
    public static VirtualDisplay? ForThisRun { get; private set; }

    /// <summary>Why none was started for this run although no display was set; null otherwise.</summary>
    public static string? WhyNone { get; private set; }

    public static bool CanStart =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(System.IO.Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Any(folder => File.Exists(System.IO.Path.Combine(folder, "Xvfb")));

    /// <summary>Starts a fresh display on the first free number from 100 up.</summary>
    /// <returns>The display, or null with <paramref name="why"/>.</returns>
    public static VirtualDisplay? Start(out string why)
    {
        if (!CanStart)
        {
            why = $"Xvfb is not installed ({Install})";
            return null;
        }

        for (var number = 100; number < 200; number++)
        {
            if (File.Exists($"/tmp/.X{number}-lock") || File.Exists($"/tmp/.X11-unix/X{number}"))
            {
                continue;
            }

            // The server runs under a small watcher that ends it when this test process goes, however
            // it goes: a test host that is killed or exits without its exit handlers leaves no display behind.
            var info = new ProcessStartInfo("sh")
            {
                UseShellExecute = false,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            foreach (var argument in new[] { "-c", Watcher, "xvfb-watcher", Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture), $":{number}", "-screen", "0", "1280x1024x24", "-nolisten", "tcp", "-noreset" })
            {
                info.ArgumentList.Add(argument);
            }

            var server = Process.Start(info)!;
            server.BeginOutputReadLine();
            server.BeginErrorReadLine();
            var end = DateTime.UtcNow + Patience;
            while (!server.HasExited && !File.Exists($"/tmp/.X11-unix/X{number}") && DateTime.UtcNow < end)
            {
                Thread.Sleep(20);
            }

            if (!server.HasExited && File.Exists($"/tmp/.X11-unix/X{number}"))
            {
                why = "";
                return new VirtualDisplay(server, $":{number}");
            }

            // Another run took the number a moment before this one: the next is tried.
            if (!server.HasExited)
            {
                server.Kill();
            }

            server.Dispose();
        }

        why = "no free display number from :100 to :199";
        return null;
    }

    /// <summary>Ends the server, as a crash or the end of a session does to the game.</summary>
    public void Dispose()
    {
        // SIGTERM, so that the server removes its lock and socket as it goes.
        if (!server.HasExited)
        {
            using (var kill = Process.Start("kill", ["-TERM", server.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
            {
                kill.WaitForExit();
            }

            if (!server.WaitForExit(5_000))
            {
                server.Kill();
            }
        }

        server.Dispose();
    }

    /// <summary>
    /// The benchmarks' smoke tests open windows in their own process while the window tests, run beside
    /// them, drive games on the shared display with the pointer: a benchmark's window over a game's would
    /// take its clicks. Those tests keep a display of their own even when one is set.
    /// </summary>
#if OWN_DISPLAY
    private const bool KeepsADisplayOfItsOwn = true;
#else
    private const bool KeepsADisplayOfItsOwn = false;
#endif

#pragma warning disable CA2255 // Test assembly: the display must be there before xunit builds its window-test attributes.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void StartForThisRunWhenNoneIsSet()
    {
        if (!OperatingSystem.IsLinux() || (!KeepsADisplayOfItsOwn && !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))))
        {
            return;
        }

        ForThisRun = Start(out var why);
        if (ForThisRun is null)
        {
            // Without Xvfb a run that wanted its own display makes do with the one set, if any.
            WhyNone = why;
            return;
        }

        // Every game, xdotool and import the tests start inherits it; a window opened in this process
        // (the benchmarks' smoke tests) reads the C library's own copy of the environment.
        Environment.SetEnvironmentVariable("DISPLAY", ForThisRun.Name);
        _ = setenv("DISPLAY", ForThisRun.Name, 1);
        AppDomain.CurrentDomain.ProcessExit += (_, _) => ForThisRun.Dispose();
    }

    [DllImport("libc.so.6", CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern int setenv(string name, string value, int overwrite);
}
