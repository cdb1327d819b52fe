using System.Linq;
using Norvale.Swatfest.Game;
using Norvale.Swatfest.Utility;
using Swatfest.Platform.Hosting;
using Swatfest.Platform.UI;
using Swatfest.Tests.Game;
using Swatfest.Tests.Map;
using Xunit;

namespace Swatfest.Tests.Focus;

/// <summary>The focus on the real screens: where the keys take it, what a press does, and how dialogs hold it.</summary>
[Collection(GameStatics.Name)]
public sealed class FocusScreenTests
{
    private static HeadlessHost At(string scene)
    {
        var host = PlayRig.StartAtTitle();
        if (scene != SceneNames.Main)
        {
            host.World.LoadScene(scene);
            host.RunSeconds(PlayRig.FadeSeconds + 0.5f);
        }

        return host;
    }

    private static string? Focused(HeadlessHost host) => host.World.Focus.Current?.SceneObject.Name;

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
    [InlineData(SceneNames.Settings, "tab down down down", "ResetGameButton")]
    [InlineData(SceneNames.Settings, "tab shift+tab", "BackButton")]
    [InlineData(SceneNames.About, "tab", "BackButton")]
    [InlineData(SceneNames.HowToPlay, "tab tab", "BackButton")]
    [InlineData(SceneNames.Missions, "tab", "BackButton")]
    public void KeysMoveTheFocusInScreenOrder(string scene, string keys, string reached)
    {
        using var host = At(scene);

        FocusKeys.Press(host, keys);

        Assert.True(host.World.Focus.Visible);
        Assert.Equal(reached, Focused(host));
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
        host.RunSeconds(PlayRig.FadeSeconds + 0.5f);

        Assert.Equal(leadsTo, host.World.ActiveScene);
    }

    [Fact]
    public void OnSettingsTheKeysTurnTheSwitchesAndFlipTheVibration()
    {
        using var host = At(SceneNames.Settings);
        var music = host.World.Find("MusicSlider")!.GetComponent<Slider>()!;
        var effects = host.World.Find("EffectsSlider")!.GetComponent<Slider>()!;
        var vibration = Settings.vibrationEnabled;

        // Left is off and right is on, whatever the switch showed: a second left leaves it off.
        FocusKeys.Press(host, "tab left");
        Assert.Equal(("MusicRow", 0f, true), (Focused(host), music.value, DataManager.GetMusicMuteValue()));
        FocusKeys.Press(host, "left");
        Assert.Equal((0f, true), (music.value, DataManager.GetMusicMuteValue()));
        FocusKeys.Press(host, "right");
        Assert.Equal((1f, false), (music.value, DataManager.GetMusicMuteValue()));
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
        FocusKeys.Press(host, "tab shift+tab enter");
        host.RunSeconds(0.6f);
        var dialog = host.World.Find("ExitConfirmDialog")!;

        var visited = new System.Collections.Generic.HashSet<string>();
        for (var i = 0; i < 6; i++)
        {
            FocusKeys.Press(host, i % 2 == 0 ? "tab" : "down");
            Assert.True(host.World.Focus.Current!.Transform.IsChildOf(dialog.Transform), "the focus left the dialog for " + Focused(host));
            visited.Add(Focused(host)!);
        }

        Assert.Equal(2, visited.Count);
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
        Assert.False(host.World.Find("FocusRing")!.Transform.Find("Corner0")!.SceneObject.ActiveInHierarchy);

        FocusKeys.Press(host, "down");
        Assert.Equal((true, "HowToPlayButton"), (host.World.Focus.Visible, Focused(host)));
        Assert.True(host.World.Find("FocusRing")!.Transform.Find("Corner0")!.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void OnTheMapTheFocusWalksTheOpenLevels_AndTheMapScrollsToFollow()
    {
        using var host = MapRig.Map(records: 30, lastReached: 24);
        host.RunSeconds(3f);
        var scroll = host.World.FindComponent<ScrollView>()!;

        FocusKeys.Press(host, "tab");
        Assert.Equal("Level-24", host.World.Focus.Current!.Transform.Parent!.SceneObject.Name);

        // Level 25 is locked: up leaves the trail for the map's own buttons, and down comes back.
        FocusKeys.Press(host, "up");
        Assert.Equal("BackButton", Focused(host));
        FocusKeys.Press(host, "down");
        Assert.Equal("Level-24", host.World.Focus.Current!.Transform.Parent!.SceneObject.Name);

        var before = scroll.Offset;
        FocusKeys.Press(host, string.Join(' ', Enumerable.Repeat("down", 20)));
        Assert.Equal("Level-4", host.World.Focus.Current!.Transform.Parent!.SceneObject.Name);
        Assert.NotEqual(before, scroll.Offset);
        var onScreen = host.WorldToScreen(host.World.Focus.Current!.Transform.Position);
        Assert.InRange(onScreen.Y, 0f, host.World.Screen.Height);

        FocusKeys.Press(host, "enter");
        host.RunSeconds(0.6f);
        Assert.Equal(4, Level.SelectedLevelID);
    }

    /// <summary>Paused from the keys, the panel shows the ring on RESUME at once, and space or A presses it.</summary>
    [Theory]
    [InlineData("p", "space")]
    [InlineData("pad:start", "pad:a")]
    public void APauseFromTheKeysPutsTheRingOnResume(string pause, string press)
    {
        var (host, game) = LevelRig.Play(1);
        using var _ = host;
        host.SetKeyHeld(Swatfest.Platform.Input.KeyCode.Right, true);
        host.Step(5);
        host.SetKeyHeld(Swatfest.Platform.Input.KeyCode.Right, false);

        FocusKeys.Press(host, pause);
        host.RunSeconds(0.6f);
        Assert.Equal((false, true, "ResumeButton"), (game.isRunning, host.World.Focus.Visible, Focused(host)));

        FocusKeys.Press(host, press);
        host.RunSeconds(0.6f);
        Assert.True(game.isRunning);
    }
}
