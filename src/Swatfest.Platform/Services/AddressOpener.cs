using System;
using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using System.IO;

namespace Swatfest.Platform.Services;

/// <summary>
/// Opens web addresses in the user's browser through the desktop's own opener. The address is handed
/// over as one argument and never through a shell, so no character in it can become a command.
/// </summary>
public sealed class AddressOpener
{
    private readonly Log log;
    private readonly HostOs os;
    private readonly Func<ProcessStartInfo, bool> start;

    public AddressOpener(Log log)
        : this(log, CurrentHost.Os, StartProcess)
    {
    }

    /// <param name="start">Starts the opener and tells whether it started; tests pass one that only records.</param>
    public AddressOpener(Log log, HostOs os, Func<ProcessStartInfo, bool> start)
    {
        ArgumentNullException.ThrowIfNull(log);
        ArgumentNullException.ThrowIfNull(start);
        this.log = log;
        this.os = os;
        this.start = start;
    }

    /// <summary>Only absolute http and https addresses with a host, free of whitespace and invisible characters.</summary>
    public static bool IsAllowed(string address)
    {
        // A leading '-' would read as an option to the opener.
        if (string.IsNullOrEmpty(address) || address[0] == '-')
        {
            return false;
        }

        foreach (var c in address)
        {
            // Quotes are refused too: explorer parses its own command line rather than the argument vector.
            if (char.IsWhiteSpace(c) || char.IsControl(c) || c == '"'
                || char.GetUnicodeCategory(c) == UnicodeCategory.Format)
            {
                return false;
            }
        }

        // Checked on the text itself: on Unix the URI parser takes "/path" for an absolute file address.
        if (!address.StartsWith("http://", StringComparison.OrdinalIgnoreCase)
            && !address.StartsWith("https://", StringComparison.OrdinalIgnoreCase))
        {
            return false;
        }

        return Uri.TryCreate(address, UriKind.Absolute, out var uri)
            && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
            && uri.Host.Length > 0;
    }

    /// <returns>Whether the opener was started; refusals and failures are logged as warnings.</returns>
    public bool Open(string address)
    {
        if (!IsAllowed(address))
        {
            log.Warning($"Refused to open the address \"{address}\": only absolute http and https addresses are opened.");
            return false;
        }

        var info = StartInfoFor(os, address);
        try
        {
            if (start(info))
            {
                return true;
            }

            log.Warning($"Could not open the address {address}: {info.FileName} did not start.");
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException or IOException)
        {
            log.Warning($"Could not open the address {address}: {info.FileName} failed to start ({e.Message}).");
        }

        return false;
    }

    internal static ProcessStartInfo StartInfoFor(HostOs os, string address)
    {
        var info = new ProcessStartInfo
        {
            FileName = os switch
            {
                HostOs.Windows => "explorer",
                HostOs.MacOS => "open",
                _ => "xdg-open",
            },
            UseShellExecute = false,
        };
        info.ArgumentList.Add(address);
        return info;
    }

    private static bool StartProcess(ProcessStartInfo info)
    {
        // Not waited for: the opener may live as long as the browser window it starts.
        using var process = Process.Start(info);
        return process is not null;
    }
}
