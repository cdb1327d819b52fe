using System;
using System.Globalization;
using System.Linq;
using BenchmarkDotNet.Running;
using Swatfest.Benchmarks.Window;

namespace Swatfest.Benchmarks;

/// <summary>
/// BenchmarkDotNet's switcher, and the two window measurements beside it:
/// "draw [N ...]" (game against bare sprites) and "startup [runs [game]]" (process start to the
/// first frame; the game built beside this program, or another build of it such as the published one),
/// "screens" (the longest frames around each screen change of a tour) and "resizes" (the same
/// around the title's window made tall, small and usual again).
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var rest = args.Skip(1).ToArray();
        switch (args.FirstOrDefault())
        {
            case "draw":
                return DrawingComparison.Run(rest.Length > 0 ? rest.Select(Number).ToArray() : new[] { 1_000, 5_000 });
            case "startup":
                return StartupComparison.Run(rest.Length > 0 ? Number(rest[0]) : 7, rest.Length > 1 ? rest[1] : null);
            case "draw-game":
                return GameDrawing.Run(Number(rest[0]));
            case "draw-bare":
                return BareDrawing.Run(Number(rest[0]), float.Parse(rest[1], CultureInfo.InvariantCulture));
            case "screens":
                return ScreenChanges.Run();
            case "resizes":
                return Resizes.Run();
            case "bare-window":
                return StartupComparison.BareWindow();
            default:
                BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
                return 0;
        }
    }

    private static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);
}
