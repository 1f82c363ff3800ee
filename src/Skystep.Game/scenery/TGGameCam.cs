using System.Numerics;
using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// The game camera: glides after its target with a critically damped step, never below a floor height and never
/// in depth, and holds the game's shared sound effects.
/// </summary>
public class TGGameCam : Component, IUpdatable
{
    public SceneObject? target;

    /// <summary>Starts at (2, 2, 2), not zero, and is never reset, also not across disabling.</summary>
    public Vector3 velocity = new(2f, 2f, 2f);
    public float damp = 1f;
    public bool followWithOffset;
    public float lowestFollowPointY = -999f;
    public bool hasLowestPoint = true;
    public Vector3 offset;

    public AudioClip? feverClip;
    public AudioClip? hitClip;
    public AudioClip? jumpClip;
    public AudioClip? tombClip;
    public AudioClip? failClip;
    public AudioClip? animalJumpClip;
    public AudioClip? coinClip;
    public AudioClip? buyDoneClip;
    public AudioClip? appearClip;

    /// <summary>Plays a clip once at the camera, at full volume; nothing for a clip that is not set.</summary>
    public AudioSource? PlayClip(AudioClip? clip) =>
        clip is null ? null : ROHelper.PlayClipAtPoint(clip, Transform.Position, 1f);

    void IUpdatable.Update()
    {
        if (target is null || !SceneObject.IsAlive(target))
        {
            return;
        }

        var current = Transform.Position;
        var desired = target.Transform.Position + offset;
        if (hasLowestPoint)
        {
            desired.Y = MathF.Max(desired.Y, lowestFollowPointY);
        }

        desired.Z = current.Z;
        var glided = SmoothDamp.Step(current, desired, ref velocity, damp, Time.DeltaTime);
        // The start velocity has a z part too, which would push the camera in depth; it stays at its own z.
        Transform.Position = new Vector3(glided.X, glided.Y, current.Z);
    }

    protected override void Start()
    {
        if (followWithOffset && target is not null)
        {
            offset = Transform.Position - target.Transform.Position;
        }
    }
}
