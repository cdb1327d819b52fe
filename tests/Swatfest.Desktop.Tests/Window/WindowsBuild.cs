using System;
using System.Diagnostics;
using System.IO;

namespace Swatfest.Desktop.Tests.Window;

/// <summary>
/// The Windows build a player downloads (dotnet publish -r win-x64), made once for the tests that
/// share it and removed after them. Publishing takes most of a minute; the tests take seconds.
/// </summary>
public sealed class WindowsBuild : IDisposable
{
    private readonly Lazy<string> published;

    public WindowsBuild()
    {
        Root = Path.Combine(Path.GetTempPath(), "swatfest-windows-" + Guid.NewGuid().ToString("N"));
        published = new Lazy<string>(Publish);
    }

    public string Root { get; }

    /// <summary>The published folder, made on first use.</summary>
    public string Folder => published.Value;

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

    public void Dispose()
    {
        try
        {
            if (Directory.Exists(Root))
            {
                Directory.Delete(Root, recursive: true);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left to the temporary folder's own sweeping.
        }
    }

    private string Publish()
    {
        var output = Path.Combine(Root, "published");
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };

        // Build files go to the scratch folder, so the working tree's own build is left as it is.
        foreach (var a in new[] { "publish", Path.Combine(Repository(), "src", "Swatfest"), "-r", "win-x64", "--artifacts-path", Path.Combine(Root, "artifacts"), "-o", output, "-nologo", "-v", "q", "--disable-build-servers" })
        {
            info.ArgumentList.Add(a);
        }

        using var run = Process.Start(info) ?? throw new InvalidOperationException("dotnet did not start");
        var said = run.StandardOutput.ReadToEndAsync();
        var errors = run.StandardError.ReadToEndAsync();
        if (!run.WaitForExit(TimeSpan.FromMinutes(5)))
        {
            run.Kill(entireProcessTree: true);
            throw new TimeoutException("Publishing the Windows build took over five minutes.");
        }

        run.WaitForExit();
        if (run.ExitCode != 0)
        {
            throw new InvalidOperationException($"dotnet publish -r win-x64 failed ({run.ExitCode}):\n{said.Result}{errors.Result}");
        }

        return output;
    }
}
