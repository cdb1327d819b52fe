using Swatfest.Platform.Core;

namespace Swatfest.Platform.Audio;

/// <summary>
/// Plays sound clips: one clip of its own (play, stop, loop) and any number of
/// overlapping one-shots. Mute silences it without stopping anything.
/// </summary>
public sealed class SoundSource : Component
{
    public SoundClip? clip;
    public bool mute;
    public float volume = 1f;
    public bool loop;
    public bool playOnStart;

    public bool IsPlaying => IsAlive && SceneObject.World != null && World.Audio.IsPlaying(this);

    public void Play()
    {
        if (clip != null)
        {
            World.Audio.Play(this, clip);
        }
    }

    public void Stop() => World.Audio.Stop(this);

    /// <summary>Plays a clip once beside whatever is playing.</summary>
    /// <param name="pitch">How fast it plays: 2 sounds an octave higher in half the time.</param>
    public void PlayOneShot(SoundClip? oneShot, float volumeScale = 1f, float pitch = 1f)
    {
        if (oneShot != null)
        {
            World.Audio.PlayOneShot(this, oneShot, volumeScale, pitch);
        }
    }

    protected override void OnStart()
    {
        if (playOnStart)
        {
            Play();
        }
    }

    protected override void OnDestroyed() => World.Audio.Stop(this);
}
