using System.Numerics;
using Swatfest.Platform.Core;

namespace Norvale.Swatfest.Game;

/// <summary>
/// The score rule, in one place: what a hit means for the play. A wanted insect fills its counter and
/// scores, with the combo's bonus when the swatter's stroke has smashed wanted ones before it; any other
/// costs points and a life and breaks the chain. Every hit reaches it through <see cref="PathObject.OnHit"/>,
/// the finger's and the booster's alike; the insect itself only comes apart.
/// </summary>
public sealed partial class GameManager
{
    public const int TargetPoints = 10;
    public const int WrongHitPenalty = 5;

    /// <summary>The chain of the swatter's stroke under way; a booster's hits are not a stroke.</summary>
    [NotCloned]
    private readonly Combo combo = new();

    [NotCloned]
    private readonly HitTally tally = new();

    /// <summary>True while the swatter's cast hands an insect to its hit: that hit belongs to the stroke.</summary>
    private bool swatting;

    public Combo Combo => combo;

    public HitTally Tally => tally;

    /// <summary>Applies the outcome of hitting <paramref name="insect"/> to the counters, the score, the lives and the combo.</summary>
    public HitOutcome ApplyHit(PathObject insect)
    {
        var wanted = insect.isTarget && insect.targetIndex != -1;
        tally.Count(wanted);
        if (!wanted)
        {
            OnWrongHit(insect);
            return new HitOutcome(false, 0);
        }

        var chain = 0;
        var bonus = 0;
        if (swatting)
        {
            bonus = combo.Wanted();
            chain = combo.Chain;
        }

        OnWantedHit(insect, bonus);
        return new HitOutcome(true, chain);
    }

    private void OnWantedHit(PathObject insect, int bonus)
    {
        var index = insect.targetIndex;
        if (index < targetsScore.Count)
        {
            var level = CurrentLevel();
            var wanted = level != null && index < level.targets.Count ? level.targets[index].count : targetsScore[index].maxValue;
            targetsScore[index].CountOne(wanted);
        }

        Spawn(scoreBonusEffect, insect.Transform.Position);
        levelScore += TargetPoints + bonus;
        SetScoreText(levelScore);
    }

    private void OnWrongHit(PathObject insect)
    {
        if (swatting)
        {
            combo.Wrong();
        }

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

    /// <summary>Hands the insect under the swatter to its hit, as part of the stroke.</summary>
    private void Swat(PathObject insect)
    {
        swatting = true;
        try
        {
            insect.OnHit(PathObject.DestroyMode.SMASH, destroyEffects, true);
        }
        finally
        {
            swatting = false;
        }
    }

    private void Spawn(SceneObject? effect, Vector3 at)
    {
        if (effect != null)
        {
            World.Instantiate(effect, at);
        }
    }
}
