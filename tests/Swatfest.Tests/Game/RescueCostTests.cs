/*
 * Checks what pressing Yes in the two rescue dialogs costs and gives back. Each test stores a
 * booster count while level 5 is being set up, then drives the play to a real defeat through one
 * of two helpers, which return the dialog only once it is visible. The tests then tap Yes, step
 * one frame and read the booster count, the card, the dialog or the clock.
 */
using System;
using Norvale.Swatfest.Game;
using Norvale.Swatfest.Utility;
using Swatfest.Platform.Hosting;
using Swatfest.Platform.UI;
using Xunit;

namespace Swatfest.Tests.Game;

/// <summary>
/// The rescue dialogs say what their Yes button costs before it is pressed, and then charge exactly
/// that: the booster on the tag while any is left, the short break card otherwise.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class RescueCostTests
{
    /// <summary>
    /// Each dialog appears with its booster in stock and with none, so both the booster and the
    /// break card are covered as its price.
    /// </summary>
    public static TheoryData<string, Booster.Type, int, string, string> Cases => new()
    {
        { "NoLivesDialog", Booster.Type.LIVES_INCREMENT, 2, "Hud.Booster.Lives", "heart booster" },
        { "NoLivesDialog", Booster.Type.LIVES_INCREMENT, 0, "Hud.BreakCard", "short break" },
        { "NoTimeDialog", Booster.Type.TIME_PAUSE, 2, "Hud.Booster.TimePause", "hourglass" },
        { "NoTimeDialog", Booster.Type.TIME_PAUSE, 0, "Hud.BreakCard", "short break" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheYesButtonShowsItsPriceAndPressingItChargesThatPrice(string dialogName, Booster.Type type, int stock, string icon, string words)
    {
        GameStatics.Reset();
        var (host, game) = LevelRig.Play(5, _ => BoosterRig.Store(type, stock));
        using var _h = host;
        // The name only picks the way to lose: any value other than NoLivesDialog runs the clock
        // out.
        var dialog = dialogName == "NoLivesDialog" ? LoseTheLastLife(host, game) : RunOutOfTime(host, game);
        var tag = dialog.Transform.Find("Buttons/YesButton/Cost")!;
        var count = tag.Find("Count")!;

        Assert.Equal(icon, tag.Find("Icon")!.SceneObject.GetComponent<UIImage>()!.sprite!.Name);
        Assert.Equal(stock > 0 ? "\u00d7" + stock : RescueCost.BreakText, count.SceneObject.GetComponent<UIText>()!.text);
        Assert.Contains(words, dialog.Transform.Find("Body")!.SceneObject.GetComponent<UIText>()!.text, StringComparison.Ordinal);

        BoosterRig.TapButton(host, dialog, "YesButton");
        host.Step();

        var card = AdsManager.instance!.GetComponent<InHouseAdCard>()!;
        var booster = BoosterRig.Of(type);
        if (stock > 0)
        {
            // With 2 in stock, both the live count and the stored one must drop to 1, and play
            // resumes without the card.
            Assert.Equal((false, true, false, stock - 1, stock - 1), (card.IsShowing, game.isRunning, dialog.visible, booster.GetValue(), BoosterRig.Stored(type)));
        }
        else
        {
            // With none in stock the card comes up while play stays paused and the dialog stays
            // visible; the count remains 0.
            Assert.Equal((true, false, true, 0), (card.IsShowing, game.isRunning, dialog.visible, booster.GetValue()));
        }
    }

    [Fact]
    public void AnHourglassGivesTheSameTwoStarPeriodsBackAsTheBreak()
    {
        GameStatics.Reset();
        var (host, game) = LevelRig.Play(5, _ => BoosterRig.Store(Booster.Type.TIME_PAUSE, 1));
        using var _h = host;
        var dialog = RunOutOfTime(host, game);
        var timer = Timer.instance!;

        BoosterRig.TapButton(host, dialog, "YesButton");
        host.Step();

        // The clock counts up, so time given back is subtracted from the total; the comparison
        // rounds to one decimal place.
        Assert.Equal(timer.totalTime - 2f * LevelsManagerPeriod(), timer.timeCounter, 1);
    }

    private static float LevelsManagerPeriod() => LevelsManager.instance!.GetCurrentLevel()!.starsTimePeriod;

    private static Dialog LoseTheLastLife(HeadlessHost host, GameManager game)
    {
        // With one life left, a single tap on an unwanted insect ends the play, and the dialog
        // must be up right after it.
        game.currentLives = 1;
        var spot = LevelRig.OpenGround(host);
        LevelRig.PutDown(host, p => !p.isTarget, spot);
        host.TapWorld(spot);
        var dialog = UIEvents.instance!.noLivesDialog!;
        Assert.True(dialog.visible);
        return dialog;
    }

    private static Dialog RunOutOfTime(HeadlessHost host, GameManager game)
    {
        var timer = Timer.instance!;
        // Half a second remains, so the one-second wait below covers the time-out; the dialog
        // follows later and gets its own wait.
        timer.timeCounter = timer.totalTime - 0.5f;
        Assert.True(host.RunUntil(() => !game.isRunning, 1f), "the time-out never paused the play");
        var dialog = UIEvents.instance!.noTimeDialog!;
        Assert.True(host.RunUntil(() => dialog.visible, 2f), "no time-out dialog");
        return dialog;
    }
}
