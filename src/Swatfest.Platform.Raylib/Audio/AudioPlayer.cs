using System;
using System.Collections.Generic;
using Raylib_cs;
using Swatfest.Platform.Audio;
using Swatfest.Platform.Services;
using Rl = Raylib_cs.Raylib;

namespace Swatfest.Platform.Raylib.Audio;

/// <summary>
/// Carries out the game's sound commands on the sound device. Without a device the game
/// plays silently: that is said once in the log and every later command is dropped.
/// </summary>
internal sealed class AudioPlayer : IDisposable
{
    private readonly Log log;
    private readonly Dictionary<SoundClip, ClipVoices> clips = new(ReferenceEqualityComparer.Instance);
    private readonly List<Voice> sounding = new();
    private readonly Dictionary<SoundSource, Voice> ownVoice = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<SoundSource, LoopVoice> loops = new(ReferenceEqualityComparer.Instance);

    // Loops asked for before their clip was made (the music at the first screen): they start once it is.
    private readonly Dictionary<SoundSource, PlayCommand> waitingLoops = new(ReferenceEqualityComparer.Instance);
    private readonly List<PlayCommand> readyLoops = new();

    private bool opened;

    public AudioPlayer(Log log) => this.log = log;

    /// <summary>Whether the device opened; false until the first commands arrive.</summary>
    public bool IsReady { get; private set; }

    /// <summary>
    /// Opens the device with the first commands, which come after the first frame is drawn:
    /// opening it takes tens of milliseconds (more when there is none to find), and nothing
    /// can sound before then anyway.
    /// </summary>
    private void Open()
    {
        opened = true;
        // Without a device, raylib's own warning and the sound library's pages of complaints
        // would say what the one warning below says; they are held back and summed up.
        Rl.SetTraceLogLevel(TraceLogLevel.Error);
        var said = NativeErrorOutput.Capture(Rl.InitAudioDevice);
        Rl.SetTraceLogLevel(DesktopHost.RaylibLogLevel);
        IsReady = Rl.IsAudioDeviceReady();
        if (IsReady)
        {
            log.Info("Sound device ready");
        }
        else
        {
            log.Warning("No sound device: playing silently");
        }

        if (said.Count > 0)
        {
            log.Info($"The sound library printed {said.Count} line{(said.Count == 1 ? "" : "s")} while starting, the first: {said[0]}");
        }
    }

    public void Apply(List<AudioCommand> commands)
    {
        if (!opened)
        {
            Open();
        }

        if (!IsReady)
        {
            return;
        }

        foreach (var command in commands)
        {
            switch (command)
            {
                case PlayCommand play when play.Loop && !play.OneShot:
                    StopOwn(play.Source);
                    StartLoop(play);
                    break;
                case PlayCommand play:
                    Start(play);
                    break;
                case StopCommand stop:
                    StopOwn(stop.Source);
                    break;
            }
        }
    }

    /// <summary>Follows every source's mute and volume, and keeps the loops fed; once a frame.</summary>
    public void Update()
    {
        if (!IsReady)
        {
            return;
        }

        for (var i = sounding.Count - 1; i >= 0; i--)
        {
            var voice = sounding[i];
            if (!Rl.IsSoundPlaying(voice.Sound) || voice.Owner == null)
            {
                Forget(i);
                continue;
            }

            Rl.SetSoundVolume(voice.Sound, VolumeOf(voice.Owner, voice.VolumeScale));
        }

        StartReadyLoops();
        foreach (var loop in loops.Values)
        {
            loop.Feed(VolumeOf(loop.Owner, 1f));
        }
    }

    private void StartReadyLoops()
    {
        if (waitingLoops.Count == 0)
        {
            return;
        }

        readyLoops.Clear();
        foreach (var play in waitingLoops.Values)
        {
            if (play.Clip.IsReady)
            {
                readyLoops.Add(play);
            }
        }

        for (var i = 0; i < readyLoops.Count; i++)
        {
            waitingLoops.Remove(readyLoops[i].Source);
            StartLoop(readyLoops[i]);
        }
    }

    public void Dispose()
    {
        if (!IsReady)
        {
            return;
        }

        foreach (var loop in loops.Values)
        {
            loop.Dispose();
        }

        loops.Clear();
        foreach (var voices in clips.Values)
        {
            voices.Dispose();
        }

        clips.Clear();
        Rl.CloseAudioDevice();
    }

    private static float VolumeOf(SoundSource source, float scale) =>
        source.mute ? 0f : Math.Clamp(source.volume * scale, 0f, 1f);

    private void Start(PlayCommand play)
    {
        if (play.Clip.SampleCount == 0)
        {
            return;
        }

        if (!play.OneShot)
        {
            StopOwn(play.Source);
        }

        if (!clips.TryGetValue(play.Clip, out var voices))
        {
            voices = new ClipVoices(play.Clip);
            clips[play.Clip] = voices;
        }

        var voice = voices.Take();
        var index = sounding.IndexOf(voice);
        if (index >= 0)
        {
            // A stolen voice stops belonging to whoever started it before.
            Forget(index);
        }

        voice.Owner = play.Source;
        voice.VolumeScale = play.VolumeScale;
        Rl.SetSoundVolume(voice.Sound, VolumeOf(play.Source, play.VolumeScale));

        // Voices are shared: one that last played higher must play this one at its own pitch.
        Rl.SetSoundPitch(voice.Sound, play.Pitch);
        Rl.PlaySound(voice.Sound);
        sounding.Add(voice);
        if (!play.OneShot)
        {
            ownVoice[play.Source] = voice;
        }
    }

    private void StartLoop(PlayCommand play)
    {
        if (!play.Clip.IsReady)
        {
            waitingLoops[play.Source] = play;
            return;
        }

        var loop = new LoopVoice(play.Clip, play.Source);
        if (!loop.IsValid)
        {
            log.Warning($"Could not stream the looping clip {play.Clip.Name}; it stays silent.");
            loop.Dispose();
            return;
        }

        loop.Feed(VolumeOf(play.Source, 1f));
        loops[play.Source] = loop;
    }

    /// <summary>Stops what the source plays as its own clip; its one-shots ring out.</summary>
    private void StopOwn(SoundSource source)
    {
        waitingLoops.Remove(source);
        if (loops.Remove(source, out var loop))
        {
            loop.Dispose();
        }

        if (ownVoice.Remove(source, out var voice) && voice.Owner == source)
        {
            Rl.StopSound(voice.Sound);
            var index = sounding.IndexOf(voice);
            if (index >= 0)
            {
                Forget(index);
            }
        }
    }

    private void Forget(int index)
    {
        var voice = sounding[index];
        sounding.RemoveAt(index);
        if (voice.Owner != null && ownVoice.TryGetValue(voice.Owner, out var own) && own == voice)
        {
            ownVoice.Remove(voice.Owner);
        }

        voice.Owner = null;
    }
}
