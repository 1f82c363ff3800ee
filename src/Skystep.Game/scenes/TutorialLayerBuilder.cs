using System.Numerics;
using Skystep.Engine;
using static Skystep.Game.InterfaceParts;

namespace Skystep.Game;

/// <summary>
/// The start tutorial: a lightly dimmed layer that takes a tap to close, the sentence, the two fingers over the
/// tap areas with "tap left" and "tap right" under them, and the two world arrows beside the character's feet.
/// </summary>
public static class TutorialLayerBuilder
{
    public static readonly Color DimColor = new(0f, 0f, 0f, 0.3f);

    /// <summary>Where the fingers press: low on each half of the screen.</summary>
    public static readonly Vector2 FingerLeftPosition = new(-330f, -560f);

    public static void Build(SceneObject root, ContentCatalogue content, TGGameController game)
    {
        var layer = Stretched(root, "TutLayer");
        layer.AddComponent<CanvasGroup>().Alpha = 0f;
        var dim = layer.AddComponent<Image>();
        dim.Sprite = content.Sprite(ContentNames.BlackLayer);
        dim.Color = DimColor;
        // A press, not a release, closes it: a tap is as quick as a hop.
        var closer = layer.AddComponent<Button>();
        // The whole screen is the button: it neither shrinks nor darkens under the finger.
        closer.PressedScale = 1f;
        closer.PressedTint = Color.White;
        closer.OnPress.AddListener(game.TutLayerPressed);
        game.tutLayer = layer;

        var tutorial = layer.AddComponent<TGTut>();
        tutorial.fingerSprites = [.. content.SpriteSet(ContentNames.FingerFrames)];
        tutorial.tutWordsText = Label(Rect(layer, "TutWords", Centre, new Vector2(0f, 400f), new Vector2(1160f, 120f)), string.Empty, 64f, bold: true);
        tutorial.fingerLeft = Finger(layer, "FingerLeft", tutorial.fingerSprites[0], FingerLeftPosition, "TAP_LEFT");
        tutorial.fingerRight = Finger(layer, "FingerRight", tutorial.fingerSprites[0], FingerLeftPosition * new Vector2(-1f, 1f), "TAP_RIGHT");
        (tutorial.playerArrowLeft, tutorial.playerArrowRight) = WorldArrows(content, game.player);
        tutorial.playerBody = game.player.body;
        layer.SetActive(false);
    }

    private static Image Finger(SceneObject layer, string name, Sprite frame, Vector2 position, string captionPhrase)
    {
        var finger = Rect(layer, name, Centre, position, frame.Size);
        var image = Picture(finger, frame);
        var caption = Rect(layer, name + "Caption", Centre, position + new Vector2(0f, -200f), new Vector2(420f, 80f));
        Label(caption, string.Empty, 54f, bold: true);
        caption.AddComponent<TGLocalizedLabel>().phraseKey = captionPhrase;
        return image;
    }

    /// <summary>The arrows hang on the character at its feet, where their pictures' pivots belong, so they follow every hop.</summary>
    private static (SpriteRenderer Left, SpriteRenderer Right) WorldArrows(ContentCatalogue content, TGPlayer player)
    {
        SpriteRenderer Arrow(string name, string picture)
        {
            var arrow = player.SceneObject.AddChild(name);
            arrow.Transform.LocalPosition = PlayerTemplates.FeetOffset;
            var sprite = arrow.AddComponent<SpriteRenderer>();
            sprite.Sprite = content.Sprite(picture);
            arrow.SetActive(false);
            return sprite;
        }

        return (Arrow("PlayerArrowLeft", ContentNames.TutorialArrowLeft), Arrow("PlayerArrowRight", ContentNames.TutorialArrowRight));
    }
}
