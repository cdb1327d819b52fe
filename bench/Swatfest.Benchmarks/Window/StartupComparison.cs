using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Linq;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Swatfest.Benchmarks.Window;

/// <summary>
/// Process start to the first drawn frame: the game's title screen against a bare Raylib-cs window,
/// started alternately so both see the same machine, several times each; the ratio of the medians.
/// </summary>
internal static class StartupComparison
{
    /// <summary>What both print once their first frame is on screen (the game's log says it so).</summary>
    public const string FirstFrame = "First frame presented";

    /// <summary>
    /// How long after the first frame memory is read again: once the start-up work has ended, and
    /// once what the workers went on making (the music) has been given back too.
    /// </summary>
    private static readonly TimeSpan[] Settles = { TimeSpan.FromSeconds(2), TimeSpan.FromSeconds(5) };

    public static int Run(int runs, string? gameProgram)
    {
        var game = gameProgram ?? Child.GameProgram();
        if (!File.Exists(game))
        {
            Console.Error.WriteLine($"Build the game first: {game} is missing.");
            return 1;
        }

        var (bareProgram, bareArgs) = Child.Self("bare-window");
        var timeout = TimeSpan.FromSeconds(30);
        var gameTimes = new List<double>();
        var bareTimes = new List<double>();
        var gameMemory = new List<double>();
        var bareMemory = new List<double>();
        var gameSettled = Settles.Select(_ => new List<double>()).ToArray();
        var bareSettled = Settles.Select(_ => new List<double>()).ToArray();
        for (var run = 0; run < runs; run++)
        {
            var g = FirstFrameOf(game, Array.Empty<string>(), timeout, gameMemory, gameSettled);
            var b = FirstFrameOf(bareProgram, bareArgs, timeout, bareMemory, bareSettled);
            if (g == null || b == null)
            {
                Console.Error.WriteLine("A process ended without drawing its first frame.");
                return 1;
            }

            gameTimes.Add(g.Value.Elapsed.TotalMilliseconds);
            bareTimes.Add(b.Value.Elapsed.TotalMilliseconds);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"run {run + 1}: game {gameTimes[^1]:0} ms {gameMemory[^1]:0} MB ({Later(gameSettled)} MB later), bare window {bareTimes[^1]:0} ms {bareMemory[^1]:0} MB ({Later(bareSettled)} MB later)"));
        }

        var gm = FrameTimes.Median(gameTimes);
        var bm = FrameTimes.Median(bareTimes);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"median to the first frame: game {gm:0} ms, bare window {bm:0} ms, game/bare {gm / bm:0.00} x"));
        var gr = FrameTimes.Median(gameMemory);
        var br = FrameTimes.Median(bareMemory);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"median resident memory at the first frame: game {gr:0} MB, bare window {br:0} MB, game/bare {gr / br:0.00} x"));
        for (var i = 0; i < Settles.Length; i++)
        {
            var gs = FrameTimes.Median(gameSettled[i]);
            var bs = FrameTimes.Median(bareSettled[i]);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"median resident memory {Settles[i].TotalSeconds:0} s later: game {gs:0} MB ({gameSettled[i].Min():0}–{gameSettled[i].Max():0}), bare window {bs:0} MB, game/bare {gs / bs:0.00} x"));
        }

        return 0;
    }

    private static string Later(List<double>[] settled) => string.Join(" / ", settled.Select(s => s[^1].ToString("0", CultureInfo.InvariantCulture)));

    /// <summary>
    /// A bare Xvfb resets when its last client leaves, and a process started in that moment loses
    /// its display; such a start says nothing about start-up time and is tried again, twice at most.
    /// </summary>
    private static (TimeSpan Elapsed, string Line)? FirstFrameOf(string program, IReadOnlyList<string> arguments, TimeSpan timeout, List<double> megabytes, List<double>[] settledMegabytes)
    {
        for (var attempt = 0; attempt < 3; attempt++)
        {
            if (Child.RunUntil(program, arguments, l => l.Contains(FirstFrame, StringComparison.Ordinal), timeout, stopOnLine: true, Settles, out var resident, out var settled) is { } found)
            {
                megabytes.Add(resident / (1024.0 * 1024.0));
                for (var i = 0; i < settled.Length; i++)
                {
                    settledMegabytes[i].Add(settled[i] / (1024.0 * 1024.0));
                }

                return found;
            }

            Console.Error.WriteLine($"{Path.GetFileName(program)} ended without a first frame; starting it again.");
        }

        return null;
    }

    /// <summary>The yardstick: open a window of the game's size, present one cleared frame, say so.</summary>
    public static int BareWindow()
    {
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        Rl.InitWindow(540, 960, "bare window");
        Rl.BeginDrawing();
        Rl.ClearBackground(Color.DarkGreen);
        Rl.EndDrawing();
        Console.WriteLine(FirstFrame);
        Console.Out.Flush();

        // Stay open until the measurement ends this process, like the game does.
        while (!Rl.WindowShouldClose())
        {
            Rl.BeginDrawing();
            Rl.EndDrawing();
        }

        Rl.CloseWindow();
        return 0;
    }
}
