/*
 * Starts a tool, waits for it and returns its exit code and text. The shorter Run passes an empty
 * set of environment changes to the longer one, which does the work. A tool that cannot start or
 * does not finish in time causes an exception; a non-zero exit code is simply returned.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics;

namespace Swatfest.Tests.Platform.Storage;

/// <summary>Runs a tool with its arguments as a list (never through a shell) and returns what it said.</summary>
internal static class ChildProcess
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    public static (int ExitCode, string Output) Run(string tool, params string[] arguments) =>
        Run(tool, new Dictionary<string, string?>(), arguments);

    /// <param name="environment">Set, or removed where the value is null.</param>
    public static (int ExitCode, string Output) Run(string tool, IReadOnlyDictionary<string, string?> environment, params string[] arguments)
    {
        var start = new ProcessStartInfo(tool)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        // Environment begins with the parent's variables, so only the listed ones change.
        foreach (var (name, value) in environment)
        {
            if (value is null)
            {
                start.Environment.Remove(name);
            }
            else
            {
                start.Environment[name] = value;
            }
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{tool} did not start");
        // A tool that reads its input sees the end at once instead of waiting.
        process.StandardInput.Close();
        // Both streams are read while the tool runs, since a full pipe would block it.
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(Patience))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{tool} {string.Join(' ', arguments)} did not finish");
        }

        // Errors follow the output, not interleaved by time.
        return (process.ExitCode, output.Result + errors.Result);
    }
}
