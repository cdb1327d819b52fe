using System;
using System.IO;
using Swatfest.Platform.Services;
using Swatfest.Platform.Storage;
using Xunit;

namespace Swatfest.Tests.Platform.Storage;

/// <summary>Saves held back by a batch, and what a session tells the player when saving does not work.</summary>
public sealed class StoreBatchTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly Log log = new();

    public void Dispose() => folder.Dispose();

    private string Path => folder.File("preferences.txt");

    private string OnDisk() => new PreferenceStore(Path, new Log()).GetString("k");

    [Fact]
    public void Saves_inside_nested_batches_reach_the_disk_once_when_the_outermost_ends()
    {
        var store = new PreferenceStore(Path, log);
        store.SetString("k", "old");
        store.Save();

        var outer = store.Batch();
        store.SetString("k", "half");
        store.Save();
        using (store.Batch())
        {
            store.SetString("k", "new");
            store.Save();
        }

        Assert.Equal("old", OnDisk());
        outer.Dispose();
        Assert.Equal("new", OnDisk());

        // A batch in which nothing asked for a save writes nothing, and ending one twice ends it once.
        store.SetString("k", "unsaved");
        outer.Dispose();
        using (store.Batch())
        {
        }

        Assert.Equal("new", OnDisk());
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void First_failed_save_of_the_session_is_kept_as_the_trouble_to_tell()
    {
        var store = new PreferenceStore(Path, log);
        store.Save();
        Assert.Null(store.Trouble);

        // A folder where the file should be takes every later save.
        File.Delete(Path);
        Directory.CreateDirectory(Path);
        store.SetString("k", "v");
        store.Save();
        store.Save();

        Assert.Equal("the preferences file could not be written", store.Trouble);
        Assert.Equal("v", store.GetString("k"));
    }

    [Fact]
    public void Memory_only_store_has_no_trouble_to_tell()
    {
        var store = PreferenceStore.InMemory(log);
        store.Save();

        Assert.Null(store.Trouble);
    }

    /// <summary>The player made the file read-only, or private: a save replaces it with one of the same mode.</summary>
    [Theory]
    [InlineData(UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead)]
    [InlineData(UnixFileMode.UserRead | UnixFileMode.UserWrite)]
    [InlineData(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead)]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void Save_keeps_the_mode_the_file_had(UnixFileMode mode)
    {
        var store = new PreferenceStore(Path, log);
        store.Save();
        File.SetUnixFileMode(Path, mode);

        store.SetString("k", "v");
        store.Save();

        Assert.Equal("v", OnDisk());
        Assert.Equal(mode, File.GetUnixFileMode(Path));
    }
}
