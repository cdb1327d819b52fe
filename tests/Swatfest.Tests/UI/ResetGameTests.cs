/*
 * Follows RESET GAME from the settings screen through the answer to its confirmation. AskToReset
 * opens the screen on a temporary save folder, gives the player some progress and changed
 * settings, and leaves the dialog open. A test then answers with YES, NO or an unknown sender, and
 * checks both the live objects, such as the LevelsManager records, and the values DataManager
 * reads back. The YES test also starts the game a second time on the same folder, to show that the
 * saved data agrees with what the screen showed.
 */
using System.Linq;
using Norvale.Swatfest.Game;
using Norvale.Swatfest.Utility;
using Swatfest.Platform.Core;
using Swatfest.Platform.Hosting;
using Swatfest.Tests.Game;
using Swatfest.Tests.Platform;
using Xunit;
using StarsNumber = Norvale.Swatfest.Utility.LevelsManager.Level.StarsNumber;

namespace Swatfest.Tests.UI;

/// <summary>RESET GAME on the settings screen: what its YES erases, what it keeps, and what a restart then finds.</summary>
[Collection(GameStatics.Name)]
public sealed class ResetGameTests
{
    /// <summary>A player two levels in, with boosters spent, the music off, vibration off and the all-levels dialog seen.</summary>
    private static void PlayedALittle(HeadlessHost host)
    {
        // Progress exists twice, in the live records and in the saved data, and both are filled so
        // that a reset that misses one of them is noticed. The list starts at 0 and the saved
        // levels at 1, so levels[0] goes with level 1.
        var levels = LevelsManager.instance!.levels;
        levels[0].starsNumber = StarsNumber.THREE;
        levels[0].score = 60;
        levels[1].isLocked = false;
        DataManager.SaveLevelStars(1, StarsNumber.THREE);
        DataManager.SaveLevelScore(1, 60);
        DataManager.SaveLevelLockedStatus(2, false);
        // None of the three counts is -1, the value read after a reset, so the later check cannot
        // pass on untouched data. That includes the 0, which is a saved count.
        DataManager.SaveTimePauseCount(1);
        DataManager.SaveTargetsBangCount(0);
        DataManager.SaveLivesIncrementCount(2);
        DataManager.SaveLevelsCompletedValue(1);
        ScreenRig.Tap(host, "VibrationButton");
        var slider = host.World.FindComponent<Settings>()!.musicSlider!;
        // Tapping to the left of the slider's position turns the music down to mute. The assertion
        // makes sure the setup worked, since the tests rely on a muted source.
        host.TapWorld(slider.Transform.Position - new System.Numerics.Vector3(0.5f, 0f, 0f));
        Assert.True(AudioSources.instance!.MusicAudioSource().mute);
    }

    private static HeadlessHost AskToReset(string folder)
    {
        var host = ScreenRig.Open("Settings", folder);
        PlayedALittle(host);
        ScreenRig.Tap(host, "ResetGameButton");
        // Gives the dialog time to open before a test taps one of its buttons.
        host.RunSeconds(0.5f);
        Assert.True(ScreenRig.IsOpen(host, "ResetGameConfirmDialog"));
        return host;
    }

    [Fact]
    public void YesErasesProgressBoostersAndMutes_KeepsVibrationAndTheAllLevelsFlag_AndARestartAgrees()
    {
        using var folder = new TempFolder();
        // The first host is disposed at the end of this block, before the second one starts on the
        // same folder.
        using (var host = AskToReset(folder.Path))
        {
            ScreenRig.Tap(host, UIEvents.YesButtonName);

            Assert.False(ScreenRig.IsOpen(host, "ResetGameConfirmDialog"));
            Assert.Contains(host.Logged, e => e.Message == "Reset Game Confirm Dialog : Yes button clicked");
            var levels = LevelsManager.instance!.levels;
            // The first level stays unlocked after a reset, while the second, unlocked during
            // setup, is locked again.
            Assert.Equal((StarsNumber.ZERO, 0, false, true), (levels[0].starsNumber, levels[0].score, levels[0].isLocked, levels[1].isLocked));

            // The screen shows the sound the next start will have, and plays it now.
            Assert.False(AudioSources.instance!.MusicAudioSource().mute);
            Assert.Equal(1f, host.World.FindComponent<Settings>()!.musicSlider!.value);
        }

        using var again = PlayRig.StartAtTitle(folder.Path);
        Assert.Equal((-1, -1, -1), (DataManager.GetTimePauseCount(), DataManager.GetTargetsBangCount(), DataManager.GetLivesIncrementCount()));
        Assert.Equal((false, false), (DataManager.GetMusicMuteValue(), DataManager.GetSFXMuteValue()));
        Assert.False(AudioSources.instance!.MusicAudioSource().mute);
        Assert.False(Settings.vibrationEnabled);
        // The all-levels flag was saved as 1 and reads back as true, so the reset has left it
        // alone.
        Assert.True(DataManager.GetLevelsCompletedValue());
        var records = LevelsManager.instance!.levels;
        Assert.Equal((StarsNumber.ZERO, 0, false), (records[0].starsNumber, records[0].score, records[0].isLocked));
        // The first record is skipped because it is the one level a fresh game has open.
        Assert.All(records.Skip(1), level => Assert.True(level.isLocked));
    }

    [Fact]
    public void NoKeepsEverything()
    {
        using var folder = new TempFolder();
        using var host = AskToReset(folder.Path);

        ScreenRig.Tap(host, UIEvents.NoButtonName);

        Assert.False(ScreenRig.IsOpen(host, "ResetGameConfirmDialog"));
        Assert.Contains(host.Logged, e => e.Message == "Reset Game Confirm Dialog : No button clicked");
        // Checks one saved value each from the levels, boosters and sound, then the live record,
        // as a partial reset could touch just one of them.
        Assert.Equal((StarsNumber.THREE, 1, true), (DataManager.GetLevelStars(1), DataManager.GetTimePauseCount(), DataManager.GetMusicMuteValue()));
        Assert.Equal(StarsNumber.THREE, LevelsManager.instance!.levels[0].starsNumber);
    }

    /// <summary>
    /// A null sender is ignored and the dialog stays open. "yesbutton" shows that names are
    /// compared with case: it counts as unknown, which closes the dialog but erases nothing.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData("yesbutton", false)]
    [InlineData("OkButton", false)]
    public void AnAnswerFromNoKnownButtonResetsNothing_OnlyAnUnknownOneStillCloses(string? pressed, bool staysOpen)
    {
        using var folder = new TempFolder();
        using var host = AskToReset(folder.Path);
        var logged = host.Logged.Count;

        // The handler is called directly because no button of the dialog has these names. Just the
        // name of the passed object matters, so a bare SceneObject will do.
        UIEvents.instance!.ResetGameConfirmDialogEvent(pressed == null ? null : new SceneObject(pressed));

        Assert.Equal(staysOpen, ScreenRig.IsOpen(host, "ResetGameConfirmDialog"));
        Assert.Equal(logged, host.Logged.Count);
        Assert.Equal((StarsNumber.THREE, 1), (DataManager.GetLevelStars(1), DataManager.GetTimePauseCount()));
    }
}
