using System;
using System.IO;
using System.Linq;
using System.Text.RegularExpressions;
using Xunit;

namespace Swatfest.Tests.Platform.Storage;

/// <summary>
/// The rename that makes a save count is written in the folder, not the file: until the folder reaches
/// the disk, a power cut can bring the old file back. What the game asks of the system is watched with strace.
/// </summary>
public sealed class FolderSyncTests : IDisposable
{
    private readonly TempFolder home = new();

    public void Dispose() => home.Dispose();

    public sealed class StraceFactAttribute : FactAttribute
    {
        public StraceFactAttribute()
        {
            if (!OperatingSystem.IsLinux() || !File.Exists("/usr/bin/strace"))
            {
                Skip = "Needs strace to watch the system calls (apt-get install strace).";
            }
        }
    }

    [StraceFact]
    public void Save_syncs_the_folder_after_the_rename()
    {
        var trace = home.File("trace.txt");
        var (code, output) = ChildProcess.Run(
            "strace",
            new System.Collections.Generic.Dictionary<string, string?> { ["XDG_DATA_HOME"] = home.Path },
            "-f", "-e", "trace=openat,fsync,rename", "-o", trace, Dotnet.Host, Path.Combine(AppContext.BaseDirectory, "Swatfest.StoreProbe.dll"), "save-score:1");
        Assert.True(code == 0, output);

        var folder = Path.Combine(home.Path, "Swatfest");
        var calls = File.ReadAllLines(trace);
        var renamed = Array.FindLastIndex(calls, line => line.Contains("rename(", StringComparison.Ordinal) && line.Contains($"\"{folder}/preferences.txt\") = 0", StringComparison.Ordinal));
        Assert.True(renamed >= 0, "No save was seen:\n" + string.Join("\n", calls.TakeLast(20)));
        var opened = calls.Skip(renamed).Select(line => Regex.Match(line, $"openat\\(AT_FDCWD, \"{Regex.Escape(folder)}\", [^)]*O_DIRECTORY[^)]*\\) = (\\d+)")).FirstOrDefault(m => m.Success);
        Assert.True(opened is not null, "The folder was not opened after the rename:\n" + string.Join("\n", calls.Skip(renamed).Take(10)));
        Assert.Contains(calls.Skip(renamed), line => Regex.IsMatch(line, $"fsync\\({opened!.Groups[1].Value}\\)\\s+= 0"));
    }
}
