using System.Numerics;
using Skystep.Engine;

namespace Skystep.Desktop;

/// <summary>
/// Hops sideways on Left/A and Right/D, facing the way it hops (a mirrored scale), up and down on Up/W and
/// Down/S, and squashes on Space, with the game's hop sound: the keys the game will use, seen and heard.
/// </summary>
internal sealed class DemoHopper : Component, IUpdatable
{
    private const float Step = 0.5f;
    private float squash;

    public AudioSource? HopSound { get; set; }

    public void Update()
    {
        var move = Vector3.Zero;
        if (Input.GetKeyDown(Key.Left) || Input.GetKeyDown(Key.A))
        {
            move.X -= Step;
        }

        if (Input.GetKeyDown(Key.Right) || Input.GetKeyDown(Key.D))
        {
            move.X += Step;
        }

        if (Input.GetKeyDown(Key.Up) || Input.GetKeyDown(Key.W))
        {
            move.Y += Step;
        }

        if (Input.GetKeyDown(Key.Down) || Input.GetKeyDown(Key.S))
        {
            move.Y -= Step;
        }

        if (Input.GetKeyDown(Key.Space))
        {
            squash = 1f;
        }

        if (move != Vector3.Zero || squash == 1f)
        {
            HopSound?.Play();
        }

        var scale = Transform.LocalScale;
        var facing = move.X < 0f ? -1f : move.X > 0f ? 1f : Math.Sign(scale.X);
        Transform.LocalPosition += move;
        squash = Math.Max(0f, squash - Time.DeltaTime * 4f);
        var width = 0.4f * (1f + 0.3f * squash);
        Transform.LocalScale = new Vector3(facing * width, 0.4f * (1f - 0.3f * squash), 1f);
    }
}
