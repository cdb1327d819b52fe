using System.Collections.Generic;
using Swatfest.Platform.Core;

namespace Swatfest.Platform.Audio;

/// <summary>A sound that was started: what, on which source, and whether it could be heard.</summary>
public readonly record struct PlayedSound(string Clip, string Source, bool OneShot, bool Muted, double RealTime, float Pitch = 1f);

/// <summary>What the sound device must do; a backend drains these once per frame.</summary>
public abstract record AudioCommand(SoundSource Source);

public sealed record PlayCommand(SoundSource Source, SoundClip Clip, bool Loop, bool OneShot, float VolumeScale, float Pitch = 1f) : AudioCommand(Source);

public sealed record StopCommand(SoundSource Source) : AudioCommand(Source);

/// <summary>
/// Keeps track of what every sound source plays, for the device to carry out and for tests
/// to read. Without a device, the game's sound simply goes unheard.
/// </summary>
public sealed class AudioMixer
{
    private readonly Time time;
    private readonly List<PlayedSound> played = new();
    private readonly List<AudioCommand> commands = new();
    private readonly Dictionary<SoundSource, (SoundClip Clip, double Started, bool Loop)> voices = new();

    internal AudioMixer(Time time) => this.time = time;

    /// <summary>Every sound started so far, in order.</summary>
    public IReadOnlyList<PlayedSound> Played => played;

    public bool IsPlaying(SoundSource source)
    {
        if (!voices.TryGetValue(source, out var v))
        {
            return false;
        }

        return v.Loop || time.RealTime - v.Started < v.Clip.Length;
    }

    /// <summary>Hands over and forgets the commands given since the last call.</summary>
    public List<AudioCommand> DrainCommands()
    {
        var list = new List<AudioCommand>(commands);
        commands.Clear();
        return list;
    }

    internal void Play(SoundSource source, SoundClip clip)
    {
        voices[source] = (clip, time.RealTime, source.loop);
        played.Add(new PlayedSound(clip.Name, source.Name, false, source.mute, time.RealTime));
        commands.Add(new PlayCommand(source, clip, source.loop, false, 1f));
    }

    internal void PlayOneShot(SoundSource source, SoundClip clip, float volumeScale, float pitch)
    {
        played.Add(new PlayedSound(clip.Name, source.Name, true, source.mute, time.RealTime, pitch));
        commands.Add(new PlayCommand(source, clip, false, true, volumeScale, pitch));
    }

    internal void Stop(SoundSource source)
    {
        voices.Remove(source);
        commands.Add(new StopCommand(source));
    }
}
