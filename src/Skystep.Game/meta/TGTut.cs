using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// The start tutorial on its layer: the sentence, and two fingers that press in turn, left then right, while the
/// world arrow of that side shows just behind the character. The loop lasts 2.6 s and runs until the layer is
/// tapped away.
/// </summary>
public class TGTut : Component
{
    public const float StepSeconds = 0.3f;
    public const float LoopPauseSeconds = 0.8f;

    /// <summary>The finger frames: resting, pressing, pressed.</summary>
    public List<Sprite> fingerSprites = [];

    public Image fingerLeft = null!;
    public Image fingerRight = null!;
    public Text tutWordsText = null!;

    /// <summary>The world arrows beside the character (scene), hidden until the loop shows them.</summary>
    public SpriteRenderer playerArrowLeft = null!;
    public SpriteRenderer playerArrowRight = null!;

    /// <summary>The character's body (scene): the arrows draw just behind it.</summary>
    public SpriteRenderer? playerBody;

    /// <summary>The running finger loop.</summary>
    public Sequence? playingSeq;

    public void Animate()
    {
        playingSeq = Tweens.Sequence()
            .AppendCallback(() => fingerLeft.Sprite = fingerSprites[0])
            .AppendInterval(StepSeconds)
            .AppendCallback(() => fingerLeft.Sprite = fingerSprites[1])
            .AppendInterval(StepSeconds)
            .AppendCallback(() =>
            {
                fingerLeft.Sprite = fingerSprites[2];
                ShowBehindCharacter(playerArrowLeft);
            })
            .AppendInterval(StepSeconds)
            .AppendCallback(() =>
            {
                fingerLeft.Sprite = fingerSprites[0];
                playerArrowLeft.SceneObject.SetActive(false);
            })
            .AppendInterval(StepSeconds)
            .AppendCallback(() => fingerRight.Sprite = fingerSprites[1])
            .AppendInterval(StepSeconds)
            .AppendCallback(() =>
            {
                fingerRight.Sprite = fingerSprites[2];
                ShowBehindCharacter(playerArrowRight);
            })
            .AppendInterval(StepSeconds)
            .AppendCallback(() =>
            {
                fingerRight.Sprite = fingerSprites[0];
                playerArrowRight.SceneObject.SetActive(false);
            })
            .AppendInterval(LoopPauseSeconds)
            .SetLoops(-1, LoopMode.Restart)
            .SetLink(this);
    }

    public void EndAnimate()
    {
        playerArrowLeft.SceneObject.SetActive(false);
        playerArrowRight.SceneObject.SetActive(false);
    }

    protected override void Start()
    {
        tutWordsText.Content = EngineContext.Current.Localization.Get("START_TUT");
        Animate();
    }

    /// <summary>The character's depth changes with every hop, so the arrow takes it at the moment it appears.</summary>
    private void ShowBehindCharacter(SpriteRenderer arrow)
    {
        if (playerBody is { } body)
        {
            arrow.SortingOrder = body.SortingOrder - 1;
        }

        arrow.SceneObject.SetActive(true);
    }
}
