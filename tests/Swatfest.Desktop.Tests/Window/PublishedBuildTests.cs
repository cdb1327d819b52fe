/*
 * Runs a shell script that publishes and starts the game, and passes when it exits with 0 and its
 * output contains "started from". Whatever the script printed goes into the failure message.
 */
using System;
using System.Diagnostics;
using System.IO;
using Xunit;

namespace Swatfest.Desktop.Tests.Window;

/// <summary>The build players install: published, copied to a fresh folder and started from its menu entry without the SDK.</summary>
public sealed class PublishedBuildTests
{
    private static string Script()
    {
        // Climbs from the test binaries towards the root, so the build's output folder may lie at
        // any depth below the source tree.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            var script = Path.Combine(folder.FullName, "tests", "publish", "published-build-starts.sh");
            if (File.Exists(script))
            {
                return script;
            }
        }

        throw new InvalidOperationException("The tests do not run inside the source tree.");
    }

    [WindowFact("bash", "unshare")]
    public void ThePublishedBuildStartsFromACleanFolderWithoutTheSdk()
    {
        DesktopEnvironment.Require("bash", "unshare");
        var info = new ProcessStartInfo("bash")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(Script());
        using var run = Process.Start(info)!;
        // Both streams are read while the script runs; a full pipe nobody empties would block it
        // until the time limit.
        var output = run.StandardOutput.ReadToEndAsync();
        var errors = run.StandardError.ReadToEndAsync();
        if (!run.WaitForExit(TimeSpan.FromMinutes(5)))
        {
            // The whole tree has to go: a surviving child could hold the pipes open, and
            // output.Result below would then not return.
            run.Kill(entireProcessTree: true);
            Assert.Fail("Publishing and starting the game took over five minutes.\n" + output.Result + errors.Result);
        }

        run.WaitForExit();
        Assert.True(run.ExitCode == 0, output.Result + errors.Result);
        Assert.Contains("started from", output.Result, StringComparison.Ordinal);
    }
}
