using System.Numerics;
using Skystep.Engine;

namespace Skystep.Game;

/// <summary>Shared screen, camera and sound utilities: one-shot sounds, the visible world, wide-screen fitting.</summary>
public static class ROHelper
{
    /// <summary>Width-to-height ratio at and below which the interface needs no adjustment (0.56, not 9 : 16).</summary>
    public const float DesignedScreenRatio = 0.56f;

    /// <summary>Plays a clip once on its own "TempAudio" object, which goes away after the clip's length.</summary>
    public static AudioSource PlayClipAtPoint(AudioClip clip, Vector3 pos, float volume)
    {
        var holder = new SceneObject("TempAudio");
        holder.Transform.Position = pos;
        var source = holder.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Volume = volume;
        source.Play();
        SceneObject.Destroy(holder, clip.Length);
        return source;
    }

    /// <summary>The part of the world a camera (the main camera when none is given) shows, as a box.</summary>
    public static Bounds ViewPortInCamWorldBounds(Camera? cam) => CameraOrMain(cam).ViewportWorldBounds();

    public static Vector3 ViewPortToWorldPosInCam(Vector2 pos, Camera? cam) =>
        CameraOrMain(cam).ViewportToWorldPoint(new Vector3(pos.X, pos.Y, 0.5f));

    public static Vector3 ViewPortToWorldPosInCam(float x, float y, Camera? cam) =>
        ViewPortToWorldPosInCam(new Vector2(x, y), cam);

    /// <summary>Shrinks a placement on screens wider than the designed ratio.</summary>
    public static void ScaleByScreenRatio(Transform t)
    {
        var ratio = ScreenRatio;
        if (ratio > DesignedScreenRatio)
        {
            t.LocalScale *= DesignedScreenRatio / ratio;
        }
    }

    /// <summary>Pulls an interface rectangle's vertical anchored position in on screens wider than the designed ratio.</summary>
    public static void PlaceByScreenRatio(RectTransform t)
    {
        var ratio = ScreenRatio;
        if (ratio > DesignedScreenRatio)
        {
            var anchored = t.AnchoredPosition;
            t.AnchoredPosition = new Vector2(anchored.X, anchored.Y * (DesignedScreenRatio / ratio));
        }
    }

    /// <summary>Sets an interface graphic's alpha, keeping its red, green and blue.</summary>
    public static void SetGraphicAlpha(Graphic g, float a) => g.Color = g.Color.WithAlpha(a);

    public static bool FloatsNearValue(float current, float target, float dis) => MathF.Abs(current - target) < dis;

    private static float ScreenRatio => Screen.Width / (float)Screen.Height;

    private static Camera CameraOrMain(Camera? cam) =>
        cam ?? Camera.Main ?? throw new InvalidOperationException("There is no camera: none was given and no main camera is enabled.");
}
