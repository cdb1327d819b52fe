using System;
using System.Collections.Generic;
using System.Linq;
using Norvale.Swatfest.Utility;
using Swatfest.Platform.Hosting;
using Swatfest.Tests.Platform;
using Xunit;

namespace Swatfest.Tests.Monkey;

/// <summary>
/// Long random sessions over the whole game: whatever a player does, in whatever order, nothing
/// throws, nothing is logged as an error or warning, and scene objects do not pile up.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class MonkeySessionTests
{
    private const long Frames = 50_000;

    /// <summary>The map, the largest scene, holds about 520 objects at most; a leak in any scene soon passes this.</summary>
    private const int LiveObjectsBound = 1_000;

    /// <summary>Half a minute in the levels, summed over the session: long enough for insects, hits and dialogs.</summary>
    private const long PlayedFrames = 1_800;

    private static readonly string[] Scenes = { "Main", "Levels", "HowToPlay", "Missions", "Settings", "About", "Game" };

    /// <summary>
    /// Every error and warning the game logs tells of a damaged install, a damaged save or a fault in
    /// its content: a fresh data folder and the shipped content give none, whatever the player does.
    /// </summary>
    private static readonly string[] ExpectedErrors = Array.Empty<string>();

    private static readonly string[] ExpectedWarnings = Array.Empty<string>();

    /// <param name="levelsWon">Levels won before the session, each with two stars: from a new player to one at the last level.</param>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    [InlineData(3, 29)]
    public void ARandomSessionThroughAllSevenScenesThrowsNothingLogsNoFaultAndLeaksNoObjects(int seed, int levelsWon)
    {
        using var folder = new TempFolder();
        StoreWins(folder.Path, levelsWon);
        using var session = new MonkeySession(seed, folder.Path);
        Assert.Contains(session.Host.Logged, e => e.Message.StartsWith($"Progress: {levelsWon + 1} of 30 levels open", StringComparison.Ordinal));

        session.Run(Frames);

        var summary = $"seed {seed}: {session.Summary()}";
        Assert.All(Scenes, scene => Assert.True(session.Loads.GetValueOrDefault(scene) > 0, $"\"{scene}\" was never loaded; {summary}"));
        Assert.True(session.FramesIn.GetValueOrDefault("Game") > PlayedFrames, $"hardly any play in the levels; {summary}");
        Assert.Empty(session.Errors.Except(ExpectedErrors));
        Assert.Empty(session.Warnings.Keys.Except(ExpectedWarnings));
        Assert.Empty(session.BadDrawing);
        Assert.True(session.MostLiveObjects < LiveObjectsBound, summary);
        Assert.True(session.LiveOnTitle.Count > 10, summary);
        Assert.All(session.LiveOnTitle, count => Assert.Equal(session.LiveOnTitle[0], count));
    }

    private static void StoreWins(string dataFolder, int levelsWon)
    {
        GameStatics.Reset();
        using var host = new HeadlessHost(dataFolder);
        DataManager.UseWorld(host.World);
        for (var id = 1; id <= levelsWon; id++)
        {
            DataManager.SaveLevelScore(id, 60);
            DataManager.SaveLevelStars(id, LevelsManager.Level.StarsNumber.TWO);
            DataManager.SaveLevelLockedStatus(id + 1, false);
        }
    }

    [Fact]
    public void ASeedPlaysTheSameSessionEveryTime()
    {
        static (string, long, string) Play()
        {
            using var session = new MonkeySession(7);
            var scenes = new List<string>();
            session.Host.World.SceneLoaded += scenes.Add;
            session.Run(5_000);
            return (string.Join(" ", scenes), session.Monkey.Frames, session.Monkey.LastMove);
        }

        var first = Play();

        Assert.Equal(first, Play());
        Assert.True(first.Item1.Split(' ').Distinct().Count() > 2, $"the session hardly moved: {first.Item1}");
    }
}
