using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Norvale.Swatfest.Utility;
using Swatfest.Platform.Core;
using Swatfest.Platform.Hosting;
using Swatfest.Platform.Services;
using Swatfest.Platform.Storage;
using Swatfest.Tests.Platform;

namespace Swatfest.Tests.Data;

/// <summary>
/// A headless game over a real preference file in a temporary folder. <see cref="Restart"/> runs the
/// game again on the same folder, as a new process would.
/// </summary>
public sealed class ProgressWorld : IDisposable
{
    private readonly TempFolder folder = new();

    public ProgressWorld()
    {
        GameStatics.Reset();
        Host = new HeadlessHost(folder.Path);
        DataManager.UseWorld(Host.World);
    }

    public HeadlessHost Host { get; private set; }

    public World World => Host.World;

    public string StoreFile => Path.Combine(folder.Path, "preferences.txt");

    public string Folder => folder.Path;

    public void Restart()
    {
        Host.Dispose();
        GameStatics.Reset();
        Host = new HeadlessHost(folder.Path);
        DataManager.UseWorld(Host.World);
    }

    /// <summary>Builds a scene holding one levels manager with <paramref name="count"/> empty levels.</summary>
    public LevelsManager StartLevels(int count, bool testMode = false)
    {
        World.Scenes.Register("Levels", _ => new[] { ManagerObject(count, testMode) });
        Host.Start("Levels");
        return LevelsManager.instance!;
    }

    public static SceneObject ManagerObject(int count, bool testMode = false)
    {
        var holder = new SceneObject("LevelsManager");
        holder.Add(new LevelsManager
        {
            levels = Enumerable.Range(0, count).Select(_ => new LevelsManager.Level()).ToList(),
            testMode = testMode,
        });
        return holder;
    }

    /// <summary>Stores an entry the way the game does, scrambled, bypassing the game's writers.</summary>
    public void StorePlain(string plainKey, string plainValue) => StoreRaw(plainKey, Base64.Encrypt(plainValue)!);

    /// <summary>Stores a value text as it is under the scrambled key.</summary>
    public void StoreRaw(string plainKey, string storedValue)
    {
        World.Preferences.SetString(Base64.Encrypt(plainKey)!, storedValue);
        World.Preferences.Save();
    }

    /// <summary>Every entry of the file on disk, keys and values unscrambled, read by a store of its own.</summary>
    public Dictionary<string, string> ReadFileUnscrambled()
    {
        var store = new PreferenceStore(StoreFile, new Log());
        return store.Keys.ToDictionary(key => Base64.Decrypt(key), key => Base64.Decrypt(store.GetString(key)));
    }

    public void Dispose()
    {
        Host.Dispose();
        GameStatics.Reset();
        folder.Dispose();
    }
}
