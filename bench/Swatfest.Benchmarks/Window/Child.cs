/*
 * Runs a program as a child process and reads its standard output line by line until one passes
 * the caller's test, the output ends or the time runs out. The result is that line with the time
 * since the start, or null. Each run gets a fresh temporary data folder, deleted after the child
 * has exited. Self and GameProgram work out what to start: this program again, or the game's build
 * located from this one's output folder.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Threading;

namespace Swatfest.Benchmarks.Window;

/// <summary>
/// Starts a measuring process with its own data folder and waits for the first line of its
/// output that passes a test, timing how long that took from the start.
/// </summary>
internal static class Child
{
    public static (TimeSpan Elapsed, string Line)? RunUntil(string program, IReadOnlyList<string> arguments, Func<string, bool> wanted, TimeSpan timeout, bool stopOnLine) =>
        RunUntil(program, arguments, wanted, timeout, stopOnLine, Array.Empty<TimeSpan>(), out _, out _);

    /// <param name="residentBytes">The process's resident memory when the line came (Linux only; 0 elsewhere).</param>
    /// <param name="settledBytes">The same, <paramref name="settle"/> later.</param>
    public static (TimeSpan Elapsed, string Line)? RunUntil(string program, IReadOnlyList<string> arguments, Func<string, bool> wanted, TimeSpan timeout, bool stopOnLine, IReadOnlyList<TimeSpan> settles, out long residentBytes, out long[] settledBytes)
    {
        // Set first, so a run without a matching line still gives 0 and an array of zeros.
        residentBytes = 0;
        settledBytes = new long[settles.Count];
        var data = Directory.CreateTempSubdirectory("swatfest-bench-");
        var info = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in arguments)
        {
            info.ArgumentList.Add(a);
        }

        info.Environment["XDG_DATA_HOME"] = data.FullName;
        var watch = Stopwatch.StartNew();
        using var process = Process.Start(info)!;
        // Standard error is redirected, so it has to be drained; a child that filled the pipe
        // would block on its next write.
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        (TimeSpan, string)? found = null;
        try
        {
            var reading = process.StandardOutput.ReadLineAsync();
            while (watch.Elapsed < timeout)
            {
                // The wait gets only what is left of the timeout: with 120 s allowed and 50 s
                // gone, 70 s. A null line means the child closed its output.
                if (!reading.Wait(timeout - watch.Elapsed) || reading.Result == null)
                {
                    break;
                }

                if (wanted(reading.Result))
                {
                    found = (watch.Elapsed, reading.Result);
                    residentBytes = Resident(process.Id);
                    var since = Stopwatch.StartNew();
                    for (var i = 0; i < settles.Count; i++)
                    {
                        // Each settle counts from the moment the line came, not from the reading
                        // before: 1 s and 3 s sleep about 1 s, then about 2 s more. They belong in
                        // ascending order, as one already past is read at once.
                        Thread.Sleep(settles[i] > since.Elapsed ? settles[i] - since.Elapsed : TimeSpan.Zero);
                        settledBytes[i] = Resident(process.Id);
                    }

                    break;
                }

                reading = process.StandardOutput.ReadLineAsync();
            }
        }
        finally
        {
            // A child that gave its line and need not be stopped runs on to its own end. The wait
            // comes before the delete because the child may still be using the folder.
            if (stopOnLine || found == null)
            {
                if (!process.HasExited)
                {
                    process.Kill(entireProcessTree: true);
                }
            }

            process.WaitForExit();
            data.Delete(recursive: true);
        }

        return found;
    }

    /// <summary>
    /// Linux gives the figure in kB, so a VmRSS of 2048 kB returns 2097152. Where the file does not
    /// exist or has no such line the result is 0.
    /// </summary>
    private static long Resident(int pid)
    {
        try
        {
            foreach (var line in File.ReadLines($"/proc/{pid}/status"))
            {
                if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
                {
                    return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], System.Globalization.CultureInfo.InvariantCulture) * 1024;
                }
            }
        }
        catch (IOException)
        {
        }

        return 0;
    }

    /// <summary>This program again (as an app or through dotnet) with the given arguments.</summary>
    public static (string Program, List<string> Arguments) Self(params string[] arguments)
    {
        var program = Environment.ProcessPath!;
        var list = new List<string>();
        // Under the dotnet host the process path is dotnet itself, so the assembly has to be its
        // first argument.
        if (Path.GetFileNameWithoutExtension(program) == "dotnet")
        {
            list.Add(typeof(Child).Assembly.Location);
        }

        list.AddRange(arguments);
        return (program, list);
    }

    /// <summary>
    /// The game's own build beside this one: the same configuration and framework under src/Swatfest,
    /// so what starts is exactly what a player runs.
    /// </summary>
    public static string GameProgram()
    {
        var output = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var framework = output.Name;
        var configuration = output.Parent!.Name;
        var root = output;
        // Climbs until a folder holds the game's project file; Parent is null above the root of
        // the drive, which ends the search.
        while (root != null && !File.Exists(Path.Combine(root.FullName, "src", "Swatfest", "Swatfest.csproj")))
        {
            root = root.Parent;
        }

        if (root == null)
        {
            throw new InvalidOperationException("Run the start-up measurement from its build folder in the source tree.");
        }

        var name = OperatingSystem.IsWindows() ? "Swatfest.exe" : "Swatfest";
        return Path.Combine(root.FullName, "src", "Swatfest", "bin", configuration, framework, name);
    }
}
