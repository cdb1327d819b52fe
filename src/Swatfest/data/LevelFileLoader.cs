using System;
using System.Collections.Generic;
using System.IO;
using System.Security;
using System.Text;
using System.Text.Json;
using Swatfest.Platform.Core;
using Swatfest.Platform.Services;

namespace Norvale.Swatfest.Utility;

/// <summary>
/// Reads the level file into the records of <see cref="LevelsManager.levels"/>. Stored progress is
/// keyed by level number, so a level never moves: a broken entry inside a level is left out with an
/// error, and the level keeps its place. A file that cannot be read at all gives no levels and one error,
/// and the game still starts.
/// </summary>
public static class LevelFileLoader
{
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <param name="insects">Insect templates by name; each carries a PathObject.</param>
    /// <param name="paths">Path templates by name.</param>
    public static List<LevelsManager.Level> Load(
        string filePath,
        IReadOnlyDictionary<string, SceneObject> insects,
        IReadOnlyDictionary<string, SceneObject> paths,
        Log log)
    {
        string json;
        try
        {
            json = File.ReadAllText(filePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or SecurityException or NotSupportedException or ArgumentException)
        {
            return NoLevels(log, filePath, e.Message);
        }

        return Parse(json, filePath, insects, paths, log);
    }

    /// <param name="source">Names the file in messages.</param>
    public static List<LevelsManager.Level> Parse(
        string json,
        string source,
        IReadOnlyDictionary<string, SceneObject> insects,
        IReadOnlyDictionary<string, SceneObject> paths,
        Log log)
    {
        byte[] utf8;
        try
        {
            utf8 = StrictUtf8.GetBytes(json);
        }
        catch (EncoderFallbackException e)
        {
            // UTF-8, the reader's own form, has no way to write half of a surrogate pair.
            return NoLevels(log, source, $"it holds a lone surrogate at character {e.Index}, which is not text");
        }

        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(utf8, LevelFile.DocumentOptions);
        }
        catch (JsonException e)
        {
            return NoLevels(log, source, e.Message);
        }

        using (document)
        {
            var root = document.RootElement;
            if (EscapedLoneSurrogate(root) is { } where)
            {
                return NoLevels(log, source, $"{where} holds an escaped lone surrogate (\\uD800 to \\uDFFF alone), which is not text");
            }

            if (root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty(LevelFile.Levels, out var entries)
                || entries.ValueKind != JsonValueKind.Array)
            {
                return NoLevels(log, source, $"it is not an object with a \"{LevelFile.Levels}\" list");
            }

            var reader = new LevelEntryReader(insects, paths, log);
            var levels = new List<LevelsManager.Level>();
            foreach (var entry in entries.EnumerateArray())
            {
                levels.Add(reader.Read(entry, levels.Count + 1));
            }

            log.Info($"Loaded {levels.Count} levels from {source}");
            return levels;
        }
    }

    private static List<LevelsManager.Level> NoLevels(Log log, string source, string problem)
    {
        log.Error($"Level file {source} cannot be read ({problem}); the game starts with no levels");
        return new List<LevelsManager.Level>();
    }

    /// <summary>
    /// The reader accepts "\ud800" written out as an escape, and only fails when the text is asked for;
    /// every name and text is asked for here first, so that such a file gives one error and no half-read levels.
    /// </summary>
    /// <returns>Where the first one is, or null when there is none.</returns>
    private static string? EscapedLoneSurrogate(JsonElement element)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.String:
                return Readable(() => element.GetString()) ? null : "a text";
            case JsonValueKind.Array:
                foreach (var item in element.EnumerateArray())
                {
                    if (EscapedLoneSurrogate(item) is { } inItem)
                    {
                        return inItem;
                    }
                }

                return null;
            case JsonValueKind.Object:
                foreach (var property in element.EnumerateObject())
                {
                    if (!Readable(() => property.Name))
                    {
                        return "a field name";
                    }

                    if (EscapedLoneSurrogate(property.Value) is { } inValue)
                    {
                        return $"the field \"{property.Name}\": {inValue}";
                    }
                }

                return null;
            default:
                return null;
        }
    }

    private static bool Readable(Func<string?> read)
    {
        try
        {
            read();
            return true;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }
}
