using System;
using Xunit;

namespace Swatfest.Desktop.Tests.Window;

/// <summary>The real window driven by the keyboard alone: the focus ring appears on a key, and the keys lead through the screens.</summary>
public sealed class KeyboardWindowTests
{
    private static int Difference(Rgb a, Rgb b) => Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);

    [WindowFact("xdotool", "import")]
    public void AKeyShowsTheRingRoundPlay_AndTheKeysAloneReachTheOptionsAndBack()
    {
        DesktopEnvironment.Require("xdotool", "import");

        // Just above PLAY's top edge, near its left end: where the ring's top-left bracket runs. Likewise OPTIONS'.
        var bracket = ScreenLayout.Point("Main", "PlayButton", 0.06f, 1.08f);
        var optionsBracket = ScreenLayout.Point("Settings", "OptionsButton", 0.06f, 1.08f);
        using var game = GameProcess.Start();
        game.WaitForFirstFrame();
        var before = game.WaitForSettledPicture().Around(bracket.X, bracket.Y, 1);

        game.Key("Down");
        game.WaitForPicture(s => Difference(s.Around(bracket.X, bracket.Y, 1), before) > 90, "the focus ring round PLAY");
        game.Screenshot("keys-title-ring");

        // ENDLESS, HOW TO PLAY, MISSIONS, then SETTINGS on the left of the pair under them.
        foreach (var key in new[] { "Down", "Down", "Down", "Down", "Return" })
        {
            game.Key(key);
        }

        // The ring comes along on MUSIC: EFFECTS, VIBRATION, then OPTIONS.
        game.WaitForScene("Settings");
        var unringed = game.WaitForSettledPicture().Around(optionsBracket.X, optionsBracket.Y, 1);
        foreach (var key in new[] { "Down", "Down", "Down", "Return" })
        {
            game.Key(key);
        }

        game.WaitForScene("Options");
        game.WaitForSettledPicture();
        game.Screenshot("keys-options-ring");
        game.Key("Escape");
        game.WaitForScene("Settings", 2);

        // Back from the options, the ring is on OPTIONS, the button the settings were left by.
        game.WaitForPicture(s => Difference(s.Around(optionsBracket.X, optionsBracket.Y, 1), unringed) > 90, "the focus ring back round OPTIONS");
        game.Screenshot("keys-settings-back-on-options");

        Assert.False(game.HasExited);
        Assert.Equal(0, game.Stop());
    }
}
