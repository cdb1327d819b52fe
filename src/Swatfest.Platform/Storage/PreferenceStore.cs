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

    /// <summary>Why the file could not be opened at start for lack of permission: nothing is saved over it.</summary>
    private string? deniedAtLoad;

    /// <summary>How many batches are open; saves asked for inside one wait for the outermost to end.</summary>
    private int batchDepth;

    private bool saveWaiting;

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

    /// <summary>
    /// How a save waits before trying again while another program (a virus scanner, the search indexer)
    /// holds the file for a moment; the desktop sets a real wait, headless runs try again at once.
    /// </summary>
    public Action<TimeSpan>? SaveRetryPause { get; init; }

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

    /// <summary>
    /// Why saving has not worked in this session, in a few plain words for the player (the log has the
    /// details); null while every save has worked. Set by the first trouble and kept, so that it is told once.
    /// </summary>
    public string? Trouble { get; private set; }

    /// <summary>
    /// Holds back every save until the returned batch is disposed, then writes them as one: changes that
    /// belong together reach the disk together, so a crash leaves the old state or the new one, never a mix.
    /// Batches nest; the outermost one saves, and only if a save was asked for inside it.
    /// </summary>
    public IDisposable Batch()
    {
        batchDepth++;
        return new SaveBatch(this);
    }

    /// <summary>Writes every entry to the file. A failure is logged, never thrown; the values stay in memory.</summary>
    public void Save()
    {
        if (FilePath is null)
        {
            return;
        }

        if (batchDepth > 0)
        {
            saveWaiting = true;
            return;
        }

        if (deniedAtLoad is not null)
        {
            return;
        }

        if (unreadableInPlace is not null && !TryMoveAside(unreadableInPlace, "saved the current preferences in its place", out var moveProblem))
        {
            log.Error($"Could not save preferences: the unreadable file {FilePath} is still in the way ({moveProblem})");
            ReportTrouble("an unreadable preferences file is in the way");
            return;
        }

        try
        {
            var folder = Path.GetDirectoryName(FilePath);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            AtomicFile.Replace(FilePath, PreferenceFileFormat.Write(entries), SaveRetryPause);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or SecurityException or NotSupportedException)
        {
            log.Error($"Could not save preferences: {e.Message}");
            ReportTrouble(PlainWords(e));
        }
    }

    private void EndBatch()
    {
        if (--batchDepth == 0 && saveWaiting)
        {
            saveWaiting = false;
            Save();
        }
    }

    private void ReportTrouble(string why) => Trouble ??= why;

    private static string PlainWords(Exception e) => e.HResult switch
    {
        ENOSPC or EDQUOT => "the disk is full",
        EROFS => "the disk is read-only",
        _ when e is UnauthorizedAccessException => "the game's folder may not be written",
        _ => "the preferences file could not be written",
    };

    // The runtime gives an I/O error it has no name for the system's own number.
    private const int ENOSPC = 28;
    private const int EROFS = 30;
    private const int EDQUOT = 122;

    private void Load()
    {
        var path = FilePath!;

        // The rename is the moment a save counts, so a temporary file still here is an unfinished save.
        AtomicFile.DeleteStaleTemps(path);

        switch (OwnFile.TryRead(path, MaxFileBytes, out var bytes, out var problem))
        {
            case OwnFileState.Missing:
                return;
            case OwnFileState.NotOurs:
            case OwnFileState.Failed:
                SetAside(problem);
                return;
            case OwnFileState.Denied:
                // Most likely left by a run as another user: it may hold all the player's progress, so it is
                // neither moved nor saved over, and the player is told why nothing is kept.
                deniedAtLoad = problem;
                ReportTrouble("the preferences file may not be read by this player");
                log.Error($"Preferences file {path} cannot be read ({problem}); it is left as it is, and this session plays without saving.");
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

    private sealed class SaveBatch(PreferenceStore store) : IDisposable
    {
        private bool ended;

        public void Dispose()
        {
            if (!ended)
            {
                ended = true;
                store.EndBatch();
            }
        }
    }
}
