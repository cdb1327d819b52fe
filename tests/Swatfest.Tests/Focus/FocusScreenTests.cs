/*
 * Drives the real screens with keys, gamepad, mouse and taps, and checks where the focus lands and
 * what a press does there. At turns a place name into a running host, either by loading a scene or
 * by playing a game into the wanted state; BadgeTests uses it too. A test then feeds key words to
 * FocusKeys and reads World.Focus, the active scene or the game's state. How a place is reached
 * matters: if the keys were in use when play stopped, the ring shows at once, and otherwise the
 * first key only brings it up.
 */
using System.Linq;
using Norvale.Swatfest.Game;
using Norvale.Swatfest.Utility;
using Swatfest.Platform.Hosting;
using Swatfest.Platform.UI;
using Swatfest.Tests.Endless;
using Swatfest.Tests.Game;
using Swatfest.Tests.Map;
using Swatfest.Tests.UI;
using Xunit;

namespace Swatfest.Tests.Focus;

/// <summary>The focus on the real screens: where the keys take it, what a press does, and how dialogs hold it.</summary>
[Collection(GameStatics.Name)]
public sealed class FocusScreenTests
{
    // Places that are more than a scene: a screen in a state, or a dialog open over it.
    internal const string EndlessPaused = "EndlessRun, paused by P";
    internal const string EndlessLeaving = "EndlessRun, back key";
    internal const string GameOver = "EndlessRun, game over";
    internal const string MissionsToClaim = "Missions, two to claim";
    internal const string Statistics = "Missions, statistics page";
    internal const string Won = "Game, won";
    internal const string NoLivesNoHearts = "Game, no lives, no heart booster";
    internal const string NoLivesTwoHearts = "Game, no lives, two heart boosters";
    internal const string NoTime = "Game, out of time";
    internal const string BreakCard = "Game, break card";
    internal const string Locked = "Levels, locked level tapped";
    internal const string NoticeOnMain = "Main, link notice";

    /// <summary>
    /// The constants are labels matched here by their exact text; a place that matches none is
    /// loaded as a scene name. The caller owns the returned host and must dispose it.
    /// </summary>
    internal static HeadlessHost At(string place) => place switch
    {
        EndlessPaused => InRun("p"),
        EndlessLeaving => InRun("esc"),
        GameOver => RunLost(),
        MissionsToClaim => MissionsWithClaims(pages: false),
        Statistics => MissionsWithClaims(pages: true),
        Won => WonLevel(),
        NoLivesNoHearts => OutOfLives(0),
        NoLivesTwoHearts => OutOfLives(2),
        NoTime => OutOfTime(),
        BreakCard => BreakCardOffersClose(),
        Locked => LockedTapped(),
        NoticeOnMain => LinkNoticeShown(),
        _ => Scene(place),
    };

    private static HeadlessHost Scene(string scene)
    {
        var host = PlayRig.StartAtTitle();
        // The title screen is Main itself, so nothing is loaded for it. For other scenes the wait
        // outlasts the fade, so the caller's first key meets a settled screen.
        if (scene != SceneNames.Main)
        {
            host.World.LoadScene(scene);
            host.RunSeconds(PlayRig.FadeSeconds + 0.5f);
        }

        return host;
    }

    /// <summary>A few frames of the swatter on the arrow keys, so that what stops the play finds the player on the keys.</summary>
    private static void Steer(HeadlessHost host)
    {
        // The key is let go again after five frames, so it does not go on steering while the
        // caller presses other keys.
        host.SetKeyHeld(Swatfest.Platform.Input.KeyCode.Right, true);
        host.Step(5);
        host.SetKeyHeld(Swatfest.Platform.Input.KeyCode.Right, false);
    }

    /// <summary>A free run started from the Endless screen with the keys, steered a little, then <paramref name="key"/>.</summary>
    private static HeadlessHost InRun(string? key)
    {
        // Tab brings up the ring on PlayEndlessButton and Enter presses it. The scene becomes
        // active before play begins, so the wait asks for both. A null key leaves the run in play;
        // otherwise 0.6 seconds pass for the key to take effect.
        var host = Scene(SceneNames.Endless);
        FocusKeys.Press(host, "tab enter");
        Assert.True(host.RunUntil(() => host.World.ActiveScene == SceneNames.EndlessRun && GameManager.instance.IsLiveAndRunning(), 10f), "the run never started");
        Steer(host);
        if (key != null)
        {
            FocusKeys.Press(host, key);
            host.RunSeconds(0.6f);
        }

        return host;
    }

    private static HeadlessHost RunLost()
    {
        // Built on InRun so that the keys were the last thing used before the run was lost. That
        // is why the GameOver cases expect the ring on AGAIN with no further key.
        var host = InRun(null);
        EndlessRig.LoseAllLives(host, host.World.FindComponent<EndlessRun>()!);
        return host;
    }

    /// <summary>The Missions screen with the flawless level and the endless wave missions done, CLAIM on both.</summary>
    private static HeadlessHost MissionsWithClaims(bool pages)
    {
        var host = PlayRig.StartAtTitle();
        // Both entries are stored before the Missions scene loads, so the screen finds the
        // missions done when it opens.
        DataManager.WriteEntries([new("-Stats-BestWave", "3"), new("-Stats-FlawlessLevels", "1")]);
        host.World.LoadScene(SceneNames.Missions);
        host.RunSeconds(PlayRig.FadeSeconds + 0.5f);
        if (pages)
        {
            // The statistics page is opened by a tap, not by a key, so the Statistics cases need a
            // first tab to bring up the ring.
            EndlessRig.Tap(host, "PagesButton");
        }

        return host;
    }

    /// <summary>Level 1 won with the mouse: the ring shows on the first key.</summary>
    private static HeadlessHost WonLevel()
    {
        // There is no Steer here, unlike in the other places that stop play, so the Won cases
        // spend their first key on showing the ring.
        var (host, _) = LevelRig.Play(1);
        LevelRig.SmashEveryTarget(host);
        Assert.True(host.RunUntil(() => WinDialog.instance is { } w && w.SceneObject.ActiveInHierarchy, 5f), "no win dialog");
        host.RunSeconds(2f);
        return host;
    }

    private static HeadlessHost OutOfLives(int hearts)
    {
        GameStatics.Reset();
        // The number of hearts decides what Enter does on the rescue dialog: with 2 the game goes
        // on, with 0 the break card comes up.
        var (host, game) = LevelRig.Play(5, _ => BoosterRig.Store(Booster.Type.LIVES_INCREMENT, hearts));
        Steer(host);
        // The handler is called directly once the lives are set to 0, so the test does not have to
        // let insects escape first. Steering comes before it, so that the dialog finds the player
        // on the keys.
        game.currentLives = 0;
        game.OnLivesEqualsZero();
        host.RunSeconds(0.8f);
        return host;
    }

    private static HeadlessHost OutOfTime()
    {
        GameStatics.Reset();
        var (host, game) = LevelRig.Play(5, _ => BoosterRig.Store(Booster.Type.TIME_PAUSE, 0));
        Steer(host);
        var timer = Timer.instance!;
        // Puts the timer half a second short of its end and lets the game run out by itself, so
        // the dialog opens by the normal path. The 3 is only the limit of the wait.
        timer.timeCounter = timer.totalTime - 0.5f;
        Assert.True(host.RunUntil(() => UIEvents.instance!.noTimeDialog!.visible, 3f), "no time-out dialog");
        host.RunSeconds(0.8f);
        return host;
    }

    /// <summary>The no-lives rescue taken with Enter and no heart booster left: the break card, once it offers CLOSE.</summary>
    private static HeadlessHost BreakCardOffersClose()
    {
        var host = OutOfLives(0);
        // Enter presses YES, where the ring already is. The card does not offer to close at once,
        // so the helper waits until its close button is active, then gives the focus one more
        // frame.
        FocusKeys.Press(host, "enter");
        var card = AdsManager.instance!.GetComponent<InHouseAdCard>()!;
        Assert.True(host.RunUntil(() => card.closeButton!.ActiveSelf, 10f), "the break card never offered to close");
        host.Step();
        return host;
    }

    private static HeadlessHost LockedTapped()
    {
        // With level 3 the last one reached, level 4 is the first locked one, and tapping it must
        // open the dialog. The tap is a pointer action, so the Locked cases start without a ring.
        var host = MapRig.Map(records: 30, lastReached: 3);
        host.RunSeconds(3f);
        host.TapWorld(MapRig.Button(host, 4).Transform.Position);
        host.RunSeconds(0.6f);
        Assert.True(ScreenRig.IsOpen(host, "LockedDialog"));
        return host;
    }

    /// <summary>A store address the machine cannot open, as RATE US would ask for: the notice over the title screen.</summary>
    private static HeadlessHost LinkNoticeShown()
    {
        var host = PlayRig.StartAtTitle();
        UIEvents.instance!.storeHost = "ftp://store.example";
        UIEvents.instance.RateUsButtonEvent("x");
        host.Step();
        Assert.True(host.World.FindComponent<LinkNotice>()!.IsShowing);
        return host;
    }

    /// <summary>
    /// Gives the bare object name, or null when nothing has the focus. Several screens have a
    /// BackButton, so use FocusedPath where the place matters too.
    /// </summary>
    private static string? Focused(HeadlessHost host) => host.World.Focus.Current?.SceneObject.Name;

    /// <summary>The focused control's path from its root, "MissionsCanvas/Panel/MissionsPage/MissionFlawless/ClaimButton".</summary>
    private static string FocusedPath(HeadlessHost host)
    {
        static string Path(Swatfest.Platform.Core.Transform t) => t.Parent == null ? t.Name : Path(t.Parent) + "/" + t.Name;
        // With nothing focused the path is empty, so a comparison fails with a readable message
        // instead of a null reference.
        return host.World.Focus.Current is { } c ? Path(c.Transform) : "";
    }

    /// <summary>The first key only shows the ring, on the screen's first control in reading order.</summary>
    [Theory]
    [InlineData(SceneNames.Main, "tab", "PlayButton")]
    [InlineData(SceneNames.Main, "down", "PlayButton")]
    [InlineData(SceneNames.Main, "tab tab", "EndlessButton")]
    [InlineData(SceneNames.Main, "tab down down", "HowToPlayButton")]
    [InlineData(SceneNames.Main, "tab down down down", "MissionsButton")]
    [InlineData(SceneNames.Main, "tab down down down down", "SettingsButton")]
    [InlineData(SceneNames.Main, "tab down down down down right", "AboutButton")]
    [InlineData(SceneNames.Main, "tab down down down down right down", "ExitButton")]
    [InlineData(SceneNames.Main, "tab shift+tab", "ExitButton")]
    [InlineData(SceneNames.Main, "tab shift+tab shift+tab", "AboutButton")]
    [InlineData(SceneNames.Main, "tab shift+tab up", "SettingsButton")]
    [InlineData(SceneNames.Main, "tab down down up", "EndlessButton")]
    [InlineData(SceneNames.Main, "pad:down pad:down", "EndlessButton")]
    [InlineData(SceneNames.Settings, "tab", "MusicRow")]
    [InlineData(SceneNames.Settings, "tab down", "EffectsRow")]
    [InlineData(SceneNames.Settings, "tab down down", "VibrationButton")]
    [InlineData(SceneNames.Settings, "tab down down down", "OptionsButton")]
    [InlineData(SceneNames.Settings, "tab down down down down", "ResetGameButton")]
    [InlineData(SceneNames.Settings, "tab shift+tab", "BackButton")]
    [InlineData(SceneNames.About, "tab", "BackButton")]
    [InlineData(SceneNames.HowToPlay, "tab tab", "BackButton")]
    [InlineData(SceneNames.Missions, "tab", "BackButton")]
    [InlineData(SceneNames.Endless, "tab", "PlayEndlessButton")]
    [InlineData(SceneNames.Endless, "tab down", "DailyButton")]
    [InlineData(SceneNames.Endless, "tab down down", "BackButton")]
    [InlineData(SceneNames.Endless, "tab down down up up", "PlayEndlessButton")]
    [InlineData(SceneNames.Endless, "tab shift+tab", "BackButton")]

    // Play stopped under the keys: the ring is on the panel's "go on" button without a key more.
    [InlineData(EndlessPaused, "", "PauseDialog/Buttons/ResumeButton")]
    [InlineData(EndlessPaused, "right", "PauseDialog/Buttons/MenuButton")]
    [InlineData(EndlessLeaving, "", "LeaveConfirmDialog/Buttons/NoButton")]
    [InlineData(EndlessLeaving, "left", "LeaveConfirmDialog/Buttons/YesButton")]
    [InlineData(GameOver, "", "GameOverDialog/Buttons/AgainButton")]
    [InlineData(GameOver, "right right", "GameOverDialog/Buttons/MenuButton")]
    [InlineData(MissionsToClaim, "tab", "MissionFlawless/ClaimButton")]
    [InlineData(MissionsToClaim, "tab down", "MissionEndlessWave/ClaimButton")]
    [InlineData(MissionsToClaim, "tab down down", "PagesButton")]
    [InlineData(MissionsToClaim, "tab down down left", "BackButton")]
    [InlineData(MissionsToClaim, "tab shift+tab", "PagesButton")]
    [InlineData(Statistics, "tab", "BackButton")]
    [InlineData(Statistics, "tab right", "PagesButton")]
    [InlineData(Won, "down", "WinDialog/Buttons/NextButton")]
    [InlineData(Won, "down left", "WinDialog/Buttons/RetryButton")]
    [InlineData(Won, "down left left up", "WinDialog/Buttons/LevelsButton")]
    [InlineData(NoLivesNoHearts, "", "NoLivesDialog/Buttons/YesButton")]
    [InlineData(NoLivesNoHearts, "right", "NoLivesDialog/Buttons/NoButton")]
    [InlineData(NoTime, "", "NoTimeDialog/Buttons/YesButton")]
    [InlineData(BreakCard, "", "AdCard/Panel/CloseButton")]
    [InlineData(BreakCard, "tab down", "AdCard/Panel/CloseButton")]
    [InlineData(Locked, "down", "LockedDialog/Buttons/OkButton")]
    [InlineData(Locked, "down tab up", "LockedDialog/Buttons/OkButton")]
    [InlineData(NoticeOnMain, "tab down down down", "LinkNotice/Panel")]
    public void KeysMoveTheFocusInScreenOrder(string place, string keys, string reached)
    {
        using var host = At(place);

        FocusKeys.Press(host, keys);

        Assert.True(host.World.Focus.Visible);
        // The slash put before both sides makes whole names match: "PlayButton" would not accept a
        // control named "RePlayButton". It also lets a control without a parent match by its name
        // alone.
        Assert.EndsWith("/" + reached, "/" + FocusedPath(host));
    }

    /// <summary>Enter, space or A on a control does what a click on it does.</summary>
    [Theory]
    [InlineData(SceneNames.Main, "tab", "enter", SceneNames.Levels)]
    [InlineData(SceneNames.Main, "tab tab", "space", SceneNames.Endless)]
    [InlineData(SceneNames.Main, "tab down down", "pad:a", SceneNames.HowToPlay)]
    [InlineData(SceneNames.Main, "tab down down down", "enter", SceneNames.Missions)]
    [InlineData(SceneNames.Main, "tab down down down down", "enter", SceneNames.Settings)]
    [InlineData(SceneNames.Main, "tab down down down down right", "enter", SceneNames.About)]
    [InlineData(SceneNames.About, "tab", "enter", SceneNames.Main)]
    [InlineData(SceneNames.Settings, "tab shift+tab", "enter", SceneNames.Main)]
    public void APressOnAButtonLeadsWhereItsClickLeads(string scene, string keys, string press, string leadsTo)
    {
        using var host = At(scene);
        FocusKeys.Press(host, keys);

        FocusKeys.Press(host, press);
        // Waits out the fade, because the press only starts the change of scene and the new one is
        // not active at once.
        host.RunSeconds(PlayRig.FadeSeconds + 0.5f);

        Assert.Equal(leadsTo, host.World.ActiveScene);
    }

    /// <summary>Enter, space or A on the screens and dialogs of endless runs, missions and rescues: what a tap on that button does.</summary>
    [Theory]
    [InlineData(SceneNames.Endless, "tab", "enter", "free run")]
    [InlineData(SceneNames.Endless, "tab down", "pad:a", "daily run")]
    [InlineData(SceneNames.Endless, "tab down down", "space", "scene Main")]
    [InlineData(EndlessPaused, "", "enter", "in play")]
    [InlineData(EndlessPaused, "right", "enter", "scene Endless")]
    [InlineData(EndlessLeaving, "", "pad:a", "in play")]
    [InlineData(EndlessLeaving, "left", "enter", "scene Endless")]
    [InlineData(GameOver, "", "enter", "free run")]
    [InlineData(GameOver, "right", "enter", "scene Endless")]
    [InlineData(MissionsToClaim, "tab", "enter", "claimed")]
    [InlineData(MissionsToClaim, "tab shift+tab", "enter", "statistics")]
    [InlineData(Won, "down", "enter", "level 2")]
    [InlineData(NoLivesTwoHearts, "", "enter", "in play")]
    [InlineData(NoLivesNoHearts, "", "enter", "break card")]
    [InlineData(BreakCard, "", "enter", "in play")]
    [InlineData(Locked, "down", "enter", "no dialog")]
    [InlineData(NoticeOnMain, "tab down down down", "enter", "no notice")]
    public void APressDoesWhatATapOnTheButtonDoes(string place, string keys, string press, string outcome)
    {
        using var host = At(place);
        FocusKeys.Press(host, keys);

        FocusKeys.Press(host, press);

        // Asked again and again by RunUntil, so it looks everything up afresh each time; a press
        // may replace the scene and with it the run and the game found before.
        bool Happened()
        {
            var run = host.World.FindComponent<EndlessRun>();
            // Screens without a level have no live game, so Live is asked first and game may be
            // null. The outcomes that use game must therefore be paired with places where one
            // exists by then.
            var game = GameManager.Live ? GameManager.instance : null;
            var card = AdsManager.instance!.GetComponent<InHouseAdCard>()!;
            // Conditions are strict enough not to hold before the press. After a lost run, "free
            // run" needs over to be false, so the finished run cannot pass for the new one. For
            // "scene Main" the first six characters are cut off and the change must be complete. A
            // misspelt outcome stays false and fails at the time limit.
            return outcome switch
            {
                "free run" => run is { daily: false, over: false } && game!.isRunning,
                "daily run" => run is { daily: true, over: false } && game!.isRunning,
                "in play" => game!.isRunning && !host.World.FindComponents<Dialog>().Any(d => d.visible) && !card.IsShowing,
                "claimed" => host.Logged.Count(e => e.Message.StartsWith("Mission claimed", System.StringComparison.Ordinal)) == 1,
                "statistics" => EndlessRig.Find(host, "MissionsCanvas/Panel/StatsPage").ActiveSelf && !EndlessRig.Find(host, "MissionsCanvas/Panel/MissionsPage").ActiveSelf,
                "level 2" => host.World.ActiveScene == SceneNames.Game && Level.SelectedLevelID == 2 && game!.isRunning,
                "break card" => card.IsShowing && !game!.isRunning,
                "no dialog" => !host.World.FindComponents<Dialog>().Any(d => d.visible),
                "no notice" => !host.World.FindComponent<LinkNotice>()!.IsShowing,
                _ => outcome.StartsWith("scene ", System.StringComparison.Ordinal) && host.World.ActiveScene == outcome[6..] && !SceneLoader.instance!.IsChangeUnderWay,
            };
        }

        var happened = host.RunUntil(Happened, 10f);
        Assert.True(happened, $"not {outcome}: in {host.World.ActiveScene}, focus on {FocusedPath(host)}");
    }

    /// <summary>
    /// Back on a screen, the focus starts on the button the player left it by, whether pressed by the keys
    /// or clicked; a screen left by its way back, or by the back key, starts afresh on the next visit.
    /// A step "keys@Scene" presses the keys and waits until that scene shows; "click:Name" clicks a button.
    /// </summary>
    [Theory]
    [InlineData("tab down down down down enter@Settings esc@Main", "SettingsButton")]
    [InlineData("tab down down down down right enter@About enter@Main", "AboutButton")]
    [InlineData("tab tab enter@Endless esc@Main", "EndlessButton")]
    [InlineData("tab down down down enter@Missions esc@Main", "MissionsButton")]
    [InlineData("tab down down enter@HowToPlay esc@Main", "HowToPlayButton")]
    [InlineData("click:SettingsButton@Settings esc@Main tab", "SettingsButton")]
    [InlineData("tab down down down down enter@Settings down down down enter@Options esc@Settings", "OptionsButton")]
    [InlineData("tab down down down down enter@Settings down down down enter@Options shift+tab enter@Settings", "OptionsButton")]
    [InlineData("tab tab enter@Endless down enter@EndlessRun esc@Endless", "DailyButton")]
    [InlineData("tab down down down down enter@Settings shift+tab enter@Main enter@Settings", "MusicRow")]
    [InlineData("tab down down down down enter@Settings down down down esc@Main enter@Settings", "MusicRow")]
    public void BackOnAScreenTheFocusStartsOnTheButtonItWasLeftBy(string steps, string reached)
    {
        using var host = At(SceneNames.Main);
        // Steps run in order, each with its own wait. In "click:SettingsButton@Settings esc@Main
        // tab" the click opens Settings, esc returns, and the last tab brings up the ring on
        // SettingsButton instead of on the first control.
        foreach (var step in steps.Split(' '))
        {
            // Splits at the @ sign: "enter@Settings" gives the keys "enter" and the scene
            // "Settings", while "tab" has no @ and gives a null scene, so nothing is awaited.
            var (keys, scene) = step.Contains('@', System.StringComparison.Ordinal) ? (step[..step.IndexOf('@', System.StringComparison.Ordinal)], step[(step.IndexOf('@', System.StringComparison.Ordinal) + 1)..]) : (step, null);
            if (keys.StartsWith("click:", System.StringComparison.Ordinal))
            {
                // Tap is given a path of parent and name, so the parent is looked up from the
                // object found; a clicked button must therefore have one.
                EndlessRig.Tap(host, host.World.Find(keys[6..])!.Transform.Parent!.Name + "/" + keys[6..]);
            }
            else
            {
                FocusKeys.Press(host, keys);
            }

            if (scene != null)
            {
                // The scene's name alone is not enough, since it can be active while the change is
                // still under way; keys of the next step should meet the finished screen.
                Assert.True(host.RunUntil(() => host.World.ActiveScene == scene && !SceneLoader.instance!.IsChangeUnderWay, 10f), $"not on {scene} after {step}: on {host.World.ActiveScene}");
            }

            // Lets the screen settle before the next step. The wait has to stay short for the
            // EndlessRun case: its esc must come before play begins, or a dialog would ask before
            // leaving.
            host.RunSeconds(0.6f);
        }

        Assert.True(host.World.Focus.Visible);
        Assert.Equal(reached, Focused(host));
    }

    /// <summary>
    /// Each switch is checked in two places, the slider's value and the stored mute flag. They run
    /// opposite ways: value 0 goes with mute true, and value 1 with mute false.
    /// </summary>
    [Fact]
    public void OnSettingsTheKeysTurnTheSwitchesAndFlipTheVibration()
    {
        using var host = At(SceneNames.Settings);
        var music = host.World.Find("MusicSlider")!.GetComponent<Slider>()!;
        var effects = host.World.Find("EffectsSlider")!.GetComponent<Slider>()!;
        // Read before the first key, so the last check asks for a flip from whatever the setting
        // was, not for a fixed value.
        var vibration = Settings.vibrationEnabled;

        // Left is off and right is on, whatever the switch showed: a second left leaves it off.
        FocusKeys.Press(host, "tab left");
        Assert.Equal(("MusicRow", 0f, true), (Focused(host), music.value, DataManager.GetMusicMuteValue()));
        FocusKeys.Press(host, "left");
        Assert.Equal((0f, true), (music.value, DataManager.GetMusicMuteValue()));
        FocusKeys.Press(host, "right");
        Assert.Equal((1f, false), (music.value, DataManager.GetMusicMuteValue()));
        // Right leaves the switch on, as it already was, and Enter then toggles it. The result is
        // therefore off, which shows that Enter works differently from the arrows.
        FocusKeys.Press(host, "right enter");
        Assert.Equal((0f, true), (music.value, DataManager.GetMusicMuteValue()));

        FocusKeys.Press(host, "down pad:a");
        Assert.Equal(("EffectsRow", 0f, true), (Focused(host), effects.value, DataManager.GetSFXMuteValue()));
        FocusKeys.Press(host, "pad:right");
        Assert.Equal((1f, false), (effects.value, DataManager.GetSFXMuteValue()));

        FocusKeys.Press(host, "down enter");
        Assert.Equal(!vibration, Settings.vibrationEnabled);
    }

    [Fact]
    public void ADialogHoldsTheFocusUntilItCloses_ThenItGoesBack()
    {
        using var host = At(SceneNames.Main);
        // Shift+tab from the first control wraps round to ExitButton, and Enter there opens the
        // question about leaving.
        FocusKeys.Press(host, "tab shift+tab enter");
        host.RunSeconds(0.6f);
        var dialog = host.World.Find("ExitConfirmDialog")!;

        var visited = new System.Collections.Generic.HashSet<string>();
        // Alternates tab and down, as the two move the focus by different rules and both have to
        // stay inside. Six presses are more than the two buttons need, so the focus has to come
        // round again.
        for (var i = 0; i < 6; i++)
        {
            FocusKeys.Press(host, i % 2 == 0 ? "tab" : "down");
            Assert.True(host.World.Focus.Current!.Transform.IsChildOf(dialog.Transform), "the focus left the dialog for " + Focused(host));
            visited.Add(Focused(host)!);
        }

        // Exactly two names means both buttons were reached and neither key got stuck on one of
        // them.
        Assert.Equal(2, visited.Count);
        // Esc closes the dialog without quitting, and the focus returns to the button that opened
        // it.
        FocusKeys.Press(host, "esc");
        host.RunSeconds(0.6f);
        Assert.Equal("ExitButton", Focused(host));
        Assert.False(host.World.Device.QuitRequested);
    }

    [Fact]
    public void AMouseMoveHidesTheRing_AndAKeyBringsItBackWhereItWas()
    {
        using var host = At(SceneNames.Main);
        FocusKeys.Press(host, "tab down down");

        host.MoveTo(host.PointerPosition + new System.Numerics.Vector2(30f, 10f));
        Assert.False(host.World.Focus.Visible);
        // The flag and the drawn ring are checked separately, since the flag could be right while
        // a corner of the ring still showed.
        Assert.False(host.World.Find("FocusRing")!.Transform.Find("Corner0")!.SceneObject.ActiveInHierarchy);

        // With the ring hidden, this key only brings it back. Had it also moved the focus, the
        // result would be MissionsButton, one further down.
        FocusKeys.Press(host, "down");
        Assert.Equal((true, "HowToPlayButton"), (host.World.Focus.Visible, Focused(host)));
        Assert.True(host.World.Find("FocusRing")!.Transform.Find("Corner0")!.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void OnTheMapTheFocusWalksTheOpenLevels_AndTheMapScrollsToFollow()
    {
        // Level 24 is the last one reached, which makes it the control that the first key picks on
        // the map.
        using var host = MapRig.Map(records: 30, lastReached: 24);
        host.RunSeconds(3f);
        var scroll = host.World.FindComponent<ScrollView>()!;

        FocusKeys.Press(host, "tab");
        // The focused control is a child of its level's object, so the level is known by the
        // parent's name.
        Assert.Equal("Level-24", host.World.Focus.Current!.Transform.Parent!.SceneObject.Name);

        // Level 25 is locked: up leaves the trail for the map's own buttons, and down comes back.
        FocusKeys.Press(host, "up");
        Assert.Equal("BackButton", Focused(host));
        FocusKeys.Press(host, "down");
        Assert.Equal("Level-24", host.World.Focus.Current!.Transform.Parent!.SceneObject.Name);

        var before = scroll.Offset;
        // Twenty steps down from level 24 end on level 4, far enough along the trail that the map
        // has to scroll. The offset must differ from before, and the focused level must lie within
        // the screen's height.
        FocusKeys.Press(host, string.Join(' ', Enumerable.Repeat("down", 20)));
        Assert.Equal("Level-4", host.World.Focus.Current!.Transform.Parent!.SceneObject.Name);
        Assert.NotEqual(before, scroll.Offset);
        var onScreen = host.WorldToScreen(host.World.Focus.Current!.Transform.Position);
        Assert.InRange(onScreen.Y, 0f, host.World.Screen.Height);

        FocusKeys.Press(host, "enter");
        host.RunSeconds(0.6f);
        // Enter must pick the level the ring is on, so the selected number is 4 and not the 24
        // reached last.
        Assert.Equal(4, Level.SelectedLevelID);
    }

    /// <summary>Paused from the keys, the panel shows the ring on RESUME at once, and space or A presses it.</summary>
    [Theory]
    [InlineData("p", "space")]
    [InlineData("pad:start", "pad:a")]
    public void APauseFromTheKeysPutsTheRingOnResume(string pause, string press)
    {
        var (host, game) = LevelRig.Play(1);
        // The tuple's parts cannot be declared with using, so this second variable takes over
        // disposing the host.
        using var _ = host;
        // Steering first makes the keys the input in use, so that the pause panel shows the ring
        // without another key press.
        host.SetKeyHeld(Swatfest.Platform.Input.KeyCode.Right, true);
        host.Step(5);
        host.SetKeyHeld(Swatfest.Platform.Input.KeyCode.Right, false);

        FocusKeys.Press(host, pause);
        host.RunSeconds(0.6f);
        // Comparing the three values as one tuple shows all of them when the test fails: play
        // stopped, ring visible, focus on RESUME.
        Assert.Equal((false, true, "ResumeButton"), (game.isRunning, host.World.Focus.Visible, Focused(host)));

        FocusKeys.Press(host, press);
        host.RunSeconds(0.6f);
        Assert.True(game.isRunning);
    }
}
