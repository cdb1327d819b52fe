using System;
using System.IO;

namespace Swatfest.Platform.Storage;

/// <summary>Replaces a file's contents so that a crash at any moment leaves either the old or the new file whole.</summary>
public static class AtomicFile
{
    /// <summary>The name older versions wrote every save through; still swept up after an interrupted save.</summary>
    public static string LegacyTempPathFor(string path) => path + ".tmp";

    public static void Replace(string path, ReadOnlySpan<byte> contents)
    {
        // A fresh name, created new, never opens a file or link that someone else put in the folder.
        var temp = $"{path}.{Guid.NewGuid():N}.tmp";
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(contents);

                // Without this the rename can reach the disk before the data, and a power cut leaves an empty file.
                stream.Flush(flushToDisk: true);
            }

            KeepMode(path, temp);
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            DeleteQuietly(temp);
            throw;
        }

        SyncFolder(path);
    }

    /// <summary>A file the player made read-only (or private) stays so after the save replaces it.</summary>
    private static void KeepMode(string path, string temp)
    {
        if (OperatingSystem.IsWindows() || !FileFacts.Known)
        {
            return;
        }

        var old = FileFacts.Of(path);
        if (old.Kind == EntryKind.Regular)
        {
            File.SetUnixFileMode(temp, old.Mode & ~(UnixFileMode.SetUser | UnixFileMode.SetGroup | UnixFileMode.StickyBit));
        }
    }

    /// <summary>
    /// The rename lives in the folder: until the folder itself reaches the disk, a power cut can bring back
    /// the old file. A folder that cannot be synced is left to the system's own timing; the save is made.
    /// </summary>
    private static void SyncFolder(string path)
    {
        if (OperatingSystem.IsWindows() || !FileFacts.Known || System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path)) is not { Length: > 0 } folder)
        {
            return;
        }

        var fd = LibC.open(folder, LibC.O_RDONLY | LibC.O_DIRECTORY | LibC.O_CLOEXEC);
        if (fd >= 0)
        {
            LibC.fsync(fd);
            LibC.close(fd);
        }
    }

    /// <summary>Removes what an interrupted save left beside <paramref name="path"/>.</summary>
    public static void DeleteStaleTemps(string path)
    {
        var folder = Path.GetDirectoryName(path);
        if (string.IsNullOrEmpty(folder) || !Directory.Exists(folder))
        {
            return;
        }

        DeleteQuietly(LegacyTempPathFor(path));
        try
        {
            foreach (var stale in Directory.EnumerateFiles(folder, Path.GetFileName(path) + ".*.tmp"))
            {
                DeleteQuietly(stale);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Harmless: a stale temporary file is ignored at the next load.
        }
    }

    /// <summary>Removes a leftover temporary file (a link itself, never what it points at); a folder of that name is not ours to remove.</summary>
    public static void DeleteQuietly(string path)
    {
        try
        {
            if (FileFacts.Of(path).Kind is EntryKind.Regular or EntryKind.SymbolicLink)
            {
                File.Delete(path);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Harmless: a stale temporary file is ignored at the next load.
        }
    }
}
