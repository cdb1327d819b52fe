/*
 * Samples short HUD and star animations frame by frame, since their peaks last only a moment and a
 * check at the end would miss them. The counter and lives tests place one insect, tap it and track
 * the largest scale or sideways shift over 40 frames, then require the widget to be back at rest.
 * The star test sets the progress by hand and follows the one body that physics moves.
 */
using System;
using Norvale.Swatfest.Game;
using Swatfest.Content.Game;
using Swatfest.Platform.Core;
using Swatfest.Platform.Physics;
using Swatfest.Platform.UI;
using Xunit;

namespace Swatfest.Tests.Game;

/// <summary>The HUD answers the hits: a counter swells when it counts and more when it fills; the lives bar jolts when a life goes.</summary>
[Collection(GameStatics.Name)]
public sealed class HudFeelTests
{
    /// <summary>
    /// One hit out of three only counts, so the swell stays within CountPeak. One out of one fills
    /// the counter, which brings the larger swell and the new colour.
    /// </summary>
    [Theory]
    [InlineData(3, 1.1f, CounterPop.CountPeak, false)]
    [InlineData(1, 1.3f, CounterPop.FullPeak, true)]
    public void ACountedBugSwellsItsCounter_AndTheLastOneSwellsItMoreAndTurnsItsNumbersGold(int wanted, float least, float most, bool gold)
    {
        var (host, game) = LevelRig.Play(1, levels => levels[0].targets[0].count = wanted);
        using var _ = host;
        var counter = game.targetsScore[0];
        var before = counter.scoreText!.color;
        var spot = LevelRig.OpenGround(host);
        LevelRig.PutDown(host, i => i.isTarget, spot);

        host.TapWorld(spot);
        var peak = 1f;
        for (var i = 0; i < 40; i++)
        {
            peak = MathF.Max(peak, counter.Transform.LocalScale.X);
            host.Step();
        }

        // The small margin on top allows for rounding when a frame lands right on the peak.
        Assert.InRange(peak, least, most + 1e-3f);
        Assert.Equal(1f, counter.Transform.LocalScale.X, 4);
        Assert.Equal(gold, counter.scoreText.color != before);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void AWrongBugJoltsTheLivesBar_WhichComesBackToItsPlace(bool wanted, bool jolts)
    {
        var (host, _) = LevelRig.Play(5);
        using var __ = host;
        var lives = host.World.Find("Lives")!.GetComponent<UIRect>()!;
        // The resting place is read before the tap, as the jolt moves this same position.
        var rest = lives.anchoredPosition;
        var spot = LevelRig.OpenGround(host);
        LevelRig.PutDown(host, i => i.isTarget == wanted, spot);

        host.TapWorld(spot);
        var widest = 0f;
        for (var i = 0; i < 40; i++)
        {
            widest = MathF.Max(widest, MathF.Abs(lives.anchoredPosition.X - rest.X));
            host.Step();
        }

        Assert.Equal(jolts, widest >= 6f);
        // The comparison is exact, so the bar must be put back in its place and not merely near
        // it.
        Assert.Equal(rest, lives.anchoredPosition);
    }

    [Fact]
    public void ADroppedStarJumpsTumblesAboutATurnASecondAndFalls()
    {
        var (host, _) = LevelRig.Play(1);
        using var __ = host;
        Timer.instance!.isPaused = true;
        // With the timer paused, progress is set just past 30, and one frame later exactly one
        // body is no longer kinematic: the dropped star.
        Progress.instance!.SetProgress(30.01f);
        host.Step();
        var star = Assert.Single(host.World.FindComponents<PhysicsBody2D>(), b => !b.isKinematic);
        var from = star.Transform.Position;
        var turnedFrom = star.Transform.EulerAngles.Z;

        var highest = from.Y;
        for (var i = 0; i < 30; i++)
        {
            host.Step();
            highest = MathF.Max(highest, star.Transform.Position.Y);
        }

        var turned = MathF.Abs(star.Transform.EulerAngles.Z - turnedFrom);
        // Angles wrap at 360, so the shorter way round is measured: from 10 to 200 is 190, which
        // counts as 170.
        Assert.InRange(MathF.Min(turned, 360f - turned), 120f, 220f);
        Assert.True(highest > from.Y + 1f, $"the star rose only to {highest} from {from.Y}");
        host.RunSeconds(1f);
        Assert.True(star.Transform.Position.Y < highest, "the star never fell");
    }
}
