using System;
using System.Globalization;
using Norvale.Swatfest.Game;
using Norvale.Swatfest.Utility;
using Swatfest.Content;
using Swatfest.Platform.Core;
using Swatfest.Platform.Hosting;

namespace Swatfest.StoreProbe;

/// <summary>
/// The real game, headless, on the player's data folder, doing what a kill loop wants to interrupt:
/// the settings screen's RESET GAME, or one level won after another. Each round is announced on a line
/// of its own before it begins, and the rounds go on until the process is killed.
/// </summary>
internal static class GameRounds
{
    public const string ResetRounds = "reset-rounds";
    public const string WinRounds = "win-rounds";

    /// <summary>
    /// Round R, odd: every level's score becomes R with three stars and open, the boosters R, the music
    /// off, all in one save. Even: RESET GAME confirmed, as the player does it.
    /// </summary>
    public static void ResetUntilKilled(string dataFolder)
    {
        using var host = Start(dataFolder);
        host.World.LoadScene("Settings");
        host.RunSeconds(1f);
        var levels = LevelsManager.instance!.levels;
        var yes = new SceneObject(UIEvents.YesButtonName);
        for (var round = DataManager.GetLevelScore(1) + 1; ; round++)
        {
            if (round % 2 == 1)
            {
                Announce("progress", round);
                using (DataManager.Batch())
                {
                    foreach (var level in levels)
                    {
                        DataManager.SaveLevelScore(level.ID, round);
                        DataManager.SaveLevelStars(level.ID, LevelsManager.Level.StarsNumber.THREE);
                        DataManager.SaveLevelLockedStatus(level.ID, false);
                    }

                    DataManager.SaveLivesIncrementCount(round);
                    DataManager.SaveTargetsBangCount(round);
                    DataManager.SaveTimePauseCount(round);
                    DataManager.SaveMusicMuteValue(1);
                }
            }
            else
            {
                Announce("reset", round);
                UIEvents.instance!.ResetGameConfirmDialogEvent(yes);
            }

            host.Step();
        }
    }

    /// <summary>Round L wins level L, the first one not won yet, by filling its counters.</summary>
    public static void WinUntilKilled(string dataFolder)
    {
        using var host = Start(dataFolder);
        var count = LevelsManager.instance!.levels.Count;
        for (var id = 1; id <= count; id++)
        {
            if (DataManager.GetLevelStars(id) != LevelsManager.Level.StarsNumber.ZERO)
            {
                continue;
            }

            Level.SelectedLevelID = id;
            host.World.LoadScene("Game");
            if (!host.RunUntil(() => GameManager.instance is { IsAlive: true, isRunning: true } && host.World.Find("YourTargetDialog") == null, 30f))
            {
                throw new InvalidOperationException($"Level {id} never started");
            }

            var game = GameManager.instance!;
            foreach (var counter in game.targetsScore)
            {
                counter.value = counter.maxValue;
            }

            Announce("win", id);
            game.CheckLevelComplete();
            host.Step();
        }

        Announce("done", count);
        Console.In.ReadLine();
    }

    private static HeadlessHost Start(string dataFolder)
    {
        StaticState.Reset();
        var host = new HeadlessHost(dataFolder);
        DataManager.UseWorld(host.World);
        GameScenes.Register(host.World);
        host.Start(GameScenes.First);
        host.RunSeconds(1f);
        return host;
    }

    private static void Announce(string what, int round)
    {
        Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{what} {round}"));
        Console.Out.Flush();
    }
}
