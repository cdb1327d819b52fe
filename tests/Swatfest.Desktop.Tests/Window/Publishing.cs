using System;
using System.Diagnostics;
using System.IO;

namespace Swatfest.Desktop.Tests.Window;

/// <summary>dotnet publish of the game for another system, as the release script makes it.</summary>
internal static class Publishing
{
    public static string Repository()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Swatfest.slnx")))
            {
                return folder.FullName;
            }
        }

        throw new InvalidOperationException("The tests do not run inside the source tree.");
    }

    /// <summary>Publishes the game for <paramref name="runtime"/> into <paramref name="root"/>/published, build files beside it.</summary>
    public static string Publish(string runtime, string root)
    {
        var output = Path.Combine(root, "published");
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };

        // Build files go to the scratch folder, so the working tree's own build is left as it is.
        foreach (var a in new[] { "publish", Path.Combine(Repository(), "src", "Swatfest"), "-r", runtime, "--artifacts-path", Path.Combine(root, "artifacts"), "-o", output, "-nologo", "-v", "q", "--disable-build-servers" })
        {
            info.ArgumentList.Add(a);
        }

        using var run = Process.Start(info) ?? throw new InvalidOperationException("dotnet did not start");
        var said = run.StandardOutput.ReadToEndAsync();
        var errors = run.StandardError.ReadToEndAsync();
        if (!run.WaitForExit(TimeSpan.FromMinutes(5)))
        {
            run.Kill(entireProcessTree: true);
            throw new TimeoutException($"Publishing the {runtime} build took over five minutes.");
        }

        run.WaitForExit();
        if (run.ExitCode != 0)
        {
            throw new InvalidOperationException($"dotnet publish -r {runtime} failed ({run.ExitCode}):\n{said.Result}{errors.Result}");
        }

        return output;
    }
}
