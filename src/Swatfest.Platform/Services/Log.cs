using System;
using System.Collections.Generic;

namespace Swatfest.Platform.Services;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

public readonly record struct LogEntry(LogLevel Level, string Message);

/// <summary>The log with its three levels (placeholder until the file sink lands).</summary>
public sealed class Log
{
    private readonly List<LogEntry> entries = new();

    public event Action<LogEntry>? Written;

    public IReadOnlyList<LogEntry> Entries => entries;

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    public bool Contains(string message) => entries.Exists(e => e.Message == message);

    private void Write(LogLevel level, string message)
    {
        var entry = new LogEntry(level, message);
        entries.Add(entry);
        Written?.Invoke(entry);
    }
}
