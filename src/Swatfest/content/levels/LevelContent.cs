/*
 * Opens the level list embedded in the assembly and hands its whole text to LevelFileLoader.Parse
 * with the insect and path templates; a missing resource is logged and gives an empty list, not an
 * exception.
 */
using System.Collections.Generic;
using System.IO;
using Norvale.Swatfest.Utility;
using Swatfest.Platform.Core;
using Swatfest.Platform.Services;

namespace Swatfest.Content.Levels;

/// <summary>The shipped level list, read from the level file built into the game and checked against the templates.</summary>
public static class LevelContent
{
    /// <summary>
    /// Must match the embedded resource's manifest name exactly, case included, or the stream comes
    /// back null.
    /// </summary>
    public const string ResourceName = "Swatfest.content.levels.levels.json";

    public static List<LevelsManager.Level> Load(IReadOnlyDictionary<string, SceneObject> insects, IReadOnlyDictionary<string, SceneObject> paths, Log log)
    {
        using var stream = typeof(LevelContent).Assembly.GetManifestResourceStream(ResourceName);
        if (stream == null)
        {
            log.Error($"The level file {ResourceName} is missing from the game; no levels can be played");
            return new List<LevelsManager.Level>();
        }

        using var reader = new StreamReader(stream);
        return LevelFileLoader.Parse(reader.ReadToEnd(), ResourceName, insects, paths, log);
    }
}
