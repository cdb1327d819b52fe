using System;
using System.Buffers.Binary;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Linq;
using System.Threading;
using Xunit;

namespace Swatfest.Desktop.Tests.Window;

/// <summary>Wine on the virtual display: a test that needs it is skipped where it is missing, except on CI (.ci/run installs it).</summary>
public sealed class WineFactAttribute : FactAttribute
{
    public WineFactAttribute()
    {
        var reason = DesktopEnvironment.Missing("xdotool", "import")
            ?? (DesktopEnvironment.Missing("wine", "wineboot", "wineserver") is null ? null : "Wine is missing: apt-get install wine wine64");
        if (reason != null && !DesktopEnvironment.IsCi)
        {
            Skip = reason;
        }
    }
}

/// <summary>The Windows build as a player gets it, and started the way Windows would start it, under Wine.</summary>
public sealed class WindowsBuildTests : IClassFixture<WindowsBuild>
{
    private const ushort WindowsGuiSubsystem = 2;
    private const uint GroupIconResource = 14;
    private static readonly TitleScreenLayout Title = new();
    private static readonly MapLayout Map = new();
    private readonly WindowsBuild build;

    public WindowsBuildTests(WindowsBuild build)
    {
        this.build = build;
    }

    [Fact]
    public void TheWindowsBuildIsAWindowedProgramWithItsIconTheFontAndNothingOfOtherSystems()
    {
        var folder = build.Folder;
        var exe = File.ReadAllBytes(Path.Combine(folder, "Swatfest.exe"));
        var (subsystem, resourceTypes) = PortableExecutable(exe);

        // A console program opens a console window beside the game.
        Assert.Equal(WindowsGuiSubsystem, subsystem);
        Assert.Contains(GroupIconResource, resourceTypes);

        Assert.True(File.Exists(Path.Combine(folder, "fonts", "DejaVuSans-Bold.ttf")));
        Assert.True(File.Exists(Path.Combine(folder, "fonts", "DejaVuSans-Bold.licence.txt")));
        Assert.True(File.Exists(Path.Combine(folder, "raylib.dll")));
        var files = Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Select(Path.GetFileName).ToList();
        Assert.DoesNotContain("libSkiaSharp.pdb", files);
        Assert.Empty(files.Intersect(new[] { "swatfest.desktop", "swatfest.png", "install-desktop-entry.sh" }));
    }

    /// <summary>
    /// A fresh Wine prefix without its drive for the Linux root, so the game sees only what a
    /// Windows machine has: it must start, draw its title with the font it ships, and open the map.
    /// </summary>
    [WineFact]
    public void TheWindowsBuildStartsUnderWineDrawsWithItsOwnFontAndOpensTheMap()
    {
        DesktopEnvironment.Require("xdotool", "import", "wine", "wineboot", "wineserver");
        var published = build.Folder;
        var prefix = Path.Combine(build.Root, "prefix-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(prefix);
        var wine = new WineRun(prefix);
        try
        {
            wine.Run("wineboot", "-i");
            wine.Run("wineserver", "-w");
            File.Delete(Path.Combine(prefix, "dosdevices", "z:"));
            var game = Path.Combine(prefix, "drive_c", "Games", "Swatfest");
            CopyFolder(published, game);

            wine.Start(@"C:\Games\Swatfest\Swatfest.exe");
            wine.WaitForLog("First frame presented");
            wine.WaitForLog("Scene \"Main\" revealed");
            Assert.Contains(@"Text font: C:\Games\Swatfest\fonts\DejaVuSans-Bold.ttf", wine.Log(), StringComparison.Ordinal);

            var window = wine.Window();
            var title = wine.WaitForPicture(window, shot => IsOrange(shot.Around(Title.PlayBody.X, Title.PlayBody.Y)), "the title's orange PLAY button");
            wine.Click(window, Title.PlayCentre.X, Title.PlayCentre.Y);
            wine.WaitForLog("Level map shows");
            var map = wine.WaitForPicture(
                window,
                shot => IsOrange(shot.Around(Map.Level1.X - 22, Map.Level1.Y + 6)) && IsGrey(shot.Around(Map.Level2.X - 22, Map.Level2.Y + 6)),
                "the map with level 1 open and level 2 locked");
            Assert.True(map.ChangedShare(title) > 0.5, "the map looks like the title screen");
        }
        finally
        {
            wine.Dispose();
        }
    }

    private static bool IsOrange(Rgb c) => c.R > 200 && c.R - c.B > 90 && c.G < c.R - 30;

    private static bool IsGrey(Rgb c) => Math.Abs(c.R - c.B) < 40 && Math.Abs(c.R - c.G) < 30 && c.R > 80;

    /// <summary>The subsystem field and the top-level resource types of a 64-bit Windows program.</summary>
    private static (ushort Subsystem, List<uint> ResourceTypes) PortableExecutable(byte[] exe)
    {
        var pe = BinaryPrimitives.ReadInt32LittleEndian(exe.AsSpan(0x3C));
        var sections = BinaryPrimitives.ReadUInt16LittleEndian(exe.AsSpan(pe + 6));
        var optionalSize = BinaryPrimitives.ReadUInt16LittleEndian(exe.AsSpan(pe + 20));
        var optional = pe + 24;
        Assert.Equal(0x20B, BinaryPrimitives.ReadUInt16LittleEndian(exe.AsSpan(optional)));
        var subsystem = BinaryPrimitives.ReadUInt16LittleEndian(exe.AsSpan(optional + 68));

        // The resource table is the third data directory; its address is found through the section holding it.
        var resources = BinaryPrimitives.ReadUInt32LittleEndian(exe.AsSpan(optional + 112 + 16));
        var start = -1;
        for (var i = 0; i < sections; i++)
        {
            var header = optional + optionalSize + (40 * i);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(exe.AsSpan(header + 8));
            var address = BinaryPrimitives.ReadUInt32LittleEndian(exe.AsSpan(header + 12));
            var raw = BinaryPrimitives.ReadUInt32LittleEndian(exe.AsSpan(header + 20));
            if (resources >= address && resources < address + size)
            {
                start = (int)(resources - address + raw);
            }
        }

        Assert.True(start >= 0, "the program has no resources");
        var entries = BinaryPrimitives.ReadUInt16LittleEndian(exe.AsSpan(start + 12)) + BinaryPrimitives.ReadUInt16LittleEndian(exe.AsSpan(start + 14));
        var types = Enumerable.Range(0, entries).Select(i => BinaryPrimitives.ReadUInt32LittleEndian(exe.AsSpan(start + 16 + (8 * i)))).ToList();
        return (subsystem, types);
    }

    private static void CopyFolder(string from, string to)
    {
        foreach (var folder in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
        {
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, folder)));
        }

        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
        }
    }

    /// <summary>Wine's tools and the game, all in one prefix of this test's own; ended together with wineserver -k.</summary>
    private sealed class WineRun : IDisposable
    {
        private readonly string prefix;
        private readonly System.Text.StringBuilder console = new();
        private Process? game;

        public WineRun(string prefix)
        {
            this.prefix = prefix;
        }

        public void Run(string tool, params string[] arguments)
        {
            using var process = Process.Start(Info(tool, arguments))!;
            var said = process.StandardOutput.ReadToEndAsync();
            var errors = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(TimeSpan.FromSeconds(90)))
            {
                process.Kill();
                Assert.Fail($"{tool} {string.Join(' ', arguments)} did not finish within 90 s");
            }

            process.WaitForExit();
            Assert.True(process.ExitCode == 0, $"{tool} failed ({process.ExitCode}): {said.Result}{errors.Result}");
        }

        public void Start(string program)
        {
            game = new Process { StartInfo = Info("wine", program) };
            game.OutputDataReceived += (_, e) => Echo(e.Data);
            game.ErrorDataReceived += (_, e) => Echo(e.Data);
            game.Start();
            game.BeginOutputReadLine();
            game.BeginErrorReadLine();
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

        private string Console()
        {
            lock (console)
            {
                return console.ToString();
            }
        }

        public string Log()
        {
            var users = Path.Combine(prefix, "drive_c", "users");
            var log = Directory.Exists(users)
                ? Directory.GetDirectories(users).Select(u => Path.Combine(u, "AppData", "Roaming", "Swatfest", "swatfest.log")).FirstOrDefault(File.Exists)
                : null;
            if (log == null)
            {
                return "";
            }

            using var stream = new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            return new StreamReader(stream).ReadToEnd();
        }

        public void WaitForLog(string text)
        {
            var end = DateTime.UtcNow + TimeSpan.FromSeconds(45);
            while (!Log().Contains(text, StringComparison.Ordinal))
            {
                if (DateTime.UtcNow > end || game is { HasExited: true })
                {
                    Assert.Fail($"The log never said \"{text}\"{(game is { HasExited: true } ? $" (the game exited with {game.ExitCode})" : "")}.\nLog:\n{Log()}\nConsole:\n{Console()}");
                }

                Thread.Sleep(100);
            }
        }

        public string Window()
        {
            var end = DateTime.UtcNow + TimeSpan.FromSeconds(15);
            while (true)
            {
                // The window of this test's own game (Wine gives its windows the process's id), not another test's.
                var (code, output) = Tools.Run("xdotool", "search", "--all", "--pid", game!.Id.ToString(), "--name", "^Swatfest$");
                var first = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).FirstOrDefault(l => long.TryParse(l, out _));
                if (code == 0 && first != null)
                {
                    return first;
                }

                Assert.True(DateTime.UtcNow < end, $"No window named Swatfest: {output}");
                Thread.Sleep(100);
            }
        }

        public Screenshot WaitForPicture(string window, Func<Screenshot, bool> condition, string what)
        {
            var path = Path.Combine(prefix, "capture.ppm");
            var end = DateTime.UtcNow + TimeSpan.FromSeconds(30);
            while (true)
            {
                var (code, output) = Tools.Run("import", "-window", window, "-depth", "8", "ppm:" + path);
                Assert.True(code == 0, output);
                var shot = Screenshot.ReadPpm(path);
                if (condition(shot))
                {
                    return shot;
                }

                if (DateTime.UtcNow > end)
                {
                    var kept = Path.Combine(AppContext.BaseDirectory, "screenshots", "wine-never-" + string.Concat(what.Where(char.IsLetterOrDigit)) + ".ppm");
                    Directory.CreateDirectory(Path.GetDirectoryName(kept)!);
                    File.Copy(path, kept, overwrite: true);
                    Assert.Fail($"The window never showed {what} (last picture: {kept}).\nLog:\n{Log()}");
                }

                Thread.Sleep(100);
            }
        }

        /// <summary>Under Wine a press and release closer together than about 0.1 s are seen as none.</summary>
        public void Click(string window, int x, int y)
        {
            var (code, output) = Tools.Run("xdotool", "mousemove", "--window", window, (x + 1).ToString(), (y + 1).ToString(), "sleep", "0.02", "mousemove", "--window", window, x.ToString(), y.ToString(), "sleep", "0.02", "mousedown", "1", "sleep", "0.12", "mouseup", "1");
            Assert.True(code == 0, output);
        }

        public void Dispose()
        {
            if (Directory.Exists(prefix))
            {
                using var stop = Process.Start(Info("wineserver", "-k"));
                stop?.WaitForExit(15_000);
            }

            game?.WaitForExit(15_000);
            game?.Dispose();
        }

        private ProcessStartInfo Info(string tool, params string[] arguments)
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

            // What the test host sets for .NET (its runtime's folder, its startup hooks) is nothing a
            // player's Windows has, and would reach the game's own runtime through Wine.
            foreach (var name in info.Environment.Keys.Where(k => k.StartsWith("DOTNET_", StringComparison.Ordinal) || k.StartsWith("COREHOST", StringComparison.Ordinal) || k.StartsWith("MSBUILD", StringComparison.OrdinalIgnoreCase) || k.StartsWith("VSTEST", StringComparison.Ordinal)).ToList())
            {
                info.Environment.Remove(name);
            }

            info.WorkingDirectory = prefix;
            info.Environment["WINEPREFIX"] = prefix;
            info.Environment["WINEDEBUG"] = "-all";

            // Making a fresh prefix would offer to download Wine's own .NET and browser stand-ins (the
            // game brings its runtime; without mscoree, though, Wine cannot load .NET's assemblies as
            // libraries, so the game keeps it), and Wine would add menu entries to this machine's desktop.
            info.Environment["WINEDLLOVERRIDES"] = (tool == "wineboot" ? "mscoree,mshtml=;" : "") + "winemenubuilder.exe=d";

            // Under Wine 8 the .NET runtime's double-mapped code pages (write-xor-execute) end the game
            // within seconds with "Internal CLR error 0x80131506" in a finalizer; real Windows is not
            // known to need this, so only the test sets it, and players' builds are left as they are.
            info.Environment["DOTNET_EnableWriteXorExecute"] = "0";
            return info;
        }
    }
}
