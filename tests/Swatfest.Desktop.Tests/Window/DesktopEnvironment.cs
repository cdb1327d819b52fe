using System;
using System.IO;
using System.Linq;
using Xunit;

namespace Swatfest.Desktop.Tests.Window;

/// <summary>
/// What the window tests need from the machine: a display (one of their own when none is set,
/// see <see cref="VirtualDisplay"/>), and the X tools that find, click and photograph the window. Missing pieces skip the tests on a workstation and
/// fail them on CI, where a skip would hide that nothing was tested.
/// </summary>
internal static class DesktopEnvironment
{
    public const string Hint = "the tests start a virtual display of their own where Xvfb is installed";

    public static bool IsCi => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("CI"));

    /// <summary>Why the tests cannot run here, or null when they can.</summary>
    public static string? Missing(params string[] tools)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return $"No display (DISPLAY is not set), and none could be started: {VirtualDisplay.WhyNone ?? "not on Linux"}; {Hint}";
        }

        var absent = tools.Where(t => !OnPath(t)).ToArray();
        return absent.Length == 0 ? null : $"Missing tools: {string.Join(", ", absent)} (apt-get install xdotool imagemagick pv)";
    }

    /// <summary>Called first in each window test: on CI a missing piece is a failure with the reason.</summary>
    public static void Require(params string[] tools)
    {
        if (Missing(tools) is { } reason)
        {
            Assert.Fail(reason);
        }
    }

    public static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Any(folder => File.Exists(Path.Combine(folder, tool)));
}

/// <summary>A test that opens the game's window; skipped with the reason where it cannot, except on CI.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute(params string[] tools)
    {
        var reason = DesktopEnvironment.Missing(tools);
        if (reason != null && !DesktopEnvironment.IsCi)
        {
            Skip = reason;
        }
    }
}
