using System.Linq;
using Norvale.Swatfest.Utility;
using Swatfest.Platform.Audio;
using Swatfest.Platform.Core;

namespace Norvale.Swatfest.Game;

/// <summary>The three booster buttons of the game scene; a booster with none left asks for a renewal.</summary>
public sealed partial class UIEvents
{
    /// <summary>The most wanted insects one bang smashes.</summary>
    public const int BangTargetsLimit = 8;

    public void TimePauseBoosterClick(Booster? booster)
    {
        var game = Game();
        if (booster == null || game is not { isRunning: true })
        {
            return;
        }

        // The fill times the pause and its finish list ends it; without one a pause would never end.
        var fill = TimePauseFill(booster);
        if (fill == null || fill.isRunning)
        {
            return;
        }

        if (booster.GetValue() == 0)
        {
            AskForRenewal(booster, game, 0, "Show Time Puase Dialog");
            return;
        }

        booster.DecreaseValue();
        fill.isRunning = true;
        fill.tempValue = fill.fromValue;
        if (Timer.Live)
        {
            Timer.instance.isPaused = true;
        }

        if (Paths.Live)
        {
            Paths.instance.PausePaths();
        }
    }

    /// <summary>
    /// A pause of the play holds a running time pause where it is: the seconds left of it are the
    /// player's, and they run on when the play does.
    /// </summary>
    public void HoldTimePause(bool hold)
    {
        foreach (var booster in World.FindComponents<Booster>())
        {
            var fill = booster.type == Booster.Type.TIME_PAUSE ? TimePauseFill(booster) : null;
            if (fill != null)
            {
                fill.Enabled = !hold;
            }
        }
    }

    private static ImageFill? TimePauseFill(Booster booster) =>
        booster.references.Length > 0 ? booster.references[0]?.SceneObject.GetComponent<ImageFill>() : null;

    public void LivesIncBoosterEvent(Booster? booster)
    {
        var game = Game();
        if (booster == null || game is not { isRunning: true })
        {
            return;
        }

        if (booster.GetValue() == 0)
        {
            AskForRenewal(booster, game, 2, "Show Lives Inc Dialog");
            return;
        }

        var level = LevelsManager.Live ? LevelsManager.instance.GetCurrentLevel() : null;
        if (level != null && game.currentLives != level.lives)
        {
            booster.DecreaseValue();
            game.currentLives += 1;
            game.SetLivesFillValue(game.currentLives);
        }
    }

    public void TargetsBangBoosterClick(Booster? booster)
    {
        var game = Game();
        if (booster == null || game is not { isRunning: true })
        {
            return;
        }

        if (booster.GetValue() == 0)
        {
            AskForRenewal(booster, game, 1, "Show Targets Bang Dialog");
            return;
        }

        // One bang is one move: the level completes, if it does, after the whole walk has scored.
        if (game.HitAsOne(() => Bang(game)) > 0)
        {
            booster.DecreaseValue();
            PlaySound(AudioSources.instance?.killBoosterSFX);
        }
    }

    private static int Bang(GameManager game)
    {
        // A snapshot: a smashed insect leaves the pool, which must not upset the walk.
        var pool = Paths.Live ? Paths.instance.pathObjectPool.ToArray() : [];
        var hits = 0;
        foreach (var po in pool)
        {
            if (hits == BangTargetsLimit)
            {
                break;
            }

            if (po.IsLive() && po.isTarget && !po.isDestroying)
            {
                po.OnHit(PathObject.DestroyMode.RAY, game.destroyEffects, false);
                hits++;
            }
        }

        return hits;
    }

    private void AskForRenewal(Booster booster, GameManager game, int spriteIndex, string message)
    {
        PlaySound(AudioSources.instance?.lockedSFX);
        var sprite = spriteIndex < game.boosterSprites.Length ? game.boosterSprites[spriteIndex] : null;
        ShowRenewBoosterDialog(booster, sprite);
        World.Log.Info(message);
    }

    private static void PlaySound(SoundClip? clip)
    {
        if (AudioSources.Live)
        {
            AudioSources.instance.PlaySFXClip(clip, false);
        }
    }
}
