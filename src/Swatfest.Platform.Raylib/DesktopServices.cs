using System;
using System.IO;
using System.Threading;
using Swatfest.Platform.Core;
using Swatfest.Platform.Services;
using Swatfest.Platform.Storage;

namespace Swatfest.Platform.Raylib;

/// <summary>
/// What a desktop game runs on besides its window: the data folder and its lock, the log (console
/// and <c>swatfest.log</c> there), the preference store and the device, gathered into a world.
/// </summary>
internal sealed class DesktopServices : IDisposable
{
    public const string LogFileName = "swatfest.log";
    public const string PreferencesFileName = "preferences.txt";

    /// <summary>The window's size, place and full-screen state at the last close.</summary>
    public const string WindowFileName = "window.txt";

    private readonly DataFolderLock? folderLock;

    private DesktopServices(World world, string? dataFolder, DataFolderLock? folderLock, string? otherCopy)
    {
        World = world;
        DataFolder = dataFolder;
        this.folderLock = folderLock;
        OtherCopy = otherCopy;
    }

    public World World { get; }

    /// <summary>Null when the game plays without saving.</summary>
    public string? DataFolder { get; }

    /// <summary>Why this copy must not run: another one holds the data folder. Nothing was written for this copy.</summary>
    public string? OtherCopy { get; }

    public static DesktopServices Create()
    {
        var log = new Log().ToConsole();
        DataFolderLock? held = null;
        string? otherCopy = null;

        // Taken before the log file or the preferences are opened: a second copy must not touch either.
        // A lock that cannot be taken at all (a folder that cannot be written, a link in its place) is not
        // another copy: that folder is unusable, and the next one is tried.
        string? Claim(string candidate)
        {
            held = DataFolderLock.TryTake(candidate, out var problem, out var heldElsewhere);
            if (held is not null)
            {
                return null;
            }

            if (heldElsewhere)
            {
                otherCopy = $"Swatfest is already running with the data folder {candidate}: close that copy first. This one stops without changing anything ({problem}).";
                return null;
            }

            return $"its lock cannot be taken: {problem}";
        }

        var folder = SaveFolder.Choose(log, PreferredFolder(log), Storage.DataFolder.TempRoot(), Claim);
        if (folder is null)
        {
            return new DesktopServices(WorldOf(log, PreferenceStore.InMemory(log)), null, null, null);
        }

        if (otherCopy is not null)
        {
            log.Error(otherCopy);
            return new DesktopServices(WorldOf(log, PreferenceStore.InMemory(log)), folder, null, otherCopy);
        }

        log.AttachFile(Path.Combine(folder, LogFileName));
        log.Info($"Data folder: {folder}");
        var preferences = new PreferenceStore(Path.Combine(folder, PreferencesFileName), log) { SaveRetryPause = static pause => Thread.Sleep(pause) };
        return new DesktopServices(WorldOf(log, preferences), folder, held, null);
    }

    public void Dispose() => folderLock?.Dispose();

    private static World WorldOf(Log log, PreferenceStore preferences) =>
        new(log, preferences, new Device(new AddressOpener(log).Open));

    private static string? PreferredFolder(Log log)
    {
        try
        {
            return Storage.DataFolder.Resolve();
        }
        catch (InvalidOperationException e)
        {
            log.Warning($"No home folder for the game's files ({e.Message}).");
            return null;
        }
    }
}
