using System.Numerics;
using Skystep.Engine;

namespace Skystep.Game;

/// <summary>The purchase firework: it bursts open, turns a little and fades away within its one second on screen.</summary>
public class TGFireworkBurst : Component
{
    public const float Seconds = 1f;

    protected override void Awake()
    {
        Transform.LocalScale = new Vector3(0.2f, 0.2f, 1f);
        var sequence = Tweens.Sequence()
            .Append(Transform.TweenScale(new Vector3(1.1f, 1.1f, 1f), 0.35f).SetEase(Ease.OutBack))
            .Insert(0f, Transform.TweenRotateZ(20f, Seconds));
        if (GetComponent<Image>() is { } image)
        {
            sequence.Insert(0.5f, image.TweenAlpha(0f, Seconds - 0.55f));
        }

        sequence.SetTarget(SceneObject);
    }
}
