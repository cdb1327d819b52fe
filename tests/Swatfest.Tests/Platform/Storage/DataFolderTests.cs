/*
 * Checks how the data folder and the temporary root are chosen from environment variables on each
 * desktop system. Env turns a short string into the lookup that DataFolder is given, so the rules
 * of every listed system can be tested on any machine without touching the real environment.
 * Resolve throws when no absolute starting point is left, whereas TempRoot falls back to /tmp.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Swatfest.Platform;
using Swatfest.Platform.Storage;
using Xunit;

namespace Swatfest.Tests.Platform.Storage;

public sealed class DataFolderTests
{
    /// <summary>Environment as "NAME=value;NAME=value"; a name with nothing after '=' is set but empty.</summary>
    private static Func<string, string?> Env(string variables)
    {
        // Dropping empty entries lets an empty string stand for no variables at all. Splitting at
        // the first '=' only keeps a later one in the value; an entry without any would fail here.
        var table = variables.Split(';', StringSplitOptions.RemoveEmptyEntries)
            .Select(pair => pair.Split('=', 2))
            .ToDictionary(pair => pair[0], pair => pair[1]);
        // An unset name gives null, unlike one set to nothing, which gives an empty string.
        return name => table.GetValueOrDefault(name);
    }

    /// <summary>
    /// Empty, relative and "~" values are passed over for the next choice, a trailing slash is not
    /// doubled, and Windows paths are joined with a backslash whatever system runs the test.
    /// </summary>
    [Theory]
    [InlineData(HostOs.Linux, "XDG_DATA_HOME=/data;HOME=/home/ann", "/data/Swatfest")]
    [InlineData(HostOs.Linux, "XDG_DATA_HOME=/data/;HOME=/home/ann", "/data/Swatfest")]
    [InlineData(HostOs.Linux, "HOME=/home/ann", "/home/ann/.local/share/Swatfest")]
    [InlineData(HostOs.Linux, "XDG_DATA_HOME=;HOME=/home/ann", "/home/ann/.local/share/Swatfest")]
    [InlineData(HostOs.Linux, "XDG_DATA_HOME=relative/data;HOME=/home/ann", "/home/ann/.local/share/Swatfest")]
    [InlineData(HostOs.Linux, "XDG_DATA_HOME=~/data;HOME=/home/ann/", "/home/ann/.local/share/Swatfest")]
    [InlineData(HostOs.Linux, "HOME=/", "/.local/share/Swatfest")]
    [InlineData(HostOs.MacOS, "HOME=/Users/ann;XDG_DATA_HOME=/data", "/Users/ann/Library/Application Support/Swatfest")]
    [InlineData(HostOs.Windows, @"APPDATA=C:\Users\ann\AppData\Roaming;HOME=/home/ann;XDG_DATA_HOME=/data", @"C:\Users\ann\AppData\Roaming\Swatfest")]
    [InlineData(HostOs.Windows, @"APPDATA=D:/Roaming/", @"D:/Roaming\Swatfest")]
    [InlineData(HostOs.Windows, @"APPDATA=\\server\profiles\ann", @"\\server\profiles\ann\Swatfest")]
    [InlineData(HostOs.Windows, @"APPDATA=Roaming;USERPROFILE=C:\Users\ann", @"C:\Users\ann\AppData\Roaming\Swatfest")]
    public void Resolves_each_desktops_own_data_folder(HostOs os, string variables, string expected)
    {
        Assert.Equal(expected, DataFolder.Resolve(os, Env(variables)));
    }

    /// <summary>A relative TMPDIR would put the fallback wherever the game was started from.</summary>
    [Theory]
    [InlineData("TMPDIR=/var/tmp", "/var/tmp")]
    [InlineData("TMPDIR=relative/tmp", "/tmp")]
    [InlineData("TMPDIR=.", "/tmp")]
    [InlineData("TMPDIR=", "/tmp")]
    [InlineData("", "/tmp")]
    public void Temporary_root_ignores_a_relative_TMPDIR(string variables, string expected)
    {
        Assert.Equal(expected, DataFolder.TempRoot(Env(variables)));
    }

    /// <summary>
    /// The rows also cover absolute paths in variables the system does not use: XDG_DATA_HOME on
    /// macOS and HOME on Windows.
    /// </summary>
    [Theory]
    [InlineData(HostOs.Linux, "")]
    [InlineData(HostOs.Linux, "HOME=home/ann;XDG_DATA_HOME=data")]
    [InlineData(HostOs.MacOS, "XDG_DATA_HOME=/data")]
    [InlineData(HostOs.Windows, "HOME=/home/ann;USERPROFILE=ann")]
    public void Refuses_to_guess_without_an_absolute_home(HostOs os, string variables)
    {
        Assert.Throws<InvalidOperationException>(() => DataFolder.Resolve(os, Env(variables)));
    }
}
