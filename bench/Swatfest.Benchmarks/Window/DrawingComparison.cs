/*
 * Starts two children for each count, the game and then the bare loop, and prints one table row
 * from the line of frame times each writes. The game must come first because the sprite size it
 * reports is passed on to the bare loop. A child that gives no such line ends the whole comparison
 * with exit code 1.
 */
using System;
using System.Globalization;

namespace Swatfest.Benchmarks.Window;

/// <summary>
/// The game's frame time with N insects against bare Raylib-cs drawing N sprites of the size the
/// insects show at, each in its own process, one after the other, for every N asked.
/// </summary>
internal static class DrawingComparison
{
    public static int Run(int[] counts)
    {
        var timeout = TimeSpan.FromMinutes(2);
        Console.WriteLine("insects  game ms (p99)      bare ms (p99)      bare/game  sprite px  main-thread CPU ms a frame, game / bare");
        foreach (var count in counts)
        {
            var (gameProgram, gameArgs) = Child.Self("draw-game", count.ToString(CultureInfo.InvariantCulture));
            // Parse doubles as the test, so other output is passed over. The child is left to
            // close by itself, and the bare loop does not start until it has gone.
            var game = Child.RunUntil(gameProgram, gameArgs, l => FrameTimes.Parse(l) != null, timeout, stopOnLine: false);
            if (game == null)
            {
                Console.Error.WriteLine($"The game with {count} insects printed no frame times.");
                return 1;
            }

            var g = FrameTimes.Parse(game.Value.Line)!.Value;
            var (bareProgram, bareArgs) = Child.Self("draw-bare", count.ToString(CultureInfo.InvariantCulture), g.SpritePixels.ToString(CultureInfo.InvariantCulture));
            var bare = Child.RunUntil(bareProgram, bareArgs, l => FrameTimes.Parse(l) != null, timeout, stopOnLine: false);
            if (bare == null)
            {
                Console.Error.WriteLine($"The bare loop with {count} sprites printed no frame times.");
                return 1;
            }

            var b = FrameTimes.Parse(bare.Value.Line)!.Value;
            // The ratio is bare over game: medians of 2 ms and 4 ms give 0.50 x.
            Console.WriteLine(string.Create(
                CultureInfo.InvariantCulture,
                $"{count,7}  {g.Median,7:0.00} ({g.P99,6:0.00})   {b.Median,7:0.00} ({b.P99,6:0.00})   {b.Median / g.Median,8:0.00} x  {g.SpritePixels,6:0}     {g.Cpu,6:0.00} / {b.Cpu,6:0.00}"));
        }

        return 0;
    }
}
