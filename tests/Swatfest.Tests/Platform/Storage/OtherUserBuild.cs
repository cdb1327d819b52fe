using System;
using System.IO;
using System.Linq;
using System.Runtime.InteropServices;
using Swatfest.Platform.Storage;
using Xunit;

namespace Swatfest.Tests.Platform.Storage;

/// <summary>
/// The game and the probe as another user (uid 65534) can run them. The build may sit where that user
/// cannot go (a clone in root's home, a folder made by mktemp -d), so the files it needs are copied once
/// into a folder of the shared temporary folder that everyone may read.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
internal static class OtherUserBuild
{
    public const string User = "65534";

    private static readonly Lazy<string> Copy = new(MakeCopy);

    /// <summary>Why tests as another user cannot run here, or null when they can.</summary>
    public static string? WhyNot => Ownership.WhyNot ?? UnreachableHost();

    /// <summary>The copied build's folder; made at the first use, removed when the test run ends.</summary>
    public static string Folder => Copy.Value;

    public static string Dll(string name) => Path.Combine(Folder, name);

    private static string? UnreachableHost()
    {
        var host = Dotnet.Host;
        var real = Path.IsPathRooted(host) ? new FileInfo(host).ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? host : null;
        if (real is null)
        {
            return null;
        }

        for (var folder = Path.GetDirectoryName(real); !string.IsNullOrEmpty(folder); folder = Path.GetDirectoryName(folder))
        {
            if ((FileFacts.Of(folder, followLinks: true).Mode & UnixFileMode.OtherExecute) == 0)
            {
                return $"The .NET host {real} lies in {folder}, which user {User} cannot enter: install .NET where every user can run it (e.g. /usr/share/dotnet) to run these tests.";
            }
        }

        return null;
    }

    private static string MakeCopy()
    {
        var target = Path.Combine(Path.GetTempPath(), "swatfest-other-user-build-" + Guid.NewGuid().ToString("N"));
        var source = AppContext.BaseDirectory;
        Directory.CreateDirectory(target);
        foreach (var file in Directory.GetFiles(source).Where(f => !f.EndsWith(".pdb", StringComparison.Ordinal)))
        {
            File.Copy(file, Path.Combine(target, Path.GetFileName(file)));
        }

        // Only this machine's native libraries: the others are most of the build's size.
        var natives = Path.Combine("runtimes", RuntimeInformation.RuntimeIdentifier);
        if (Directory.Exists(Path.Combine(source, natives)))
        {
            CopyTree(Path.Combine(source, natives), Path.Combine(target, natives));
        }

        OpenToAll(target);
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Directory.Delete(target, recursive: true);
        return target;
    }

    private static void CopyTree(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from))
        {
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        }

        foreach (var folder in Directory.GetDirectories(from))
        {
            CopyTree(folder, Path.Combine(to, Path.GetFileName(folder)));
        }
    }

    private static void OpenToAll(string folder)
    {
        const UnixFileMode Readable = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
        const UnixFileMode Enterable = UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;
        File.SetUnixFileMode(folder, Readable | Enterable);
        foreach (var path in Directory.EnumerateFileSystemEntries(folder, "*", SearchOption.AllDirectories))
        {
            File.SetUnixFileMode(path, Directory.Exists(path) ? Readable | Enterable : Readable);
        }

        // The path down to the copy: the shared temporary folder and its parents must let the user through.
        for (var up = Path.GetDirectoryName(folder); !string.IsNullOrEmpty(up); up = Path.GetDirectoryName(up))
        {
            Assert.True((FileFacts.Of(up, followLinks: true).Mode & UnixFileMode.OtherExecute) != 0, $"User {User} cannot enter {up}, the way to the copied build.");
        }
    }
}

public sealed class OtherUserFactAttribute : FactAttribute
{
    public OtherUserFactAttribute()
    {
        Skip = OperatingSystem.IsWindows() ? "Other users are played through setpriv, on Linux." : OtherUserBuild.WhyNot;
    }
}

public sealed class OtherUserTheoryAttribute : TheoryAttribute
{
    public OtherUserTheoryAttribute()
    {
        Skip = OperatingSystem.IsWindows() ? "Other users are played through setpriv, on Linux." : OtherUserBuild.WhyNot;
    }
}
