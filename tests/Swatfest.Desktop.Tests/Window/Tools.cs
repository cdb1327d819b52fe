/*
 * Starts a process, gathers both its output streams and allows it fifteen seconds to end; a
 * process still running by then is killed and reported as a TimeoutException.
 */
using System;
using System.Diagnostics;

namespace Swatfest.Desktop.Tests.Window;

/// <summary>Runs a command-line tool (xdotool, import, kill) with its arguments passed as a list, never through a shell.</summary>
internal static class Tools
{
    public static (int ExitCode, string Output) Run(string tool, params string[] arguments)
    {
        var info = new ProcessStartInfo(tool)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in arguments)
        {
            info.ArgumentList.Add(a);
        }

        using var process = Process.Start(info) ?? throw new InvalidOperationException($"{tool} did not start");
        // Both streams are drained while the process runs, because a full pipe that nobody reads
        // would block the tool before it could exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(15_000))
        {
            process.Kill();
            throw new TimeoutException($"{tool} {string.Join(' ', arguments)} did not finish");
        }

        return (process.ExitCode, output.Result + errors.Result);
    }
}
