/*
 * Starts the game with no display and checks that it gives up by itself, with exit code 1, the
 * reason in its log and no frame presented.
 */
using System;
using Xunit;

namespace Swatfest.Desktop.Tests.Window;

public sealed class NoDisplayTests
{
    [Fact]
    public void WithoutADisplayTheGameSaysWhyAndExitsWithAnError()
    {
        using var game = GameProcess.Start(withDisplay: false);

        var exitCode = game.WaitForExit(TimeSpan.FromSeconds(30));

        Assert.Equal(1, exitCode);
        Assert.Contains("[error] Could not open the game window: no display (DISPLAY is not set).", game.Log());
        Assert.DoesNotContain("First frame presented", game.Log());
    }
}
