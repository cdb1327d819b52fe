using System;
using System.Globalization;
using System.IO;
using System.Text;
using Swatfest.Platform.Storage;

namespace Swatfest.Platform.Services;

/// <summary>Appends log lines to one file, flushing each so a crash loses nothing already logged.</summary>
internal sealed class LogFileSink : IDisposable
{
    /// <summary>Above this size an old log is moved to one backup generation before a new one starts.</summary>
    public const long RotateAboveBytes = 1024 * 1024;

    private readonly StreamWriter writer;

    private LogFileSink(StreamWriter writer)
    {
        this.writer = writer;
    }

    public static string BackupPathFor(string path) => path + ".1";

    public static LogFileSink Open(string path)
    {
        var fullPath = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(fullPath);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        // Only a plain file of our own: a link could aim the log at any file, and opening a pipe blocks for ever.
        var existing = FileFacts.Of(fullPath);
        if (existing.Kind is not (EntryKind.Missing or EntryKind.Regular))
        {
            throw new IOException($"{fullPath} is not a plain file ({existing.Kind})");
        }

        if (existing.Size > RotateAboveBytes)
        {
            try
            {
                File.Move(fullPath, BackupPathFor(fullPath), overwrite: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // A log that keeps growing is better than no log at all.
            }
        }

        var stream = new FileStream(fullPath, FileMode.Append, FileAccess.Write, FileShare.Read | FileShare.Delete, bufferSize: 1);
        var writer = new StreamWriter(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false))
        {
            AutoFlush = true,
            NewLine = "\n",
        };
        return new LogFileSink(writer);
    }

    public bool TryWrite(DateTimeOffset now, LogEntry entry, out string reason)
    {
        var stamp = now.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);
        try
        {
            writer.WriteLine($"{stamp} [{Log.LevelName(entry.Level)}] {entry.Message}");
            reason = "";
            return true;
        }
        catch (IOException e)
        {
            reason = e.Message;
            return false;
        }
    }

    public void Dispose()
    {
        try
        {
            writer.Dispose();
        }
        catch (IOException)
        {
            // The buffered tail is already flushed line by line; a failing close has nothing left to lose.
        }
    }
}
