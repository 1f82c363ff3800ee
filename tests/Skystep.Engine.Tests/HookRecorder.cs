/*
 * Records the order of lifecycle hooks as lines such as "child:OnDisable@2", which tests compare
 * with an expected list. Recorders given the same Journal list show the order across objects; one
 * left with its default list stays out of the others' way.
 */
using Skystep.Engine;

namespace Skystep.Engine.Tests;

/// <summary>A component that writes each hook it receives, with the frame number, to a shared journal.</summary>
internal sealed class HookRecorder : Component, IUpdatable, ILateUpdatable
{
    public List<string> Journal { get; set; } = [];

    public string Label { get; set; } = "";

    public Action? OnUpdate { get; set; }

    public void Update()
    {
        Write("Update");
        // Runs after the line is written, so an update that throws still appears in the journal.
        OnUpdate?.Invoke();
    }

    public void LateUpdate() => Write("LateUpdate");

    protected internal override void Awake() => Write("Awake");

    protected internal override void OnEnable() => Write("OnEnable");

    protected internal override void Start() => Write("Start");

    protected internal override void OnDisable() => Write("OnDisable");

    protected internal override void OnDestroy() => Write("OnDestroy");

    private void Write(string hook) => Journal.Add($"{Label}:{hook}@{EngineContext.Current.Time.FrameCount}");
}
