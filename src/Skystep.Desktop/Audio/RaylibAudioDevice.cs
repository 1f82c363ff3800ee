using Raylib_cs;
using Skystep.Engine;

namespace Skystep.Desktop;

/// <summary>
/// Sound through raylib: one-shot clips from a pool of voices per clip, looping clips as music streams fed every
/// frame. On a machine without a sound device it logs one line and stays silent; every raylib call is gated on
/// the device being ready, since a stream can look valid without one. Volumes are clamped to raylib's 0..1.
/// </summary>
internal sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
    private readonly string assetsFolder;
    private readonly Dictionary<string, SoundPool?> pools = new(StringComparer.Ordinal);
    private readonly Dictionary<int, Voice> voices = [];
    private readonly List<int> finished = [];
    private readonly HashSet<string> reportedFailures = new(StringComparer.Ordinal);
    private bool opened;
    private Task? opening;
    private int nextVoice = 1;

    /// <summary>A device that stays silent until <see cref="Open"/> finds the system's sound device.</summary>
    public RaylibAudioDevice(string assetsFolder) => this.assetsFolder = assetsFolder;

    public bool IsReady => opened && Raylib.IsAudioDeviceReady();

    public int VoiceCount => voices.Count;

    /// <summary>How many copies of the clip are loaded for overlapping plays (0 before its first play).</summary>
    public int PooledVoices(AudioClip clip) => pools.GetValueOrDefault(Resolve(clip))?.VoiceCount ?? 0;

    /// <summary>
    /// Starts opening the system's sound device on a worker thread: it needs no window, so it opens while the
    /// window does. <see cref="Open"/> finishes it.
    /// </summary>
    public void StartOpening() => opening ??= Task.Run(Raylib.InitAudioDevice);

    /// <summary>Opens the system's sound device (or waits for <see cref="StartOpening"/>); without one the device stays silent, with one line in the log.</summary>
    public void Open()
    {
        FinishOpening();
        opened = Raylib.IsAudioDeviceReady();
        if (!opened)
        {
            PlatformLog.Warning("No sound device could be opened; the game runs without sound.");
        }
    }

    public int Play(AudioClip clip, float volume, bool loop)
    {
        if (!IsReady)
        {
            return 0;
        }

        var voice = loop ? StartMusic(clip, volume) : StartSound(clip, volume);
        if (voice is null)
        {
            return 0;
        }

        var id = nextVoice++;
        voices[id] = voice;
        if (voice.Slot is { } slot)
        {
            slot.Owner = id;
        }

        return id;
    }

    public void Stop(int voice)
    {
        if (!IsReady || !voices.Remove(voice, out var v))
        {
            return;
        }

        if (v.Slot is { } slot && slot.Owner == voice)
        {
            Raylib.StopSound(slot.Sound);
            slot.Owner = 0;
            slot.Paused = false;
        }

        if (v.Music is { } music)
        {
            Raylib.StopMusicStream(music);
            Raylib.UnloadMusicStream(music);
        }
    }

    public void Pause(int voice)
    {
        if (IsReady && voices.TryGetValue(voice, out var v) && !v.Paused && Holds(voice, v))
        {
            v.Paused = true;
            if (v.Slot is { } slot)
            {
                slot.Paused = true;
                Raylib.PauseSound(slot.Sound);
            }
            else if (v.Music is { } music)
            {
                Raylib.PauseMusicStream(music);
            }
        }
    }

    /// <summary>Pauses every voice that is sounding now (a game set aside) and says which, to resume them later.</summary>
    public IReadOnlyList<int> PausePlaying()
    {
        var paused = voices.Where(v => !v.Value.Paused).Select(v => v.Key).ToList();
        foreach (var voice in paused)
        {
            Pause(voice);
        }

        return paused;
    }

    public void Resume(int voice)
    {
        if (IsReady && voices.TryGetValue(voice, out var v) && v.Paused && Holds(voice, v))
        {
            v.Paused = false;
            if (v.Slot is { } slot)
            {
                slot.Paused = false;
                Raylib.ResumeSound(slot.Sound);
            }
            else if (v.Music is { } music)
            {
                Raylib.ResumeMusicStream(music);
            }
        }
    }

    public void SetVolume(int voice, float volume)
    {
        if (!IsReady || !voices.TryGetValue(voice, out var v) || !Holds(voice, v))
        {
            return;
        }

        if (v.Slot is { } slot)
        {
            Raylib.SetSoundVolume(slot.Sound, ClampVolume(volume));
        }
        else if (v.Music is { } music)
        {
            Raylib.SetMusicVolume(music, ClampVolume(volume));
        }
    }

    public bool IsPlaying(int voice) =>
        IsReady && voices.TryGetValue(voice, out var v) && !v.Paused && Holds(voice, v) && IsSounding(v);

    /// <summary>Feeds the music streams and forgets one-shot voices that have ended or were taken over.</summary>
    public void Update(float unscaledDeltaTime)
    {
        if (!IsReady)
        {
            return;
        }

        foreach (var (id, voice) in voices)
        {
            if (voice.Music is { } music)
            {
                Raylib.UpdateMusicStream(music);
            }
            else if (!voice.Paused && (!Holds(id, voice) || !IsSounding(voice)))
            {
                finished.Add(id);
            }
        }

        foreach (var id in finished)
        {
            if (voices.Remove(id, out var voice) && voice.Slot is { } slot && slot.Owner == id)
            {
                slot.Owner = 0;
            }
        }

        finished.Clear();
    }

    public void Dispose()
    {
        if (opening is not null)
        {
            // Opened in the background but never taken into use: closed all the same.
            FinishOpening();
            opened = Raylib.IsAudioDeviceReady();
        }

        if (!opened)
        {
            return;
        }

        foreach (var id in voices.Keys.ToList())
        {
            Stop(id);
        }

        foreach (var pool in pools.Values)
        {
            pool?.Dispose();
        }

        pools.Clear();
        Raylib.CloseAudioDevice();
        opened = false;
    }

    public static float ClampVolume(float volume) => float.IsFinite(volume) ? Math.Clamp(volume, 0f, 1f) : 0f;

    private static bool Holds(int id, Voice voice) => voice.Slot is not { } slot || slot.Owner == id;

    private static bool IsSounding(Voice voice) => voice.Slot is { } slot
        ? Raylib.IsSoundPlaying(slot.Sound)
        : voice.Music is { } music && Raylib.IsMusicStreamPlaying(music);

    private Voice? StartSound(AudioClip clip, float volume)
    {
        if (GetPool(clip) is not { } pool)
        {
            return null;
        }

        var slot = pool.Acquire();
        Raylib.SetSoundVolume(slot.Sound, ClampVolume(volume));
        Raylib.PlaySound(slot.Sound);
        return new Voice { Slot = slot };
    }

    private Voice? StartMusic(AudioClip clip, float volume)
    {
        var path = Resolve(clip);
        if (!File.Exists(path))
        {
            ReportOnce(path, "does not exist");
            return null;
        }

        var music = Raylib.LoadMusicStream(path);
        if (!Raylib.IsMusicValid(music))
        {
            ReportOnce(path, "cannot be read as music");
            return null;
        }

        music.Looping = true;
        Raylib.SetMusicVolume(music, ClampVolume(volume));
        Raylib.PlayMusicStream(music);
        return new Voice { Music = music };
    }

    private SoundPool? GetPool(AudioClip clip)
    {
        var path = Resolve(clip);
        if (pools.TryGetValue(path, out var pool))
        {
            return pool;
        }

        pool = null;
        if (!File.Exists(path))
        {
            ReportOnce(path, "does not exist");
        }
        else
        {
            var sound = Raylib.LoadSound(path);
            if (Raylib.IsSoundValid(sound))
            {
                pool = new SoundPool(sound);
            }
            else
            {
                ReportOnce(path, "cannot be read as a sound");
            }
        }

        pools[path] = pool;
        return pool;
    }

    private string Resolve(AudioClip clip) => Path.IsPathRooted(clip.FilePath) ? clip.FilePath : Path.Combine(assetsFolder, clip.FilePath);

    private void ReportOnce(string path, string problem)
    {
        if (reportedFailures.Add(path))
        {
            PlatformLog.Warning($"The sound {path} {problem}; it stays silent.");
        }
    }

    private void FinishOpening()
    {
        if (opening is { } started)
        {
            opening = null;
            started.GetAwaiter().GetResult();
        }
        else
        {
            Raylib.InitAudioDevice();
        }
    }

    private sealed class Voice
    {
        public SoundPool.Slot? Slot { get; init; }

        public Music? Music { get; init; }

        public bool Paused { get; set; }
    }
}
