using System;
using System.Collections.Generic;
using System.ComponentModel;
using System.Diagnostics;
using System.IO;

namespace Swatfest.Platform.Raylib.Drawing;

/// <summary>
/// Finds the bold sans-serif TrueType font text is drawn with: the one every build carries
/// beside the program first, so text looks the same on every machine; only when it is missing,
/// one of this computer's own (fontconfig's choice on Linux, then the usual folders).
/// </summary>
internal static class FontFinder
{
    public const string Pattern = "DejaVu Sans:bold";

    /// <summary>Where the build puts the font it ships, beside the program (see BundledFont.targets).</summary>
    public static string BundledPath => Path.Combine(AppContext.BaseDirectory, "fonts", "DejaVuSans-Bold.ttf");

    public static readonly string[] UsualPaths =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu-sans-fonts/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "/usr/share/fonts/liberation-sans/LiberationSans-Bold.ttf",
        "/usr/share/fonts/truetype/freefont/FreeSansBold.ttf",
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
        "/Library/Fonts/Arial Bold.ttf",
        @"C:\Windows\Fonts\arialbd.ttf",
        @"C:\Windows\Fonts\segoeuib.ttf",
    };

    /// <summary>fontconfig is a Linux desktop's own; elsewhere fc-match is not spawned at all.</summary>
    public static Func<string?>? FontconfigOn(HostOs os) => os == HostOs.Linux ? AskFontconfig : null;

    /// <summary>
    /// The candidates in the order they are tried; only existing TrueType or OpenType files.
    /// Lazy: fontconfig is asked only once the shipped font has failed.
    /// </summary>
    public static IEnumerable<string> Candidates(string bundled, Func<string?>? askFontconfig, Func<string, bool> exists)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        if (Usable(bundled, exists) && seen.Add(bundled))
        {
            yield return bundled;
        }

        var matched = askFontconfig?.Invoke();
        if (matched != null && Usable(matched, exists) && seen.Add(matched))
        {
            yield return matched;
        }

        foreach (var path in UsualPaths)
        {
            if (Usable(path, exists) && seen.Add(path))
            {
                yield return path;
            }
        }
    }

    /// <summary>Asks fc-match; null when fontconfig is missing, slow or has no answer.</summary>
    public static string? AskFontconfig()
    {
        var info = new ProcessStartInfo("fc-match")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add("-f");
        info.ArgumentList.Add("%{file}");
        info.ArgumentList.Add(Pattern);
        try
        {
            using var process = Process.Start(info);
            if (process == null)
            {
                return null;
            }

            var output = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(3000))
            {
                process.Kill();
                return null;
            }

            var path = output.Result.Trim();
            return process.ExitCode == 0 && path.Length > 0 ? path : null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }

    /// <summary>raylib reads .ttf and .otf files only; fontconfig may answer with a bitmap font.</summary>
    private static bool Usable(string path, Func<string, bool> exists)
    {
        var extension = Path.GetExtension(path).ToLowerInvariant();
        return extension is ".ttf" or ".otf" && exists(path);
    }
}
