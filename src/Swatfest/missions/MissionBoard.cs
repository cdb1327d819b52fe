/*
 * Shows each mission line's current tier on its row and pays out finished tiers on claim. Start
 * and every successful claim run Refresh, which builds a new MissionBook from the stored counts
 * and passes each row's state to Show. Claim works on the book the last Refresh left, so before
 * the first one it does nothing.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using Norvale.Swatfest.Utility;
using Swatfest.Platform.Core;
using Swatfest.Platform.Drawing;

namespace Norvale.Swatfest.Game;

/// <summary>The missions page: each line's tier now with its progress, and CLAIM on a finished one.</summary>
public sealed class MissionBoard : Component
{
    public List<MissionLine> lines = new();

    /// <summary>The insect kinds whose smash counts the lines may read.</summary>
    public List<string> kinds = new();

    public List<MissionRow> rows = new();

    /// <summary>By booster type: time pause, lives, bang.</summary>
    public Sprite?[] rewardSprites = new Sprite?[3];

    [NotCloned]
    private MissionBook? book;

    protected override void OnStart() => Refresh();

    public void Claim(MissionRow? row)
    {
        // The book's Claim stands last because it is the test that acts: it adds the boosters and
        // stores the next tier index, or returns false with nothing changed.
        if (row == null || book == null || row.line >= lines.Count || !book.Claim(lines[row.line], World.Log))
        {
            return;
        }

        if (AudioSources.Live)
        {
            AudioSources.instance.PlayIncreaseSFX();
        }

        Refresh();
    }

    private void Refresh()
    {
        var levels = LevelsManager.Live ? LevelsManager.instance.levels : [];
        // Only the listed kinds get their smash counts loaded; a smash line whose subject is
        // missing from them reads 0.
        book = new MissionBook(lines, MissionStats.Load(kinds), levels, DailyChallenge.Load(World.Log));
        foreach (var row in rows)
        {
            // A row numbered past the last line is skipped and keeps what it already shows.
            if (row.line < lines.Count)
            {
                Show(row, book.StateOf(lines[row.line]));
            }
        }
    }

    private void Show(MissionRow row, MissionState state)
    {
        var tier = state.Tier;
        if (row.description != null)
        {
            row.description.text = tier == null ? "ALL DONE!" : state.Line.Describe(tier);
        }

        var goal = tier?.Goal ?? 1;
        // Progress is capped at the goal, so 30 smashes towards 25 read "25 / 25"; with no tier
        // left, 1 of 1 fills the bar.
        var reached = tier == null ? goal : Math.Min(state.Progress, goal);
        if (row.progress != null)
        {
            row.progress.text = tier == null ? "" : reached.ToString(CultureInfo.InvariantCulture) + " / " + goal.ToString(CultureInfo.InvariantCulture);
        }

        if (row.bar != null)
        {
            // The cast comes before the division: 10 of 25 gives 0.4, where integer division would
            // give 0.
            row.bar.fillAmount = (float)reached / goal;
        }

        row.reward?.SceneObject.SetActive(tier != null);
        row.rewardCount?.SceneObject.SetActive(tier != null);
        if (tier != null && row.reward != null)
        {
            // The reward's enum value is the index, so the sprites must keep the order of
            // Booster.Type.
            row.reward.sprite = rewardSprites[(int)tier.Reward];
        }

        if (row.rewardCount != null && tier != null)
        {
            row.rewardCount.text = "+" + tier.Count.ToString(CultureInfo.InvariantCulture);
        }

        // Done is false without a tier, so a fully claimed line hides its button too.
        row.claimButton?.SetActive(state.Done);
    }
}
