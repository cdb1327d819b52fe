using System;

namespace Swatfest.Platform.Storage;

/// <summary>Where the game keeps its files for the current user, by each desktop's own convention.</summary>
public static class DataFolder
{
    public const string AppFolderName = "Swatfest";

    public static string Resolve() => Resolve(CurrentHost.Os, ReadRealEnvironment);

    public static string Resolve(Func<string, string?> getEnv) => Resolve(CurrentHost.Os, getEnv);

    /// <summary>
    /// Pure: decides from <paramref name="getEnv"/> alone, and builds the path with <paramref name="os"/>'s
    /// separator, so every platform's answer can be checked on any machine.
    /// </summary>
    /// <exception cref="InvalidOperationException">The environment names no absolute home folder.</exception>
    public static string Resolve(HostOs os, Func<string, string?> getEnv)
    {
        ArgumentNullException.ThrowIfNull(getEnv);
        switch (os)
        {
            case HostOs.Windows:
                if (Absolute(os, getEnv("APPDATA")) is { } appData)
                {
                    return Join(os, appData, AppFolderName);
                }

                if (Absolute(os, getEnv("USERPROFILE")) is { } profile)
                {
                    return Join(os, profile, "AppData", "Roaming", AppFolderName);
                }

                throw new InvalidOperationException("Neither APPDATA nor USERPROFILE names an absolute folder.");

            case HostOs.MacOS:
                if (Absolute(os, getEnv("HOME")) is { } macHome)
                {
                    return Join(os, macHome, "Library", "Application Support", AppFolderName);
                }

                throw new InvalidOperationException("HOME does not name an absolute folder.");

            default:
                // The XDG rules say a relative XDG_DATA_HOME is invalid and must be ignored.
                if (Absolute(os, getEnv("XDG_DATA_HOME")) is { } dataHome)
                {
                    return Join(os, dataHome, AppFolderName);
                }

                if (Absolute(os, getEnv("HOME")) is { } home)
                {
                    return Join(os, home, ".local", "share", AppFolderName);
                }

                throw new InvalidOperationException("Neither XDG_DATA_HOME nor HOME names an absolute folder.");
        }
    }

    /// <summary>
    /// The shared temporary folder the game falls back on. A relative TMPDIR would put the game's files
    /// wherever it happened to be started, so it is ignored, as a relative XDG_DATA_HOME is.
    /// </summary>
    public static string TempRoot() => OperatingSystem.IsWindows() ? System.IO.Path.GetTempPath() : TempRoot(Environment.GetEnvironmentVariable);

    public static string TempRoot(Func<string, string?> getEnv)
    {
        ArgumentNullException.ThrowIfNull(getEnv);
        return Absolute(HostOs.Linux, getEnv("TMPDIR")) ?? "/tmp";
    }

    private static string? Absolute(HostOs os, string? path)
    {
        if (string.IsNullOrEmpty(path))
        {
            return null;
        }

        var rooted = os == HostOs.Windows
            ? (path.Length >= 3 && char.IsAsciiLetter(path[0]) && path[1] == ':' && IsSeparator(os, path[2]))
                || path.StartsWith(@"\\", StringComparison.Ordinal)
            : path[0] == '/';
        return rooted ? path : null;
    }

    private static string Join(HostOs os, string root, params string[] parts)
    {
        var separator = os == HostOs.Windows ? '\\' : '/';
        var path = root.TrimEnd(os == HostOs.Windows ? ['\\', '/'] : ['/']);
        foreach (var part in parts)
        {
            path = path + separator + part;
        }

        return path;
    }

    private static bool IsSeparator(HostOs os, char c) => c == '/' || (os == HostOs.Windows && c == '\\');

    /// <summary>
    /// A session started without HOME (a service manager, a bare launcher) still has a home in the user
    /// database; the runtime knows how to ask for it.
    /// </summary>
    private static string? ReadRealEnvironment(string name)
    {
        var value = Environment.GetEnvironmentVariable(name);
        if (!string.IsNullOrEmpty(value))
        {
            return value;
        }

        var fallback = name switch
        {
            "HOME" => Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
            "APPDATA" when OperatingSystem.IsWindows() => Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData),
            _ => "",
        };
        return fallback.Length > 0 ? fallback : null;
    }
}
