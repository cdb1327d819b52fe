using System;
using System.IO;
using Norvale.Swatfest.Utility;
using Swatfest.Platform.Core;
using Swatfest.Platform.Services;
using Swatfest.Platform.Storage;

namespace Swatfest.Desktop.Tests.Window;

/// <summary>Writes progress and settings the way the game stores them, before the game starts on that folder.</summary>
internal static class StoredProgress
{
    public static void MuteMusic(string dataFolder) => With(dataFolder, () => DataManager.SaveMusicMuteValue(1));

    /// <summary>The time-pause booster used up; the other two as a new player has them.</summary>
    public static void NoTimePauses(string dataFolder) => With(dataFolder, () =>
    {
        DataManager.SaveTimePauseCount(0);
        DataManager.SaveMusicMuteValue(1);
    });

    /// <summary>The levels before <paramref name="level"/> won with one star each and it unlocked, so the map's last reached level is <paramref name="level"/>.</summary>
    public static Action<string> Reached(int level) => dataFolder => With(dataFolder, () =>
    {
        for (var id = 1; id < level; id++)
        {
            DataManager.SaveLevelScore(id, 60);
            DataManager.SaveLevelStars(id, LevelsManager.Level.StarsNumber.ONE);
            DataManager.SaveLevelLockedStatus(id + 1, false);
        }

        DataManager.SaveMusicMuteValue(1);
    });

    private static void With(string dataFolder, Action write)
    {
        Directory.CreateDirectory(dataFolder);
        var log = new Log();
        var world = new World(log, new PreferenceStore(Path.Combine(dataFolder, "preferences.txt"), log));
        DataManager.UseWorld(world);
        write();
    }
}
