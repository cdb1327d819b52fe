using System;
using System.Collections.Generic;
using System.IO;
using System.Runtime.InteropServices;
using System.Text;

namespace Swatfest.Platform.Raylib.Audio;

/// <summary>
/// Holds back what native libraries print on the process's error output while one call runs.
/// Looking for a sound device on a machine without one makes ALSA (and JACK, where installed)
/// print dozens of lines that say no more than the game's own warning; they are caught in a
/// temporary file, not a pipe, so a chatty library can never block on a full buffer.
/// </summary>
internal static partial class NativeErrorOutput
{
    private const int ErrorFd = 2;
    private const string LibC = "libc.so.6";

    /// <summary>The most that is read back; the rest of a flood is dropped.</summary>
    private const int MaxBytes = 64 * 1024;

    /// <summary>Runs <paramref name="call"/> and returns the lines it printed, or none where they cannot be caught (they then show as usual).</summary>
    public static IReadOnlyList<string> Capture(Action call)
    {
        if (!OperatingSystem.IsLinux())
        {
            call();
            return Array.Empty<string>();
        }

        FileStream? file = null;
        var saved = -1;
        try
        {
            file = new FileStream(Path.GetTempFileName(), FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite, 1, FileOptions.DeleteOnClose);
            saved = Dup(ErrorFd);
            if (saved >= 0 && Dup2((int)file.SafeFileHandle.DangerousGetHandle(), ErrorFd) < 0)
            {
                _ = Close(saved);
                saved = -1;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException)
        {
            // Without a temporary file or the C library's calls, the lines simply show as before.
            saved = -1;
        }

        if (saved < 0)
        {
            file?.Dispose();
            call();
            return Array.Empty<string>();
        }

        try
        {
            call();
        }
        finally
        {
            _ = Dup2(saved, ErrorFd);
            _ = Close(saved);
        }

        using (file)
        {
            try
            {
                return ReadLines(file!);
            }
            catch (IOException)
            {
                return Array.Empty<string>();
            }
        }
    }

    private static string[] ReadLines(FileStream file)
    {
        var length = (int)Math.Min(RandomAccess.GetLength(file.SafeFileHandle), MaxBytes);
        var bytes = new byte[length];
        var read = RandomAccess.Read(file.SafeFileHandle, bytes, 0);
        var text = Encoding.UTF8.GetString(bytes, 0, read);
        return text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
    }

    [LibraryImport(LibC, EntryPoint = "dup")]
    private static partial int Dup(int fd);

    [LibraryImport(LibC, EntryPoint = "dup2")]
    private static partial int Dup2(int from, int to);

    [LibraryImport(LibC, EntryPoint = "close")]
    private static partial int Close(int fd);
}
