namespace Skystep.Engine;

/// <summary>Opt-in: the component gets a call every frame while it is active and enabled.</summary>
public interface IUpdatable
{
    void Update();
}

/// <summary>Opt-in: the component gets a call after every component's frame call, routines and tweens.</summary>
public interface ILateUpdatable
{
    void LateUpdate();
}
