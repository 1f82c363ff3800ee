using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// How the home screen breathes (PLAY's pulse, <see cref="TGBreathe"/>, and the character's bob, <see cref="TGIdleBob"/>):
/// out to the peak and back on an in-out sine, forever, ending with the component that owns it. One place, so the
/// two motions stay one family.
/// </summary>
public static class Breathing
{
    public static ValueTween<float> Forever(ValueTween<float> toPeak, Component owner) =>
        toPeak.SetEase(Ease.InOutSine).SetLoops(-1, LoopMode.Yoyo).SetLink(owner);
}
