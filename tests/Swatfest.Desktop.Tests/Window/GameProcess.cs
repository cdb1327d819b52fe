using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Linq;
using System.Text;
using System.Threading;
using Xunit;

namespace Swatfest.Desktop.Tests.Window;

/// <summary>
/// The built game running in a child process (raylib allows one window a process), with
/// a data folder and a configuration folder of its own, driven and photographed from outside.
/// </summary>
internal sealed class GameProcess : IDisposable
{
    // Generous: while the headless tests run beside the window tests, every core is busy and llvmpipe
    // draws a frame in a fraction of its usual speed. A test that passes is never slowed by it.
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(60);
    private readonly Process process;
    private readonly StringBuilder console = new();
    private readonly bool ownsRoot;
    private string? windowId;

    private GameProcess(string root, Process process, bool ownsRoot)
    {
        Root = root;
        this.process = process;
        this.ownsRoot = ownsRoot;
    }

    public string Root { get; }

    public string LogPath => Path.Combine(Root, "data", "Swatfest", "swatfest.log");

    public bool HasExited => process.HasExited;

    /// <param name="asoundrc">The ALSA configuration the game sees, or null for the machine's own.</param>
    /// <param name="withDisplay">False starts it as if on a machine without a display.</param>
    /// <param name="seed">Writes stored progress or settings into the game's data folder before it starts.</param>
    /// <param name="display">The DISPLAY to open the window on, when not the tests' own.</param>
    public static GameProcess Start(string? asoundrc = null, bool withDisplay = true, Action<string>? seed = null, string? display = null)
    {
        var root = Path.Combine(Path.GetTempPath(), "swatfest-window-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(root, "data"));
        seed?.Invoke(Path.Combine(root, "data", "Swatfest"));
        Directory.CreateDirectory(Path.Combine(root, "config", "alsa"));
        if (asoundrc != null)
        {
            File.WriteAllText(Path.Combine(root, "config", "alsa", "asoundrc"), asoundrc);
        }

        return Launch(root, withDisplay, ownsRoot: true, display);
    }

    /// <summary>
    /// Starts the game once more on this one's folders, as a player opening it again; this one
    /// keeps the folders and removes them when it is disposed, so dispose the new one first.
    /// </summary>
    public GameProcess StartAgain() => Launch(Root, withDisplay: true, ownsRoot: false);

    private static GameProcess Launch(string root, bool withDisplay, bool ownsRoot, string? display = null)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = root,
        };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Swatfest.dll"));
        info.Environment["XDG_DATA_HOME"] = Path.Combine(root, "data");
        info.Environment["XDG_CONFIG_HOME"] = Path.Combine(root, "config");

        // A workstation's sound server would take the sound before ALSA's configuration could.
        info.Environment["PULSE_SERVER"] = "unix:" + Path.Combine(root, "no-pulse");
        info.Environment.Remove("PIPEWIRE_REMOTE");
        if (display != null)
        {
            info.Environment["DISPLAY"] = display;
        }

        if (!withDisplay)
        {
            info.Environment.Remove("DISPLAY");
            info.Environment.Remove("WAYLAND_DISPLAY");
        }

        var process = new Process { StartInfo = info };
        var game = new GameProcess(root, process, ownsRoot);
        process.OutputDataReceived += (_, e) => game.Echo(e.Data);
        process.ErrorDataReceived += (_, e) => game.Echo(e.Data);
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return game;
    }

    public string Log()
    {
        if (!File.Exists(LogPath))
        {
            return "";
        }

        using var stream = new FileStream(LogPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    public int CountInLog(string text)
    {
        var log = Log();
        var count = 0;
        for (var i = log.IndexOf(text, StringComparison.Ordinal); i >= 0; i = log.IndexOf(text, i + text.Length, StringComparison.Ordinal))
        {
            count++;
        }

        return count;
    }

    /// <summary>Waits until the log holds <paramref name="text"/>; fails with what the game said when it does not.</summary>
    public void WaitForLog(string text, TimeSpan? timeout = null)
    {
        var end = DateTime.UtcNow + (timeout ?? StartTimeout);
        while (!Log().Contains(text, StringComparison.Ordinal))
        {
            if (DateTime.UtcNow > end || process.HasExited)
            {
                Assert.Fail($"The log never said \"{text}\"{(process.HasExited ? $" (the game exited with {process.ExitCode})" : "")}.\nLog:\n{Log()}\nConsole:\n{Console()}");
            }

            Thread.Sleep(50);
        }
    }

    /// <summary>The line the game logs when a scene has been loaded and starts.</summary>
    public static string SceneStarted(string scene) => $"Scene \"{scene}\" started";

    /// <summary>The line the game logs when the fade that uncovers a scene has ended.</summary>
    public static string SceneRevealed(string scene) => $"Scene \"{scene}\" revealed";

    /// <summary>Waits until <paramref name="scene"/> has started and been revealed <paramref name="times"/> times in all, and the window shows it.</summary>
    public void WaitForScene(string scene, int times = 1)
    {
        var end = DateTime.UtcNow + StartTimeout;
        while (CountInLog(SceneStarted(scene)) < times || CountInLog(SceneRevealed(scene)) < times)
        {
            if (DateTime.UtcNow > end || process.HasExited)
            {
                Assert.Fail($"\"{scene}\" did not start and show {times} times.\nLog:\n{Log()}");
            }

            Thread.Sleep(50);
        }

        // The line is written in the frame that ends the fade; the window shows it once that frame is drawn.
        WaitForSettledPicture();
    }

    /// <summary>
    /// Starts and waits for the first presented frame, then for the scene loader's reveal of the
    /// first scene (a fade of about 0.3 s) to end, so the picture is settled.
    /// </summary>
    public void WaitForFirstFrame()
    {
        WaitForLog("First frame presented");
        WaitForLog("\" revealed");

        // The log line is written in the frame that ends the fade; the window shows it once that frame is drawn.
        WaitForSettledPicture();
    }

    /// <summary>Waits until a picture of the window meets <paramref name="condition"/>, and returns it.</summary>
    public Screenshot WaitForPicture(Func<Screenshot, bool> condition, string what, TimeSpan? timeout = null)
    {
        var end = DateTime.UtcNow + (timeout ?? StartTimeout);
        while (true)
        {
            var shot = Capture();
            if (condition(shot))
            {
                return shot;
            }

            if (DateTime.UtcNow > end || process.HasExited)
            {
                Screenshot("never-" + string.Concat(what.Where(char.IsLetterOrDigit)));
                Assert.Fail($"The window never showed {what}{(process.HasExited ? $" (the game exited with {process.ExitCode})" : "")}.\nLog:\n{Log()}");
            }
        }
    }

    /// <summary>Waits until two pictures in a row are equally bright: no fade is under way.</summary>
    public Screenshot WaitForSettledPicture()
    {
        var previous = double.NaN;
        return WaitForPicture(
            shot =>
            {
                var brightness = shot.Brightness();
                var settled = shot.DistinctColours() > 1 && Math.Abs(brightness - previous) < 0.5;
                previous = brightness;
                return settled;
            },
            "a settled picture");
    }

    /// <summary>
    /// Waits until two pictures in a row show the same thing in all but a few of the points of a coarse
    /// grid: a glide, a scroll's inertia or a pop-in is over, while a pulsing glow or a walking bug may go on.
    /// </summary>
    public Screenshot WaitForStillPicture(string what, TimeSpan? timeout = null)
    {
        // A button growing in changes only a few points between two pictures, so three still pairs in a row are asked for.
        Screenshot? previous = null;
        var stillPairs = 0;
        return WaitForPicture(
            shot =>
            {
                stillPairs = previous != null && shot.ChangedShare(previous) < 0.005 ? stillPairs + 1 : 0;
                previous = shot;
                return stillPairs >= 3;
            },
            what,
            timeout);
    }

    public string WindowId
    {
        get
        {
            var end = DateTime.UtcNow + TimeSpan.FromSeconds(10);
            while (windowId == null)
            {
                var (code, output) = Tools.Run("xdotool", "search", "--pid", process.Id.ToString(), "--name", "^Swatfest$");
                var first = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
                if (code == 0 && first.Length > 0 && long.TryParse(first[0], out _))
                {
                    windowId = first[0];
                }
                else if (DateTime.UtcNow > end)
                {
                    Assert.Fail($"No window named Swatfest belongs to the game: {output}");
                }
                else
                {
                    Thread.Sleep(100);
                }
            }

            return windowId;
        }
    }

    /// <summary>A press and release as a player's mouse makes them: apart in time, so the game sees both.</summary>
    public void Click(int x, int y)
    {
        // raylib sees a press only if a frame polls while the button is down: on a machine busy with
        // the headless suite beside these tests a frame can take many times its 16 ms, so the button
        // is held long enough for one.
        Press(x, y);
        Thread.Sleep(150);
        Release();
    }

    public void Press(int x, int y)
    {
        // A move onto the spot the X pointer already rests on sends no motion, and the game would
        // never learn where the pointer is (the display starts with it in the middle of the screen).
        Tool("xdotool", "mousemove", "--window", WindowId, (x + 1).ToString(), (y + 1).ToString(), "sleep", "0.02", "mousemove", "--window", WindowId, x.ToString(), y.ToString(), "sleep", "0.02");
        Tool("xdotool", "mousedown", "1");
    }

    public void Release() => Tool("xdotool", "mouseup", "1");

    /// <summary>
    /// Presses at the first point, moves through the others a step at a time as a swiping finger
    /// does, and lifts: one xdotool run, so the moves keep their pace.
    /// </summary>
    public void Drag(IReadOnlyList<(int X, int Y)> points, double secondsPerStep = 0.012)
    {
        var args = new List<string> { "mousemove", "--window", WindowId, points[0].X.ToString(), points[0].Y.ToString(), "mousedown", "1" };
        foreach (var (x, y) in points.Skip(1))
        {
            args.AddRange(new[] { "sleep", secondsPerStep.ToString("0.000", System.Globalization.CultureInfo.InvariantCulture), "mousemove", "--window", WindowId, x.ToString(), y.ToString() });
        }

        args.AddRange(new[] { "sleep", "0.03", "mouseup", "1" });
        Tool("xdotool", args.ToArray());
    }

    /// <summary>Taps a key by its X name (Escape, F11) in the game's window.</summary>
    public void Key(string name) => Tool("xdotool", "key", "--window", WindowId, name);

    /// <summary>The window's size in pixels now.</summary>
    public (int Width, int Height) WindowSize()
    {
        var (_, _, width, height) = WindowPlace();
        return (width, height);
    }

    /// <summary>The window's place on the screen and its size, in pixels.</summary>
    public (int X, int Y, int Width, int Height) WindowPlace()
    {
        var (code, output) = Tools.Run("xdotool", "getwindowgeometry", "--shell", WindowId);
        Assert.True(code == 0, output);
        int Value(string key) => int.Parse(output.Split('\n').Single(l => l.StartsWith(key + "=", StringComparison.Ordinal))[(key.Length + 1)..]);
        return (Value("X"), Value("Y"), Value("WIDTH"), Value("HEIGHT"));
    }

    /// <summary>Moves and sizes the window as a player dragging it would.</summary>
    public void PlaceWindow(int x, int y, int width, int height) =>
        Tool("xdotool", "windowmove", WindowId, x.ToString(), y.ToString(), "windowsize", WindowId, width.ToString(), height.ToString());

    /// <summary>Gives the keyboard focus to the desktop behind the window, as turning to another program does.</summary>
    public void FocusElsewhere()
    {
        var (code, output) = Tools.Run("xwininfo", "-root");
        Assert.True(code == 0, output);
        var root = output.Split('\n').Single(l => l.Contains("Window id:", StringComparison.Ordinal)).Split(' ', StringSplitOptions.RemoveEmptyEntries)[3];
        Tool("xdotool", "windowfocus", root);
    }

    public void FocusWindow() => Tool("xdotool", "windowfocus", "--sync", WindowId);

    /// <summary>Waits until the window has changed size (a resize is carried out by the X server later).</summary>
    public (int Width, int Height) WaitForWindowSize(Func<(int Width, int Height), bool> wanted)
    {
        var end = DateTime.UtcNow + TimeSpan.FromSeconds(10);
        var size = WindowSize();
        while (!wanted(size))
        {
            if (DateTime.UtcNow > end)
            {
                Assert.Fail($"The window stayed {size.Width}x{size.Height}.");
            }

            Thread.Sleep(100);
            size = WindowSize();
        }

        // The game draws at the new size some frames later.
        WaitForPicture(shot => (shot.Width, shot.Height) == size, $"a {size.Width}x{size.Height} picture");
        WaitForSettledPicture();
        return size;
    }

    /// <summary>A picture of the window kept in memory only, for waiting on what it shows.</summary>
    public Screenshot Capture()
    {
        var path = Path.Combine(Root, "capture.ppm");
        Grab(path);
        return Window.Screenshot.ReadPpm(path);
    }

    public Screenshot Screenshot(string name)
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "screenshots");
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, name + ".ppm");
        Grab(path);
        Tool("convert", path, Path.ChangeExtension(path, ".png"));
        return Window.Screenshot.ReadPpm(path);
    }

    /// <summary>Asks the game to close as a desktop session would (SIGTERM, or SIGHUP for a closed terminal) and returns its exit code.</summary>
    public int Stop(string signal = "TERM")
    {
        if (!process.HasExited)
        {
            Tool("kill", "-" + signal, process.Id.ToString());
        }

        if (!process.WaitForExit(15_000))
        {
            Assert.Fail($"The game did not close within 15 s of SIG{signal}.\nLog:\n{Log()}");
        }

        process.WaitForExit();
        return process.ExitCode;
    }

    public int WaitForExit(TimeSpan timeout)
    {
        if (!process.WaitForExit(timeout))
        {
            Assert.Fail($"The game was still running after {timeout.TotalSeconds} s.\nLog:\n{Log()}");
        }

        process.WaitForExit();
        return process.ExitCode;
    }

    public string Console()
    {
        lock (console)
        {
            return console.ToString();
        }
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill();
            process.WaitForExit(5_000);
        }

        process.Dispose();
        if (!ownsRoot)
        {
            return;
        }

        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A capture helper may still hold a file for a moment; the temporary folder is swept later.
        }
    }

    /// <summary>
    /// Photographs the window. On a busy shared machine the virtual display can stall a capture past
    /// the tools' time limit while the game keeps running; one stalled capture is tried again. A window
    /// is named before the window manager maps it, and an unmapped window cannot be read, so a capture
    /// that finds the window not yet viewable is tried again for a few seconds.
    /// </summary>
    private void Grab(string path)
    {
        var notViewableUntil = DateTime.UtcNow + TimeSpan.FromSeconds(5);
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                var arguments = new[] { "-window", WindowId, "-depth", "8", "ppm:" + path };
                var (code, output) = Tools.Run("import", arguments);
                if (code != 0 && output.Contains("unable to read X window image", StringComparison.Ordinal)
                    && DateTime.UtcNow < notViewableUntil && !process.HasExited)
                {
                    Thread.Sleep(100);
                    continue;
                }

                Assert.True(code == 0, $"import {string.Join(' ', arguments)} failed ({code}): {output}");
                return;
            }
            catch (TimeoutException) when (attempt < 3 && !process.HasExited)
            {
            }
        }
    }

    private static void Tool(string tool, params string[] arguments)
    {
        var (code, output) = Tools.Run(tool, arguments);
        Assert.True(code == 0, $"{tool} {string.Join(' ', arguments)} failed ({code}): {output}");
    }

    private void Echo(string? line)
    {
        if (line != null)
        {
            lock (console)
            {
                console.AppendLine(line);
            }
        }
    }
}
