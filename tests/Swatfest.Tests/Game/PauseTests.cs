using System.Linq;
using System.Numerics;
using Norvale.Swatfest.Game;
using Swatfest.Platform.Core;
using Swatfest.Platform.Drawing;
using Swatfest.Platform.Hosting;
using Swatfest.Platform.Input;
using Swatfest.Tests.UI;
using Xunit;
using Registry = Norvale.Swatfest.Game.Paths;

namespace Swatfest.Tests.Game;

/// <summary>Pausing a level: it stops the clock, the finger and the whole field until the play resumes.</summary>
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

        // Over the targets card a tap is the card's and starts play; the button's own handler must still refuse.
        if (when == NotInPlay.SettingUp)
        {
            UIEvents.instance!.PauseButtonEvent();
        }
        else
        {
            host.TapWorld(host.World.Find("PauseButton")!.Transform.Position);
        }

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

    public enum PauseBy
    {
        Button,
        PKey,
        GamepadStart,
        LostFocus,

        /// <summary>The back key asks whether to leave.</summary>
        LeaveDialog,
    }

    /// <summary>
    /// Every way to pause stops the whole field: insects, their walk, spawning, the squash, burst and
    /// pop-up a hit left, and the idle hint's wait; the back key resumes, and the field goes on from there.
    /// </summary>
    [Theory]
    [InlineData(PauseBy.Button)]
    [InlineData(PauseBy.PKey)]
    [InlineData(PauseBy.GamepadStart)]
    [InlineData(PauseBy.LostFocus)]
    [InlineData(PauseBy.LeaveDialog)]
    public void APauseFreezesTheWholeField_ResumingGoesOnFromWhereItStopped(PauseBy how)
    {
        var (host, game) = LevelRig.Play(1);
        using var _ = host;
        var timer = Timer.instance!;
        var ant = LevelRig.PutDown(host, i => i.isTarget, LevelRig.OpenGround(host));
        host.TapWorld(ant.Transform.Position);
        host.RunSeconds(0.2f);
        var walker = LevelRig.Walking(host, _ => true);
        var popup = host.World.FindComponents<Norvale.Swatfest.Utility.Destroy>().First().Transform;
        var burst = host.World.FindComponents<ParticleEffect>().Single();

        Pause(host, how);
        Assert.False(game.isRunning);
        var field = Field(host, popup);
        var clock = timer.timeCounter;

        // Longer than the idle hint's wait and than the pop-up's life; long enough for a spawn.
        host.RunSeconds(6f);
        Assert.Equal(field, Field(host, popup));
        Assert.Equal(clock, timer.timeCounter);
        Assert.False(game.targetHint!.isRunning);

        // The squashed ant lies on its splat, its droplets still to burst, for as long as the pause lasts.
        Assert.Equal((true, true, 0), (ant.IsAlive, burst.IsPlaying, burst.Particles.Count));

        if (how == PauseBy.LostFocus)
        {
            host.SetWindowFocused(true);
        }

        ScreenRig.Back(host);
        Assert.True(game.isRunning);
        var walkedFrom = walker.Transform.Position;
        host.RunSeconds(1f);
        Assert.True(Vector3.Distance(walkedFrom, walker.Transform.Position) > 0.5f, "the insects stayed frozen");
        Assert.Equal(clock + 1f, timer.timeCounter, 1);
        Assert.False(popup.SceneObject.IsAlive);
        Assert.True(ant.IsAlive, "the squashed ant left early");
        Assert.True(host.RunUntil(() => burst.Particles.Count > 0, 1f), "the droplets never burst");
        Assert.True(host.RunUntil(() => !ant.IsAlive, 1f), "the squashed ant stayed");

        // The hint's three seconds after the tap had begun before the pause: the rest of them come now.
        Assert.True(host.RunUntil(() => game.targetHint.isRunning, 3f), "the idle hint never came");
    }

    private static void Pause(HeadlessHost host, PauseBy how)
    {
        switch (how)
        {
            case PauseBy.Button:
                host.TapWorld(host.World.Find("PauseButton")!.Transform.Position);
                break;
            case PauseBy.PKey:
                host.PressKey(PauseKeys.PKey);
                break;
            case PauseBy.GamepadStart:
                host.SetGamepadConnected(true);
                host.Step();
                host.PressButton(GamepadButton.Start);
                break;
            case PauseBy.LostFocus:
                host.SetWindowFocused(false);
                break;
            case PauseBy.LeaveDialog:
                ScreenRig.Back(host);
                break;
        }
    }

    /// <summary>Where every insect on its way stands and which picture of its walk it shows, how many there are, and the pop-up.</summary>
    private static string Field(HeadlessHost host, Transform popup)
    {
        var insects = Registry.instance!.pathObjectPool.Where(p => !p.isDestroying).Select(p => (p.Transform.Position, p.GetComponent<SpriteRenderer>()?.sprite?.Name));
        return string.Join(";", insects) + "|" + popup.Position + popup.SceneObject.GetComponent<SpriteRenderer>()!.color;
    }

    public enum PausedByAHit
    {
        /// <summary>A squash takes the last life: the pause begins inside the hit, before its splat is made.</summary>
        LastLifeLost,

        /// <summary>A bang smashes the last wanted insects at once: the win pauses the field behind its dialog.</summary>
        BangWins,
    }

    /// <summary>
    /// The hit that pauses the play makes its effects in the very frame the pause begins: they stand as
    /// still as the rest behind the dialog, and a rescue lets them go on from there.
    /// </summary>
    [Theory]
    [InlineData(PausedByAHit.LastLifeLost)]
    [InlineData(PausedByAHit.BangWins)]
    public void WhatTheHitThatPausesMakesStandsStill_ARescueLetsItGoOn(PausedByAHit how)
    {
        GameStatics.Reset();
        var (host, game) = LevelRig.Play(5, _ => BoosterRig.Store(Booster.Type.LIVES_INCREMENT, 1));
        using var _ = host;
        PathObject? squashed = null;
        if (how == PausedByAHit.LastLifeLost)
        {
            game.currentLives = 1;
            var spot = LevelRig.OpenGround(host);
            squashed = LevelRig.PutDown(host, p => !p.isTarget, spot);
            host.TapWorld(spot);
        }
        else
        {
            // One wanted insect short of the win, and one of that kind on its way.
            var last = LevelRig.Walking(host, p => p.isTarget).targetIndex;
            foreach (var counter in game.targetsScore)
            {
                counter.value = counter.maxValue - (game.targetsScore.IndexOf(counter) == last ? 1 : 0);
            }

            BoosterRig.Press(host, BoosterRig.Of(Booster.Type.BANG_TARGETS));
            Assert.Equal(1, LevelRig.LogCount(host, "Level is completed"));
        }

        Assert.False(game.isRunning);
        var made = FieldLook(host);
        Assert.Contains(how == PausedByAHit.LastLifeLost ? "Goo" : "VanishEffect", made);

        // The bang's own blast is heard as it strikes; no squashed insect's pop comes while the pause lasts.
        var pops = LevelRig.Played(host, BoosterRig.BangSound);

        // Longer than any of them lives; the droplets' pop waits with them.
        host.RunSeconds(3.5f);
        Assert.Equal(made, FieldLook(host));
        Assert.Equal(pops, LevelRig.Played(host, BoosterRig.BangSound));
        if (how == PausedByAHit.BangWins)
        {
            return;
        }

        var burst = host.World.FindComponents<ParticleEffect>().Single();
        BoosterRig.TapButton(host, UIEvents.instance!.noLivesDialog!, "YesButton");
        Assert.True(game.isRunning);
        host.RunSeconds(0.5f);
        Assert.NotEqual(made, FieldLook(host));
        Assert.True(squashed!.IsAlive, "the squashed insect left early");
        Assert.True(host.RunUntil(() => burst.Particles.Count > 0, 2f), "the droplets never burst");
        Assert.Equal(pops + 1, LevelRig.Played(host, BoosterRig.BangSound));
        Assert.True(host.RunUntil(() => !squashed.IsAlive, 1f), "the squashed insect stayed");
    }

    /// <summary>Every picture on the field but the insects still walking (the freeze holds them): what it is, where, how large, how clear, and its droplets.</summary>
    private static string FieldLook(HeadlessHost host)
    {
        var look = new System.Text.StringBuilder();
        host.World.VisitAll(o =>
        {
            for (var t = o.Transform; t != null; t = t.Parent)
            {
                if (t.SceneObject.GetComponent<Swatfest.Platform.UI.Canvas>() != null || t.SceneObject.GetComponent<PathObject>() is { isDestroying: false })
                {
                    return;
                }
            }

            var picture = o.GetComponent<SpriteRenderer>();
            var burst = o.GetComponent<ParticleEffect>();
            if (picture != null || burst != null)
            {
                look.Append($"{o.Name} {o.Transform.Position} {o.Transform.LossyScale} {picture?.color} {burst?.Particles.Count};");
            }
        });
        return look.ToString();
    }

    [Fact]
    public void WhilePausedTheFingerSmashesNothing_ResumeHandsItBack()
    {
        var (host, game) = LevelRig.Play(1);
        using var _ = host;
        var ant = LevelRig.PutDown(host, i => i.isTarget, LevelRig.OpenGround(host));
        host.TapWorld(host.World.Find("PauseButton")!.Transform.Position);

        // The dialog's backdrop takes the tap; the controller itself refuses to look as well.
        host.TapWorld(ant.Transform.Position);
        game.RayCast(new Vector3(host.WorldToScreen(ant.Transform.Position), 0f));
        Assert.False(ant.IsDestroying());

        host.RunSeconds(0.5f);
        host.TapWorld(host.World.Find("ResumeButton")!.Transform.Position);
        Assert.True(game.isRunning);
        host.RunUntil(() => host.World.Find("PauseDialog") == null, 2f);
        host.TapWorld(ant.Transform.Position);
        Assert.True(ant.IsDestroying());
        Assert.Equal("SCORE : 10", game.scoreText!.text);
    }
}
