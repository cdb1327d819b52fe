/*
 * Checks that play feeds the stored mission counts and that claiming a finished mission pays
 * boosters. Some tests play a level and read either the running PlayTally or the entries stored
 * when the scene ends; others write the entries directly and then open the Missions screen. The
 * stored values must be in place before that screen opens, because its cards are built from them.
 * Claims are made by tapping a card's button, and the result is read from the card, the booster
 * stock, the sounds played and the log.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Norvale.Swatfest.Game;
using Norvale.Swatfest.Utility;
using Swatfest.Content.Sound;
using Swatfest.Platform.Hosting;
using Swatfest.Tests.Endless;
using Swatfest.Tests.Game;
using Xunit;
using StarsNumber = Norvale.Swatfest.Utility.LevelsManager.Level.StarsNumber;

namespace Swatfest.Tests.MissionBook;

/// <summary>Missions fed by play and claimed on the Missions screen, with the boosters they pay.</summary>
[Collection(GameStatics.Name)]
public sealed class MissionsProgressTests
{
    /// <summary>
    /// The common start of the paths to the mission cards; a card's name is this followed by
    /// Mission and the line's name.
    /// </summary>
    private const string Page = "MissionsCanvas/Panel/MissionsPage/";

    [Fact]
    public void ALevelWonWithoutAWrongHitCountsWhenItsSceneEnds_NotHitByHit()
    {
        var (host, _) = LevelRig.Play(1);
        // The host arrives in a tuple, which a using declaration cannot take apart, so a second
        // variable holds it for disposal.
        using var _host = host;
        var hits = LevelRig.SmashEveryTarget(host);

        // Nothing of the play is written while it lasts: a crash loses this play's counts, no more.
        Assert.Null(DataManager.ReadEntry("-Stats-WantedHits"));

        // Leaving the level is what writes the counts, so the stored entries are read only once
        // the Missions scene is in place.
        UIEvents.instance!.LoadMissionsScene();
        EndlessRig.WaitForScene(host, "Missions");
        Assert.Equal((hits, 0, 1), (DataManager.ReadEntryNumber("-Stats-WantedHits", 0), DataManager.ReadEntryNumber("-Stats-WrongHits", 0), DataManager.ReadEntryNumber("-Stats-FlawlessLevels", 0)));
        // The hits stay below the 25 needed, so the ant mission shows progress without CLAIM,
        // while one flawless win completes the other at 1 of 1.
        Assert.Equal($"SMASH 25 ANTS|{hits} / 25|False", Card(host, "SmashAnt"));
        Assert.Equal("WIN A LEVEL WITH NO WRONG HIT|1 / 1|True", Card(host, "Flawless"));

        // The button switches from missions to statistics and its label then names the page it
        // leads back to.
        EndlessRig.Tap(host, "PagesButton");
        Assert.Equal("ANTS " + hits, EndlessRig.Text(host, "MissionsCanvas/Panel/StatsPage/SmashedAnt"));
        Assert.Equal("ACCURACY 100%", EndlessRig.Text(host, "MissionsCanvas/Panel/StatsPage/Accuracy"));
        Assert.Equal("MISSIONS", EndlessRig.Text(host, "PagesButton/Label"));
        Assert.False(EndlessRig.Find(host, "MissionsCanvas/Panel/MissionsPage").ActiveSelf);
    }

    [Fact]
    public void ThreeWantedInsectsInOneStrokeAreACombo_ABangOnItsButtonIsNot()
    {
        var (host, _) = LevelRig.Play(1);
        using var _host = host;
        var tally = host.World.FindComponent<PlayTally>()!;
        var spot = LevelRig.OpenGround(host, lane: 2f);
        for (var i = 0; i < 3; i++)
        {
            LevelRig.PutDown(host, p => p.isTarget, spot + new Vector3(i * 1f, 0f, 0f));
        }

        // The insects stand at 0, 1 and 2 units from the spot, and the stroke runs from -0.3 to
        // 2.3, passing over the three in one go.
        host.DragWorld([spot - new Vector3(0.3f, 0f, 0f), spot + new Vector3(2.3f, 0f, 0f)], 4f);
        host.Step();
        Assert.Equal((3, 3), (tally.wantedHits, tally.bestCombo));

        // A single tap adds a fourth hit but is a stroke of one, so the best combo stays at 3.
        LevelRig.PutDown(host, p => p.isTarget, spot);
        host.TapWorld(spot);
        host.Step();
        Assert.Equal((4, 3), (tally.wantedHits, tally.bestCombo));

        LevelRig.Walking(host, p => p.isTarget);
        EndlessRig.Tap(host, "TargetsBangBooster");
        host.Step();
        // The booster's hits still count as wanted hits; only the combo must ignore them, however
        // many insects it strikes.
        Assert.True(tally.wantedHits > 4);
        Assert.Equal(3, tally.bestCombo);
    }

    /// <summary>
    /// A line, the counts stored before the screen opens (and the levels given three stars), the tiers
    /// CLAIM pays one after the other, the booster they pay into, what they add, and the card after them.
    /// </summary>
    public static TheoryData<string, (string Key, int Value)[], int, int, Booster.Type, int, string> Lines() => new()
    {
        { "Combo", [("-Stats-BestCombo", 5)], 0, 2, Booster.Type.BANG_TARGETS, 3, "A COMBO OF 8|5 / 8|False" },
        { "EndlessWave", [("-Stats-BestWave", 12)], 0, 3, Booster.Type.LIVES_INCREMENT, 3, "ALL DONE!||False" },
        { "DailyStreak", [("-Daily-LongestStreak", 2)], 0, 0, Booster.Type.LIVES_INCREMENT, 0, "PLAY THE DAILY 3 DAYS RUNNING|2 / 3|False" },
        { "ThreeStars", [], 12, 1, Booster.Type.TIME_PAUSE, 2, "3 STARS ON LEVELS 11-20|2 / 10|False" },
        { "SmashBee", [("-Stats-Smashed-Bee", 99)], 0, 1, Booster.Type.BANG_TARGETS, 1, "SMASH 100 BEES|99 / 100|False" },
    };

    /// <summary>
    /// The Combo row stores a best of 5, which covers two tiers, so two claims add 3 boosters and
    /// the card moves on to 5 of 8. The SmashBee row stops one short of its second tier at 99 of
    /// 100, and the DailyStreak row, with nothing to claim, must leave the stock unchanged.
    /// </summary>
    [Theory]
    [MemberData(nameof(Lines))]
    public void AFinishedMissionShowsClaim_ClaimingAddsItsBoostersWithTheirSoundAndBringsTheNextTier(
        string line, (string Key, int Value)[] stored, int threeStarLevels, int claims, Booster.Type booster, int added, string after)
    {
        using var host = PlayRig.StartAtTitle();
        DataManager.WriteEntries(stored.Select(s => new KeyValuePair<string, string>(s.Key, s.Value.ToString(System.Globalization.CultureInfo.InvariantCulture))).ToList());
        foreach (var level in LevelsManager.instance!.levels.Take(threeStarLevels))
        {
            level.starsNumber = StarsNumber.THREE;
        }

        // Taken before the screen opens, so the comparison covers just what the claims add.
        var before = BoosterStock.Of(booster);
        EndlessRig.Tap(host, "MissionsButton");
        EndlessRig.WaitForScene(host, "Missions");
        for (var i = 0; i < claims; i++)
        {
            // CLAIM has to show again before each tap, which proves that the next tier was already
            // complete when the card changed.
            Assert.EndsWith("|True", Card(host, line));
            EndlessRig.Tap(host, Page + "Mission" + line + "/ClaimButton");
        }

        Assert.Equal(after, Card(host, line));
        Assert.Equal(before + added, BoosterStock.Of(booster));
        // One sound and one log entry per claim, so a claim that paid twice or in silence would
        // show up here.
        Assert.Equal(claims, LevelRig.Played(host, GameSounds.Increase().Name));
        Assert.Equal(claims, host.Logged.Count(e => e.Message.StartsWith("Mission claimed", StringComparison.Ordinal)));
    }

    [Fact]
    public void BoostersEarnedOnTheMissionsScreenAreTheOnesALevelOffers()
    {
        using var host = PlayRig.StartAtTitle();
        DataManager.WriteEntries([new("-Stats-BestWave", "3")]);
        EndlessRig.Tap(host, "MissionsButton");
        EndlessRig.WaitForScene(host, "Missions");
        EndlessRig.Tap(host, Page + "MissionEndlessWave/ClaimButton");

        UIEvents.instance!.LoadEndlessScene();
        EndlessRig.WaitForScene(host, "Endless");
        EndlessRig.Start(host);
        // Reads the number on the booster's button in the endless scene, one above FullCount, so
        // the claim must have reached the stock that play draws on.
        Assert.Equal((Booster.FullCount + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), EndlessRig.Text(host, "TimePauseBooster/Count/Text"));
    }

    /// <summary>A card as "words|progress|whether CLAIM shows".</summary>
    private static string Card(HeadlessHost host, string line)
    {
        // The progress part is empty when a line has no tier left, which gives two bars in a row,
        // as in "ALL DONE!||False".
        var card = Page + "Mission" + line;
        return EndlessRig.Text(host, card + "/Words") + "|" + EndlessRig.Text(host, card + "/Progress") + "|" + EndlessRig.Find(host, card + "/ClaimButton").ActiveSelf;
    }
}
