using System;
using System.Diagnostics;
using System.IO;
using System.Threading;
using System.Threading.Tasks;
using Xunit;

namespace Swatfest.Desktop.Tests.Window;

/// <summary>Builds that could not work on a player's machine stop with the reason instead of succeeding quietly.</summary>
public sealed class RefusedBuildTests
{
    public static TheoryData<string[], string> Cases => new()
    {
        // Raylib-cs ships no raylib for 64-bit Arm Linux: the build would start and find no window library.
        { new[] { "publish", "-r", "linux-arm64" }, "Raylib-cs has no native raylib library for linux-arm64" },
        { new[] { "build", "-p:BundledFontFile=/nowhere/DejaVuSans-Bold.ttf" }, "Every build ships the font DejaVu Sans Bold, and /nowhere/DejaVuSans-Bold.ttf is missing" },
        { new[] { "build", "-p:BundledFontLicence=/nowhere/copyright" }, "with its licence, and /nowhere/copyright is missing" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task ABuildThatCouldNotWorkStopsWithTheReason(string[] command, string reason)
    {
        var scratch = Path.Combine(Path.GetTempPath(), "swatfest-refused-" + Guid.NewGuid().ToString("N"));
        try
        {
            var info = new ProcessStartInfo("dotnet")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            info.ArgumentList.Add(command[0]);
            info.ArgumentList.Add(Path.Combine(Publishing.Repository(), "src", "Swatfest"));
            foreach (var a in command[1..])
            {
                info.ArgumentList.Add(a);
            }

            // Build files go to the scratch folder, so the working tree's own build is left as it is.
            foreach (var a in new[] { "--artifacts-path", Path.Combine(scratch, "artifacts"), "-o", Path.Combine(scratch, "out"), "-nologo", "--disable-build-servers" })
            {
                info.ArgumentList.Add(a);
            }

            using var run = Process.Start(info)!;
            var output = run.StandardOutput.ReadToEndAsync();
            var errors = run.StandardError.ReadToEndAsync();
            using var limit = new CancellationTokenSource(TimeSpan.FromMinutes(3));
            await run.WaitForExitAsync(limit.Token);

            Assert.NotEqual(0, run.ExitCode);
            Assert.Contains(reason, await output + await errors, StringComparison.Ordinal);
            Assert.False(File.Exists(Path.Combine(scratch, "out", "Swatfest")) || File.Exists(Path.Combine(scratch, "out", "Swatfest.dll")), "a refused build left a program behind");
        }
        finally
        {
            if (Directory.Exists(scratch))
            {
                Directory.Delete(scratch, recursive: true);
            }
        }
    }
}
