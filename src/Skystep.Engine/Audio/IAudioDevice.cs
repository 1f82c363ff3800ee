namespace Skystep.Engine;

/// <summary>
/// The sound seam: the window's audio device, or the headless one that plays nothing. Voices are handles
/// the device hands out; a voice that has ended or was never started is simply not playing.
/// </summary>
public interface IAudioDevice
{
    bool IsReady { get; }

    int Play(AudioClip clip, float volume, bool loop);

    void Stop(int voice);

    void Pause(int voice);

    void Resume(int voice);

    void SetVolume(int voice, float volume);

    bool IsPlaying(int voice);

    /// <summary>Called once a frame with the real time that passed.</summary>
    void Update(float unscaledDeltaTime);
}
