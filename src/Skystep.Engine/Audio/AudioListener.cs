namespace Skystep.Engine;

/// <summary>The global listener volume, for game code.</summary>
public static class AudioListener
{
    public static float Volume
    {
        get => EngineContext.Current.Audio.ListenerVolume;
        set => EngineContext.Current.Audio.ListenerVolume = value;
    }
}
