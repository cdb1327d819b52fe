/*
 * Loads the game scene at a chosen level and calls the GameManager's title and navigation methods
 * directly, without pressing the buttons. The navigation test records the scenes loaded and the
 * sounds started after the call, and compares them with the row's expectations together with the
 * selected level.
 */
using System.Collections.Generic;
using Norvale.Swatfest.Game;
using Xunit;

namespace Swatfest.Tests.Game;

/// <summary>The level title and the next and previous buttons of the game scene, over the shipped levels.</summary>
[Collection(GameStatics.Name)]
public sealed class LevelNavigationTests
{
    [Theory]
    [InlineData(1, "LEVEL 01")]
    [InlineData(7, "LEVEL 07")]
    [InlineData(10, "LEVEL 10")]
    [InlineData(12, "LEVEL 12")]
    public void TheTitleShowsTheLevelNumberWithTwoDigits(int level, string title)
    {
        using var host = LevelRig.Load(1);
        var game = GameManager.instance!;

        // The title is made from the selected level at the time of the call, so no reload is
        // needed.
        Level.SelectedLevelID = level;
        game.SetLevelTitleText();

        Assert.Equal(title, game.levelText!.text);
    }

    /// <summary>
    /// Going next from level 30 leads to the map, and a locked successor gives only the locked
    /// sound. Going back from level 1 does nothing at all.
    /// </summary>
    [Theory]
    [InlineData(30, true, false, 30, "Levels", "ButtonClick")]
    [InlineData(1, true, false, 1, null, "Locked")]
    [InlineData(1, true, true, 2, "Game", "ButtonClick")]
    [InlineData(1, false, false, 1, null, null)]
    [InlineData(3, false, false, 2, "Game", "ButtonClick")]
    [InlineData(6, false, false, 5, "Game", "ButtonClick")]
    public void NextAndPreviousMoveOnlyToAnOpenLevelOrBackToTheMap(int level, bool next, bool successorOpen, int selectedAfter, string? sceneLoaded, string? sound)
    {
        using var host = LevelRig.Load(level, levels =>
        {
            // Level numbers count from one and the list from zero, so levels[level] is the
            // following level. Level 30 has none, hence the check.
            if (level < levels.Count)
            {
                levels[level].isLocked = !successorOpen;
            }
        });
        var game = GameManager.instance!;
        var loaded = new List<string>();
        // Subscribed after the rig's own load, so that only scenes loaded by the call are listed.
        host.World.SceneLoaded += loaded.Add;
        var soundsBefore = host.World.Audio.Played.Count;

        if (next)
        {
            game.NextLevel();
        }
        else
        {
            game.PreviousLevel();
        }

        // A scene change waits for the fade, so the outcome is read only after it.
        host.RunSeconds(PlayRig.FadeSeconds);
        Assert.Equal(selectedAfter, Level.SelectedLevelID);
        Assert.Equal(sceneLoaded == null ? System.Array.Empty<string>() : new[] { sceneLoaded }, loaded);
        var played = host.World.Audio.Played;
        Assert.Equal(sound == null ? System.Array.Empty<string>() : new[] { sound }, ClipsSince(played, soundsBefore));
    }

    private static List<string> ClipsSince(IReadOnlyList<Swatfest.Platform.Audio.PlayedSound> played, int from)
    {
        var clips = new List<string>();
        for (var i = from; i < played.Count; i++)
        {
            // Music is left out, so that only the sounds answering the call are compared.
            if (played[i].Clip != "BackgroundMusic")
            {
                clips.Add(played[i].Clip);
            }
        }

        return clips;
    }
}
