using Skystep.Engine;

namespace Skystep.Game;

/// <summary>A puff of dust that swells a little and fades away, then removes itself (a hop's step, a grave's burst).</summary>
public class TGDustPuff : Component
{
    public float lifetime = 0.4f;
    public float growTo = 1.3f;

    protected override void Start()
    {
        Transform.TweenScale(growTo, lifetime).SetRecyclable();
        if (GetComponent<SpriteRenderer>() is { } sprite)
        {
            sprite.TweenAlpha(0f, lifetime).SetEase(Ease.InQuad).SetRecyclable();
        }

        SceneObject.Destroy(SceneObject, lifetime);
    }
}
