using System;
using System.Globalization;
using System.IO;

namespace Swatfest.Platform.Storage;

/// <summary>Moves a file (or a folder in its place) that the game cannot read out of the way, under a dated name, so a person can still look at it.</summary>
public static class UnreadableFile
{
    /// <returns>Where the file now is.</returns>
    public static string MoveAside(string path, DateTimeOffset now)
    {
        var stamp = now.UtcDateTime.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var stem = $"{path}.unreadable-{stamp}";
        var target = stem;
        for (var counter = 2; File.Exists(target) || Directory.Exists(target); counter++)
        {
            target = $"{stem}-{counter}";
        }

        // A folder in the file's place is moved whole, as the player left it.
        if (FileFacts.Of(path).Kind == EntryKind.Directory)
        {
            Directory.Move(path, target);
        }
        else
        {
            File.Move(path, target, overwrite: false);
        }

        return target;
    }
}
