using Skystep.Engine;

namespace Skystep.Game;

/// <summary>One drifting cloud: its speed factor on the emitter's drift, and its fade-in when it appears.</summary>
public class TGCloud : Component
{
    public const float FadeInSeconds = 0.3f;

    public float speed = 1f;

    /// <summary>Fades the cloud's sprite from clear to opaque white.</summary>
    public void FadeIn(SpriteRenderer sprite)
    {
        sprite.Color = Color.White.WithAlpha(0f);
        sprite.TweenAlpha(1f, FadeInSeconds).SetRecyclable();
    }
}
