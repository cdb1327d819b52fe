/*
 * Exercises the game's audio player in a headless world: a single instance across scene loads,
 * stored mute settings, overlapping effects and the list of destroy sounds. Each test has scenes A
 * and B both bring a player, starts A, steps so the player is up, then reads what the world's
 * audio recorded. The player is reached through a static instance, so the shared helper resets the
 * game's statics before it makes a host, and the class joins the GameStatics collection.
 */
using System.Linq;
using Norvale.Swatfest.Utility;
using Swatfest.Content.Persistent;
using Swatfest.Content.Sound;
using Swatfest.Platform.Audio;
using Swatfest.Platform.Core;
using Swatfest.Platform.Hosting;
using Xunit;

namespace Swatfest.Tests.Services;

[Collection(GameStatics.Name)]
public sealed class AudioSourcesTests
{
    private static HeadlessHost TwoScenesWithAPlayerEach()
    {
        GameStatics.Reset();
        var host = new HeadlessHost();
        host.World.Scenes.Register("A", _ => new[] { SoundPlayerTemplate.Build() });
        host.World.Scenes.Register("B", _ => new[] { SoundPlayerTemplate.Build() });
        return host;
    }

    /// <summary>
    /// Filtering out one-shots leaves real starts of the music clip, so a restart after a scene
    /// load would raise the count.
    /// </summary>
    private static int MusicStarts(HeadlessHost host) => host.World.Audio.Played.Count(p => p.Clip == GameSounds.MusicName && !p.OneShot);

    [Fact]
    public void OnePlayerLivesThroughSceneLoadsAndTheMusicStartsOnce()
    {
        using var host = TwoScenesWithAPlayerEach();
        host.Start("A");
        host.Step(2);
        var first = AudioSources.instance!;

        host.World.LoadScene("B");
        host.Step(3);
        host.World.LoadScene("A");
        host.Step(3);

        Assert.Same(first, AudioSources.instance);
        // The instance staying the same would not show that the players brought by B and by the
        // second A are gone; counting the components does.
        Assert.Single(host.World.FindComponents<AudioSources>());
        Assert.Equal(1, MusicStarts(host));
        Assert.True(first.MusicAudioSource().IsPlaying);
        Assert.True(first.MusicAudioSource().loop);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void StoredMuteSettingsApplyAndTheMusicStillStarts(bool musicMuted, bool effectsMuted)
    {
        using var host = TwoScenesWithAPlayerEach();
        // The data manager must write into this host's world, and both values must be stored
        // before Start, so the player finds them when it comes up.
        DataManager.UseWorld(host.World);
        DataManager.SaveMusicMuteValue(musicMuted ? 1 : 0);
        DataManager.SaveSFXMuteValue(effectsMuted ? 1 : 0);

        host.Start("A");
        host.Step(2);
        var player = AudioSources.instance!;

        Assert.Equal(musicMuted, player.MusicAudioSource().mute);
        Assert.Equal(effectsMuted, player.SFXAudioSource().mute);
        // Single fails on no play as well as on two, so muted music must still start, once.
        var music = host.World.Audio.Played.Single(p => p.Clip == GameSounds.MusicName);
        Assert.Equal(musicMuted, music.Muted);
    }

    [Fact]
    public void EffectsAreOneShotsThatOverlapAndAnAbsentClipIsIgnored()
    {
        using var host = TwoScenesWithAPlayerEach();
        host.Start("A");
        host.Step();
        // Start-up has queued commands of its own, the music among them; draining them leaves just
        // what the three calls below produce.
        host.World.Audio.DrainCommands();
        var player = AudioSources.instance!;

        player.PlayButtonClickSFX();
        player.PlayButtonClickSFX();
        player.PlaySFXClip(null, false);

        var commands = host.World.Audio.DrainCommands().OfType<PlayCommand>().ToList();
        Assert.Equal(2, commands.Count);
        Assert.All(commands, c => Assert.True(c.OneShot && c.Source == player.SFXAudioSource()));
        Assert.Empty(host.World.Audio.DrainCommands().OfType<StopCommand>());
    }

    [Fact]
    public void DestroySoundsPickFromTheListAndAnEmptyListIsSilent()
    {
        using var host = TwoScenesWithAPlayerEach();
        host.Start("A");
        host.Step();
        var player = AudioSources.instance!;
        var before = host.World.Audio.Played.Count;

        player.destroySFX = System.Array.Empty<SoundClip>();
        player.PlayDestroySFX();
        Assert.Equal(before, host.World.Audio.Played.Count);

        // With one clip in the list, any pick has to be that clip, so the outcome does not depend
        // on chance. If before is 1, twenty calls must leave 21 plays.
        var only = GameSounds.Squash(2);
        player.destroySFX = new[] { only };
        for (var i = 0; i < 20; i++)
        {
            player.PlayDestroySFX();
        }

        Assert.All(host.World.Audio.Played.Skip(before), p => Assert.Equal(only.Name, p.Clip));
        Assert.Equal(20, host.World.Audio.Played.Count - before);
    }
}
