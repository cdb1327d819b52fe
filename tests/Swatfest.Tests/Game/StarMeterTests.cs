using System.Linq;
using System.Numerics;
using Norvale.Swatfest.Game;
using Norvale.Swatfest.Utility;
using Swatfest.Platform.Drawing;
using Swatfest.Platform.Hosting;
using Swatfest.Platform.UI;
using Xunit;

namespace Swatfest.Tests.Game;

/// <summary>The star meter of level 1 (T = 30 s): stars held by elapsed time, their drops, the bar and the time-out.</summary>
[Collection(GameStatics.Name)]
public sealed class StarMeterTests
{
    private const string DropSound = "DropStar";
    private const string TimeOutShown = "Show Timeout dialog";

    /// <summary>The meter's three stars, first to go out first: * lit, - out.</summary>
    private static string Lit(Progress meter) => string.Concat(meter.levelStars.Select(s => s!.sprite == meter.starOn ? '*' : '-'));

    [Fact]
    public void StarsGoOutAfterOneTwoAndFourPeriods_EachDroppingOnce_AndTheLastRaisesTheTimeOut()
    {
        var (host, game) = LevelRig.Play(1);
        using var _ = host;
        var meter = Progress.instance!;

        // The clock is held, so the meter shows only what it is given here.
        Timer.instance!.isPaused = true;
        var steps = new (float Time, int Stars, string Lit, float Bar, int Drops)[]
        {
            (30f, 3, "***", 0.75f, 0),
            (30.01f, 2, "-**", 0.749917f, 1),
            (45f, 2, "-**", 0.625f, 1),
            (60f, 2, "-**", 0.5f, 1),
            (60.01f, 1, "--*", 0.499917f, 2),
            (120f, 1, "--*", 0f, 2),
        };
        foreach (var step in steps)
        {
            meter.SetProgress(step.Time);

            // The time stands on both sides so that a failure names its step.
            Assert.Equal((step.Time, step.Stars, step.Lit, step.Drops), (step.Time, meter.starsCount, Lit(meter), LevelRig.Played(host, DropSound)));
            Assert.Equal(step.Bar, meter.fill!.fillAmount, 4);
        }

        Assert.True(game.isRunning);
        meter.SetProgress(120.01f);
        Assert.Equal((0, "---", 3, false), (meter.starsCount, Lit(meter), LevelRig.Played(host, DropSound), game.isRunning));

        // Time given back lights the last star again; it does not drop again when the time runs out again.
        meter.SetProgress(60.02f);
        Assert.Equal((1, "--*"), (meter.starsCount, Lit(meter)));
        meter.SetProgress(120.02f);
        host.RunSeconds(1.1f);
        Assert.Equal((3, 2), (LevelRig.Played(host, DropSound), LevelRig.LogCount(host, TimeOutShown)));
    }

    /// <summary>Half a star's width in world units: a star this close to the bar's end sits on it.</summary>
    private const float OnTheEnd = 0.15f;

    /// <summary>The drawn bar: where its gold stops on the side it empties from (world x), and whether a star there sits on the gold.</summary>
    private static (float Edge, System.Func<float, bool> OnGold) Bar(HeadlessHost host, Progress meter)
    {
        var bar = host.Draw().Items.Single(i => i.Kind == DrawKind.Image && i.Sprite == meter.fill!.sprite);
        var left = bar.Position.X - bar.Pivot.X * bar.Size.X;
        var shown = bar.FillAmount * bar.Size.X;
        var edge = bar.FillFromEnd ? left + bar.Size.X - shown : left + shown;
        return (edge, x => bar.FillFromEnd ? x >= edge - OnTheEnd : x <= edge + OnTheEnd);
    }

    [Theory]
    [InlineData(15f, "***", -1)]
    [InlineData(30f, "***", 0)]
    [InlineData(45f, "-**", -1)]
    [InlineData(60f, "-**", 1)]
    [InlineData(90f, "--*", -1)]
    [InlineData(120f, "--*", 2)]
    public void TheBarEmptiesTowardsItsStars_EachGoingOutWhereTheBarThenEnds(float time, string lit, int atEdge)
    {
        var (host, _) = LevelRig.Play(1);
        using var _h = host;
        var meter = Progress.instance!;
        Timer.instance!.isPaused = true;

        meter.SetProgress(time);
        var (edge, onGold) = Bar(host, meter);
        var stars = meter.levelStars.Select(s => s!.Transform.Position.X).ToArray();

        // A lit star sits on the gold and a lost one off it; a band ends with the bar's end under its star.
        Assert.Equal((lit, lit), (Lit(meter), string.Concat(stars.Select(x => onGold(x) ? '*' : '-'))));
        if (atEdge >= 0)
        {
            Assert.InRange(edge, stars[atEdge] - OnTheEnd, stars[atEdge] + OnTheEnd);
        }
    }

    [Theory]
    [InlineData(30.01f, 0)]
    [InlineData(60.01f, 1)]
    [InlineData(120.01f, 2)]
    public void ADroppedStarLeavesTheMeterFromWhereItSat_LitAndOnTop(float time, int star)
    {
        var (host, _) = LevelRig.Play(1);
        using var _h = host;
        var meter = Progress.instance!;
        Timer.instance!.isPaused = true;
        var sat = meter.levelStars[star]!.Transform.Position;

        meter.SetProgress(time);
        host.Step();

        // The copy goes under the meter's parent, drawn over the rest of it.
        var parent = meter.Transform.Parent!;
        var copy = parent.GetChild(parent.ChildCount - 1);
        Assert.Equal((meter.levelStars[star]!.Name, true), (copy.Name, copy.SceneObject.GetComponent<UIImage>()!.sprite == meter.starOn));
        Assert.InRange(Vector3.Distance(sat, copy.Position), 0f, 0.3f);

        // It jumps up and to the right, then falls away below where it sat.
        host.RunSeconds(0.3f);
        Assert.True(copy.Position.X > sat.X && copy.Position.Y > sat.Y, $"the star went to {copy.Position} from {sat}");
        host.RunSeconds(1.5f);
        Assert.True(copy.Position.Y < sat.Y, $"the star never fell: {copy.Position} from {sat}");
    }

    [Fact]
    public void WhenTheClockRunsOutTheTimeOutDialogOpensASecondLater_AndMoreTimeBringsBackOneStar()
    {
        // No hourglass left, so MORE TIME is paid with the break card.
        var (host, game) = LevelRig.Play(1, _ => BoosterRig.Store(Booster.Type.TIME_PAUSE, 0));
        using var _ = host;
        var timer = Timer.instance!;
        var meter = Progress.instance!;
        var dialog = UIEvents.instance!.noTimeDialog!;

        var ranOut = RunOut(host, game);
        Assert.True(host.RunUntil(() => dialog.visible, 2f), "no time-out dialog");
        Assert.Equal(1.0, host.World.Time.RealTime - ranOut, 2);
        Assert.Equal(("00:00", 0, "---"), (timer.uiText!.text, meter.starsCount, Lit(meter)));
        var drops = LevelRig.Played(host, DropSound);

        // MORE TIME: a short advertisement, closed when it lets the player, then two periods come back.
        host.RunSeconds(0.6f);
        host.TapWorld(host.World.Find("YesButton")!.Transform.Position);
        var card = AdsManager.instance!.GetComponent<InHouseAdCard>()!;
        Assert.True(host.RunUntil(() => card.closeButton!.ActiveSelf, 5f), "the advertisement never offered to close");
        host.TapWorld(card.closeButton!.Transform.Position);
        host.Step();

        Assert.True(game.isRunning);
        Assert.False(dialog.visible);
        Assert.Equal(("00:59", 1, "--*", drops), (timer.uiText.text, meter.starsCount, Lit(meter), LevelRig.Played(host, DropSound)));

        RunOut(host, game);
        Assert.True(host.RunUntil(() => dialog.visible, 2f), "no second time-out dialog");
        Assert.Equal((2, drops), (LevelRig.LogCount(host, TimeOutShown), LevelRig.Played(host, DropSound)));
    }

    /// <summary>Puts the clock half a second before its end and runs until the time-out pauses the play; returns when.</summary>
    private static double RunOut(HeadlessHost host, GameManager game)
    {
        Timer.instance!.timeCounter = 119.5f;
        Assert.True(host.RunUntil(() => !game.isRunning, 1f), "the time-out never paused the play");
        return host.World.Time.RealTime;
    }
}
