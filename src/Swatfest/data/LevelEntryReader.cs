/*
 * Builds a level record by walking the fields of one JSON object and choosing a helper by field
 * name. Read is the way in: single values go through ReadAtLeastOne or ReadBool, which fall back
 * to what the record already holds, while ReadList passes array items to AddTarget or AddPath.
 * Those two resolve names through FindInsect and FindPath and add to the record only after the
 * whole item has been read. A helper that fails logs the reason itself and answers null or false,
 * so its caller drops the item without a second message. The reader keeps no state from one entry
 * to the next, so entries may be read in any order.
 */
using System;
using System.Collections.Generic;
using System.Text.Json;
using Norvale.Swatfest.Game;
using Swatfest.Platform.Core;
using Swatfest.Platform.Services;

namespace Norvale.Swatfest.Utility;

/// <summary>
/// Turns one entry of the level file into a record, checked against the content's templates. Whatever
/// is wrong is logged with the level's number and the field, and only the entry it concerns is left out.
/// </summary>
internal sealed class LevelEntryReader
{
    /// <summary>
    /// These words complete the messages of FindInsect, which serves both targets and paths and has
    /// to name what its caller will drop.
    /// </summary>
    private const string TargetLeftOut = "the target";
    private const string PathLeftOut = "the path";

    /// <summary>
    /// Both dictionaries are kept by reference and looked up by the names written in the level
    /// file; their own comparer decides whether case matters.
    /// </summary>
    private readonly IReadOnlyDictionary<string, SceneObject> insects;
    private readonly IReadOnlyDictionary<string, SceneObject> paths;
    private readonly Log log;

    public LevelEntryReader(IReadOnlyDictionary<string, SceneObject> insects, IReadOnlyDictionary<string, SceneObject> paths, Log log)
    {
        this.insects = insects;
        this.paths = paths;
        this.log = log;
    }

    /// <param name="number">The level number, 1-based: the entry's position in the file.</param>
    /// <returns>A record in every case, so the levels after this one keep their numbers.</returns>
    public LevelsManager.Level Read(JsonElement entry, int number)
    {
        // Only fields present in the entry are written. The number goes into log texts and not
        // into the record, so setting the record's ID is up to the caller.
        var level = new LevelsManager.Level();
        var where = $"Level {number}";
        if (entry.ValueKind != JsonValueKind.Object)
        {
            log.Error($"{where} is not an object; it is kept as a level without targets or paths");
            return level;
        }

        // Field names must match exactly, so a different casing ends up in the unknown-field
        // warning. A repeated field is visited each time: a second valid lives replaces the first,
        // an invalid one keeps the first, and a second targets list adds to the first.
        foreach (var field in entry.EnumerateObject())
        {
            switch (field.Name)
            {
                case LevelFile.Lives:
                    level.lives = ReadAtLeastOne(field.Value, where, LevelFile.Lives, level.lives);
                    break;
                case LevelFile.StarsTimePeriod:
                    level.starsTimePeriod = ReadAtLeastOne(field.Value, where, LevelFile.StarsTimePeriod, level.starsTimePeriod);
                    break;
                case LevelFile.RandomMode:
                    level.randomMode = ReadBool(field.Value, where, LevelFile.RandomMode, level.randomMode);
                    break;
                case LevelFile.Targets:
                    ReadList(field.Value, where, LevelFile.Targets, (item, index) => AddTarget(level, item, $"{where}: target {index}"));
                    break;
                case LevelFile.Paths:
                    ReadList(field.Value, where, LevelFile.Paths, (item, index) => AddPath(level, item, $"{where}: path {index}"));
                    break;
                default:
                    log.Warning($"{where}: unknown field \"{field.Name}\" is ignored");
                    break;
            }
        }

        return level;
    }

    /// <summary>
    /// Adds the target only if it names an insect and none of its fields failed. A missing count is
    /// accepted and leaves the value a new Target starts with.
    /// </summary>
    private void AddTarget(LevelsManager.Level level, JsonElement item, string where)
    {
        if (item.ValueKind != JsonValueKind.Object)
        {
            log.Error($"{where} is not an object; the target is left out");
            return;
        }

        var target = new LevelsManager.Level.Target();
        // Fields can come in any order, so the verdict waits until the loop is done. Once false,
        // usable stays false: a later valid duplicate does not rescue the target.
        var usable = true;
        var named = false;
        foreach (var field in item.EnumerateObject())
        {
            switch (field.Name)
            {
                case LevelFile.Insect:
                    named = true;
                    target.pathObject = FindInsect(field.Value, where, TargetLeftOut);
                    usable &= target.pathObject != null;
                    break;
                case LevelFile.Count:
                    usable &= ReadCount(field.Value, where, out target.count);
                    break;
                default:
                    log.Warning($"{where}: unknown field \"{field.Name}\" is ignored");
                    break;
            }
        }

        // Only the missing name is reported here, because nothing else has logged it; a named but
        // unusable target already has its message.
        if (!named)
        {
            log.Error($"{where} names no insect; the target is left out");
        }
        else if (usable)
        {
            level.targets.Add(target);
        }
    }

    /// <summary>
    /// Follows the same steps as AddTarget. A path without an insects field, or with an empty list,
    /// is still added, with no insects of its own.
    /// </summary>
    private void AddPath(LevelsManager.Level level, JsonElement item, string where)
    {
        if (item.ValueKind != JsonValueKind.Object)
        {
            log.Error($"{where} is not an object; the path is left out");
            return;
        }

        var path = new LevelsManager.Level.Path();
        var usable = true;
        var named = false;
        foreach (var field in item.EnumerateObject())
        {
            switch (field.Name)
            {
                case LevelFile.Path:
                    named = true;
                    path.value = FindPath(field.Value, where);
                    usable &= path.value != null;
                    break;
                case LevelFile.Insects:
                    usable &= ReadPathInsects(field.Value, where, path.pathObjects);
                    break;
                default:
                    log.Warning($"{where}: unknown field \"{field.Name}\" is ignored");
                    break;
            }
        }

        if (!named)
        {
            log.Error($"{where} names no path; the path is left out");
        }
        else if (usable)
        {
            level.paths.Add(path);
        }
    }

    /// <summary>
    /// One bad name costs the whole path, not just that insect.
    /// </summary>
    private bool ReadPathInsects(JsonElement value, string where, List<PathObject?> into)
    {
        if (value.ValueKind != JsonValueKind.Array)
        {
            log.Error($"{where}: {LevelFile.Insects} is not a list; the path is left out");
            return false;
        }

        var usable = true;
        // Goes on after a failure so that one run logs all the bad names. The nulls this puts in
        // the list never reach a level, since false makes AddPath discard the path.
        foreach (var name in value.EnumerateArray())
        {
            var insect = FindInsect(name, where, PathLeftOut);
            usable &= insect != null;
            into.Add(insect);
        }

        return usable;
    }

    /// <summary>
    /// Returns the component of the template itself, not of a copy, so records naming the same
    /// insect share one object and a change to it shows in all of them.
    /// </summary>
    private PathObject? FindInsect(JsonElement value, string where, string leftOut)
    {
        if (value.ValueKind != JsonValueKind.String)
        {
            log.Error($"{where} has an insect that is not a name; {leftOut} is left out");
            return null;
        }

        var name = value.GetString()!;
        if (!insects.TryGetValue(name, out var template))
        {
            log.Error($"{where} names unknown insect \"{name}\"; {leftOut} is left out");
            return null;
        }

        var pathObject = template.GetComponent<PathObject>();
        if (pathObject == null)
        {
            log.Error($"{where} names insect \"{name}\", whose template has no PathObject; {leftOut} is left out");
        }

        return pathObject;
    }

    private SceneObject? FindPath(JsonElement value, string where)
    {
        if (value.ValueKind != JsonValueKind.String)
        {
            log.Error($"{where} has a path that is not a name; the path is left out");
            return null;
        }

        var name = value.GetString()!;
        if (!paths.TryGetValue(name, out var template))
        {
            log.Error($"{where} names unknown path \"{name}\"; the path is left out");
            return null;
        }

        return template;
    }

    /// <summary>
    /// Accepts 1 up to the largest int. 2.5 and 3000000000 fail TryGetInt32 and count as not whole;
    /// 0 gets the below-1 message.
    /// </summary>
    private bool ReadCount(JsonElement value, string where, out int count)
    {
        count = 0;
        // The kind is tested first because TryGetInt32 throws on anything but a JSON number, where
        // a bad entry should only be logged.
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out count))
        {
            log.Error($"{where} has a count that is not a whole number; the target is left out");
            return false;
        }

        if (count < 1)
        {
            log.Error($"{where} has count {count}, below 1; the target is left out");
            return false;
        }

        return true;
    }

    /// <summary>Zero lives or a zero-second period would make the level unplayable, so the default stays.</summary>
    private int ReadAtLeastOne(JsonElement value, string where, string field, int fallback)
    {
        if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number) && number >= 1)
        {
            return number;
        }

        log.Error($"{where}: {field} must be a whole number of at least 1; {fallback} is kept");
        return fallback;
    }

    /// <summary>
    /// Takes only the JSON literals; the quoted text "true" or the number 1 keeps the fallback.
    /// </summary>
    private bool ReadBool(JsonElement value, string where, string field, bool fallback)
    {
        if (value.ValueKind is JsonValueKind.True or JsonValueKind.False)
        {
            return value.GetBoolean();
        }

        // Lower case because C# writes "True" where the level file needs true.
        log.Error($"{where}: {field} must be true or false; {fallback.ToString().ToLowerInvariant()} is kept");
        return fallback;
    }

    /// <summary>
    /// Calls add for each item with its 1-based position in the file. Dropped items use up their
    /// number too: if the second of three targets is bad, the last is still logged as target 3
    /// although it is stored second.
    /// </summary>
    private void ReadList(JsonElement value, string where, string field, Action<JsonElement, int> add)
    {
        if (value.ValueKind != JsonValueKind.Array)
        {
            log.Error($"{where}: {field} is not a list; the level has none");
            return;
        }

        var index = 0;
        foreach (var item in value.EnumerateArray())
        {
            add(item, ++index);
        }
    }
}
