using System;
using System.Globalization;
using System.IO;
using Norvale.Swatfest.Utility;
using Swatfest.Platform.Core;
using Swatfest.Platform.Services;
using Swatfest.Platform.Storage;

namespace Swatfest.StoreProbe;

/// <summary>
/// Opens the player's progress where the game finds it and prints what the progress store reads, one
/// "query=answer" line per argument, so a test can check what a second process sees of the first one's
/// writes. Queries: stars:ID, locked:ID, score:ID, lives, bang, pause, music, sfx, completed, vibration,
/// trouble (why saving does not work, or "none"); save-score:ID stores 999 as that level's score.
/// With "save-rounds COUNT" it instead saves rounds until it is killed: round R stores R as the score of
/// levels 1 to COUNT, one save each, after printing "round R", starting one past the round it finds stored.
/// "reset-rounds" and "win-rounds" run the headless game instead (see <see cref="GameRounds"/>).
/// </summary>
internal static class Program
{
    public const string SaveRounds = "save-rounds";

    private static int Main(string[] args)
    {
        switch (args)
        {
            case [GameRounds.ResetRounds]:
                GameRounds.ResetUntilKilled(DataFolder.Resolve());
                return 0;
            case [GameRounds.WinRounds]:
                GameRounds.WinUntilKilled(DataFolder.Resolve());
                return 0;
        }

        var log = new Log();
        var preferences = new PreferenceStore(Path.Combine(DataFolder.Resolve(), "preferences.txt"), log);
        DataManager.UseWorld(new World(log, preferences));
        if (args is [SaveRounds, var count])
        {
            SaveUntilKilled(int.Parse(count, CultureInfo.InvariantCulture));
        }

        foreach (var query in args)
        {
            if (Answer(query, preferences) is not { } answer)
            {
                Console.Error.WriteLine($"Unknown query \"{query}\"");
                return 2;
            }

            Console.WriteLine($"{query}={answer}");
        }

        foreach (var entry in log.Entries)
        {
            Console.Error.WriteLine($"{entry.Level}: {entry.Message}");
        }

        return 0;
    }

    private static void SaveUntilKilled(int levels)
    {
        for (var round = DataManager.GetLevelScore(1) + 1; ; round++)
        {
            Console.Out.WriteLine($"round {round}");
            Console.Out.Flush();
            for (var level = 1; level <= levels; level++)
            {
                DataManager.SaveLevelScore(level, round);
            }
        }
    }

    private static string SaveScore(int level)
    {
        DataManager.SaveLevelScore(level, 999);
        return "999";
    }

    private static string? Answer(string query, PreferenceStore preferences)
    {
        var parts = query.Split(':');
        var id = parts.Length == 2 && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : (int?)null;
        object? answer = (parts[0], id) switch
        {
            ("stars", { } level) => DataManager.GetLevelStars(level),
            ("locked", { } level) => DataManager.IsLevelLocked(level),
            ("score", { } level) => DataManager.GetLevelScore(level),
            ("lives", null) => DataManager.GetLivesIncrementCount(),
            ("bang", null) => DataManager.GetTargetsBangCount(),
            ("pause", null) => DataManager.GetTimePauseCount(),
            ("music", null) => DataManager.GetMusicMuteValue(),
            ("sfx", null) => DataManager.GetSFXMuteValue(),
            ("completed", null) => DataManager.GetLevelsCompletedValue(),
            ("vibration", null) => DataManager.GetVibrationStatus(),
            ("save-score", { } level) => SaveScore(level),
            ("trouble", null) => preferences.Trouble ?? "none",
            _ => null,
        };
        return answer is null ? null : Convert.ToString(answer, CultureInfo.InvariantCulture);
    }
}
