/*
 * Plays the whole game as a player would, once to a win on level 1 and once to defeat on level 5.
 * Each loop asks PlayRig.OnePlayable for an insect that can be hit, taps it, or steps a frame when
 * there is none. The tests then check the counters, the log and the dialog that follows, and after
 * the win also the stored result.
 */
using System.Linq;
using Norvale.Swatfest.Game;
using Norvale.Swatfest.Utility;
using Swatfest.Platform.Core;
using Xunit;

namespace Swatfest.Tests.Game;

[Collection(GameStatics.Name)]
public sealed class PlayThroughTests
{
    [Fact]
    public void FromPlayToAWinTheResultIsStoredAndTheNextLevelOpens()
    {
        using var host = PlayRig.StartAtTitle();
        var game = PlayRig.PressPlay(host);
        Assert.Equal("LEVEL 01", game.levelText!.text);
        var counter = Assert.Single(game.targetsScore);
        Assert.Equal("0/6", counter.scoreText!.text);

        var hits = 0;
        // The limit of 200 seconds ends the loop if the level cannot be won, and the assertion
        // after it then reports the failure.
        while (!host.Log.Contains("Level is completed") && host.World.Time.RealTime < 200)
        {
            var ant = PlayRig.OnePlayable(host, i => i.isTarget);
            if (ant == null)
            {
                // Time has to move on here, or the same search would repeat forever without a new
                // insect coming into view.
                host.Step();
                continue;
            }

            host.TapWorld(ant.Transform.Position);
            hits++;
        }

        Assert.True(host.Log.Contains("Level is completed"), "the level was never completed");
        // Six taps for six targets means that no tap missed; at 10 points each they make the score
        // of 60.
        Assert.Equal(6, hits);
        Assert.Equal("6/6", counter.scoreText.text);
        Assert.Equal("SCORE : 60", game.scoreText!.text);
        Assert.Equal(60, DataManager.GetLevelScore(1));
        Assert.False(DataManager.IsLevelLocked(2));
        // The list counts from zero while level numbers count from one, so index 1 is level 2.
        Assert.False(LevelsManager.instance!.levels[1].isLocked);

        Assert.True(host.RunUntil(() => WinDialog.instance.IsLive() && WinDialog.instance!.SceneObject.ActiveInHierarchy, 2f), "no win dialog");
    }

    [Fact]
    public void ThreeWrongHitsEndThePlayWithTheNoLivesDialogAndNoCompletion()
    {
        using var host = PlayRig.StartAtTitle();
        // Selects the level and loads the game scene directly, without the level map.
        Level.SelectedLevelID = 5;
        host.World.LoadScene("Game");
        Assert.True(host.RunUntil(() => GameManager.instance.IsLiveAndRunning(), 10f));
        var game = GameManager.instance!;

        while (game.currentLives > 0 && host.World.Time.RealTime < 120)
        {
            var decoy = PlayRig.OnePlayable(host, i => !i.isTarget);
            if (decoy == null)
            {
                host.Step();
                continue;
            }

            host.TapWorld(decoy.Transform.Position);
        }

        Assert.Equal(0, game.currentLives);
        Assert.Equal(0f, game.livesImage!.fillAmount);
        Assert.True(host.Log.Contains("You have no lives"));
        Assert.False(game.isRunning);
        host.RunSeconds(1.5f);
        // The dialog is looked up only after 1.5 seconds, while play must have stopped at once.
        Assert.True(host.World.Find("NoLivesDialog") != null, "the no-lives dialog is not shown");
        Assert.False(host.Log.Contains("Level is completed"));

        // A fresh install has vibration on: each wrong hit shakes once.
        Assert.Equal(3, host.Vibrations);
    }
}
