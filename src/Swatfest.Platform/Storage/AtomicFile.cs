using System;
using System.IO;

namespace Swatfest.Platform.Storage;

/// <summary>Replaces a file's contents so that a crash at any moment leaves either the old or the new file whole.</summary>
public static class AtomicFile
{
    /// <summary>The name older versions wrote every save through; still swept up after an interrupted save.</summary>
    public static string LegacyTempPathFor(string path) => path + ".tmp";

    /// <summary>
    /// Waits between tries while another program (a virus scanner, the search indexer) has the
    /// file open for a moment, as happens on Windows just after a file is written: about 0.3 s in all.
    /// </summary>
    internal static readonly TimeSpan[] SharingRetryPauses =
    {
        TimeSpan.FromMilliseconds(10), TimeSpan.FromMilliseconds(20), TimeSpan.FromMilliseconds(40),
        TimeSpan.FromMilliseconds(80), TimeSpan.FromMilliseconds(160),
    };

    /// <summary>Windows' ERROR_SHARING_VIOLATION and ERROR_LOCK_VIOLATION, as .NET reports them.</summary>
    private const int SharingViolation = unchecked((int)0x80070020);
    private const int LockViolation = unchecked((int)0x80070021);

    /// <param name="pause">
    /// Waits before trying again a move that another program held up. The platform never blocks a frame on
    /// its own: the desktop hands in a real wait, and without one the tries follow each other at once.
    /// </param>
    public static void Replace(string path, ReadOnlySpan<byte> contents, Action<TimeSpan>? pause = null) =>
        Replace(path, contents, static (from, to) => File.Move(from, to, overwrite: true), pause ?? NoPause);

    private static void NoPause(TimeSpan pause)
    {
    }

    /// <param name="move">Moves the written temporary file over the real one.</param>
    /// <param name="pause">Waits before the next try of a move another program held up.</param>
    internal static void Replace(string path, ReadOnlySpan<byte> contents, Action<string, string> move, Action<TimeSpan> pause)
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
            for (var attempt = 0; ; attempt++)
            {
                try
                {
                    move(temp, path);
                    break;
                }
                catch (Exception e) when (attempt < SharingRetryPauses.Length && IsHeldByAnotherProgram(e))
                {
                    pause(SharingRetryPauses[attempt]);
                }
            }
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

    /// <summary>
    /// A move that may go through a moment later: the file is open in another program. On Windows
    /// replacing a file someone holds open is also refused as access denied; elsewhere that is a
    /// lasting lack of permission, not worth waiting for.
    /// </summary>
    internal static bool IsHeldByAnotherProgram(Exception e) =>
        e is IOException { HResult: SharingViolation or LockViolation } || (e is UnauthorizedAccessException && OperatingSystem.IsWindows());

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
