namespace Skystep.Engine;

/// <summary>The points of a frame at which engine systems (tweens, interface input, drawing) run.</summary>
public enum FramePhase
{
    /// <summary>After the devices were read and host messages delivered, before start hooks.</summary>
    Input,

    /// <summary>After frame calls and routines.</summary>
    Tweens,

    /// <summary>After the components' after-all-frame-calls hooks.</summary>
    LateUpdate,

    /// <summary>Drawing, before end-of-frame waits resume.</summary>
    Draw,
}

/// <summary>An engine service that runs once per frame at its phase.</summary>
public interface IFrameSystem
{
    void Run(EngineContext context);
}
