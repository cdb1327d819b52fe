/*
 * Pins down how the level loader treats good, damaged and unreadable level files, and what the
 * running game makes of the result. Load goes through a file on disk and Parse takes the text
 * directly; both use the same insect and path templates and the same log, whose messages are
 * compared word for word in most tests. Damage inside a readable file costs only the target, path
 * or value concerned and keeps the level's place in the list, whereas a file that cannot be read
 * as a whole gives no levels and a single error. The last two tests put the loaded levels into a
 * levels manager and start a headless game.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Norvale.Swatfest.Utility;
using Swatfest.Platform.Core;
using Swatfest.Platform.Services;
using Swatfest.Tests.Platform;
using Xunit;
using Stars = Norvale.Swatfest.Utility.LevelsManager.Level.StarsNumber;

namespace Swatfest.Tests.Data;

[Collection(GameStatics.Name)]
public sealed class LevelFileLoaderTests : IDisposable
{
    private readonly InsectTemplates templates = new();
    private readonly TempFolder folder = new();
    /// <summary>
    /// A new instance per test means a new log, which is what lets the tests count its entries
    /// exactly.
    /// </summary>
    private readonly Log log = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Fixture_file_becomes_one_record_per_entry_with_the_templates_and_defaults()
    {
        var levels = Load(Path.Combine(AppContext.BaseDirectory, "Data", "Fixtures", "levels.json"));

        Assert.Equal(3, levels.Count);
        var first = levels[0];
        Assert.Equal((5, 20, false), (first.lives, first.starsTimePeriod, first.randomMode));
        Assert.Equal(new[] { (templates.Kind("ant"), 4), (templates.Kind("fly"), 1) }, first.targets.Select(t => (t.pathObject!, t.count)));
        // Same rather than Equal: the record must point at the template object itself, not at a
        // copy of it.
        Assert.Same(templates.Paths["arc"], first.paths[0].value!.SceneObject);
        // Insects keep the file's order and may repeat, so ant, fly, ant stays three entries.
        Assert.Equal(new[] { templates.Kind("ant"), templates.Kind("fly"), templates.Kind("ant") }, first.paths[0].pathObjects);
        Assert.Same(templates.Paths["zigzag"], first.paths[1].value!.SceneObject);
        Assert.Empty(first.paths[1].pathObjects);

        var empty = levels[1];
        // These are the defaults for absent fields: 3 lives, a star period of 30 and random mode
        // on. The lists come out empty, not null.
        Assert.Equal((3, 30, true), (empty.lives, empty.starsTimePeriod, empty.randomMode));
        Assert.Empty(empty.targets);
        Assert.Empty(empty.paths);

        // A target without a usable count field gets 10.
        Assert.Equal(10, Assert.Single(levels[2].targets).count);

        // Progress fields are the store's business, filled when the manager starts.
        Assert.All(levels, l => Assert.Equal((0, true, Stars.ZERO, false), (l.ID, l.isLocked, l.starsNumber, l.isLastRreached)));
        // Info entries are allowed; a warning or an error for the sound fixture is not.
        Assert.DoesNotContain(log.Entries, e => e.Level != LogLevel.Info);
    }

    /// <summary>Level 2 of a three-level file; what of it is kept, and the errors, in order.</summary>
    public static TheoryData<string, string[], string[], string[]> BrokenEntries => new()
    {
        {
            """{ "targets": [ { "insect": "ant", "count": 3 }, { "insect": "wasp", "count": 2 } ] }""",
            ["ant x3"], [],
            ["Level 2: target 2 names unknown insect \"wasp\"; the target is left out"]
        },
        {
            """{ "targets": [ { "insect": "ant", "count": 0 }, { "insect": "fly", "count": 2 } ] }""",
            ["fly x2"], [],
            ["Level 2: target 1 has count 0, below 1; the target is left out"]
        },
        {
            """{ "targets": [ { "insect": "ant", "count": -3 } ] }""",
            [], [],
            ["Level 2: target 1 has count -3, below 1; the target is left out"]
        },
        {
            """{ "targets": [ { "insect": "ant", "count": "ten" }, { "insect": "fly", "count": 2.5 } ] }""",
            [], [],
            [
                "Level 2: target 1 has a count that is not a whole number; the target is left out",
                "Level 2: target 2 has a count that is not a whole number; the target is left out",
            ]
        },
        {
            """{ "targets": [ { "insect": "wasp", "count": 0 } ] }""",
            [], [],
            [
                "Level 2: target 1 names unknown insect \"wasp\"; the target is left out",
                "Level 2: target 1 has count 0, below 1; the target is left out",
            ]
        },
        {
            """{ "targets": [ { "count": 2 }, { "insect": 7 }, { "insect": "pebble" }, "ant" ] }""",
            [], [],
            [
                "Level 2: target 1 names no insect; the target is left out",
                "Level 2: target 2 has an insect that is not a name; the target is left out",
                "Level 2: target 3 names insect \"pebble\", whose template has no PathObject; the target is left out",
                "Level 2: target 4 is not an object; the target is left out",
            ]
        },
        {
            """{ "paths": [ { "path": "spiral", "insects": [ "ant" ] }, { "path": "arc", "insects": [ "fly" ] } ] }""",
            [], ["arc: fly"],
            ["Level 2: path 1 names unknown path \"spiral\"; the path is left out"]
        },
        {
            """{ "paths": [ { "path": "arc", "insects": [ "ant", "wasp" ] }, { "insects": [ "ant" ] }, { "path": "arc", "insects": "ant" } ] }""",
            [], [],
            [
                "Level 2: path 1 names unknown insect \"wasp\"; the path is left out",
                "Level 2: path 2 names no path; the path is left out",
                "Level 2: path 3: insects is not a list; the path is left out",
            ]
        },
        {
            """{ "targets": { "insect": "ant" }, "paths": [ { "path": "zigzag" } ] }""",
            [], ["zigzag: "],
            ["Level 2: targets is not a list; the level has none"]
        },
        {
            "\"level two\"",
            [], [],
            ["Level 2 is not an object; it is kept as a level without targets or paths"]
        },
    };

    /// <summary>
    /// Each case gives an entry, the targets and paths that survive in the form Describe writes,
    /// and the errors in order. For ant 3 and wasp 2, levels[1] keeps "ant x3" and the log names
    /// "Level 2: target 2", since messages count from 1 and the list from 0. One target can raise
    /// two errors, as the wasp with count 0 does, and one unknown insect drops its whole path.
    /// </summary>
    [Theory]
    [MemberData(nameof(BrokenEntries))]
    public void Broken_entry_leaves_out_only_itself_and_no_level_moves(string entry, string[] targets, string[] paths, string[] errors)
    {
        // The entry sits between an empty level and a sound one, so a loader that dropped the
        // broken level would shift the last one and fail the count. With the $$ prefix only
        // doubled braces interpolate, and the single ones stay JSON.
        var levels = Parse($$"""{ "levels": [ {}, {{entry}}, { "targets": [ { "insect": "fly", "count": 2 } ] } ] }""");

        Assert.Equal(3, levels.Count);
        Assert.Equal(targets, levels[1].targets.Select(Describe));
        Assert.Equal(paths, levels[1].paths.Select(Describe));
        // The neighbour after the broken entry must come through untouched and still be third.
        Assert.Equal(new[] { "fly x2" }, levels[2].targets.Select(Describe));
        Assert.Equal(errors, log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message));
    }

    /// <summary>
    /// A value of the wrong type or below 1 is replaced by the default rather than clamped or
    /// converted: lives 0 becomes 3, not 1, and randomMode 0 is not read as false.
    /// </summary>
    [Theory]
    [InlineData("""{ "lives": 0 }""", "Level 1: lives must be a whole number of at least 1; 3 is kept")]
    [InlineData("""{ "lives": "many" }""", "Level 1: lives must be a whole number of at least 1; 3 is kept")]
    [InlineData("""{ "starsTimePeriod": -30 }""", "Level 1: starsTimePeriod must be a whole number of at least 1; 30 is kept")]
    [InlineData("""{ "randomMode": 0 }""", "Level 1: randomMode must be true or false; true is kept")]
    public void Unplayable_level_value_keeps_its_default(string entry, string error)
    {
        var level = Assert.Single(Parse($$"""{ "levels": [ {{entry}} ] }"""));

        Assert.Equal((3, 30, true), (level.lives, level.starsTimePeriod, level.randomMode));
        Assert.Equal(error, Assert.Single(log.Entries, e => e.Level == LogLevel.Error).Message);
    }

    /// <summary>
    /// An unknown field is only a warning, and the field that was meant counts as absent: lives
    /// stays 3 despite "live": 5, and the target gets 10 despite "cuont": 2.
    /// </summary>
    [Fact]
    public void Misspelt_field_is_named_in_a_warning()
    {
        var level = Assert.Single(Parse("""{ "levels": [ { "live": 5, "targets": [ { "insect": "ant", "cuont": 2 } ] } ] }"""));

        Assert.Equal(3, level.lives);
        Assert.Equal(10, Assert.Single(level.targets).count);
        Assert.Equal(
            new[] { "Level 1: unknown field \"live\" is ignored", "Level 1: target 1: unknown field \"cuont\" is ignored" },
            log.Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message));
    }

    /// <summary>
    /// The cases run from no file at all (null), through empty, blank, non-JSON and cut-off text,
    /// to valid JSON of the wrong shape: a list at the root, levels that is not a list, and no
    /// levels field.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("  \n")]
    [InlineData("levels: 1")]
    [InlineData("""{ "levels": [ {} """)]
    [InlineData("""[ {} ]""")]
    [InlineData("""{ "levels": {} }""")]
    [InlineData("""{ "level": [ {} ] }""")]
    public void File_that_cannot_be_read_gives_no_levels_and_one_error(string? contents)
    {
        var path = folder.File("levels.json");
        if (contents != null)
        {
            File.WriteAllText(path, contents);
        }

        var levels = Load(path);

        Assert.Empty(levels);
        // Single covers the whole log, so an extra entry of any level would fail as well.
        var entry = Assert.Single(log.Entries);
        Assert.Equal(LogLevel.Error, entry.Level);
        // The reason between the brackets is left unchecked; only the file's path and the outcome
        // around it are fixed.
        Assert.StartsWith($"Level file {path} cannot be read (", entry.Message, StringComparison.Ordinal);
        Assert.EndsWith("); the game starts with no levels", entry.Message, StringComparison.Ordinal);
    }

    /// <summary>As UTF-16 code units in hex around the text: attribute strings cannot carry a lone surrogate themselves.</summary>
    [Theory]
    [InlineData("{ \"levels\": [ { \"targets\": [ { \"insect\": \"", "D83D", "\" } ] } ] }")]
    [InlineData("{ \"levels\": [ { \"", "DC1E", "\": 1 } ] }")]
    [InlineData("{ \"levels\": [ {} ] } ", "DFFF D800", "")]
    [InlineData("", "D800", "{ \"levels\": [] }")]
    public void Text_with_a_lone_surrogate_gives_no_levels_and_one_error(string before, string codeUnits, string after)
    {
        // Each hex group becomes one UTF-16 unit, so "D83D" is half of a pair with nothing
        // following. "DFFF D800" has both halves in the wrong order, which leaves two lone
        // surrogates, not a pair.
        var surrogates = string.Concat(codeUnits.Split(' ').Select(unit => (char)Convert.ToInt32(unit, 16)));

        // The text is parsed directly because writing it to a file as UTF-8 would replace the lone
        // surrogates before the loader saw them.
        var levels = Parse(before + surrogates + after);

        Assert.Empty(levels);
        var entry = Assert.Single(log.Entries);
        Assert.Equal(LogLevel.Error, entry.Level);
        Assert.StartsWith("Level file test.json cannot be read (", entry.Message, StringComparison.Ordinal);
    }

    /// <summary>Written out as JSON escapes, which the reader takes in and only refuses when the text is asked for.</summary>
    [Theory]
    [InlineData("{ \"levels\": [ { \"targets\": [ { \"insect\": \"A\\ud800nt\" } ] } ] }", "the field \"insect\": a text")]
    [InlineData("{ \"levels\": [ { \"ta\\udc1ergets\": [] } ] }", "a field name")]
    [InlineData("{ \"levels\": [ {} ], \"note\": \"\\udfff\\ud800\" }", "the field \"note\": a text")]
    public void Escaped_lone_surrogate_gives_no_levels_and_one_error(string json, string where)
    {
        // Here the JSON text itself is plain ASCII and the surrogate exists only once the escape
        // is decoded. The third case has it in an unknown field after a sound level, and the whole
        // file is still refused, where an ordinary unknown field would only bring a warning.
        var levels = Parse(json);

        Assert.Empty(levels);
        var entry = Assert.Single(log.Entries);
        Assert.Equal(LogLevel.Error, entry.Level);
        Assert.StartsWith("Level file test.json cannot be read (", entry.Message, StringComparison.Ordinal);
        // The error must also say where the bad text is, by field name, or as "a field name" when
        // the name itself is bad.
        Assert.Contains(where, entry.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Game_without_a_level_file_still_starts_with_no_levels()
    {
        using var game = new ProgressWorld();

        game.World.Scenes.Register("Main", _ => new[] { ManagerWith(Load(folder.File("missing.json"))) });
        game.Host.Start("Main");
        game.Host.Step();

        // The manager must exist and cope with an empty list: no current level and zero stars,
        // without throwing.
        Assert.Empty(LevelsManager.instance!.levels);
        Assert.Null(LevelsManager.instance.GetCurrentLevel());
        Assert.Equal(0, LevelsManager.instance.GetCollectedStars());
    }

    [Fact]
    public void Stored_progress_stays_with_its_level_when_an_earlier_entry_is_broken()
    {
        // This comes first because its constructor resets the game's statics and points
        // DataManager at its own world; the saves below go there.
        using var game = new ProgressWorld();
        // Progress is stored before the scene starts, since the manager fills the levels from the
        // store when it starts.
        DataManager.SaveLevelStars(3, Stars.TWO);
        DataManager.SaveLevelLockedStatus(3, false);
        var levels = Parse("""{ "levels": [ {}, { "targets": [ { "insect": "wasp" } ] }, 42 ] }""");

        game.World.Scenes.Register("Main", _ => new[] { ManagerWith(levels) });
        game.Host.Start("Main");

        // IDs follow the position in the file, counting from 1. Entry 2 loses its target and entry
        // 3, the number 42, is not even an object, yet both keep their places, so the third record
        // gets ID 3 and the stars saved under 3.
        Assert.Equal(3, levels[2].ID);
        Assert.Equal(Stars.TWO, levels[2].starsNumber);
        Assert.False(levels[2].isLocked);
    }

    private static SceneObject ManagerWith(List<LevelsManager.Level> levels)
    {
        var holder = new SceneObject("LevelsManager");
        holder.Add(new LevelsManager { levels = levels });
        return holder;
    }

    private static string Describe(LevelsManager.Level.Target target) => $"{target.pathObject!.Name} x{target.count}";

    /// <summary>
    /// A path without insects gives "zigzag: " with the trailing space, as the expected values have
    /// it.
    /// </summary>
    private static string Describe(LevelsManager.Level.Path path) =>
        $"{path.value!.Name}: {string.Join(",", path.pathObjects.Select(o => o!.Name))}";

    private List<LevelsManager.Level> Load(string path) => LevelFileLoader.Load(path, templates.Insects, templates.Paths, log);

    /// <summary>
    /// "test.json" is only the name used in messages; no file is opened.
    /// </summary>
    private List<LevelsManager.Level> Parse(string json) => LevelFileLoader.Parse(json, "test.json", templates.Insects, templates.Paths, log);
}
