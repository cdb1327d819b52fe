using Swatfest.Platform.Core;

namespace Norvale.Swatfest.Game;

/// <summary>Lives lost to the insects that get away, and the end of the run.</summary>
public sealed partial class EndlessRun
{
    private void OnEscaped(PathObject insect)
    {
        // Only a running field loses insects fairly: behind a dialog the player could not have stopped them.
        if (over || game is not { isRunning: true })
        {
            return;
        }

        escapes++;
        if (escapes % EscapesPerLife != 0)
        {
            return;
        }

        game.currentLives -= 1;
        game.SetLivesFillValue(game.currentLives);
        GameManager.Vibrate();
        if (game.currentLives <= 0)
        {
            game.OnLivesEqualsZero();
        }
    }

    private void EndRun()
    {
        over = true;
        ShowHud();
        foreach (var path in wavePaths)
        {
            path.StopAllSequences();
        }

        if (Paths.Live)
        {
            Paths.instance.PausePaths();
        }

        game!.Pause();
        if (Cursor.Live)
        {
            Cursor.instance.DisableTrail();
        }

        var record = new EndlessRecord(game.levelScore, wave == 0 ? 1 : wave, (int)seconds, World.Calendar.Today);
        var result = RunEnd.Save(record, tally, daily, World.Log);
        World.Log.Info($"Endless run ended: score {record.Score}, wave {record.Wave}, {record.Seconds} s");
        gameOver?.Show(result);
    }
}
