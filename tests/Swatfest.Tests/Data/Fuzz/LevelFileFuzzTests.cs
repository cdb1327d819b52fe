/*
 * Feeds the level loader thousands of odd or damaged inputs and checks the levels it returns
 * together with what it logged. One test parses strings made by LevelFileGenerator; the other
 * overwrites bytes of the embedded level file and loads the result from disk. Both pass the levels
 * and that round's Log to Check, which tells a refused file from a loaded one by its message.
 * Fixed seeds make a failure repeatable, and the failure text names the seed or the edit.
 */
using System;
using System.IO;
using System.Linq;
using System.Text;
using Norvale.Swatfest.Utility;
using Swatfest.Content.Levels;
using Swatfest.Platform.Services;
using Swatfest.Tests.Platform;
using Xunit;

namespace Swatfest.Tests.Data.Fuzz;

/// <summary>
/// Seeded random level files, bounded by count, through the loader: it never throws, a file it cannot
/// read gives no levels and one error, and every level it does give can be played.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class LevelFileFuzzTests : IDisposable
{
    /// <summary>
    /// The theory parses this many files per seed, 40,000 over its four seeds; the edit test does a
    /// tenth, 1,000, each through a real file.
    /// </summary>
    private const int Files = 10_000;

    private readonly InsectTemplates templates = new();
    private readonly TempFolder folder = new();

    public void Dispose()
    {
        GameStatics.Reset();
        folder.Dispose();
    }

    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(13)]
    [InlineData(14)]
    public void Random_level_files_give_playable_levels_or_none_with_one_error(int seed)
    {
        var random = new Random(seed);
        // "wasp", "spiral" and the empty name are not in the templates, so lookups fail as well as
        // succeed. "pebble" comes in with the keys and is found, but has no PathObject.
        var generator = new LevelFileGenerator(random, [.. templates.Insects.Keys, "wasp", ""], [.. templates.Paths.Keys, "spiral"]);
        // Must end between 500 and 9,500, so a generator drifting towards nearly all good or all
        // bad files fails the test.
        var unreadable = 0;
        for (var i = 0; i < Files; i++)
        {
            var json = generator.Next();
            // A new log for each file, because Check counts entries and a refusal left over from
            // an earlier file would count against this one.
            var log = new Log();

            var levels = LevelFileLoader.Parse(json, "fuzz.json", templates.Insects, templates.Paths, log);

            unreadable += Check(levels, log, $"Seed {seed}, file {i}: {json}");
        }

        // Both ways through the loader were taken often enough to mean something.
        Assert.InRange(unreadable, Files / 20, Files - (Files / 20));
    }

    [Fact]
    public void Shipped_level_file_with_random_edits_and_bytes_still_loads_or_gives_one_error()
    {
        var shipped = ShippedLevelFile();
        var random = new Random(15);
        var path = folder.File("levels.json");
        for (var i = 0; i < Files / 10; i++)
        {
            // Encoded afresh in each round, so edits do not pile up: a file differs from the
            // shipped one in at most five bytes.
            var bytes = Encoding.UTF8.GetBytes(shipped);
            var edits = random.Next(1, 6);
            for (var e = 0; e < edits; e++)
            {
                bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
            }

            File.WriteAllBytes(path, bytes);
            var log = new Log();

            var levels = LevelFileLoader.Load(path, templates.Insects, templates.Paths, log);

            Check(levels, log, $"Edit {i}");
        }
    }

    /// <returns>1 when the file was refused whole.</returns>
    private int Check(System.Collections.Generic.List<LevelsManager.Level> levels, Log log, string what)
    {
        var refused = log.Entries.Where(e => e.Message.StartsWith("Level file ", StringComparison.Ordinal) && e.Message.Contains(" cannot be read (", StringComparison.Ordinal)).ToArray();
        if (refused.Length > 0)
        {
            Assert.True(levels.Count == 0 && log.Entries.Count == 1, $"{what}\nrefused yet gave {levels.Count} levels and {log.Entries.Count} entries");
            return 1;
        }

        // Other entries may stand beside this summary, such as errors for single targets; only its
        // count has to match the list.
        Assert.True(log.Contains($"Loaded {levels.Count} levels from "), what);
        foreach (var level in levels)
        {
            Assert.True(level.lives >= 1 && level.starsTimePeriod >= 1, $"{what}\nlives {level.lives}, period {level.starsTimePeriod}");
            Assert.True(level.targets.All(t => t.pathObject is not null && t.count >= 1), $"{what}\na target without an insect or count");
            Assert.True(level.paths.All(p => p.value is not null && p.pathObjects.All(o => o is not null)), $"{what}\na path without its template or insects");
        }

        return 0;
    }

    private static string ShippedLevelFile()
    {
        using var stream = typeof(LevelContent).Assembly.GetManifestResourceStream(LevelContent.ResourceName)!;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
