using System.Numerics;
using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// A slow breathing pulse of the object's scale while it is shown (the home screen's PLAY). It holds still while
/// its button is held, so the press feedback shows and the button gets back its scale exactly.
/// </summary>
public class TGBreathe : Component
{
    public float peakScale = 1.05f;

    /// <summary>Seconds from rest to the peak; the pulse comes back in as long.</summary>
    public float halfPeriod = 0.8f;

    private Tween? pulse;

    protected override void OnEnable()
    {
        var button = GetComponent<Button>();
        var breath = 1f;
        Transform.LocalScale = Vector3.One;
        var toPeak = Tweens.To(this, () => breath, value =>
            {
                breath = value;
                if (button is { IsPressed: true })
                {
                    return;
                }

                Transform.LocalScale = new Vector3(value, value, 1f);
            }, peakScale, halfPeriod);
        pulse = Breathing.Forever(toPeak, this);
    }

    protected override void OnDisable()
    {
        pulse?.Kill();
        pulse = null;
        Transform.LocalScale = Vector3.One;
    }
}
