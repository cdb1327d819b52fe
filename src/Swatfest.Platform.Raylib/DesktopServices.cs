using System;
using System.IO;
using Swatfest.Platform.Core;
using Swatfest.Platform.Services;
using Swatfest.Platform.Storage;

namespace Swatfest.Platform.Raylib;

/// <summary>
/// What a desktop game runs on besides its window: the data folder, the log (console and
/// <c>swatfest.log</c> there), the preference store and the device, gathered into a world.
/// </summary>
internal static class DesktopServices
{
    public const string LogFileName = "swatfest.log";
    public const string PreferencesFileName = "preferences.txt";

    /// <summary>The window's size, place and full-screen state at the last close.</summary>
    public const string WindowFileName = "window.txt";

    public static World CreateWorld(out string dataFolder)
    {
        var log = new Log().ToConsole();
        dataFolder = ResolveDataFolder(log);
        log.AttachFile(Path.Combine(dataFolder, LogFileName));
        log.Info($"Data folder: {dataFolder}");
        var preferences = new PreferenceStore(Path.Combine(dataFolder, PreferencesFileName), log);
        var device = new Device(new AddressOpener(log).Open);
        return new World(log, preferences, device);
    }

    /// <summary>The user's data folder; with no usable home the game still runs, keeping its files in the temporary folder.</summary>
    private static string ResolveDataFolder(Log log)
    {
        string folder;
        try
        {
            folder = DataFolder.Resolve();
        }
        catch (InvalidOperationException e)
        {
            folder = Path.Combine(Path.GetTempPath(), DataFolder.AppFolderName);
            log.Warning($"No home folder for the game's files ({e.Message}); keeping them in {folder} for this session.");
        }

        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var fallback = Path.Combine(Path.GetTempPath(), DataFolder.AppFolderName);
            log.Warning($"Could not create the data folder {folder} ({e.Message}); keeping the game's files in {fallback}.");
            folder = fallback;
            Directory.CreateDirectory(folder);
        }

        return folder;
    }
}
