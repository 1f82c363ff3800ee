namespace Skystep.Engine.Tests.Tweening;

/// <summary>A headless context at 1/60 s steps with an empty scene and a plain value to animate.</summary>
internal sealed class TweenWorld : IDisposable
{
    public TweenWorld(ulong seed = 1)
    {
        Runner = new HeadlessRunner(new EngineOptions { Seed = seed });
        Scene = Runner.Context.Scenes.CreateScene("test");
    }

    public HeadlessRunner Runner { get; }

    public Scene Scene { get; }

    public float Value { get; set; }

    public long Frame => Runner.Frame;

    /// <summary>A tween of <see cref="Value"/> with no target, linear unless told otherwise.</summary>
    public ValueTween<float> TweenValue(float end, float seconds, Ease ease = Ease.Linear) =>
        Tweens.To(null, () => Value, v => Value = v, end, seconds).SetEase(ease);

    public void Frames(int count) => Runner.RunFrames(count);

    public void Dispose() => Runner.Dispose();
}
