/*
 * Steers one sound on the audio device through a voice handle. Awake registers the source with the
 * context's AudioSystem, whose listener volume setter calls ApplyVolume on registered sources, so
 * a sound already started follows the change. Play replaces the current voice, Pause and UnPause
 * keep it, and OnDestroy stops it before unregistering.
 */
namespace Skystep.Engine;

/// <summary>
/// Plays a clip on the context's audio device. Its loudness is its own volume times the global listener volume,
/// unless it ignores the listener volume (the game's music keeps its own level that way).
/// </summary>
public sealed class AudioSource : Component
{
    private float volume = 1f;
    private bool ignoreListenerVolume;
    /// <summary>
    /// Zero means no voice; a clip that ends by itself leaves its old handle here, so IsPlaying
    /// also asks the device.
    /// </summary>
    private int voice;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    public bool PlayOnAwake { get; set; }

    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Max(0f, value);
            ApplyVolume();
        }
    }

    public bool IgnoreListenerVolume
    {
        get => ignoreListenerVolume;
        set
        {
            ignoreListenerVolume = value;
            ApplyVolume();
        }
    }

    public bool IsPlaying => voice != 0 && Device is { } device && device.IsPlaying(voice);

    /// <summary>
    /// Volume 0.5 at listener volume 1.5 gives 0.75, or 0.5 when the listener is ignored.
    /// </summary>
    public float EffectiveVolume => volume * (ignoreListenerVolume ? 1f : EngineContext.Current.Audio.ListenerVolume);

    public void Play()
    {
        // Stopping first keeps a sounding voice from losing its handle; even a null Clip silences
        // the previous sound.
        Stop();
        if (Clip is null || Device is not { IsReady: true } device)
        {
            return;
        }

        voice = device.Play(Clip, EffectiveVolume, Loop);
    }

    public void Stop()
    {
        if (voice != 0)
        {
            Device?.Stop(voice);
            voice = 0;
        }
    }

    public void Pause()
    {
        if (voice != 0)
        {
            Device?.Pause(voice);
        }
    }

    public void UnPause()
    {
        if (voice != 0)
        {
            Device?.Resume(voice);
        }
    }

    internal void ApplyVolume()
    {
        if (voice != 0)
        {
            Device?.SetVolume(voice, EffectiveVolume);
        }
    }

    protected internal override void Awake()
    {
        EngineContext.Current.Audio.Register(this);
        if (PlayOnAwake)
        {
            Play();
        }
    }

    protected internal override void OnDestroy()
    {
        Stop();
        EngineContext.Current.Audio.Unregister(this);
    }

    /// <summary>
    /// Null without a current context; the ?. in ApplyVolume then skips reading EffectiveVolume,
    /// which could throw.
    /// </summary>
    private static IAudioDevice? Device => EngineContext.CurrentOrNull?.Audio.Device;
}
