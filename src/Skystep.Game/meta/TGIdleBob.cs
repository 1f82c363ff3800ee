using System.Numerics;
using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// The character's gentle idle bob on the home screen: its body breathes up and down in height. The bob ends, with
/// the body back at full height, in the frame the first hop starts, before the hop's own squash takes the scale.
/// </summary>
public class TGIdleBob : Component, IUpdatable
{
    /// <summary>The home screen the bob belongs to; set by whoever builds the character.</summary>
    public IHomeScreen home = null!;

    public float peakHeight = 1.05f;

    /// <summary>Seconds from rest to the peak; the bob comes back down in as long.</summary>
    public float halfPeriod = 0.7f;

    private Tween? bob;

    protected override void Start()
    {
        if (home.IsShowingHome)
        {
            bob = Breathing.Forever(Transform.TweenScaleY(peakHeight, halfPeriod), this);
        }
    }

    public void Update()
    {
        if (bob is null || home.IsShowingHome)
        {
            return;
        }

        Stop();
    }

    protected override void OnDisable() => Stop();

    private void Stop()
    {
        if (bob is null)
        {
            return;
        }

        bob.Kill();
        bob = null;
        var scale = Transform.LocalScale;
        Transform.LocalScale = new Vector3(scale.X, 1f, scale.Z);
    }
}
