using Norvale.Swatfest.Utility;
using Swatfest.Platform.Core;

namespace Norvale.Swatfest.Game;

/// <summary>
/// The score rule, in one place: what a hit means for the play. A wanted insect fills its counter and
/// scores; any other costs points and a life. Every hit reaches it through <see cref="PathObject.OnHit"/>,
/// the finger's and the booster's alike; the insect itself only comes apart.
/// </summary>
public sealed partial class GameManager
{
    public const int TargetPoints = 10;
    public const int WrongHitPenalty = 5;

    /// <summary>Applies the outcome of hitting <paramref name="insect"/> to the counters, the score and the lives.</summary>
    public void ApplyHit(PathObject insect)
    {
        if (insect.isTarget && insect.targetIndex != -1)
        {
            OnWantedHit(insect);
        }
        else
        {
            OnWrongHit(insect);
        }
    }

    private void OnWantedHit(PathObject insect)
    {
        var index = insect.targetIndex;
        if (index < targetsScore.Count)
        {
            var level = CurrentLevel();
            var wanted = level != null && index < level.targets.Count ? level.targets[index].count : targetsScore[index].maxValue;
            targetsScore[index].CountOne(wanted);
        }

        Spawn(scoreBonusEffect, insect.Transform.Position);
        levelScore += TargetPoints;
        SetScoreText(levelScore);
    }

    private void OnWrongHit(PathObject insect)
    {
        Vibrate();
        Spawn(scorePenaltyEffect, insect.Transform.Position);
        levelScore -= WrongHitPenalty;
        if (levelScore < 0)
        {
            levelScore = 0;
        }

        SetScoreText(levelScore);
        currentLives -= 1;
        SetLivesFillValue(currentLives);
        if (currentLives == 0)
        {
            OnLivesEqualsZero();
        }
    }

    private void Spawn(SceneObject? effect, System.Numerics.Vector3 at)
    {
        if (effect != null)
        {
            World.Instantiate(effect, at);
        }
    }
}
