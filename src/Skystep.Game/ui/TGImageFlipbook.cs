using Skystep.Engine;

namespace Skystep.Game;

/// <summary>Plays a row of pictures on an interface image in a loop (the fever fire's flicker).</summary>
public class TGImageFlipbook : Component, IUpdatable
{
    public List<Sprite> frames = [];
    public float framesPerSecond = 12f;

    private Image? image;
    private float clock;

    void IUpdatable.Update()
    {
        if (frames.Count == 0 || framesPerSecond <= 0f)
        {
            return;
        }

        image ??= GetComponent<Image>();
        // Kept within one round of the frames, so a long fever does not wear the clock's precision away.
        clock = (clock + Time.DeltaTime) % (frames.Count / framesPerSecond);
        var frame = Math.Min((int)(clock * framesPerSecond), frames.Count - 1);
        if (image is not null)
        {
            image.Sprite = frames[frame];
        }
    }
}
