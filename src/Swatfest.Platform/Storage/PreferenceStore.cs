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
    {
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        ArgumentNullException.ThrowIfNull(log);
        ArgumentNullException.ThrowIfNull(clock);
        FilePath = Path.GetFullPath(filePath);
        this.log = log;
        this.clock = clock;
        Load();
    }

    public string FilePath { get; }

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
        if (unreadableInPlace is not null && !TryMoveAside(unreadableInPlace, out var moveProblem))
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
        // The rename is the moment a save counts, so a temporary file still here is an unfinished save.
        AtomicFile.DeleteQuietly(AtomicFile.TempPathFor(FilePath));

        byte[] bytes;
        try
        {
            if (!File.Exists(FilePath))
            {
                return;
            }

            bytes = File.ReadAllBytes(FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or SecurityException)
        {
            SetAside($"reading it failed: {e.Message}");
            return;
        }

        var read = PreferenceFileFormat.TryRead(bytes, out var problem);
        if (read is null)
        {
            SetAside(problem);
            return;
        }

        foreach (var (key, value) in read)
        {
            entries[key] = value;
        }
    }

    private void SetAside(string problem)
    {
        if (!TryMoveAside(problem, out var moveProblem))
        {
            // Saving over it would destroy what may be a good file we merely failed to read, so it stays
            // where it is and saves wait until it can be moved.
            unreadableInPlace = problem;
            log.Error($"Preferences file {FilePath} is unreadable ({problem}) and could not be moved aside ({moveProblem}); "
                + "starting with empty preferences and leaving the file untouched.");
        }
    }

    private bool TryMoveAside(string problem, out string moveProblem)
    {
        try
        {
            var movedTo = UnreadableFile.MoveAside(FilePath, clock.GetUtcNow());
            unreadableInPlace = null;
            log.Error($"Preferences file {FilePath} is unreadable ({problem}); moved it to {movedTo} and started with empty preferences.");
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
