using Skystep.Engine;

namespace Skystep.Game;

/// <summary>The burst left where a monster is knocked off: it pops out, turns a little, fades, and removes itself.</summary>
public class TGKnockBurst : Component
{
    public const float Seconds = 0.4f;

    protected override void Awake()
    {
        Transform.LocalScale = new System.Numerics.Vector3(0.3f);
        var sequence = Tweens.Sequence()
            // Not much wider than the character, which it flashes over.
            .Append(Transform.TweenScale(0.85f, 0.25f).SetEase(Ease.OutBack))
            .Insert(0f, Transform.TweenRotateZ(30f, Seconds));
        if (GetComponent<SpriteRenderer>() is { } sprite)
        {
            sequence.Insert(0.15f, sprite.TweenAlpha(0f, Seconds - 0.15f));
        }

        sequence.AppendDestroy(SceneObject).SetTarget(SceneObject).SetRecyclable();
    }
}
