/*
 * Drives the level map headlessly through MapRig and checks where its content comes to rest, which
 * button is highlighted, when the buttons grow in and when the completion dialog appears. A test
 * shapes the level records, opens the map, then steps the world until the glide settles or a set
 * time has passed. The first showing after the title glides, while a later one, reached by opening
 * Main and then the map again, jumps, so the order of the openings decides which behaviour is
 * under test. The level records, the selected level and the controller's flags are static state
 * shared between tests, so the class belongs to the GameStatics collection and the rig resets that
 * state before it builds a host.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Norvale.Swatfest.Game;
using Norvale.Swatfest.Utility;
using Swatfest.Content.Map;
using Swatfest.Content.Sound;
using Swatfest.Platform.Animation;
using Swatfest.Platform.Core;
using Swatfest.Platform.UI;
using Xunit;

namespace Swatfest.Tests.Map;

/// <summary>The map controller: the scroll to the level reached last, the appearance of the buttons, the dialog at the end of the game, the far buttons.</summary>
[Collection(GameStatics.Name)]
public sealed class LevelMapTests
{
    /// <summary>At rest the content's origin is at the top of the 10-unit view (y = 5).</summary>
    private const float RestY = 5f;

    /// <summary>The glide stops within the follower's reach of its target.</summary>
    private const float Reach = 0.11f;

    /// <summary>
    /// Pairs a level with k, the share of the 10-unit view by which its button must lie below the
    /// top. Level 12 gives 5 - 0.85 * 10 = -3.5, level 27 gives 5 - 0.35 * 10 = 1.5. Levels 24 and
    /// 25 pin the point where the share changes.
    /// </summary>
    public static TheoryData<int, float> ScrollCases => new()
    {
        { 12, 0.85f },
        { 14, 0.85f },
        { 24, 0.85f },
        { 25, 0.35f },
        { 27, 0.35f },
        { 30, 0.35f },
    };

    [Theory]
    [MemberData(nameof(ScrollCases))]
    public void TheFirstShowingGlidesToTheLastReachedLevelAndHighlightsItOnArrival(int lastReached, float k)
    {
        using var host = MapRig.Map(records: 30, lastReached: lastReached);
        var button = MapRig.Button(host, lastReached);
        // These two checks must come before Settle: the glide has only begun, so the button is
        // still plain, yet the flag that asked for the glide is already cleared.
        Assert.False(MapRig.HasHighLight(button), "highlighted before the glide ended");
        Assert.False(Levels.lerpToLastReached);

        MapRig.Settle(host);
        // The glide may stop short by Reach, so level 12 passes anywhere from -3.61 to -3.39.
        Assert.InRange(button.Transform.Position.Y, RestY - k * 10f - Reach, RestY - k * 10f + Reach);
        Assert.True(MapRig.HasHighLight(button), "no highlight after the glide");
        // Sums the highlight children over the tagged level objects, so a second highlight left on
        // another button fails the test too.
        Assert.Equal(1, host.World.FindAllWithTag(Levels.LevelTag).Sum(l => l.Transform.Children.Count(c => c.Name == Level.HighLightName)));
    }

    /// <summary>With every level won none is left to reach: the map opens where the player got to, the last level, not at the foot.</summary>
    [Fact]
    public void WithEveryLevelWonTheMapGlidesToTheLastLevel()
    {
        // Starts at the title instead of on the map because the record of level 30 has to be
        // changed before the map reads it. Shape marks that level as reached last and unwon;
        // clearing the mark and giving it three stars leaves no record marked at all.
        using var host = MapRig.Title(records: 30, lastReached: 30);
        var last = LevelsManager.instance!.levels[29];
        last.isLastRreached = false;
        last.starsNumber = LevelsManager.Level.StarsNumber.THREE;
        MapRig.Open(host);

        MapRig.Settle(host);
        Assert.InRange(MapRig.Button(host, 30).Transform.Position.Y, RestY - 0.35f * 10f - Reach, RestY - 0.35f * 10f + Reach);
    }

    [Theory]
    [MemberData(nameof(ScrollCases))]
    public void ALaterShowingJumpsToTheLevelAndHighlightsItAtOnce(int lastReached, float k)
    {
        using var host = MapRig.Map(records: 30, lastReached: lastReached);
        MapRig.Settle(host);
        // The detour through Main makes the next opening a second showing, the case that must jump
        // instead of glide.
        MapRig.Open(host, "Main");
        MapRig.Open(host);

        var button = MapRig.Button(host, lastReached);
        Assert.True(MapRig.HasHighLight(button));
        // No Reach is allowed here: a jump lands on the spot to three decimals. The same check
        // after one more step shows that no glide starts afterwards.
        Assert.Equal(RestY - k * 10f, button.Transform.Position.Y, 3);
        host.Step();
        Assert.Equal(RestY - k * 10f, button.Transform.Position.Y, 3);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(10)]
    public void UpToLevelTenTheMapStaysAtItsFootAndTheHighlightIsThereAtOnce(int lastReached)
    {
        using var host = MapRig.Map(records: 30, lastReached: lastReached);
        Assert.True(MapRig.HasHighLight(MapRig.Button(host, lastReached)));
        Assert.False(Levels.lerpToLastReached);
        // Two seconds would be enough for an unwanted glide to move the content away from RestY.
        host.RunSeconds(2f);
        Assert.Equal(RestY, MapRig.Content(host).Position.Y, 4);
        Assert.True(MapRig.Button(host, 10).Transform.Position.Y < RestY - 0.5f, "level 10 is not in the first screen");
    }

    [Theory]
    [InlineData(5)]
    [InlineData(14)]
    [InlineData(27)]
    public void TheFirstShowingHasTheButtonsOfTheGlidesEndGrownWhenItArrivesNearestFirstAndTheTrailOnTheWayFilled(int lastReached)
    {
        // Loads the scene directly instead of through MapRig.Open, so that the clock is read as
        // soon as the controller is live. The growth and arrival times below are measured against
        // that start.
        using var host = MapRig.Title(records: 30, lastReached: lastReached);
        host.World.LoadScene("Levels");
        Assert.True(host.RunUntil(() => Levels.instance.IsLive(), 2f));
        var started = host.World.Time.GameTime;
        var content = MapRig.Content(host);
        host.Step();
        // Up to UnscrolledLevels the content stays at rest, so level 5 has RestY as its goal,
        // while 14 and 27 take theirs from the target object. A content already at its goal counts
        // as arrived on the first check of the loop.
        var goal = lastReached > Levels.UnscrolledLevels ? host.World.Find("LevelsContentTarget")!.Transform.Position.Y : RestY;
        var grown = new Dictionary<int, double>();
        var arrived = double.NaN;
        host.RunUntil(() =>
        {
            foreach (var level in host.World.FindComponents<Level>())
            {
                // Notes only the first moment a button is seen in ScaleUp, so the time kept is
                // when its growth began, not when it ended.
                if (!grown.ContainsKey(level.ID) && level.GetComponent<Animator>()!.IsInState("ScaleUp"))
                {
                    grown[level.ID] = host.World.Time.GameTime;
                }
            }

            // Within a tenth of a button of its end the glide looks over.
            if (double.IsNaN(arrived) && MathF.Abs(content.Position.Y - goal) < 0.15f)
            {
                arrived = host.World.Time.GameTime;
            }

            // Watching goes on for a second after the arrival so that buttons growing too late are
            // recorded as well. If the glide never arrives, the run ends at five seconds with
            // arrived still NaN, and the comparison with the last button's time then fails.
            return !double.IsNaN(arrived) && host.World.Time.GameTime - arrived > 1.0;
        }, 5f);

        var inView = host.World.FindComponents<Level>().Where(l => MathF.Abs(l.Transform.Position.Y) < 5f).ToList();
        Assert.NotEmpty(inView);
        // Has to precede the maximum below, which looks up each button in view and would throw for
        // one that never grew.
        Assert.All(inView, level => Assert.True(grown.ContainsKey(level.ID), level.Name + " in view at the end never grew in"));
        var last = inView.Max(l => grown[l.ID]) + LevelButtonTemplate.GrowSeconds;
        // Where there is little or no glide, as for level 5, the arrival comes almost at once, so
        // the buttons get until one second after the start instead.
        Assert.True(last <= Math.Max(arrived, started + 1.0), $"the last button in view was full size {last - started:0.00} s after the start, the glide arrived after {arrived - started:0.00} s");
        var first = grown.OrderBy(g => g.Value).First().Key;
        Assert.True(Math.Abs(first - lastReached) <= 1, $"level {first} grew first, not one next to {lastReached}");
        // The first button must begin one to three frames after the start at 60 frames a second,
        // about 0.017 to 0.05 s, with a small margin for rounding.
        Assert.InRange(grown[first] - started, 1f / 60f - 1e-4, 3f / 60f + 1e-4);

        // The buttons out of the end view never cascade: they were there all along.
        var passed = host.World.FindComponents<Level>().Where(l => !grown.ContainsKey(l.ID)).ToList();
        Assert.All(passed, level => Assert.True(level.GetComponent<Animator>()!.IsInState("Shown"), level.Name + " is not shown"));
        // Each of the 30 buttons has to fall into one of the two groups: grown during the run, or
        // shown without growing.
        Assert.Equal(30, grown.Count + passed.Count);
    }

    [Fact]
    public void LaterShowingsShowEveryButtonAndTheStarTotalAtOnce()
    {
        using var host = MapRig.Map(records: 30, lastReached: 14);
        var stars = host.World.Find("MapHud")!.Transform.Find("Stars/Count")!.SceneObject.GetComponent<UIText>()!;
        var total = LevelsManager.instance!.GetCollectedStars().ToString(System.Globalization.CultureInfo.InvariantCulture);
        // On the first showing the counter still reads zero when the map opens and has the full
        // total once the glide has settled. The later showing must have the total before a single
        // step.
        Assert.Equal("0", stars.text);
        MapRig.Settle(host);
        Assert.Equal(total, stars.text);

        MapRig.Open(host, "Main");
        MapRig.Open(host);
        stars = host.World.Find("MapHud")!.Transform.Find("Stars/Count")!.SceneObject.GetComponent<UIText>()!;
        Assert.Equal(total, stars.text);
        host.Step();
        Assert.All(host.World.FindComponents<Level>(), level => Assert.True(level.GetComponent<Animator>()!.IsInState("Shown"), level.Name + " is not shown at once"));
        Assert.Equal(total, stars.text);
    }

    [Theory]
    [InlineData(12, 27, 0.85f)]
    [InlineData(26, 14, 0.35f)]
    [InlineData(4, 27, 0f)]
    public void LeavingALevelBringsTheMapBackToThatLevelWithTheHighlightStillOnTheOneReachedLast(int left, int lastReached, float k)
    {
        using var host = MapRig.Map(records: 30, lastReached: 30);
        MapRig.Settle(host);
        // Reshapes the records while the map is already past its first showing. Shape locks the
        // levels above lastReached, so the loop unlocks them again; otherwise leaving level 26
        // with 14 reached last would count as a locked choice and the map would not go there.
        MapRig.Shape(LevelsManager.instance!.levels, 30, lastReached);
        for (var id = 1; id <= 30; id++)
        {
            LevelsManager.instance.levels[id - 1].isLocked = false;
        }

        Level.SelectedLevelID = left;
        MapRig.Open(host, "Main");
        MapRig.Open(host);
        host.Step();

        var button = MapRig.Button(host, left);
        // A k of zero stands for a level low enough that the map stays at its foot, so the content
        // is checked instead of the button. For level 4 this also shows that the map did not go to
        // level 27.
        if (k > 0f)
        {
            Assert.Equal(RestY - k * 10f, button.Transform.Position.Y, 3);
        }
        else
        {
            Assert.Equal(RestY, MapRig.Content(host).Position.Y, 4);
        }

        Assert.True(MapRig.HasHighLight(MapRig.Button(host, lastReached)), "the level reached last lost its highlight");
        Assert.False(left != lastReached && MapRig.HasHighLight(button), "the level left took the highlight");
    }

    [Fact]
    public void ALockedLevelChosenLastDoesNotMoveTheMap_TheLevelReachedLastIsShown()
    {
        using var host = MapRig.Map(records: 30, lastReached: 20);
        MapRig.Settle(host);
        // Level 25 is locked because only levels up to 20 are open. Following it would put its own
        // button at 1.5; instead level 20 must sit at 5 - 8.5 = -3.5.
        Level.SelectedLevelID = 25;
        MapRig.Open(host, "Main");
        MapRig.Open(host);

        Assert.Equal(RestY - 0.85f * 10f, MapRig.Button(host, 20).Transform.Position.Y, 3);
    }

    [Fact]
    public void TheAllLevelsCompleteDialogShowsOnceAfterTheLastLevelIsFirstWon()
    {
        using var host = MapRig.Title(records: 6, lastReached: 6);
        // Set at the title, before the map opens, because the map's start turns this flag into the
        // stored value and the dialog. It must come out cleared, or the second opening would show
        // the dialog again.
        Levels.levelsCompleted = true;
        MapRig.Open(host);
        host.RunSeconds(0.5f);

        Assert.True(DataManager.GetLevelsCompletedValue());
        Assert.False(Levels.levelsCompleted);
        Assert.True(host.World.Find("LevelsCompletedDialog") != null, "no all-levels-complete dialog");
        var sounds = host.World.Audio.Played.Select(p => p.Clip).ToList();
        var completed = sounds.IndexOf(AudioSources.instance!.completedSFX!.Name);
        // IndexOf gives -1 when the completed sound was not played, so that is ruled out first;
        // the click then has to occur somewhere after it.
        Assert.True(completed >= 0 && sounds.Skip(completed + 1).Contains(AudioSources.instance.buttonClickSFX!.Name), "the completed sound and then the click");

        MapRig.Open(host, "Main");
        MapRig.Open(host);
        host.RunSeconds(0.5f);
        Assert.Null(host.World.Find("LevelsCompletedDialog"));
    }

    [Fact]
    public void TheAllLevelsCompleteDialogPlaysTheCompletedEffectAndThenTheClick_NothingElse()
    {
        using var host = MapRig.Map(records: 30, lastReached: 30);
        host.RunSeconds(0.5f);
        // Remembers how many sounds the opening map has played, so that the exact list below holds
        // just those the dialog causes.
        var before = host.World.Audio.Played.Count;

        UIEvents.instance!.ShowLevelsCompletedDialog();
        host.RunSeconds(0.5f);

        var played = host.World.Audio.Played.Skip(before).ToList();
        Assert.Equal(new[] { GameSounds.Completed().Name, GameSounds.ButtonClick().Name }, played.Select(p => p.Clip));
        Assert.All(played, p => Assert.True(p.OneShot, p.Clip + " is not a one-shot effect"));
        Assert.True(host.World.Find("LevelsCompletedDialog") != null, "no all-levels-complete dialog");
    }

    [Fact]
    public void MoreButtonsThanRecordsLogsTheMismatchOnceAndTheMapStillWorks()
    {
        // Asking for a button count of its own makes the rig open the scene built for the test,
        // with 30 buttons over 29 records.
        using var host = MapRig.Map(records: 29, lastReached: 3, buttons: 30);
        host.RunSeconds(0.5f);
        const string message = "Number of levels in the <b>Levels Manager</b> gameobject does not equal number of levels in the <b>Levels scene</b>";
        Assert.Equal(1, MapRig.Errors(host, message));
        Assert.Equal(30, Levels.instance!.levels.Length);
        Assert.True(MapRig.HasHighLight(MapRig.Button(host, 3)));
        var spare = MapRig.Button(host, 30);
        Assert.Equal("30", spare.numberText!.text);
        // Button 30 has no record behind it. Tapping it must neither open the dialog nor log the
        // undefined-level warning that ShowPlayConfirmDialog gives for such a number.
        host.TapWorld(spare.button!.Position);
        host.RunSeconds(0.5f);
        Assert.Null(host.World.Find("PlayConfirmDialog"));
        Assert.DoesNotContain(host.Logged, e => e.Message == "Level 30 is not defined in Levels Manager");

        MapRig.Open(host, "Main");
        MapRig.Open(host, MapRig.Made);
        // The message comes once per showing, so a second opening of the same map brings the count
        // to two.
        Assert.Equal(2, MapRig.Errors(host, message));
    }

    /// <summary>
    /// The distance is measured in a straight line, not per axis: 6 and 5.9 are each under eight
    /// but together give about 8.4, so the pictures go, while 5 and 5 give about 7.1 and keep them.
    /// </summary>
    [Theory]
    [InlineData(8.5f, 0f, false)]
    [InlineData(-8.5f, 0f, false)]
    [InlineData(7.9f, 0f, true)]
    [InlineData(6f, 5.9f, false)]
    [InlineData(5f, 5f, true)]
    public void OnlyButtonsWithinEightUnitsOfTheControllerKeepTheirPictures(float dx, float dy, bool shown)
    {
        using var host = MapRig.Map(records: 30, lastReached: 1);
        var button = MapRig.Button(host, 5);
        var controller = Levels.instance!.Transform;
        // Moves the controller instead of the button, so the button lies exactly dx and dy away
        // from it whatever the map's layout.
        controller.Position = button.Transform.Position - new Vector3(dx, dy, 0f);
        host.Step(2);

        Assert.Equal(shown, button.resourcesVisible);
        Assert.Equal(shown, button.button!.SceneObject.ActiveSelf);
        Assert.Equal(shown, button.numberText!.SceneObject.ActiveSelf);
        Assert.Equal(shown, button.starOne!.Transform.Parent!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AMapWithoutItsContentWarnsAndDoesNotScroll()
    {
        // The reference is removed in the built roots before the scene starts. Level 20 would
        // normally scroll the map, so content still at RestY shows that the scroll was skipped.
        using var host = MapRig.Map(records: 30, lastReached: 20, change: roots => MapRig.Named(roots, "Levels").GetComponent<Levels>()!.levelsContent = null);
        host.RunSeconds(2f);
        Assert.Equal(1, host.Logged.Count(e => e.Message == "LevelsContent reference is undefined in Levels component"));
        Assert.Equal(RestY, MapRig.Content(host).Position.Y, 4);
    }
}
