/*
 * Plays shipped levels in a headless host, smashes insects by taps or by a direct ApplyHit, and
 * reads the result from the score text, the lives and the target counters. The tables of expected
 * values are running totals: each row builds on the hits before it, so their order matters.
 */
using Norvale.Swatfest.Game;
using Norvale.Swatfest.Utility;
using Xunit;

namespace Swatfest.Tests.Game;

/// <summary>What a smash does to the score, the lives and the target counters, in the shipped levels.</summary>
[Collection(GameStatics.Name)]
public sealed class HitRuleTests
{
    [Fact]
    public void EachWantedAntTappedAddsTenAndFillsItsCounterBySixths()
    {
        var (host, game) = LevelRig.Play(1);
        using var _ = host;
        var counter = Assert.Single(game.targetsScore);
        // The cover starts full and shrinks as the count grows: after one of six it is 5/6, after
        // two 4/6.
        Assert.Equal(("0/6", 1f), (counter.scoreText!.text, counter.cover!.fillAmount));

        var expected = new[] { ("SCORE : 10", "1/6", 5f / 6f), ("SCORE : 20", "2/6", 4f / 6f) };
        foreach (var (score, count, cover) in expected)
        {
            PathObject? ant = null;
            // The condition stores the insect it finds, so the same ant can be tapped at once,
            // before another step moves it.
            Assert.True(host.RunUntil(() => (ant = PlayRig.OnePlayable(host, i => i.isTarget)) != null, 30f), "no ant walked into view");
            host.TapWorld(ant!.Transform.Position);

            Assert.True(ant.IsDestroying());
            Assert.Equal((score, count), (game.scoreText!.text, counter.scoreText.text));
            Assert.Equal(cover, counter.cover.fillAmount, 5);
        }
    }

    [Fact]
    public void TheControllerAppliesAHitsOutcome_TheInsectOnlyComesApart()
    {
        // What another mode calls to score an insect: the counter, the score and the tally change, the insect stays whole.
        var (host, game) = LevelRig.Play(1);
        using var _ = host;
        var ant = LevelRig.Walking(host, i => i.isTarget);

        // No tap is made, so whatever changes comes from this call alone.
        var outcome = game.ApplyHit(ant);

        Assert.Equal((new HitOutcome(true, 0), "SCORE : 10", "1/6", 1), (outcome, game.scoreText!.text, game.targetsScore[0].scoreText!.text, game.Tally.Wanted));
        Assert.False(ant.IsDestroying());
    }

    [Fact]
    public void WrongHitsTakeFiveButNeverBelowZero_AndALifeEach()
    {
        // A play of level 5 that has scored 13 so far: 13, 8, 3, then 0 rather than -2.
        var (host, game) = LevelRig.Play(5);
        using var _ = host;
        // The vibration count below depends on this setting, so the test turns it on itself.
        Settings.vibrationEnabled = true;
        game.levelScore = 13;
        // Setting levelScore is not relied on to refresh the HUD, so the text is set from it as
        // well.
        game.SetScoreText(game.levelScore);
        Assert.Equal(("SCORE : 13", 1f), (game.scoreText!.text, game.livesImage!.fillAmount));

        // Each wrong hit takes one of three lives, so the lives image goes from 1 to 2/3, 1/3 and
        // 0, with one more vibration each time.
        var expected = new[] { ("SCORE : 8", 2f / 3f, 1), ("SCORE : 3", 1f / 3f, 2), ("SCORE : 0", 0f, 3) };
        foreach (var (score, lives, vibrations) in expected)
        {
            var spot = LevelRig.OpenGround(host);
            var ladybird = LevelRig.PutDown(host, i => !i.isTarget, spot);
            host.TapWorld(spot);

            Assert.True(ladybird.IsDestroying());
            Assert.Equal((score, vibrations), (game.scoreText.text, host.Vibrations));
            Assert.Equal(lives, game.livesImage.fillAmount, 5);
        }

        Assert.Equal(0, game.currentLives);
        // Wrong hits cost score and lives but leave the wanted counter where it was.
        Assert.Equal("0/10", game.targetsScore[0].scoreText!.text);
    }

    [Fact]
    public void AWantedInsectWhoseCounterIsFullStillScoresTen_AndLeavesTheCounterAlone()
    {
        // Level 1 made to want one ant and one beetle that never comes: the full ant counter does not end the play.
        var (host, game) = LevelRig.Play(1, levels =>
        {
            levels[0].targets[0].count = 1;
            // The second target stays unfilled, which keeps the level from being won at the first
            // ant.
            levels[0].targets.Add(new LevelsManager.Level.Target { pathObject = levels[1].targets[0].pathObject, count = 1 });
        });
        using var _ = host;
        var ants = game.targetsScore[0];

        // Every tap is a stroke of its own, so no combo bonus builds up: the second ant adds 10,
        // not 15.
        var expected = new[] { ("SCORE : 10", "1/1"), ("SCORE : 20", "1/1"), ("SCORE : 30", "1/1") };
        foreach (var (score, count) in expected)
        {
            var spot = LevelRig.OpenGround(host);
            var ant = LevelRig.PutDown(host, i => i.isTarget, spot);
            host.TapWorld(spot);

            Assert.True(ant.IsDestroying());
            // The stored value must stay at 1 too, not just the text, or the count would pass its
            // target unseen.
            Assert.Equal((score, count, 1), (game.scoreText!.text, ants.scoreText!.text, ants.value));
            Assert.Equal(0f, ants.cover!.fillAmount, 5);
        }

        // The other counter took none of the surplus ants, and the play is still running.
        Assert.Equal(("0/1", true), (game.targetsScore[1].scoreText!.text, game.isRunning));
    }
}
