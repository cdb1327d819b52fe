using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Security;
using Swatfest.Platform.Services;

namespace Swatfest.Platform.Storage;

/// <summary>
/// Text values under text keys, kept in memory and written to one file on <see cref="Save"/>.
/// The file on disk is only ever replaced whole, and a file that cannot be read is kept aside
/// rather than overwritten.
/// </summary>
public sealed class PreferenceStore
{
    /// <summary>The game writes a few kilobytes; a file far past that is not ours, and reading it whole could take gigabytes.</summary>
    public const long MaxFileBytes = 1024 * 1024;

    private readonly Dictionary<string, string> entries = new(StringComparer.Ordinal);
    private readonly Log log;
    private readonly TimeProvider clock;

    /// <summary>Why the file at <see cref="FilePath"/> could not be read, while it could not be moved aside either.</summary>
    private string? unreadableInPlace;

    public PreferenceStore(string filePath, Log log)
        : this(filePath, log, TimeProvider.System)
    {
    }

    /// <param name="clock">Dates the name an unreadable file is moved aside to.</param>
    public PreferenceStore(string filePath, Log log, TimeProvider clock)
        : this(log, clock, Path.GetFullPath(filePath ?? throw new ArgumentNullException(nameof(filePath))))
    {
        Load();
    }

    private PreferenceStore(Log log, TimeProvider clock, string? filePath)
    {
        ArgumentNullException.ThrowIfNull(log);
        ArgumentNullException.ThrowIfNull(clock);
        if (filePath is { Length: 0 })
        {
            throw new ArgumentException("The preferences file needs a name.", nameof(filePath));
        }

        FilePath = filePath;
        this.log = log;
        this.clock = clock;
    }

    /// <summary>Null for a store kept only in memory.</summary>
    public string? FilePath { get; }

    /// <summary>False when nowhere could be found to keep the file: play goes on, and nothing lasts past the session.</summary>
    public bool SavesToDisk => FilePath is not null;

    /// <summary>A store that never touches the disk, for a machine where the game has no folder to write to.</summary>
    public static PreferenceStore InMemory(Log log) => new(log, TimeProvider.System, null);

    /// <summary>A sorted snapshot, safe to hold while keys are added or deleted.</summary>
    public IReadOnlyCollection<string> Keys => entries.Keys.Order(StringComparer.Ordinal).ToArray();

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return entries.ContainsKey(key);
    }

    /// <returns>The value, or "" when the key is missing.</returns>
    public string GetString(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return entries.GetValueOrDefault(key, "");
    }

    /// <exception cref="ArgumentException">The key or value holds a lone surrogate, which no file can carry.</exception>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        if (!PreferenceFileFormat.CanStore(key))
        {
            throw new ArgumentException("The key holds a lone surrogate and cannot be saved.", nameof(key));
        }

        if (!PreferenceFileFormat.CanStore(value))
        {
            throw new ArgumentException("The value holds a lone surrogate and cannot be saved.", nameof(value));
        }

        entries[key] = value;
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        entries.Remove(key);
    }

    /// <summary>Writes every entry to the file. A failure is logged, never thrown; the values stay in memory.</summary>
    public void Save()
    {
        if (FilePath is null)
        {
            return;
        }

        if (unreadableInPlace is not null && !TryMoveAside(unreadableInPlace, "saved the current preferences in its place", out var moveProblem))
        {
            log.Error($"Could not save preferences: the unreadable file {FilePath} is still in the way ({moveProblem})");
            return;
        }

        try
        {
            var folder = Path.GetDirectoryName(FilePath);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            AtomicFile.Replace(FilePath, PreferenceFileFormat.Write(entries));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or SecurityException or NotSupportedException)
        {
            log.Error($"Could not save preferences: {e.Message}");
        }
    }

    private void Load()
    {
        var path = FilePath!;

        // The rename is the moment a save counts, so a temporary file still here is an unfinished save.
        AtomicFile.DeleteStaleTemps(path);

        byte[] bytes;
        try
        {
            var facts = FileFacts.Of(path);
            switch (facts.Kind)
            {
                case EntryKind.Missing:
                case EntryKind.Directory:
                    return;
                case EntryKind.SymbolicLink:
                    SetAside("it is a symbolic link, and the game only reads its own files");
                    return;
                case EntryKind.Other:
                    SetAside("it is a pipe, socket or device, not a file");
                    return;
            }

            if (facts.Size > MaxFileBytes)
            {
                SetAside($"it is {facts.Size} bytes, far more than the game ever writes (at most {MaxFileBytes})");
                return;
            }

            bytes = ReadAtMost(path, MaxFileBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or SecurityException)
        {
            SetAside($"reading it failed: {e.Message}");
            return;
        }

        var read = PreferenceFileFormat.Read(bytes);
        foreach (var (key, value) in read.Entries)
        {
            entries[key] = value;
        }

        if (read.Problem is not null)
        {
            var count = read.Entries.Count;
            var kept = count == 0 ? "started with empty preferences" : $"kept the {count} {(count == 1 ? "entry that reads" : "entries that read")} correctly";
            SetAside(read.Problem, $"{kept}; {read.Lost} {(read.Lost == 1 ? "entry was" : "entries were")} lost");
        }
    }

    /// <summary>One more byte than the limit tells a file that grew after it was measured.</summary>
    private static byte[] ReadAtMost(string path, long limit)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        var buffer = new byte[limit + 1];
        var length = stream.ReadAtLeast(buffer, buffer.Length, throwOnEndOfStream: false);
        if (length > limit)
        {
            throw new IOException($"it grew past {limit} bytes while it was read");
        }

        return buffer[..length];
    }

    private void SetAside(string problem, string outcome = "started with empty preferences")
    {
        if (!TryMoveAside(problem, outcome, out var moveProblem))
        {
            // Saving over it would destroy what may be a good file we merely failed to read, so it stays
            // where it is and saves wait until it can be moved.
            unreadableInPlace = problem;
            log.Error($"Preferences file {FilePath} is unreadable ({problem}) and could not be moved aside ({moveProblem}); "
                + $"{outcome}, leaving the file untouched.");
        }
    }

    private bool TryMoveAside(string problem, string outcome, out string moveProblem)
    {
        try
        {
            var movedTo = UnreadableFile.MoveAside(FilePath!, clock.GetUtcNow());
            unreadableInPlace = null;
            log.Error($"Preferences file {FilePath} is unreadable ({problem}); moved it to {movedTo} and {outcome}.");
            moveProblem = "";
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or SecurityException)
        {
            moveProblem = e.Message;
            return false;
        }
    }
}
