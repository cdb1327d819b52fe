using System;
using System.Collections.Generic;
using System.IO;

namespace Swatfest.Platform.Services;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

public readonly record struct LogEntry(LogLevel Level, string Message);

/// <summary>
/// The game's log. Every entry is kept in memory (the newest <see cref="Capacity"/>) so tests and
/// the game can look back at what happened; the console and a file are optional extra sinks.
/// </summary>
public sealed class Log : IDisposable
{
    public const int Capacity = 10_000;

    private readonly object gate = new();
    private readonly Queue<LogEntry> entries = new();
    private readonly TimeProvider clock;
    private TextWriter? consoleOut;
    private TextWriter? consoleErrors;
    private LogFileSink? file;

    public Log()
        : this(TimeProvider.System)
    {
    }

    public Log(TimeProvider clock)
    {
        ArgumentNullException.ThrowIfNull(clock);
        this.clock = clock;
    }

    public event Action<LogEntry>? Written;

    /// <summary>A snapshot, oldest first, so a caller can read it while other threads keep logging.</summary>
    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (gate)
            {
                return entries.ToArray();
            }
        }
    }

    /// <summary>Whether any kept entry's message contains <paramref name="message"/> (ordinal).</summary>
    public bool Contains(string message)
    {
        ArgumentNullException.ThrowIfNull(message);
        lock (gate)
        {
            foreach (var entry in entries)
            {
                if (entry.Message.Contains(message, StringComparison.Ordinal))
                {
                    return true;
                }
            }
        }

        return false;
    }

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Echoes entries to the process's console: information to stdout, warnings and errors to stderr.</summary>
    public Log ToConsole() => ToConsole(Console.Out, Console.Error);

    public Log ToConsole(TextWriter output, TextWriter errors)
    {
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(errors);
        lock (gate)
        {
            consoleOut = output;
            consoleErrors = errors;
        }

        return this;
    }

    /// <summary>
    /// Appends every later entry to the file at <paramref name="path"/>, replacing any file attached before.
    /// A log file that cannot be opened must not stop the game, so this only notes the problem once on the console.
    /// </summary>
    public bool AttachFile(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        LogFileSink? opened = null;
        string? problem = null;
        try
        {
            opened = LogFileSink.Open(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            problem = $"Could not open the log file {path}: {e.Message}";
        }

        lock (gate)
        {
            file?.Dispose();
            file = opened;
        }

        if (problem is not null)
        {
            NoteSinkProblem(problem);
        }

        return opened is not null;
    }

    public void Dispose()
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
        }
    }

    private void Write(LogLevel level, string message)
    {
        ArgumentNullException.ThrowIfNull(message);
        var entry = new LogEntry(level, message);
        string? problem = null;
        lock (gate)
        {
            if (entries.Count == Capacity)
            {
                entries.Dequeue();
            }

            entries.Enqueue(entry);
            WriteToConsole(entry);
            if (file is not null && !file.TryWrite(clock.GetUtcNow(), entry, out var reason))
            {
                // One failed write means the disk is full or gone; retrying every line would only spam.
                file.Dispose();
                file = null;
                problem = $"Stopped writing the log file: {reason}";
            }
        }

        Written?.Invoke(entry);
        if (problem is not null)
        {
            NoteSinkProblem(problem);
        }
    }

    private void WriteToConsole(LogEntry entry)
    {
        var writer = entry.Level == LogLevel.Info ? consoleOut : consoleErrors;
        if (writer is null)
        {
            return;
        }

        try
        {
            writer.WriteLine($"[{LevelName(entry.Level)}] {entry.Message}");
        }
        catch (IOException)
        {
            // A closed console (a launcher that dropped stdout) is no reason to stop playing.
        }
    }

    private void NoteSinkProblem(string problem)
    {
        bool echoed;
        lock (gate)
        {
            echoed = consoleErrors is not null;
        }

        if (!echoed)
        {
            try
            {
                Console.Error.WriteLine($"[{LevelName(LogLevel.Warning)}] {problem}");
            }
            catch (IOException)
            {
            }
        }

        Warning(problem);
    }

    internal static string LevelName(LogLevel level) => level switch
    {
        LogLevel.Info => "info",
        LogLevel.Warning => "warning",
        _ => "error",
    };
}
