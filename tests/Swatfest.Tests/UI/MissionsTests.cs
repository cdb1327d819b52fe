using System.Collections.Generic;
using System.Linq;
using Norvale.Swatfest.Game;
using Norvale.Swatfest.Utility;
using Swatfest.Platform.UI;
using Swatfest.Tests.Game;
using Xunit;
using StarsNumber = Norvale.Swatfest.Utility.LevelsManager.Level.StarsNumber;

namespace Swatfest.Tests.UI;

/// <summary>The missions screen's numbers, counted over the level records.</summary>
[Collection(GameStatics.Name)]
public sealed class MissionsTests
{
    /// <summary>Records from a short text: per level its stars (0-3) and whether it is unlocked ('u') or locked ('l'), e.g. "3u 1u 0u 0l".</summary>
    private static List<LevelsManager.Level> Records(string levels) =>
        levels.Split(' ').Select((level, i) => new LevelsManager.Level
        {
            ID = i + 1,
            starsNumber = (StarsNumber)(level[0] - '0'),
            isLocked = level[1] == 'l',
            score = level.Length > 2 ? int.Parse(level[2..]) : (level[0] - '0') * 20,
        }).ToList();

    [Theory]
    [InlineData("0u 0l 0l", 0, 0, 0)]
    [InlineData("3u 1u 0u 0l", 2, 4, 1)]

    // Finished with no star left (carried on past the clock): completed, yet no stars.
    [InlineData("0u0 2u 0u", 2, 2, 0)]

    // The last level has no next one to unlock: its result tells.
    [InlineData("3u 3u 2u", 3, 8, 2)]
    [InlineData("3u 3u 0u0", 2, 6, 2)]
    [InlineData("1u 1u 0u30", 3, 2, 0)]
    public void TheTallyCountsCompletedLevelsStarsAndThreeStarLevels(string levels, int completed, int stars, int threeStars)
    {
        var records = Records(levels);

        var tally = MissionsTally.Of(records);

        Assert.Equal((completed, records.Count, stars, records.Count * 3, threeStars), (tally.LevelsCompleted, tally.Levels, tally.StarsCollected, tally.MaxStars, tally.ThreeStarLevels));
    }

    [Fact]
    public void TheScreenShowsTheRecordsOfThisRun()
    {
        using var host = PlayRig.StartAtTitle();
        var levels = LevelsManager.instance!.levels;
        levels[0].starsNumber = StarsNumber.THREE;
        levels[1].isLocked = false;

        ScreenRig.Tap(host, "MissionsButton");
        ScreenRig.WaitFor(host, "Missions");

        var missions = host.World.FindComponent<Missions>()!;
        var count = levels.Count;
        Assert.Equal(("1 / " + count, "3 / " + (count * 3), "1 / " + count), (missions.levelsCompletedText!.text, missions.starsCollectedText!.text, missions.threeStarLevelsText!.text));
        Assert.Equal(1f / count, missions.levelsCompletedBar!.fillAmount, 4);
        Assert.Equal(3f / (count * 3), missions.starsCollectedBar!.fillAmount, 4);

        // The numbers are on the second page, behind the missions.
        ScreenRig.Tap(host, "PagesButton");
        Assert.Same(missions.levelsCompletedText, host.World.Find("LevelsCompleted")!.Transform.Find("Number")!.SceneObject.GetComponent<UIText>());
    }
}
