/*
 * Tests for Windows, then macOS, and reports any other system as Linux.
 */
using System;

namespace Swatfest.Platform;

public static class CurrentHost
{
    public static HostOs Os =>
        OperatingSystem.IsWindows() ? HostOs.Windows
        : OperatingSystem.IsMacOS() ? HostOs.MacOS
        : HostOs.Linux;
}
