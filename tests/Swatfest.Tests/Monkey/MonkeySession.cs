using System;
using System.Collections.Generic;
using System.Linq;
using Swatfest.Platform.Core;
using Swatfest.Platform.Hosting;
using Swatfest.Platform.Services;
using Swatfest.Tests.Game;

namespace Swatfest.Tests.Monkey;

/// <summary>
/// The whole game from the title screen in the headless host, played by a <see cref="Monkey"/> for
/// a number of frames, with what a long session should not pile up written down as it goes:
/// scenes loaded, errors and warnings logged, and the number of live scene objects.
/// </summary>
internal sealed class MonkeySession : IDisposable
{
    /// <summary>Every so many moves the frame is drawn and checked, which costs about as much as the moves.</summary>
    private const int DrawCheckInterval = 8;

    private readonly List<string> errors = new();
    private readonly Dictionary<string, int> warnings = new();
    private readonly Dictionary<string, int> loads = new();
    private readonly Dictionary<string, long> framesIn = new();
    private readonly Dictionary<string, int> milestones = new();
    private readonly Dictionary<string, int> mostLive = new();

    /// <param name="dataFolder">A folder holding stored progress to start from; the host's own fresh one by default.</param>
    /// <param name="clock">The frame times; 1/60 s each by default.</param>
    public MonkeySession(int seed, string? dataFolder = null, FixedClock? clock = null)
    {
        Host = PlayRig.StartAtTitle(dataFolder, clock);
        Host.World.Screen.Resize(540, 960);
        Monkey = new Monkey(Host, seed);
        Host.Log.Written += Note;
        Host.World.SceneLoaded += scene => loads[scene] = loads.GetValueOrDefault(scene) + 1;
    }

    /// <summary>Log lines that tell how far into the play the session got.</summary>
    public static readonly string[] Milestones = { "Level is completed", "You have no lives", "Show Timeout dialog", "Game data has been reset", "Exit Confirm Dialog : Yes" };

    public HeadlessHost Host { get; }

    /// <summary>How often each of <see cref="Milestones"/> was logged.</summary>
    public IReadOnlyDictionary<string, int> Reached => milestones;

    public Monkey Monkey { get; }

    public IReadOnlyList<string> Errors => errors;

    public IReadOnlyDictionary<string, int> Warnings => warnings;

    /// <summary>Loads of each scene during the session (the first title screen is not counted).</summary>
    public IReadOnlyDictionary<string, int> Loads => loads;

    /// <summary>Frames run in each scene, counted to the scene a move started in.</summary>
    public IReadOnlyDictionary<string, long> FramesIn => framesIn;

    /// <summary>The most scene objects alive at once in each scene.</summary>
    public IReadOnlyDictionary<string, int> MostLive => mostLive;

    public int MostLiveObjects => mostLive.Values.DefaultIfEmpty(0).Max();

    /// <summary>Live objects each time the title screen had just settled, in order.</summary>
    public List<int> LiveOnTitle { get; } = new();

    /// <summary>What was drawn with a position, size, turn or colour that is not a finite number, each with its scene and move.</summary>
    public List<string> BadDrawing { get; } = new();

    /// <summary>Plays until at least <paramref name="frames"/> frames have run; an exception names the seed's move that raised it.</summary>
    public void Run(long frames)
    {
        var scene = Host.World.ActiveScene ?? "";
        var framesInScene = 0L;
        var moves = 0L;
        while (Monkey.Frames < frames)
        {
            var before = Monkey.Frames;
            try
            {
                Monkey.Move();
            }
            catch (Exception e)
            {
                throw new InvalidOperationException($"Frame {Monkey.Frames}, after {Monkey.LastMove}: {e.GetType().Name}: {e.Message}", e);
            }

            framesIn[scene] = framesIn.GetValueOrDefault(scene) + Monkey.Frames - before;
            if (++moves % DrawCheckInterval == 0)
            {
                CheckDrawing();
            }

            var live = LiveObjects(Host.World);
            framesInScene = scene == Host.World.ActiveScene ? framesInScene + Monkey.Frames - before : 0;
            scene = Host.World.ActiveScene ?? "";
            mostLive[scene] = Math.Max(mostLive.GetValueOrDefault(scene), live);

            // Two seconds on the title screen: its reveal and the buttons' growing in are over.
            if (scene == "Main" && framesInScene >= 120 && framesInScene - (Monkey.Frames - before) < 120)
            {
                LiveOnTitle.Add(live);
            }
        }
    }

    private void CheckDrawing()
    {
        foreach (var item in Host.Draw().Items)
        {
            var finite = float.IsFinite(item.Position.X) && float.IsFinite(item.Position.Y) && float.IsFinite(item.Size.X) && float.IsFinite(item.Size.Y)
                && float.IsFinite(item.Rotation) && float.IsFinite(item.Color.R) && float.IsFinite(item.Color.G) && float.IsFinite(item.Color.B) && float.IsFinite(item.Color.A);
            if (!finite && BadDrawing.Count < 10)
            {
                BadDrawing.Add($"{item.Kind} {item.Sprite?.Name} at {item.Position}, size {item.Size}, turned {item.Rotation}, colour {item.Color} in \"{Host.World.ActiveScene}\" after {Monkey.LastMove}");
            }
        }
    }

    public static int LiveObjects(World world)
    {
        var count = 0;
        foreach (var root in world.Roots)
        {
            root.VisitHierarchy(_ => count++);
        }

        return count;
    }

    public string Summary() =>
        $"{Monkey.Frames} frames; loads: {string.Join(", ", Loads.OrderBy(p => p.Key).Select(p => $"{p.Key} {p.Value}"))}; " +
        $"frames in: {string.Join(", ", FramesIn.OrderBy(p => p.Key).Select(p => $"{p.Key} {p.Value}"))}; most live objects: {string.Join(", ", MostLive.OrderBy(p => p.Key).Select(p => $"{p.Key} {p.Value}"))}; on the title {string.Join(" ", LiveOnTitle.Take(5))} .. {string.Join(" ", LiveOnTitle.TakeLast(5))}; " +
        $"reached: {string.Join(", ", Reached.Select(p => $"{p.Key} {p.Value}"))}; errors {errors.Count}; warnings: {string.Join("; ", warnings.Select(p => $"{p.Value}x {p.Key}"))}";

    public void Dispose() => Host.Dispose();

    private void Note(LogEntry entry)
    {
        foreach (var line in Milestones)
        {
            if (entry.Message.StartsWith(line, StringComparison.Ordinal))
            {
                milestones[line] = milestones.GetValueOrDefault(line) + 1;
            }
        }

        if (entry.Level == LogLevel.Error)
        {
            errors.Add(entry.Message);
        }
        else if (entry.Level == LogLevel.Warning)
        {
            warnings[entry.Message] = warnings.GetValueOrDefault(entry.Message) + 1;
        }
    }
}
