namespace Skystep.Engine;

/// <summary>The context's audio: the device, the global listener volume and the live sources it applies to.</summary>
public sealed class AudioSystem(IAudioDevice device)
{
    private readonly List<AudioSource> sources = [];
    private float listenerVolume = 1f;

    public IAudioDevice Device { get; } = device;

    /// <summary>The global volume every source is multiplied by, unless it ignores it. May exceed 1.</summary>
    public float ListenerVolume
    {
        get => listenerVolume;
        set
        {
            listenerVolume = Math.Max(0f, value);
            foreach (var source in sources)
            {
                source.ApplyVolume();
            }
        }
    }

    internal void Register(AudioSource source) => sources.Add(source);

    internal void Unregister(AudioSource source) => sources.Remove(source);
}
