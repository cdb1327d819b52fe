/*
 * Keeps one live player in the static instance and routes sound through two sources found on its
 * own object. OnCreate must run first, because it fills the source array that the music and
 * effects accessors index; OnStart then starts the background music. The named effect methods and
 * PlayDestroySFX go through PlaySFXClip, while the pitched variant calls the effects source
 * directly.
 */
using System;
using System.Diagnostics.CodeAnalysis;
using Swatfest.Platform.Audio;
using Swatfest.Platform.Core;

namespace Norvale.Swatfest.Utility;

/// <summary>
/// The game's one sound player: a music source and an effects source on a persistent object.
/// Every effect is a one-shot on the effects source, so effects overlap instead of cutting
/// each other off.
/// </summary>
public sealed class AudioSources : Component
{
    public static AudioSources? instance;

    /// <summary>True while <see cref="instance"/> is a live component of a running scene.</summary>
    [MemberNotNullWhen(true, nameof(instance))]
    public static bool Live => instance.IsLive();

    /// <summary>
    /// Order carries meaning: index 0 is music, index 1 is effects. OnCreate replaces whatever was
    /// set here with the sources on the object, so that object needs at least two, in that order.
    /// </summary>
    public SoundSource[] audioSources = Array.Empty<SoundSource>();
    public SoundClip? backgroundMusic;
    public SoundClip? buttonClickSFX;
    public SoundClip? dropStarSFX;
    public SoundClip? increaseSFX;
    public SoundClip? lockedSFX;
    public SoundClip? killBoosterSFX;
    public SoundClip? completedSFX;
    public SoundClip? fingerPrintSFX;
    public SoundClip? objectExplodeSFX;
    public SoundClip? awwSFX;
    public SoundClip[] destroySFX = Array.Empty<SoundClip>();

    protected override void OnCreate()
    {
        // A second player removes its whole object and returns before touching the shared
        // instance, the mute settings or its own source array.
        if (Live)
        {
            Destroy(SceneObject);
            return;
        }

        instance = this;
        DataManager.UseWorld(World);
        audioSources = SceneObject.GetComponents<SoundSource>().ToArray();
        MusicAudioSource().mute = DataManager.GetMusicMuteValue();
        SFXAudioSource().mute = DataManager.GetSFXMuteValue();
        World.MarkPersistent(SceneObject);
    }

    protected override void OnStart() => PlayBackgroundMusic();

    public SoundSource MusicAudioSource() => audioSources[0];

    public SoundSource SFXAudioSource() => audioSources[1];

    public void PlaySFXClip(SoundClip? clip, bool stopCurrentClip)
    {
        // A clip left unset makes its effect silent instead of an error.
        if (clip == null)
        {
            return;
        }

        // Stopping acts on the shared effects source, not on a single clip; the methods here pass
        // false so that sounds can overlap.
        if (stopCurrentClip)
        {
            SFXAudioSource().Stop();
        }

        SFXAudioSource().PlayOneShot(clip);
    }

    public void PlayBackgroundMusic()
    {
        var music = MusicAudioSource();
        music.clip = backgroundMusic;
        music.Play();
    }

    public void PlayDestroySFX()
    {
        // An empty array has no element to pick, so nothing plays.
        if (destroySFX.Length == 0)
        {
            return;
        }

        PlaySFXClip(destroySFX[World.Random.Range(0, destroySFX.Length)], false);
    }

    /// <summary>One of the squashes, played <paramref name="pitch"/> times as fast (higher and shorter).</summary>
    public void PlayDestroySFXAtPitch(float pitch)
    {
        if (destroySFX.Length == 0)
        {
            return;
        }

        // Bypasses PlaySFXClip, which has no pitch parameter.
        SFXAudioSource().PlayOneShot(destroySFX[World.Random.Range(0, destroySFX.Length)], 1f, pitch);
    }

    public void PlayIncreaseSFX() => PlaySFXClip(increaseSFX, false);

    public void PlayKillBoosterSFX() => PlaySFXClip(killBoosterSFX, false);

    public void PlayDropStarSFX() => PlaySFXClip(dropStarSFX, false);

    public void PlayLockedSFX() => PlaySFXClip(lockedSFX, false);

    public void PlayCompletedSFX() => PlaySFXClip(completedSFX, false);

    public void PlayFingerPrintSFX() => PlaySFXClip(fingerPrintSFX, false);

    public void PlayButtonClickSFX() => PlaySFXClip(buttonClickSFX, false);

    public void PlayObjectExplodeSFX() => PlaySFXClip(objectExplodeSFX, false);

    public void PlayAWWSFX() => PlaySFXClip(awwSFX, false);
}
