using System.Collections.Generic;
using Raylib_cs;
using Swatfest.Platform.Services;
using Rl = Raylib_cs.Raylib;

namespace Swatfest.Platform.Raylib.Window;

/// <summary>
/// A copy started from the desktop menu has no terminal to print to: when the running copy could not
/// be brought to the front, this small window of its own says why nothing else happens. Any key, a
/// click or closing it ends it.
/// </summary>
internal static class AlreadyRunningWindow
{
    public const string Title = "Swatfest";
    private const int Width = 460;
    private const int Height = 200;
    private const int FontSize = 20;
    private const int Margin = 24;

    public static readonly string[] Words =
    [
        "Swatfest is already running, but its window did not come to the front.",
        "Close the other copy (or wait for it to finish closing), then start the game again.",
    ];

    /// <returns>False when there is no display to show it on; the log has already said why.</returns>
    public static bool Show(Log log)
    {
        return WindowOpening.Open(log, DisplayProbe.Hold, Create) && RunUntilDismissed();
    }

    private static string? Create()
    {
        Rl.SetTraceLogLevel(DesktopHost.RaylibLogLevel);
        Rl.InitWindow(Width, Height, Title);
        if (!Rl.IsWindowReady())
        {
            return "the display refused it";
        }

        Rl.SetTargetFPS(30);
        Rl.SetExitKey(KeyboardKey.Null);
        return null;
    }

    private static bool RunUntilDismissed()
    {
        var lines = new List<string>();
        foreach (var paragraph in Words)
        {
            lines.AddRange(Wrap(paragraph, Width - 2 * Margin));
            lines.Add("");
        }

        while (!Rl.WindowShouldClose() && Rl.GetKeyPressed() == 0 && !Rl.IsMouseButtonReleased(MouseButton.Left))
        {
            Rl.BeginDrawing();
            Rl.ClearBackground(new Color(38, 92, 44, 255));
            var y = Margin;
            foreach (var line in lines)
            {
                Rl.DrawText(line, Margin, y, FontSize, Color.RayWhite);
                y += FontSize + 4;
            }

            Rl.EndDrawing();
        }

        Rl.CloseWindow();
        return true;
    }

    private static IEnumerable<string> Wrap(string text, int width)
    {
        var line = "";
        foreach (var word in text.Split(' '))
        {
            var longer = line.Length == 0 ? word : line + " " + word;
            if (line.Length > 0 && Rl.MeasureText(longer, FontSize) > width)
            {
                yield return line;
                line = word;
            }
            else
            {
                line = longer;
            }
        }

        yield return line;
    }
}
