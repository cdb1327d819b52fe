/*
 * Plays real levels in a headless host and checks what a press on each booster does to the field,
 * the clock, the lives, the score and the stored counts. Tests press through BoosterRig and
 * compare the live button with the stored value, since both must change together. FieldOfTargets
 * replaces the wanted insects with a known row for the bang tests, and
 * StartLevelOneWithInsectsWalking prepares the time-pause tests. GameStatics.Reset comes before
 * the level starts, because the expected counts assume the starting stock of three.
 */
using System.Linq;
using System.Numerics;
using Norvale.Swatfest.Game;
using Norvale.Swatfest.Utility;
using Swatfest.Content.Game;
using Swatfest.Platform.Core;
using Swatfest.Platform.Hosting;
using Swatfest.Platform.UI;
using Swatfest.Tests.UI;
using Xunit;
using Registry = Norvale.Swatfest.Game.Paths;

namespace Swatfest.Tests.Game;

/// <summary>The three booster buttons of a level: their stored counts and what a press does.</summary>
[Collection(GameStatics.Name)]
public sealed class BoosterTests
{
    private static readonly Booster.Type[] AllTypes = { Booster.Type.TIME_PAUSE, Booster.Type.LIVES_INCREMENT, Booster.Type.BANG_TARGETS };

    [Fact]
    public void OnFirstLaunchEveryBoosterShowsThree_AndStoresIt()
    {
        GameStatics.Reset();
        var (host, _) = LevelRig.Play(1);
        using var _h = host;

        // Each tuple holds the button's count, its label and the stored count, so a mismatch
        // between any of the three fails for that type.
        var shown = AllTypes.Select(t => (t, BoosterRig.Of(t).GetValue(), BoosterRig.Of(t).number!.text, BoosterRig.Stored(t)));
        Assert.Equal(AllTypes.Select(t => (t, 3, "3", 3)), shown);
    }

    /// <summary>
    /// With 11 insects the first eight go and one of three boosters is spent, leaving 2. With an
    /// empty field nothing is hit and all 3 remain.
    /// </summary>
    [Theory]
    [InlineData(11, 8, 2)]
    [InlineData(3, 3, 2)]
    [InlineData(0, 0, 3)]
    public void BangTargetsSmashesAtMostEightWantedInsectsInSpawnOrder_AndCostsOneOnlyWhenItHits(int onField, int smashed, int left)
    {
        GameStatics.Reset();

        // Enough wanted insects that the bang never completes the level.
        var (host, game) = LevelRig.Play(1, levels => levels[0].targets.ForEach(t => t.count = 99));
        using var _h = host;
        var targets = FieldOfTargets(host, onField);
        var booster = BoosterRig.Of(Booster.Type.BANG_TARGETS);
        var score = game.levelScore;

        BoosterRig.Press(host, booster);

        var hit = targets.Select(t => t.isDestroying).ToArray();
        // For 11 insects and 8 smashed, the expected flags are true at indexes 0 to 7 and false at
        // 8 to 10. This relies on the array having the same order as the pool.
        Assert.Equal(Enumerable.Range(0, onField).Select(i => i < smashed), hit);
        // Each insect is worth 10, so eight add 80. The explosion sounds once for the whole bang,
        // and not at all when nothing is hit.
        Assert.Equal((score + 10 * smashed, left, left, smashed > 0 ? 1 : 0), (game.levelScore, booster.GetValue(), BoosterRig.Stored(booster.type), LevelRig.Played(host, BoosterRig.BangSound)));
        Assert.Equal(smashed, game.targetsScore.Sum(c => c.value));
        Assert.True(game.isRunning);
    }

    /// <summary>
    /// The goal is six, yet eight insects must score 80, and eleven also score 80 because a bang
    /// stops at eight. Six is the case where the goal and the bang end together.
    /// </summary>
    [Theory]
    [InlineData(8, 80)]
    [InlineData(11, 80)]
    [InlineData(6, 60)]
    public void ABangThatCompletesTheLevelRecordsEveryInsectItSmashed_AsTheScoreShows(int onField, int scored)
    {
        GameStatics.Reset();

        // Level 1 wants six ants: a bang of more completes it part-way through its walk.
        var (host, game) = LevelRig.Play(1);
        using var _h = host;
        // Guards the premise of the rows: with another goal, the bang might not complete the level
        // part-way.
        Assert.Equal(6, game.targetsScore.Single().maxValue);
        FieldOfTargets(host, onField);

        BoosterRig.Press(host, BoosterRig.Of(Booster.Type.BANG_TARGETS));

        var win = WinDialog.instance!;
        Assert.True(host.RunUntil(() => win.visible, 2f), "no win dialog");

        // The dialog counts its score up from nothing.
        host.RunSeconds(1.5f);
        var shown = "SCORE : " + scored.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The same score must show in the play text and the win dialog, and be held by the level
        // in memory and in the stored data.
        Assert.Equal((shown, scored.ToString(System.Globalization.CultureInfo.InvariantCulture), scored, scored), (game.scoreText!.text, win.levelScore!.text, LevelsManager.instance!.levels[0].score, DataManager.GetLevelScore(1)));
        // The insects smashed after the sixth must not complete the level a second time.
        Assert.Equal(1, LevelRig.LogCount(host, "Level is completed"));
    }

    /// <summary>
    /// With one life lost, lives go from 2 back to 3 and the stock falls to 2. With none lost, the
    /// press leaves both at 3.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 3)]
    [InlineData(1, 3, 2)]
    public void LivesIncrementGivesBackOneLostLife_AndCostsNothingAtFullLives(int lost, int lives, int left)
    {
        GameStatics.Reset();
        var (host, game) = LevelRig.Play(1);
        using var _h = host;
        Assert.Equal(3, LevelsManager.instance!.GetCurrentLevel()!.lives);
        game.currentLives -= lost;
        // The lives are lowered directly, so the picture has to be updated by hand for the later
        // check of a full fill to mean anything.
        game.SetLivesFillValue(game.currentLives);
        var booster = BoosterRig.Of(Booster.Type.LIVES_INCREMENT);

        BoosterRig.Press(host, booster);

        Assert.Equal((lives, 1f, left, left.ToString(System.Globalization.CultureInfo.InvariantCulture), left), (game.currentLives, game.livesImage!.fillAmount, booster.GetValue(), booster.number!.text, BoosterRig.Stored(booster.type)));
    }

    /// <summary>Level 1 running with insects on the lawn, and the time-pause booster with its fill and the clock.</summary>
    private static (HeadlessHost Host, GameManager Game, Booster Booster, ImageFill Fill, Timer Timer) StartLevelOneWithInsectsWalking()
    {
        GameStatics.Reset();
        var (host, game) = LevelRig.Play(1);
        LevelRig.Walking(host, _ => true);
        var booster = BoosterRig.Of(Booster.Type.TIME_PAUSE);
        // The fill sits on the booster's first reference. Tests take its isRunning as the sign
        // that the time pause is still going on.
        return (host, game, booster, booster.references[0]!.SceneObject.GetComponent<ImageFill>()!, Timer.instance!);
    }

    /// <summary>
    /// A pause taken during a time pause holds what is left of it: the field stays frozen through the
    /// pause and after it, for the time pause's remaining seconds, and only then walks on with the clock.
    /// </summary>
    [Theory]
    [InlineData("PauseButton")]
    [InlineData("NoLivesDialog")]
    public void APauseDuringATimePauseHoldsItsRest_TheFieldWalksOnOnlyWhenBothHaveEnded(string pause)
    {
        var (host, game, booster, fill, timer) = StartLevelOneWithInsectsWalking();
        using var _h = host;
        var walker = LevelRig.Walking(host, _ => true);
        BoosterRig.Press(host, booster);
        host.RunSeconds(1f);

        if (pause == "PauseButton")
        {
            host.TapWorld(host.World.Find("PauseButton")!.Transform.Position);
        }
        else
        {
            // As the last life lost to a wrong insect ends it.
            game.currentLives = 0;
            game.OnLivesEqualsZero();
        }

        Assert.False(game.isRunning);
        // All values are taken after the pause has begun, so the comparison below can demand exact
        // equality.
        var left = fill.tempValue;
        var standing = walker.Transform.Position;
        var clock = timer.timeCounter;
        // The wait is longer than a whole time pause, so a fill that kept counting behind the
        // dialog would have run out by the check.
        host.RunSeconds(GameBoosters.TimePauseSeconds + 1f);
        Assert.Equal((left, true, standing, clock), (fill.tempValue, fill.isRunning, walker.Transform.Position, timer.timeCounter));

        if (pause == "PauseButton")
        {
            ScreenRig.Back(host);
        }
        else
        {
            BoosterRig.TapButton(host, UIEvents.instance!.noLivesDialog!, "YesButton");
        }

        Assert.True(game.isRunning);
        host.RunSeconds(1f);
        // Play has resumed, but the clock and the walker must still stand where they were. About a
        // second was used before the pause and another has gone since, so this needs a time pause
        // clearly longer than two seconds.
        Assert.Equal((standing, clock, true), (walker.Transform.Position, timer.timeCounter, timer.isPaused));
        Assert.All(Registry.instance!.paths, p => Assert.True(p.isPaused));

        // Part of the time pause is already spent, so its full length is a generous bound for the
        // rest.
        Assert.True(host.RunUntil(() => !fill.isRunning, GameBoosters.TimePauseSeconds), "the time pause never ended");
        host.RunSeconds(1f);
        Assert.True(Vector3.Distance(standing, walker.Transform.Position) > 0.5f, "the insects stayed frozen");
        Assert.True(timer.timeCounter > clock + 0.5f);
        Assert.All(Registry.instance.paths, p => Assert.False(p.isPaused));
    }

    [Fact]
    public void TimePauseFreezesInsectsAndClockUntilItsFillFinishes_AndASecondPressMeanwhileDoesNothing()
    {
        var (host, game, booster, fill, timer) = StartLevelOneWithInsectsWalking();
        using var _h = host;

        BoosterRig.Press(host, booster);
        // Read after the press, since the clock may still advance while the tap is being played.
        var clock = timer.timeCounter;
        // Copied into a list so that the same insects are checked after the pause, even if the
        // pool changes meanwhile.
        var frozen = Registry.instance!.pathObjectPool.Where(p => !p.isDestroying).ToList();
        Assert.NotEmpty(frozen);
        // Unlike the pause button, a time pause leaves the game itself running; only the clock,
        // the paths and the insects stop.
        Assert.Equal((true, true, true, 2), (fill.isRunning, timer.isPaused, game.isRunning, booster.GetValue()));
        Assert.All(frozen, p => Assert.False(p.pathObjectMove!.isRunning));
        Assert.All(Registry.instance.paths, p => Assert.True(p.isPaused));

        host.RunSeconds(1f);
        BoosterRig.Press(host, booster);
        // Neither the live nor the stored count may fall below 2, so the second press is not paid
        // for.
        Assert.Equal((clock, 2, 2, true), (timer.timeCounter, booster.GetValue(), BoosterRig.Stored(booster.type), fill.isRunning));

        Assert.True(host.RunUntil(() => !fill.isRunning, 10f), "the pause never ended");
        host.Step();
        Assert.False(timer.isPaused);
        Assert.True(timer.timeCounter > clock);
        // Insects that have gone or are being destroyed by now are left out, as they need not walk
        // again.
        Assert.All(frozen.Where(p => p.IsAlive && !p.isDestroying), p => Assert.True(p.pathObjectMove!.isRunning));
        Assert.All(Registry.instance.paths, p => Assert.False(p.isPaused));
    }

    /// <summary>
    /// The sprite number is the index into the game's boosterSprites, and the log text is searched
    /// for exactly as spelled here.
    /// </summary>
    [Theory]
    [InlineData(Booster.Type.TIME_PAUSE, 0, "Show Time Puase Dialog")]
    [InlineData(Booster.Type.BANG_TARGETS, 1, "Show Targets Bang Dialog")]
    [InlineData(Booster.Type.LIVES_INCREMENT, 2, "Show Lives Inc Dialog")]
    public void APressWithNoneLeftOpensTheRenewDialog_AndRefillRestoresThreeAfterTheAdvertisement(Booster.Type type, int sprite, string logged)
    {
        GameStatics.Reset();
        // The zero is stored in the callback given to Play, and the check below confirms that the
        // button came up with it.
        var (host, game) = LevelRig.Play(1, _ => BoosterRig.Store(type, 0));
        using var _h = host;
        var booster = BoosterRig.Of(type);
        var dialog = UIEvents.instance!.renewBoosterDialog!;
        var yes = BoosterRig.YesOf(dialog);
        Assert.Equal((0, "0"), (booster.GetValue(), booster.number!.text));

        BoosterRig.Press(host, booster);
        var picture = dialog.Transform.Find("Booster")!.SceneObject.GetComponent<UIImage>()!;
        Assert.Equal((1, true, false, 1), (LevelRig.Played(host, BoosterRig.LockedSound), dialog.visible, game.isRunning, LevelRig.LogCount(host, logged)));
        Assert.Same(game.boosterSprites[sprite], picture.sprite);
        // Needed beside the sameness check, which would also pass if both sprites were null.
        Assert.NotNull(picture.sprite);

        // REFILL: play goes on at once, the refill waits for the advertisement.
        BoosterRig.TapButton(host, dialog, "YesButton");
        // YES is disabled and the count stays at 0 while the refill is pending; both change only
        // once the advertisement is closed.
        Assert.Equal((true, false, false, 0), (game.isRunning, dialog.visible, yes.interactable, booster.GetValue()));

        BoosterRig.CloseAdvertisement(host);
        Assert.Equal((3, "3", 3, true, 1), (booster.GetValue(), booster.number.text, BoosterRig.Stored(type), yes.interactable, LevelRig.Played(host, BoosterRig.IncreaseSound)));
    }

    [Fact]
    public void TheRenewDialogKeepsOneCallbackPerShowing_SoRefillRenewsOnlyTheLastBoosterShown()
    {
        GameStatics.Reset();
        var (host, game) = LevelRig.Play(1, _ =>
        {
            BoosterRig.Store(Booster.Type.TIME_PAUSE, 0);
            BoosterRig.Store(Booster.Type.BANG_TARGETS, 0);
        });
        using var _h = host;
        var dialog = UIEvents.instance!.renewBoosterDialog!;
        var pause = BoosterRig.Of(Booster.Type.TIME_PAUSE);
        var bang = BoosterRig.Of(Booster.Type.BANG_TARGETS);

        BoosterRig.Press(host, pause);
        // Declining the first booster must leave nothing behind that a later YES could trigger.
        BoosterRig.TapButton(host, dialog, "NoButton");
        Assert.True(host.RunUntil(() => !dialog.SceneObject.ActiveInHierarchy, 2f), "NO THANKS left the dialog open");
        Assert.True(game.isRunning);

        BoosterRig.Press(host, bang);
        // A callback kept from the first showing would make this 2, and YES would then renew the
        // time pause as well.
        Assert.Equal(1, BoosterRig.YesOf(dialog).onClick.ListenerCount);
        BoosterRig.TapButton(host, dialog, "YesButton");
        BoosterRig.CloseAdvertisement(host);
        // Only the bang goes back to 3; the time pause stays at 0 and the refill sound plays once.
        Assert.Equal((0, 3, 1), (pause.GetValue(), bang.GetValue(), LevelRig.Played(host, BoosterRig.IncreaseSound)));
    }

    /// <summary>
    /// Holds the paths and clears the field of wanted insects, then puts down <paramref name="count"/>
    /// standing copies of one, in this order in the pool.
    /// </summary>
    private static PathObject[] FieldOfTargets(Swatfest.Platform.Hosting.HeadlessHost host, int count)
    {
        // A walking insect serves as the model, so it must be copied before the loop below
        // destroys it along with the other wanted ones.
        var model = LevelRig.Walking(host, p => p.isTarget);
        var registry = Registry.instance!;
        registry.PausePaths();
        var copies = Enumerable.Range(0, count).Select(i =>
        {
            // The row starts at x = -1.5 with 0.25 between insects, so the eleventh stands at x =
            // 1.
            var copy = host.World.Instantiate(model.SceneObject, new System.Numerics.Vector3(-1.5f + 0.25f * i, 1f, 0f)).GetComponent<PathObject>()!;
            copy.Stop();
            return copy;
        }).ToArray();
        // Runs over a copy of the list, because destroying insects may change the pool during the
        // loop. The new copies are added to the pool only afterwards.
        foreach (var po in registry.pathObjectPool.Where(p => p.isTarget).ToList())
        {
            po.DestroyInstance();
        }

        host.Step();
        foreach (var copy in copies)
        {
            // The order of adding fixes the order in which a bang meets them, and the returned
            // array matches it. A count of zero leaves no wanted insects and returns an empty
            // array.
            registry.AddToPool(copy);
        }

        return copies;
    }
}
