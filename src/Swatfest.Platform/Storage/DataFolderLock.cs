using System;
using System.IO;

namespace Swatfest.Platform.Storage;

/// <summary>
/// One running copy per data folder: two copies would each save their whole snapshot over the
/// other's. The lock is the system's advisory lock on a lock file, so a copy that crashes frees it.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "swatfest.lock";

    private readonly FileStream stream;

    private DataFolderLock(FileStream stream)
    {
        this.stream = stream;
    }

    /// <returns>The held lock, or null with <paramref name="problem"/> saying why it could not be had.</returns>
    public static DataFolderLock? TryTake(string folder, out string problem) => TryTake(folder, out problem, out _);

    /// <param name="heldElsewhere">
    /// True when another process holds the lock: another copy is running. False with no lock means the
    /// lock cannot be taken at all here (a link or folder in its place, a folder that cannot be written),
    /// and the folder is no place for the game's files.
    /// </param>
    public static DataFolderLock? TryTake(string folder, out string problem, out bool heldElsewhere)
    {
        ArgumentNullException.ThrowIfNull(folder);
        var path = Path.Combine(folder, FileName);
        heldElsewhere = false;
        try
        {
            var facts = FileFacts.Of(path);
            if (facts.Kind is not (EntryKind.Missing or EntryKind.Regular))
            {
                problem = $"{path} is not a plain file ({facts.Kind})";
                return null;
            }

            // FileShare.None takes the exclusive advisory lock, and fails at once if another process has it.
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            problem = "";
            return new DataFolderLock(stream);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The system's "would block" (EWOULDBLOCK) is the only answer that means someone else has it.
            heldElsewhere = e is IOException { HResult: EWOULDBLOCK } || (OperatingSystem.IsWindows() && e is IOException { HResult: SharingViolation });
            problem = e.Message;
            return null;
        }
    }

    private const int EWOULDBLOCK = 11;
    private const int SharingViolation = unchecked((int)0x80070020);

    public void Dispose() => stream.Dispose();
}
