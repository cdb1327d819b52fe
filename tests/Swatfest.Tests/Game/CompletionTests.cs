using Norvale.Swatfest.Game;
using Norvale.Swatfest.Utility;
using Swatfest.Content.Dialogs;
using Xunit;
using Stars = Norvale.Swatfest.Utility.LevelsManager.Level.StarsNumber;

namespace Swatfest.Tests.Game;

/// <summary>What a completed level leaves behind, and how a replay builds on it.</summary>
[Collection(GameStatics.Name)]
public sealed class CompletionTests
{
    [Fact]
    public void AQuickWinStoresThreeStars_ASlowReplayAddsToTheScoreAndStoresItsSingleStar()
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

        // RETRY on the win dialog: the replay starts from the stored 60.
        Assert.True(host.RunUntil(() => WinDialog.instance!.SceneObject.ActiveInHierarchy, 2f), "no win dialog");
        Assert.Equal(("Level 1", Stars.THREE), (WinDialog.instance!.levelTitle!.text, WinDialog.instance.starsNumber));
        host.RunSeconds(1.5f);
        host.TapWorld(host.World.Find(WinDialogTemplate.RetryButton)!.Transform.Position);
        Assert.True(host.RunUntil(() => GameManager.instance.IsLiveAndRunning() && GameManager.instance != game, 10f), "no replay");
        game = GameManager.instance!;
        Assert.Equal(("LEVEL 01", "SCORE : 60"), (game.levelText!.text, game.scoreText!.text));

        // A slow replay: more than two star periods are gone, so one star is left when the last ant falls.
        Timer.instance!.timeCounter = 65f;
        Assert.Equal(6, LevelRig.SmashEveryTarget(host));
        Assert.Equal(1, Progress.instance!.starsCount);
        Assert.Equal((120, Stars.ONE), (DataManager.GetLevelScore(1), DataManager.GetLevelStars(1)));
        Assert.Equal((120, Stars.ONE), (record.score, record.starsNumber));
        Assert.Equal("SCORE : 120", game.scoreText.text);
    }
}
