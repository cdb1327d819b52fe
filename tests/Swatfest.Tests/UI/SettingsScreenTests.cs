/*
 * Works the settings screen's music, effects and vibration switches and checks that each change
 * arrives everywhere it should: in the control itself, in its label or picture, in the sound
 * source's mute flag and in the values DataManager stores. Some tests set a slider's value
 * directly, others tap the screen as a player would. Two use a temporary folder, one to make
 * saving fail and one to carry the preferences over to a second host. Sound sources and stored
 * values are reached through statics, so a host must be running before they are read.
 */
using System.Linq;
using System.Numerics;
using Norvale.Swatfest.Game;
using Norvale.Swatfest.Utility;
using Swatfest.Platform.Audio;
using Swatfest.Platform.Hosting;
using Swatfest.Platform.UI;
using Swatfest.Tests.Game;
using Swatfest.Tests.Platform;
using Xunit;

namespace Swatfest.Tests.UI;

/// <summary>The settings screen's switches, what they do to the sound and the vibration, and what a restart finds.</summary>
[Collection(GameStatics.Name)]
public sealed class SettingsScreenTests
{
    private static Settings SettingsOf(HeadlessHost host) => host.World.FindComponent<Settings>()!;

    /// <summary>
    /// Looked up through the static instance on each use, so a test that starts a second host does
    /// not hold on to a source of the first.
    /// </summary>
    private static SoundSource Music => AudioSources.instance!.MusicAudioSource();

    private static SoundSource Effects => AudioSources.instance!.SFXAudioSource();

    private static string VibrationLabel(HeadlessHost host) => host.World.Find("TitleText")!.GetComponent<UIText>()!.text;

    /// <summary>A tap at <paramref name="along"/> (0 left end, 1 right end) of a slider.</summary>
    private static void TapSlider(HeadlessHost host, Slider slider, float along)
    {
        // Corners 0 and 2 lie diagonally opposite, and the product is taken per axis: with corners
        // (1, 2) and (5, 4), an along of 0.25 gives (2, 3), a quarter of the width at half the
        // height.
        var corners = slider.GetComponent<UIRect>()!.WorldCorners();
        host.TapWorld(corners[0] + (corners[2] - corners[0]) * new Vector3(along, 0.5f, 0f));
    }

    /// <summary>
    /// The values are: music or effects, whether the switch starts muted, the position set, and
    /// whether it must end muted. 0.99 mutes although it is nearly full, and 0.01 leaves a muted
    /// switch muted.
    /// </summary>
    [Theory]
    [InlineData(true, false, 0.99f, true)]
    [InlineData(true, true, 1.0f, false)]
    [InlineData(true, false, 0f, true)]
    [InlineData(true, true, 0.5f, true)]
    [InlineData(false, false, 0.99f, true)]
    [InlineData(false, true, 1.0f, false)]
    [InlineData(false, true, 0.01f, true)]
    public void OnlyTheFullSliderPositionIsOn_AnyOtherMutesAndSnapsToZero(bool music, bool startMuted, float value, bool muted)
    {
        using var host = ScreenRig.Open("Settings");
        var settings = SettingsOf(host);
        var slider = music ? settings.musicSlider! : settings.sfxSlider!;
        var source = music ? Music : Effects;

        // The screen's sliders are whole-numbered switches; the rule itself holds for any position.
        slider.wholeNumbers = false;
        // The starting state is set through the slider too, and the mute flag is checked at once
        // to show that the source follows it before the real change is made.
        slider.value = startMuted ? 0f : 1f;
        Assert.Equal(startMuted, source.mute);

        slider.value = value;

        Assert.Equal(muted, source.mute);
        // This reads back the slider that was just written: 0.99 or 0.5 must have been replaced by
        // 0, not merely treated as off.
        Assert.Equal(muted ? 0f : 1f, slider.value);
        Assert.Equal(muted, music ? DataManager.GetMusicMuteValue() : DataManager.GetSFXMuteValue());
    }

    /// <summary>Where on the switch's card a tap lands: its name, the switch's two ends.</summary>
    public static TheoryData<bool, string> Taps => new()
    {
        { true, "Heading" },
        { true, "SwitchRight" },
        { true, "SwitchLeft" },
        { false, "Heading" },
        { false, "SwitchRight" },
    };

    [Theory]
    [MemberData(nameof(Taps))]
    public void ATapAnywhereOnASwitchsCardTurnsItOver_ItSaysOnOrOff_AndStoresTheSlidersOneOrZero(bool music, string where)
    {
        using var host = ScreenRig.Open("Settings");
        var settings = SettingsOf(host);
        var slider = music ? settings.musicSlider! : settings.sfxSlider!;
        var source = music ? Music : Effects;
        var state = slider.Transform.Find("State")!.SceneObject.GetComponent<UIText>()!;
        Assert.Equal(SwitchLabel.OnText, state.text);

        // The switch starts on, so odd turns leave it muted: off, on, off. Three turns show that
        // the same spot works in both directions and goes on working.
        for (var turn = 1; turn <= 3; turn++)
        {
            TapOn(host, slider, where);
            var muted = turn % 2 == 1;
            Assert.Equal((muted, muted ? 0f : 1f, muted), (source.mute, slider.value, music ? DataManager.GetMusicMuteValue() : DataManager.GetSFXMuteValue()));
            Assert.Equal(muted ? SwitchLabel.OffText : SwitchLabel.OnText, state.text);
        }

        Assert.DoesNotContain(host.World.FindComponents<UIText>(), t => t.text.Contains("Slide", System.StringComparison.Ordinal));
    }

    /// <summary>A tap turns its switch over in one save: a failing disk is met, and logged, once a tap.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ATapOnASwitchSavesOnce(bool music)
    {
        using var folder = new TempFolder();
        using var host = ScreenRig.Open("Settings", folder.Path);
        var slider = music ? SettingsOf(host).musicSlider! : SettingsOf(host).sfxSlider!;
        var file = System.IO.Path.Combine(folder.Path, "preferences.txt");
        // A folder in the place of the preferences file makes each save fail, and the failures
        // logged then count the saves. It is put there after the screen has opened, so that
        // starting up is not affected.
        System.IO.File.Delete(file);
        System.IO.Directory.CreateDirectory(file);

        for (var turn = 1; turn <= 2; turn++)
        {
            TapOn(host, slider, "Heading");
            // Checked after each tap rather than at the end: a tap that saved twice would already
            // give 2 on the first turn.
            Assert.Equal(turn, host.Logged.Count(e => e.Message.StartsWith("Could not save preferences", System.StringComparison.Ordinal)));
        }
    }

    private static void TapOn(HeadlessHost host, Slider slider, string where)
    {
        if (where == "Heading")
        {
            // The heading is a sibling of the slider on the card, so this tap lands outside the
            // slider's own part of it.
            host.TapWorld(slider.Transform.Parent!.Find("Heading")!.Position);
            return;
        }

        // The taps land 15% in from either end, at 0.85 or 0.15 of the width. A name other than
        // "Heading" or "SwitchRight" falls to the left end.
        TapSlider(host, slider, where == "SwitchRight" ? 0.85f : 0.15f);
    }

    /// <summary>
    /// Vibration starts on, so odd presses end off. The device buzzes once for each return to on,
    /// which is half the presses rounded down: 0, 1 and 1. Sprite 0 stands for on and 1 for off.
    /// </summary>
    [Theory]
    [InlineData(1, "VIBRATION OFF", 1, 0)]
    [InlineData(2, "VIBRATION ON", 0, 1)]
    [InlineData(3, "VIBRATION OFF", 1, 1)]
    public void TheVibrationButtonSaysItsStateAndOnlyTurningItOnBuzzes(int presses, string label, int sprite, int vibrations)
    {
        using var host = ScreenRig.Open("Settings");
        var settings = SettingsOf(host);
        // There is no GameManager on this screen, so the button has to switch, store and buzz
        // without one.
        Assert.Null(GameManager.instance);

        for (var i = 0; i < presses; i++)
        {
            ScreenRig.Tap(host, "VibrationButton");
        }

        Assert.Equal(label, VibrationLabel(host));
        Assert.Same(settings.greenRedButtons[sprite], settings.vibrationButton!.SceneObject.GetComponent<UIImage>()!.sprite);

        // Off is not the red of RESET GAME: the two would read as the same kind of button.
        var reset = host.World.Find("ResetGameButton")!.GetComponent<UIImage>()!.sprite;
        Assert.NotSame(reset, settings.vibrationButton.SceneObject.GetComponent<UIImage>()!.sprite);
        Assert.Equal(vibrations, host.Vibrations);
        // The stored status is checked against the label, so what the button says and what is
        // saved cannot drift apart.
        Assert.Equal(label == Settings.VibrationOnText, DataManager.GetVibrationStatus());
    }

    [Fact]
    public void WithNothingStoredTheScreenOpensWithSoundAndVibrationOn()
    {
        // No data folder is passed, so the values below are the defaults rather than something an
        // earlier session saved.
        using var host = ScreenRig.Open("Settings");
        var settings = SettingsOf(host);

        Assert.Equal(Settings.VibrationOnText, VibrationLabel(host));
        Assert.Same(settings.greenRedButtons[0], settings.vibrationButton!.SceneObject.GetComponent<UIImage>()!.sprite);
        Assert.Equal((1f, 1f), (settings.musicSlider!.value, settings.sfxSlider!.value));
        Assert.Equal((false, false), (Music.mute, Effects.mute));
    }

    [Fact]
    public void WhatIsSwitchedOffStaysOffAfterARestart()
    {
        using var folder = new TempFolder();
        // The first host is disposed before the second starts, and the two share just the folder
        // passed to them. Effects are left alone, to show that each setting is stored separately.
        using (var first = ScreenRig.Open("Settings", folder.Path))
        {
            TapSlider(first, SettingsOf(first).musicSlider!, 0.1f);
            ScreenRig.Tap(first, "VibrationButton");
        }

        using var second = PlayRig.StartAtTitle(folder.Path);
        // Checked on the title, before the settings screen is opened: the stored mute has to be
        // applied at start-up, not when the sliders first appear.
        Assert.True(Music.mute);
        Assert.False(Effects.mute);
        Assert.False(Settings.vibrationEnabled);

        ScreenRig.Tap(second, "SettingsButton");
        ScreenRig.WaitFor(second, "Settings");
        var settings = SettingsOf(second);
        Assert.Equal((0f, 1f), (settings.musicSlider!.value, settings.sfxSlider!.value));
        Assert.Equal(Settings.VibrationOffText, VibrationLabel(second));
    }
}
