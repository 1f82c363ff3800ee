namespace Skystep.Engine;

/// <summary>
/// Plays nothing but keeps time: a voice counts as playing until its clip's length has passed in real time
/// (forever when looping), so game code behaves as it would with sound.
/// </summary>
public sealed class HeadlessAudioDevice : IAudioDevice
{
    private readonly Dictionary<int, Voice> voices = [];
    private readonly List<int> ended = [];
    private int nextVoice = 1;

    public bool IsReady => true;

    /// <summary>Every clip started, in order: tests read what would have been heard.</summary>
    public List<(string Clip, float Volume)> Played { get; } = [];

    public int Play(AudioClip clip, float volume, bool loop)
    {
        var id = nextVoice++;
        voices[id] = new Voice(clip, loop) { Volume = volume };
        Played.Add((clip.Name, volume));
        return id;
    }

    public void Stop(int voice) => voices.Remove(voice);

    public void Pause(int voice)
    {
        if (voices.TryGetValue(voice, out var v))
        {
            v.Paused = true;
        }
    }

    public void Resume(int voice)
    {
        if (voices.TryGetValue(voice, out var v))
        {
            v.Paused = false;
        }
    }

    public void SetVolume(int voice, float volume)
    {
        if (voices.TryGetValue(voice, out var v))
        {
            v.Volume = volume;
        }
    }

    public bool IsPlaying(int voice) => voices.TryGetValue(voice, out var v) && !v.Paused;

    public float VolumeOf(int voice) => voices.TryGetValue(voice, out var v) ? v.Volume : 0f;

    public void Update(float unscaledDeltaTime)
    {
        foreach (var (id, voice) in voices)
        {
            if (voice.Paused || voice.Loop)
            {
                continue;
            }

            voice.Elapsed += unscaledDeltaTime;
            if (voice.Elapsed >= voice.Clip.Length)
            {
                ended.Add(id);
            }
        }

        foreach (var id in ended)
        {
            voices.Remove(id);
        }

        ended.Clear();
    }

    private sealed class Voice(AudioClip clip, bool loop)
    {
        public AudioClip Clip { get; } = clip;
        public bool Loop { get; } = loop;
        public float Volume { get; set; }
        public float Elapsed { get; set; }
        public bool Paused { get; set; }
    }
}
