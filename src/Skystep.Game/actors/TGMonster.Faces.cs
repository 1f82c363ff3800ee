using Skystep.Engine;

namespace Skystep.Game;

/// <summary>The monster's changing expression.</summary>
public partial class TGMonster
{
    /// <summary>Shrinks the face away, swaps in the expression <paramref name="faceName"/>, and pops it back after a beat.</summary>
    public void ShowFace(string faceName)
    {
        var faceTransform = face.Transform;
        Tweens.Sequence()
            .Append(faceTransform.TweenScale(0f, 0.3f).SetEase(Ease.InBack))
            .AppendCallback(() =>
            {
                if (FaceSprite(faceName) is { } picture)
                {
                    face.Sprite = picture;
                }
            })
            .AppendInterval(0.3f)
            .Append(faceTransform.TweenScale(1f, 0.3f).SetEase(Ease.OutBack))
            .SetTarget(faceTransform)
            .SetRecyclable();
    }

    /// <summary>The picture of one of <see cref="faceTypes"/>; none for another name, which leaves the face as it is.</summary>
    private Sprite? FaceSprite(string faceName) => faceName switch
    {
        "shock" => faceTypeShock,
        "happy" => faceTypeHappy,
        "chaos" => faceTypeChaos,
        "calm" => faceTypeCalm,
        "hurt" => faceTypeHurt,
        _ => null,
    };
}
