using System.Numerics;
using Skystep.Engine;

namespace Skystep.Desktop;

/// <summary>
/// Hops one step up the staircase to the left on Left/A and to the right on Right/D, facing the way it hops (a
/// mirrored scale), straight up and down on Up/W and Down/S, and squashes on Space, with the game's hop sound:
/// the keys the game will use, seen and heard.
/// </summary>
internal sealed class DemoHopper : Component, IUpdatable
{
    /// <summary>One step of the staircase across and up, in world units.</summary>
    private static readonly Vector2 Step = new(0.93f, 0.59f);

    private float squash;

    public AudioSource? HopSound { get; set; }

    public void Update()
    {
        var move = Vector3.Zero;
        if (Input.GetKeyDown(Key.Left) || Input.GetKeyDown(Key.A))
        {
            move += new Vector3(-Step.X, Step.Y, 0f);
        }

        if (Input.GetKeyDown(Key.Right) || Input.GetKeyDown(Key.D))
        {
            move += new Vector3(Step.X, Step.Y, 0f);
        }

        if (Input.GetKeyDown(Key.Up) || Input.GetKeyDown(Key.W))
        {
            move.Y += Step.Y;
        }

        if (Input.GetKeyDown(Key.Down) || Input.GetKeyDown(Key.S))
        {
            move.Y -= Step.Y;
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
        Transform.LocalScale = new Vector3(facing * (1f + 0.2f * squash), 1f - 0.2f * squash, 1f);
    }
}
