using System;
using System.Collections.Generic;
using System.Linq;
using Swatfest.Platform.Raylib.Window;
using Swatfest.Platform.Services;
using Xunit;

namespace Swatfest.Desktop.Tests.Backend;

/// <summary>
/// The display is held from its check until the window is made, so a bare X server cannot reset in
/// between (the game died with SIGSEGV when it did), and a window that did not really open ends in one error.
/// </summary>
public sealed class WindowOpeningTests
{
    [Theory]
    [InlineData(null, null, true, "")]
    [InlineData("no display (DISPLAY is not set)", null, false, "Could not open the game window: no display (DISPLAY is not set).")]
    [InlineData(null, "the display went away while the window was being made", false, "Could not open the game window: the display went away while the window was being made.")]
    public void Display_is_held_until_the_window_is_made_and_a_failure_is_one_error(string? noDisplay, string? refused, bool opened, string error)
    {
        var log = new Log();
        var steps = new List<string>();
        var hold = new Hold(steps);

        var result = WindowOpening.Open(
            log,
            (out string? why) =>
            {
                steps.Add("checked");
                why = noDisplay;
                return noDisplay is null ? hold : null;
            },
            () =>
            {
                steps.Add(hold.Released ? "made after release" : "made while held");
                return refused;
            });

        Assert.Equal(opened, result);
        Assert.Equal(noDisplay is null ? ["checked", "made while held", "released"] : ["checked"], steps);
        Assert.Equal(error, string.Join("\n", log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message)));
    }

    private sealed class Hold(List<string> steps) : IDisposable
    {
        public bool Released { get; private set; }

        public void Dispose()
        {
            Released = true;
            steps.Add("released");
        }
    }
}
