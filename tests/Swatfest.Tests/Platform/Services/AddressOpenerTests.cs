/*
 * Checks which addresses may be opened and how an accepted one is handed to the desktop's opener
 * program. The tests replace the process launch with a delegate, so nothing is really started and
 * the prepared start info can be inspected. A refused address, a launch that reports failure and a
 * launch that throws must all end in false and one warning in the log.
 */
using System.Collections.Generic;
using System.ComponentModel;
using System.Diagnostics;
using Swatfest.Platform;
using Swatfest.Platform.Services;
using Xunit;

namespace Swatfest.Tests.Platform.Services;

public sealed class AddressOpenerTests
{
    /// <summary>
    /// The test framework builds a new instance for each test case, so log and started begin empty
    /// each time.
    /// </summary>
    private readonly Log log = new();
    private readonly List<ProcessStartInfo> started = [];

    /// <summary>
    /// Builds an opener whose launcher records the start info and returns starts, which plays the
    /// part of the launch succeeding or failing.
    /// </summary>
    private AddressOpener Opener(HostOs os, bool starts = true) => new(log, os, info =>
    {
        started.Add(info);
        return starts;
    });

    [Theory]
    [InlineData("http://example.com", true)]
    [InlineData("https://example.com/path?q=1&r=2#top", true)]
    [InlineData("HTTPS://EXAMPLE.COM", true)]
    [InlineData("https://example.com:8443/a%20b", true)]
    [InlineData("https://例え.jp/", true)]
    [InlineData("ftp://example.com", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("mailto:someone@example.com", false)]
    [InlineData("/relative/path", false)]
    [InlineData("example.com/page", false)]
    [InlineData("https:example.com", false)]
    [InlineData("https://", false)]
    [InlineData("-x", false)]
    [InlineData("--new-window https://example.com", false)]
    [InlineData("https://exa mple.com", false)]
    [InlineData(" https://example.com", false)]
    [InlineData("https://example.com\n", false)]
    [InlineData("https://example.com/\tx", false)]
    [InlineData("https://example.com/\u0007", false)]
    [InlineData("https://example.com/\u202Eexe.txt", false)]
    [InlineData("https://example.com/\"x", false)]
    [InlineData("", false)]
    public void Allows_only_absolute_web_addresses(string address, bool allowed)
    {
        // Accepted cases have an http or https scheme in either letter case, a double slash and a
        // host. Refused ones include other schemes, relative paths, leading dashes that a program
        // could read as options, and any blank, control character, direction override or quote
        // mark within an otherwise good address.
        Assert.Equal(allowed, AddressOpener.IsAllowed(address));
    }

    [Theory]
    [InlineData(HostOs.Linux, "xdg-open")]
    [InlineData(HostOs.MacOS, "open")]
    [InlineData(HostOs.Windows, "explorer")]
    public void Hands_the_address_to_the_desktop_opener_as_one_argument_without_a_shell(HostOs os, string program)
    {
        // The characters after the question mark would be special to a shell, so they show whether
        // the address arrives unchanged.
        const string address = "https://example.com/?a=1&b=$(reboot);c='x'|y";

        Assert.True(Opener(os).Open(address));

        var info = Assert.Single(started);
        Assert.Equal(program, info.FileName);
        // The whole address must be one list element. Arguments stays empty because
        // ProcessStartInfo accepts either the list or the string, not both.
        Assert.Equal([address], info.ArgumentList);
        Assert.Equal("", info.Arguments);
        Assert.False(info.UseShellExecute);
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void Refused_address_starts_nothing_and_warns()
    {
        Assert.False(Opener(HostOs.Linux).Open("file:///etc/passwd"));

        Assert.Empty(started);
        var warning = Assert.Single(log.Entries);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains("file:///etc/passwd", warning.Message, System.StringComparison.Ordinal);
    }

    [Fact]
    public void Opener_that_does_not_start_is_reported_as_a_warning()
    {
        Assert.False(Opener(HostOs.Linux, starts: false).Open("https://example.com"));

        // Here the launcher was reached and returned false, unlike a refused address, which never
        // gets that far.
        Assert.Single(started);
        Assert.Equal(LogLevel.Warning, Assert.Single(log.Entries).Level);
    }

    [Fact]
    public void Missing_opener_program_is_a_warning_not_a_crash()
    {
        // Process.Start throws Win32Exception when the program does not exist; Open must catch it
        // and carry its text into the warning.
        var opener = new AddressOpener(log, HostOs.Linux, _ => throw new Win32Exception(2, "No such file or directory"));

        Assert.False(opener.Open("https://example.com"));

        var warning = Assert.Single(log.Entries);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains("No such file or directory", warning.Message, System.StringComparison.Ordinal);
    }
}
