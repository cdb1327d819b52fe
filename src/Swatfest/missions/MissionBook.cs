using System;
using System.Collections.Generic;
using System.Globalization;
using Norvale.Swatfest.Utility;
using Swatfest.Platform.Services;

namespace Norvale.Swatfest.Game;

/// <summary>Where a line stands: its tier now (none once all are claimed), the progress towards it and whether it may be claimed.</summary>
public readonly record struct MissionState(MissionLine Line, MissionTier? Tier, int TierIndex, int Progress)
{
    public bool Done => Tier is { } tier && Progress >= tier.Goal;
}

/// <summary>
/// The missions read against the player's counts, level records and daily streak, and claimed: a
/// claim adds the tier's boosters to the stock every level shares and brings the line's next tier.
/// </summary>
public sealed class MissionBook
{
    private const string TierSuffix = "-Missions-Tier-";

    private readonly IReadOnlyList<LevelsManager.Level> levels;

    public MissionBook(IReadOnlyList<MissionLine> lines, MissionStats stats, IReadOnlyList<LevelsManager.Level> levels, DailyState daily)
    {
        Lines = lines;
        Stats = stats;
        this.levels = levels;
        Daily = daily;
    }

    public IReadOnlyList<MissionLine> Lines { get; }

    public MissionStats Stats { get; }

    public DailyState Daily { get; }

    public MissionState StateOf(MissionLine line)
    {
        var index = Math.Clamp(DataManager.ReadEntryNumber(TierSuffix + line.Id, 0), 0, line.Tiers.Count);
        var tier = index < line.Tiers.Count ? line.Tiers[index] : null;
        return new MissionState(line, tier, index, tier == null ? 0 : Progress(line, tier));
    }

    /// <summary>The claim of a finished tier, as one moment: the boosters added and the line moved on.</summary>
    /// <returns>False, changing nothing, when the line's tier is not finished.</returns>
    public bool Claim(MissionLine line, Log log)
    {
        var state = StateOf(line);
        if (!state.Done)
        {
            return false;
        }

        var tier = state.Tier!;
        var stock = BoosterStock.Add(tier.Reward, tier.Count);
        DataManager.WriteEntries([new(TierSuffix + line.Id, (state.TierIndex + 1).ToString(CultureInfo.InvariantCulture))]);
        log.Info($"Mission claimed: {line.Describe(tier)}; {tier.Count} {tier.Reward} added, {stock} in stock");
        return true;
    }

    private int Progress(MissionLine line, MissionTier tier) => line.Kind switch
    {
        MissionKind.Smash => Stats.SmashedOf(line.Subject),
        MissionKind.ThreeStars => ThreeStarLevels(tier.FirstLevel, tier.LastLevel),
        MissionKind.Flawless => Stats.FlawlessLevels,
        MissionKind.Combo => Stats.BestCombo,
        MissionKind.EndlessWave => Stats.BestWave,
        _ => Daily.LongestStreak,
    };

    private int ThreeStarLevels(int first, int last)
    {
        var count = 0;
        for (var id = first; id <= last && id <= levels.Count; id++)
        {
            count += levels[id - 1].starsNumber == LevelsManager.Level.StarsNumber.THREE ? 1 : 0;
        }

        return count;
    }
}
