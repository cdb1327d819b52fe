/*
 * Plays levels through the headless host and checks which inputs pause and resume them, what the
 * panel and the level clock do, and when such input is to have no effect. A test names a way to
 * pause, Do turns that name into input on the host, and the test then reads GameManager, Timer and
 * the dialogs. Most tests begin with LevelRig.Play, which returns once the targets dialog is gone;
 * the one about that dialog uses Load to get in earlier. The game state is static, hence the
 * shared collection.
 */
using System;
using Norvale.Swatfest.Game;
using Norvale.Swatfest.Utility;
using Swatfest.Platform.Hosting;
using Swatfest.Platform.Input;
using Xunit;

namespace Swatfest.Tests.Game;

/// <summary>P, a gamepad's Start, a pulled-out gamepad and a window that loses the focus pause a level in play as the pause button does.</summary>
[Collection(GameStatics.Name)]
public sealed class PauseKeysTests
{
    /// <summary>
    /// The ways are constants because attribute arguments must be, and Do switches on them.
    /// </summary>
    private const string P = "p";
    private const string Start = "start";
    private const string PadPulled = "gamepad pulled out";
    private const string FocusLost = "focus lost";

    /// <summary>
    /// Sends the input for one way. Text other than the four constants presses the key of its first
    /// character, so it must not be empty.
    /// </summary>
    private static void Do(HeadlessHost host, string way)
    {
        switch (way)
        {
            case P:
                host.PressKey(PauseKeys.PKey);
                break;
            case Start:
                host.SetGamepadConnected(true);
                host.PressButton(GamepadButton.Start);
                break;
            case PadPulled:
                // Pulling out is a change from connected to not connected, so a gamepad has to be
                // there first.
                host.SetGamepadConnected(true);
                host.SetGamepadConnected(false);
                break;
            case FocusLost:
                host.SetWindowFocused(false);
                break;
            default:
                host.PressKey(way[0]);
                break;
        }
    }

    /// <summary>
    /// Throws if the panel is not in the scene, so that a failed pause is reported in words. Being
    /// found does not mean being shown, so callers check visible as well.
    /// </summary>
    private static Dialog PauseDialog(HeadlessHost host) => host.World.Find("PauseDialog")?.GetComponent<Dialog>()
        ?? throw new InvalidOperationException("The pause panel is not open");

    /// <summary>
    /// Counts since the host started, which can include clicks from before the test's input;
    /// callers compare it with an earlier count.
    /// </summary>
    private static int Clicks(HeadlessHost host) => LevelRig.Played(host, AudioSources.instance!.buttonClickSFX!.Name);

    [Theory]
    [InlineData(P, true, 1)]
    [InlineData(Start, true, 1)]
    [InlineData(FocusLost, false, 0)]
    [InlineData(PadPulled, false, 0)]
    public void InPlayEachWayPausesWithThePanel_AndTheClockStops(string way, bool click, int clicks)
    {
        var (host, game) = LevelRig.Play(1);
        // The host came out of a tuple, which cannot itself be disposed, so this second variable
        // ends it with the test.
        using var _ = host;
        var timer = Timer.instance!;
        var before = Clicks(host);

        Do(host, way);
        // Read straight after the input and compared a second later, so the clock must have
        // stopped at once.
        var stoppedAt = timer.timeCounter;
        host.RunSeconds(1f);

        Assert.Equal((false, true, stoppedAt), (game.isRunning, PauseDialog(host).visible, timer.timeCounter));
        // The key and Start sound the button click exactly once; losing the focus or the gamepad
        // pauses silently.
        Assert.Equal((click, clicks), (Clicks(host) > before, Clicks(host) - before));
    }

    [Theory]
    [InlineData('o')]
    [InlineData('0')]
    [InlineData(13)]
    [InlineData(' ')]
    public void OtherKeysLeaveThePlayRunning(int key)
    {
        var (host, game) = LevelRig.Play(1);
        using var _ = host;

        host.PressKey(key);

        Assert.True(game.isRunning);
        Assert.Null(host.World.Find("PauseDialog"));
    }

    [Theory]
    [InlineData(P, P)]
    [InlineData(Start, Start)]
    [InlineData(P, Start)]
    [InlineData(FocusLost, P)]
    public void FromThePanelPAndStartResume_AndTheClockRunsOn(string pauseWay, string resumeWay)
    {
        var (host, game) = LevelRig.Play(1);
        using var _ = host;
        var timer = Timer.instance!;
        Do(host, pauseWay);
        // Held from before the resume, since the closed panel may no longer be found by name
        // afterwards.
        var panel = PauseDialog(host);

        // Coming back to the window is no reason to go on: the level waits for the player.
        host.SetWindowFocused(true);
        host.RunSeconds(0.5f);
        Assert.False(game.isRunning);

        var stoppedAt = timer.timeCounter;
        Do(host, resumeWay);
        host.RunSeconds(1f);

        Assert.Equal((true, false), (game.isRunning, panel.visible));
        // Compared to one decimal, because the clock advances frame by frame. One second of play
        // must add about one second, with the time spent paused left out.
        Assert.Equal(stoppedAt + 1f, timer.timeCounter, 1);
    }

    /// <summary>
    /// A key during the targets dialog is let go; a player who went to another window then is still
    /// away when the level goes live, so it starts paused.
    /// </summary>
    [Theory]
    [InlineData(P, true)]
    [InlineData(Start, true)]
    [InlineData(FocusLost, false)]
    public void DuringTheTargetsDialogNothingPauses_ButALevelStartingUnwatchedWaits(string way, bool runs)
    {
        // Load returns while the targets dialog is still to come or open, whereas Play would wait
        // until it had closed.
        var host = LevelRig.Load(1);
        using var _ = host;
        host.RunSeconds(1f);
        Assert.False(GameManager.instance!.isRunning);

        Do(host, way);
        Assert.Null(host.World.Find("PauseDialog"));

        Assert.True(host.RunUntil(() => GameManager.instance!.yourTargetDialog is { visible: false }, 6f), "the targets dialog never closed");
        // Gives the level time to go live, and the panel time to open where the focus is still
        // lost; this test never gives the focus back.
        host.RunSeconds(1f);
        var panel = host.World.Find("PauseDialog")?.GetComponent<Dialog>();
        // After a key there may be no panel at all, and comparing with true makes a missing one
        // count as not visible.
        Assert.Equal((runs, !runs), (GameManager.instance!.isRunning, panel?.visible == true));
    }

    [Theory]
    [InlineData(P)]
    [InlineData(Start)]
    [InlineData(FocusLost)]
    public void BehindTheNoLivesDialogNoKeyPausesOrResumes(string way)
    {
        var (host, game) = LevelRig.Play(5);
        using var _ = host;
        // With one life left, a single tapped ladybird opens the no-lives dialog. Level 5 is used
        // because it has insects that are not wanted.
        game.currentLives = 1;
        var spot = LevelRig.OpenGround(host);
        LevelRig.PutDown(host, p => !p.isTarget, spot);
        host.TapWorld(spot);
        var noLives = UIEvents.instance!.noLivesDialog!;
        Assert.True(noLives.visible);

        // Sent twice because keys toggle: the first would show a wrong pause, the second a wrong
        // resume.
        Do(host, way);
        Do(host, way);
        host.RunSeconds(0.5f);

        Assert.Equal((false, true, null), (game.isRunning, noLives.visible, host.World.Find("PauseDialog")));
    }
}
