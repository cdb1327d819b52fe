using System.Numerics;
using Norvale.Swatfest.Game;
using Xunit;

namespace Swatfest.Tests.Game;

/// <summary>The pause button: it stops the clock and the finger, not the insects, until RESUME.</summary>
[Collection(GameStatics.Name)]
public sealed class PauseTests
{
    public enum NotInPlay
    {
        /// <summary>The targets dialog is still up.</summary>
        SettingUp,

        /// <summary>The last target fell; the win dialog comes a second later.</summary>
        Completed,

        /// <summary>The clock ran out; the time-out dialog comes a second later.</summary>
        TimedOut,
    }

    [Theory]
    [InlineData(NotInPlay.SettingUp)]
    [InlineData(NotInPlay.Completed)]
    [InlineData(NotInPlay.TimedOut)]
    public void ThePauseButtonAndResumeDoNothingWhileNoLevelIsInPlay(NotInPlay when)
    {
        var host = when == NotInPlay.SettingUp ? LevelRig.Load(1) : LevelRig.Play(1).Host;
        using var _ = host;
        var game = GameManager.instance!;
        var timer = Timer.instance!;
        switch (when)
        {
            case NotInPlay.SettingUp:
                host.RunSeconds(1f);
                break;
            case NotInPlay.Completed:
                LevelRig.SmashEveryTarget(host);
                break;
            case NotInPlay.TimedOut:
                timer.timeCounter = 119.5f;
                Assert.True(host.RunUntil(() => !game.isRunning, 1f), "the clock never ran out");
                break;
        }

        var clockWasPaused = timer.isPaused;
        host.TapWorld(host.World.Find("PauseButton")!.Transform.Position);
        var pause = host.World.Find("PauseDialog")?.GetComponent<Dialog>();
        var opened = pause?.visible ?? false;
        if (opened)
        {
            host.RunSeconds(0.6f);
            host.TapWorld(host.World.Find("ResumeButton")!.Transform.Position);
        }

        // The rescue goes on after a time-out; nothing goes on with a level being set up or completed.
        if (when != NotInPlay.TimedOut)
        {
            game.Resume();
        }

        Assert.Equal((false, false, clockWasPaused), (opened, game.isRunning, timer.isPaused));
        if (when != NotInPlay.SettingUp)
        {
            // The dialog that was coming comes, alone: the clock cannot run out behind a win.
            host.RunSeconds(1.5f);
            Assert.Equal((when == NotInPlay.Completed, when == NotInPlay.TimedOut), (WinDialog.instance!.visible, UIEvents.instance!.noTimeDialog!.visible));
            host.RunSeconds(5f);
            Assert.Equal(when == NotInPlay.TimedOut ? 1 : 0, LevelRig.LogCount(host, "Show Timeout dialog"));
        }
    }

    [Fact]
    public void APressOnThePauseButtonSmashesNothingUnderItAndLeavesNoMark()
    {
        var (host, game) = LevelRig.Play(1);
        using var _ = host;
        var button = host.World.Find("PauseButton")!.Transform.Position;
        var ant = LevelRig.PutDown(host, i => i.isTarget, button);
        Assert.Same(ant.SceneObject, host.World.Physics.OverlapPoint(new Vector2(button.X, button.Y))?.SceneObject);

        host.TapWorld(button);

        Assert.False(ant.IsDestroying());
        Assert.Empty(host.World.FindComponents<FingerPrint>());
        Assert.Equal(("SCORE : 0", "0/6"), (game.scoreText!.text, game.targetsScore[0].scoreText!.text));
        Assert.False(game.isRunning);
        Assert.True(host.World.Find("PauseDialog")?.GetComponent<Dialog>()?.visible);
    }

    [Fact]
    public void WhilePausedTheClockAndTheFingerStopButInsectsWalkOn_ResumeGoesOn()
    {
        var (host, game) = LevelRig.Play(1);
        using var _ = host;
        var timer = Timer.instance!;
        var ant = LevelRig.PutDown(host, i => i.isTarget, LevelRig.OpenGround(host));
        var walker = LevelRig.Walking(host, _ => true);
        host.TapWorld(host.World.Find("PauseButton")!.Transform.Position);

        var clock = (timer.timeCounter, timer.uiText!.text);
        var walkedFrom = walker.Transform.Position;
        host.RunSeconds(2f);
        Assert.Equal(clock, (timer.timeCounter, timer.uiText.text));
        Assert.True(Vector3.Distance(walkedFrom, walker.Transform.Position) > 1f, "the insects stopped too");

        // The dialog's backdrop takes the tap; the controller itself refuses to look as well.
        host.TapWorld(ant.Transform.Position);
        game.RayCast(new Vector3(host.WorldToScreen(ant.Transform.Position), 0f));
        Assert.False(ant.IsDestroying());

        host.RunSeconds(0.5f);
        host.TapWorld(host.World.Find("ResumeButton")!.Transform.Position);
        Assert.True(game.isRunning);
        host.RunSeconds(1f);
        Assert.Equal(clock.timeCounter + 1f, timer.timeCounter, 1);

        host.RunUntil(() => host.World.Find("PauseDialog") == null, 2f);
        host.TapWorld(ant.Transform.Position);
        Assert.True(ant.IsDestroying());
        Assert.Equal("SCORE : 10", game.scoreText!.text);
    }
}
