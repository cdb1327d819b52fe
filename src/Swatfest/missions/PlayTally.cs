using System;
using System.Collections.Generic;
using Swatfest.Platform.Core;
using Swatfest.Platform.Physics;

namespace Norvale.Swatfest.Game;

/// <summary>
/// Counts one play for the missions and the statistics, by watching the insects of the registry: one
/// whose collider a hit switched off was smashed, one gone with its collider on got away. It keeps the
/// counts in memory only; the play's end saves them (a level when its scene ends, an endless run with
/// its record), so a crash loses at most the play in progress.
/// </summary>
public sealed class PlayTally : Component
{
    /// <summary>Smashed insects by kind (the template's name).</summary>
    public Dictionary<string, int> smashed = new();

    public int wantedHits;
    public int wrongHits;
    public int bestCombo;
    public float secondsPlayed;

    /// <summary>Whether every counter of the level filled: a level won, which the statistics tell apart.</summary>
    public bool won;

    /// <summary>False where the play saves the counts itself, as an endless run does.</summary>
    public bool savesOnLeave = true;

    [NotCloned]
    private readonly List<(PathObject Insect, Collider2D? Collider)> watched = new();

    [NotCloned]
    private readonly HashSet<int> known = new();

    /// <summary>A wanted insect walked off its path unsmashed.</summary>
    public event Action<PathObject>? Escaped;

    /// <summary>
    /// The longest chain of wanted insects in one stroke so far, as the play's combo rule counts it
    /// (<see cref="Combo.Best"/>): the one place a combo reaches the missions.
    /// </summary>
    public void ReportCombo(int chain) => bestCombo = Math.Max(bestCombo, chain);

    protected override void OnUpdate()
    {
        var game = GameManager.Live ? GameManager.instance : null;
        if (game is { isRunning: true })
        {
            secondsPlayed += World.Time.DeltaTime;
        }

        if (game != null)
        {
            ReportCombo(game.Combo.Best);
        }

        Admit();
        Sort();
        if (game != null && !won && game.targetsScore.Count > 0 && game.targetsScore.TrueForAll(c => c.IsFull()))
        {
            won = true;
        }
    }

    protected override void OnDestroyed()
    {
        if (savesOnLeave && (wantedHits + wrongHits > 0 || won))
        {
            MissionStats.SavePlay(this, World.Log);
        }
    }

    private void Admit()
    {
        if (!Paths.Live)
        {
            return;
        }

        foreach (var insect in Paths.instance.pathObjectPool)
        {
            if (known.Add(insect.SceneObject.InstanceID))
            {
                watched.Add((insect, insect.GetComponent<Collider2D>()));
            }
        }
    }

    private void Sort()
    {
        for (var i = watched.Count - 1; i >= 0; i--)
        {
            var (insect, collider) = watched[i];
            if (collider is { Enabled: false })
            {
                Smashed(insect);
            }
            else if (!insect.SceneObject.IsAlive)
            {
                if (insect.isTarget)
                {
                    Escaped?.Invoke(insect);
                }
            }
            else
            {
                continue;
            }

            // Its id stays known: a squashed insect lies in the registry a while longer and is not new.
            watched.RemoveAt(i);
        }
    }

    private void Smashed(PathObject insect)
    {
        var kind = insect.SceneObject.Name;
        smashed[kind] = smashed.GetValueOrDefault(kind) + 1;
        if (!insect.isTarget)
        {
            wrongHits++;
            return;
        }

        wantedHits++;
    }
}
