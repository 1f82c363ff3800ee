using System.Numerics;
using Skystep.Engine;

namespace Skystep.Game;

/// <summary>Stretches the layout box on this object over a camera's view once, keeping the object where it stood.</summary>
public class TGAutoSizeToCamera : Component
{
    /// <summary>The camera to cover; the main camera when unset.</summary>
    public Camera? cam;

    protected override void Start()
    {
        var stood = Transform.Position;
        if (GetComponent<LayoutBox>() is { } box)
        {
            box.SetCorners(ROHelper.ViewPortToWorldPosInCam(0f, 1f, cam), ROHelper.ViewPortToWorldPosInCam(1f, 0f, cam));
        }

        Transform.Position = new Vector3(stood.X, stood.Y, 0f);
    }
}
