/*
 * Plays level 5 in a headless host, spends the last life on a wrong hit and presses YES in the
 * no-lives dialog. Each test stores its booster count in the callback given to LevelRig.Play, and
 * LoseTheLastLife then hands over the open dialog. What follows is compared as one tuple of play
 * state, lives, booster count and dialog, so a half-done rescue fails.
 */
using Norvale.Swatfest.Game;
using Swatfest.Platform.Hosting;
using Xunit;

namespace Swatfest.Tests.Game;

/// <summary>CONTINUE in the no-lives dialog: paid with a lives booster, or with an advertisement when none is left.</summary>
[Collection(GameStatics.Name)]
public sealed class NoLivesRescueTests
{
    [Fact]
    public void WithBoostersLeftYesContinuesAtOnceWithOneLife_AndOneBoosterLess()
    {
        GameStatics.Reset();
        var (host, game) = LevelRig.Play(5, _ => BoosterRig.Store(Booster.Type.LIVES_INCREMENT, 2));
        using var _h = host;
        var dialog = LoseTheLastLife(host, game);

        BoosterRig.TapButton(host, dialog, "YesButton");

        var booster = BoosterRig.Of(Booster.Type.LIVES_INCREMENT);
        Assert.Equal((true, 1, 1, 1, false), (game.isRunning, game.currentLives, booster.GetValue(), BoosterRig.Stored(booster.type), dialog.visible));
        // One life of three fills a third of the image, compared to four decimals.
        Assert.Equal(1f / 3f, game.livesImage!.fillAmount, 4);
    }

    [Fact]
    public void WithNoneLeftYesWaitsForTheAdvertisement_ThenContinuesWithOneLifeAndTwoBoosters()
    {
        GameStatics.Reset();
        var (host, game) = LevelRig.Play(5, _ => BoosterRig.Store(Booster.Type.LIVES_INCREMENT, 0));
        using var _h = host;
        var dialog = LoseTheLastLife(host, game);
        var yes = BoosterRig.YesOf(dialog);
        var booster = BoosterRig.Of(Booster.Type.LIVES_INCREMENT);

        BoosterRig.TapButton(host, dialog, "YesButton");
        // The tap alone grants nothing: the dialog stays up, and YES cannot be pressed again until
        // the advertisement has closed.
        Assert.Equal((false, 0, 0, true, false), (game.isRunning, game.currentLives, booster.GetValue(), dialog.visible, yes.interactable));

        BoosterRig.CloseAdvertisement(host);
        // Closing it takes lives from 0 to 1 and boosters from 0 to 2, in memory and in the store
        // alike.
        Assert.Equal((true, 1, 2, 2, false, true), (game.isRunning, game.currentLives, booster.GetValue(), BoosterRig.Stored(booster.type), dialog.visible, yes.interactable));
        Assert.Equal(1, LevelRig.Played(host, BoosterRig.IncreaseSound));
    }

    /// <summary>Brings the lives down to one and taps a spared insect; returns the no-lives dialog once it shows.</summary>
    private static Dialog LoseTheLastLife(HeadlessHost host, GameManager game)
    {
        // With one life left a single wrong hit is enough; the insect put down has isTarget false,
        // so tapping it costs that life.
        game.currentLives = 1;
        var spot = LevelRig.OpenGround(host);
        LevelRig.PutDown(host, p => !p.isTarget, spot);
        host.TapWorld(spot);
        var dialog = UIEvents.instance!.noLivesDialog!;
        Assert.Equal((0, false, true), (game.currentLives, game.isRunning, dialog.visible));
        return dialog;
    }
}
