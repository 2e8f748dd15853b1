/*
 * Turns each frame's audio commands into Raylib calls. Open must run first: until it finds a
 * device, IsAudible stays false and Play, Pause and Dispose return at once. Play applies the
 * master volume, carries out the commands in order and then restarts loops that have run out. Each
 * clip is uploaded once, and the voices that sound are aliases sharing its samples, one per source
 * and a small pool per clip for one-shots. Pause and Resume work over those same voices, and
 * Dispose releases the aliases before the clips they borrow from.
 */
using Raylib_cs;
using Snacklift.Desktop.Hosting;
using Snacklift.Engine.Audio;
using Snacklift.Engine.Diagnostics;

namespace Snacklift.Desktop.Audio;

/// <summary>
/// Plays the runtime's audio commands through Raylib: each source has its own voice that restarts
/// when played again; one-shots take a free voice of their clip so they overlap; the global volume
/// is the master volume. Without an audio device everything is ignored after one log line.
/// </summary>
internal sealed class RaylibAudioOutput : IDisposable
{
    /// <summary>Voices per clip for overlapping one-shots; the oldest is reused beyond that.</summary>
    private const int OneShotVoices = 8;

    private readonly ILogSink log;
    /// <summary>
    /// Owns the uploaded samples; every voice is an alias of one of these sounds.
    /// </summary>
    private readonly Dictionary<AudioClip, Sound> clips = [];
    private readonly Dictionary<AudioSource, Voice> sourceVoices = [];
    private readonly Dictionary<AudioClip, Voice[]> oneShotVoices = [];
    /// <summary>
    /// Sources whose sound is started again when it ends; KeepLoopsRunning drops those that should
    /// no longer loop.
    /// </summary>
    private readonly List<AudioSource> looping = [];
    /// <summary>
    /// Holds just the sounds Pause actually stopped, so Resume does not touch voices that were
    /// already silent.
    /// </summary>
    private readonly List<Sound> paused = [];
    /// <summary>
    /// Starts at a value outside the normal volume range, so the first Play sends the real volume
    /// to Raylib.
    /// </summary>
    private float masterVolume = -1;
    private long oneShotCounter;

    public RaylibAudioOutput(ILogSink log)
    {
        this.log = log;
    }

    /// <summary>True when sound reaches a device.</summary>
    public bool IsAudible { get; private set; }

    /// <summary>Opens the default audio device; logs one line and stays silent when there is none.</summary>
    public void Open()
    {
        // Both silencers go in before the device is opened, because the messages come from that
        // attempt; the finally block lifts Raylib's even if the call throws.
        AlsaQuiet.Install();
        RaylibLogBridge.Muted = true;
        try
        {
            Raylib.InitAudioDevice();
        }
        finally
        {
            RaylibLogBridge.Muted = false;
        }

        IsAudible = Raylib.IsAudioDeviceReady();
        if (!IsAudible)
        {
            log.Write("No audio device could be opened: the game runs silent.");
        }
    }

    /// <summary>Plays this frame's commands of <paramref name="audio"/>.</summary>
    public void Play(AudioSystem audio)
    {
        if (!IsAudible)
        {
            return;
        }

        if (audio.GlobalVolume != masterVolume)
        {
            masterVolume = audio.GlobalVolume;
            Raylib.SetMasterVolume(masterVolume);
        }

        var commands = audio.Commands;
        for (var i = 0; i < commands.Count; i++)
        {
            var command = commands[i];
            // The guards skip commands that lack the source or clip their kind needs.
            switch (command.Kind)
            {
                case AudioCommandKind.PlaySource when command.Source is not null && command.Clip is not null:
                    PlaySource(command);
                    break;
                case AudioCommandKind.StopSource when command.Source is not null:
                    StopSource(command.Source);
                    break;
                case AudioCommandKind.OneShot when command.Clip is not null:
                    PlayOneShot(command);
                    break;
            }
        }

        // Runs after the commands, so it sees the sources as this frame's plays and stops left
        // them.
        KeepLoopsRunning();
    }

    /// <summary>Holds every sound that is playing where it is, until <see cref="Resume"/>.</summary>
    public void Pause()
    {
        if (!IsAudible)
        {
            return;
        }

        foreach (var voice in sourceVoices.Values)
        {
            Hold(voice.Sound);
        }

        foreach (var voices in oneShotVoices.Values)
        {
            foreach (var voice in voices)
            {
                Hold(voice.Sound);
            }
        }
    }

    /// <summary>Plays on every sound <see cref="Pause"/> held.</summary>
    public void Resume()
    {
        // Needs no IsAudible check: without a device Pause adds nothing, and the list is empty.
        foreach (var sound in paused)
        {
            Raylib.ResumeSound(sound);
        }

        paused.Clear();
    }

    public void Dispose()
    {
        if (!IsAudible)
        {
            return;
        }

        // Aliases go first because they share their clip's sample data, which UnloadSound frees;
        // the device closes last. Clearing IsAudible afterwards turns a second Dispose, or a later
        // Play, into a no-op.
        foreach (var voice in sourceVoices.Values)
        {
            Raylib.UnloadSoundAlias(voice.Sound);
        }

        foreach (var voices in oneShotVoices.Values)
        {
            foreach (var voice in voices)
            {
                Raylib.UnloadSoundAlias(voice.Sound);
            }
        }

        foreach (var sound in clips.Values)
        {
            Raylib.UnloadSound(sound);
        }

        clips.Clear();
        Raylib.CloseAudioDevice();
        IsAudible = false;
    }

    private void Hold(Sound sound)
    {
        // Raylib reports a paused sound as not playing, so a second Pause does not list it twice.
        if (Raylib.IsSoundPlaying(sound))
        {
            Raylib.PauseSound(sound);
            paused.Add(sound);
        }
    }

    private void PlaySource(AudioCommand command)
    {
        var source = command.Source!;
        var clip = command.Clip!;
        // A source keeps its voice while its clip stays the same. When the lookup fails, voice is
        // the default struct with a null Clip, so the release below is skipped; with a changed
        // clip the old alias is stopped and unloaded before it is replaced.
        if (!sourceVoices.TryGetValue(source, out var voice) || voice.Clip != clip)
        {
            if (voice.Clip is not null)
            {
                Raylib.StopSound(voice.Sound);
                Raylib.UnloadSoundAlias(voice.Sound);
            }

            voice = new Voice(clip, Raylib.LoadSoundAlias(SoundOf(clip)));
            sourceVoices[source] = voice;
        }

        Raylib.SetSoundVolume(voice.Sound, command.Volume);
        // Keeps the pitch above zero: 0 or a negative pitch is played at 0.01.
        Raylib.SetSoundPitch(voice.Sound, Math.Max(0.01f, command.Pitch));
        Raylib.PlaySound(voice.Sound); // From the start, also when it was playing.
        if (source.Loop && !looping.Contains(source))
        {
            looping.Add(source);
        }
    }

    /// <summary>
    /// Silences the voice but keeps its alias, so the next play of the same clip needs no new one.
    /// A source that never played or does not loop passes through harmlessly.
    /// </summary>
    private void StopSource(AudioSource source)
    {
        if (sourceVoices.TryGetValue(source, out var voice))
        {
            Raylib.StopSound(voice.Sound);
        }

        looping.Remove(source);
    }

    private void PlayOneShot(AudioCommand command)
    {
        var clip = command.Clip!;
        // The first one-shot of a clip creates its whole pool, so later ones just pick from it.
        if (!oneShotVoices.TryGetValue(clip, out var voices))
        {
            voices = new Voice[OneShotVoices];
            var sound = SoundOf(clip);
            for (var i = 0; i < voices.Length; i++)
            {
                voices[i] = new Voice(clip, Raylib.LoadSoundAlias(sound));
            }

            oneShotVoices[clip] = voices;
        }

        // A free voice, else the one that started longest ago.
        var pick = 0;
        // A free voice ends the search at once. With all eight busy and StartedAt values 9, 10, 3,
        // 4, 5, 6, 7, 8, pick moves from index 0 to index 2, as 3 is the smallest, and that voice
        // is cut off and restarted.
        for (var i = 0; i < voices.Length; i++)
        {
            if (!Raylib.IsSoundPlaying(voices[i].Sound))
            {
                pick = i;
                break;
            }

            if (voices[i].StartedAt < voices[pick].StartedAt)
            {
                pick = i;
            }
        }

        // Written through the array element because Voice is a struct; a local copy would lose the
        // number. The counter rises with each one-shot, so a smaller number means an earlier
        // start.
        voices[pick].StartedAt = ++oneShotCounter;
        Raylib.SetSoundVolume(voices[pick].Sound, command.Volume);
        Raylib.PlaySound(voices[pick].Sound);
    }

    private void KeepLoopsRunning()
    {
        // Goes backwards because StopSource removes the entry at i, which leaves the lower indexes
        // still to visit unchanged.
        for (var i = looping.Count - 1; i >= 0; i--)
        {
            var source = looping[i];
            if (source.IsDestroyed || !source.IsPlaying || !source.Loop)
            {
                StopSource(source);
                continue;
            }

            // A Raylib Sound does not loop by itself, so one that has run out is started again
            // here, at the next Play call. It keeps the volume and pitch set on its alias by
            // PlaySource.
            if (sourceVoices.TryGetValue(source, out var voice) && !Raylib.IsSoundPlaying(voice.Sound))
            {
                Raylib.PlaySound(voice.Sound);
            }
        }
    }

    /// <summary>
    /// Uploads a clip on first use and returns the same sound afterwards, so all of its voices
    /// share one set of samples.
    /// </summary>
    private Sound SoundOf(AudioClip clip)
    {
        if (!clips.TryGetValue(clip, out var sound))
        {
            sound = ClipUpload.ToSound(clip);
            clips[clip] = sound;
        }

        return sound;
    }

    private struct Voice(AudioClip clip, Sound sound)
    {
        public readonly AudioClip Clip = clip;
        public readonly Sound Sound = sound;
        /// <summary>
        /// Order number of the last one-shot start, 0 if there was none; voices of sources leave it
        /// at 0.
        /// </summary>
        public long StartedAt;
    }
}
