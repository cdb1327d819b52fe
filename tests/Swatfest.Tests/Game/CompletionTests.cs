using System.Linq;
using Norvale.Swatfest.Game;
using Norvale.Swatfest.Utility;
using Swatfest.Content.Dialogs;
using Xunit;
using Registry = Norvale.Swatfest.Game.Paths;
using Stars = Norvale.Swatfest.Utility.LevelsManager.Level.StarsNumber;

namespace Swatfest.Tests.Game;

/// <summary>What a completed level leaves behind, and how a replay measures itself against it.</summary>
[Collection(GameStatics.Name)]
public sealed class CompletionTests
{
    [Fact]
    public void AQuickWinStoresThreeStars_ARetryStartsFromNothing_AndASlowerReplayLowersNothing()
    {
        var (host, game) = LevelRig.Play(1);
        using var _ = host;
        var record = LevelsManager.instance!.levels[0];

        Assert.Equal(6, LevelRig.SmashEveryTarget(host));
        Assert.InRange(Timer.instance!.timeCounter, 0f, 30f);
        Assert.Equal((60, Stars.THREE), (DataManager.GetLevelScore(1), DataManager.GetLevelStars(1)));
        Assert.Equal((60, Stars.THREE), (record.score, record.starsNumber));
        Assert.False(DataManager.IsLevelLocked(2));
        Assert.True(LevelsManager.instance.levels[1] is { isLocked: false, isLastRreached: true });

        // The field stands still behind the win dialog.
        var frozen = Registry.instance!.pathObjectPool.Where(i => !i.isDestroying).Select(i => i.Transform.Position).ToArray();
        Assert.True(host.RunUntil(() => WinDialog.instance!.SceneObject.ActiveInHierarchy, 2f), "no win dialog");
        Assert.Equal(frozen, Registry.instance.pathObjectPool.Where(i => !i.isDestroying).Select(i => i.Transform.Position));
        var win = WinDialog.instance!;
        Assert.Equal(("LEVEL 01", Stars.THREE, true, "100%"), (win.levelTitle!.text, win.starsNumber, win.newBest, win.accuracyText!.text));

        // RETRY on the win dialog: the replay scores from nothing, not from the stored 60.
        host.RunSeconds(1.5f);
        host.TapWorld(host.World.Find(WinDialogTemplate.RetryButton)!.Transform.Position);
        Assert.True(host.RunUntil(() => GameManager.instance.IsLiveAndRunning() && GameManager.instance != game, 10f), "no replay");
        game = GameManager.instance!;
        Assert.Equal(("LEVEL 01", "SCORE : 0"), (game.levelText!.text, game.scoreText!.text));

        // A slow replay: more than two star periods are gone, so one star is left when the last ant falls.
        Timer.instance!.timeCounter = 65f;
        Assert.Equal(6, LevelRig.SmashEveryTarget(host));
        Assert.Equal((1, "SCORE : 60"), (Progress.instance!.starsCount, game.scoreText.text));
        Assert.Equal((60, Stars.THREE), (DataManager.GetLevelScore(1), DataManager.GetLevelStars(1)));
        Assert.Equal((60, Stars.THREE), (record.score, record.starsNumber));
        Assert.True(host.RunUntil(() => WinDialog.instance!.visible, 2f), "no win dialog");
        Assert.Equal((Stars.ONE, false), (WinDialog.instance!.starsNumber, WinDialog.instance.newBest));
    }

    /// <summary>
    /// Level 1 (six ants, 10 each) with a record kept from before, won with the clock at
    /// <paramref name="clock"/> seconds: the record and the store keep the best stars and the best score
    /// apart, and the win dialog says "new best" when either rose.
    /// </summary>
    [Theory]
    [InlineData(0, Stars.ZERO, 0f, 60, Stars.THREE, true)]
    [InlineData(60, Stars.THREE, 65f, 60, Stars.THREE, false)]
    [InlineData(90, Stars.THREE, 65f, 90, Stars.THREE, false)]
    [InlineData(40, Stars.THREE, 65f, 60, Stars.THREE, true)]
    [InlineData(90, Stars.ONE, 0f, 90, Stars.THREE, true)]
    public void TheRecordKeepsTheBestStarsAndTheBestScore(int keptScore, Stars keptStars, float clock, int score, Stars stars, bool newBest)
    {
        var (host, game) = LevelRig.Play(1, levels => (levels[0].score, levels[0].starsNumber) = (keptScore, keptStars));
        using var _ = host;
        Assert.Equal("SCORE : 0", game.scoreText!.text);

        Timer.instance!.timeCounter = clock;
        LevelRig.SmashEveryTarget(host);

        var record = LevelsManager.instance!.levels[0];
        Assert.Equal((score, stars), (record.score, record.starsNumber));
        Assert.Equal((score, stars), (DataManager.GetLevelScore(1), DataManager.GetLevelStars(1)));
        Assert.True(host.RunUntil(() => WinDialog.instance!.visible, 2f), "no win dialog");
        Assert.Equal(newBest, WinDialog.instance!.newBest);
    }
}
