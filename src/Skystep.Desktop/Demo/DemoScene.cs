using System.Numerics;
using Skystep.Engine;

namespace Skystep.Desktop;

/// <summary>
/// The window's demonstration scene, built in code: overlapping sprites whose sorting order, not their scene
/// order, decides which is in front; a mirrored and a spinning sprite; a hopper driven by the keys; a tile that
/// changes colour when clicked; the hop sound and the looping tune.
/// </summary>
internal static class DemoScene
{
    public const string Name = "demo";

    public const float CameraSize = 5f;

    /// <summary>The two overlapping squares: the front one is added first, so only its sorting order puts it in front.</summary>
    public static readonly Vector3 FrontCentre = new(0.5f, 0.5f, 0f);
    public static readonly Vector3 BackCentre = new(-0.5f, 1f, 0f);
    public static readonly Color FrontColor = new(0.2f, 0.45f, 0.95f);
    public static readonly Color BackColor = new(0.95f, 0.3f, 0.25f);

    /// <summary>A world point inside both squares.</summary>
    public static readonly Vector2 OverlapPoint = new(0f, 0.75f);

    public static readonly Vector3 HopperStart = new(0f, -3.6f, 0f);
    public static readonly Color HopperColor = new(0.55f, 0.3f, 0.75f);

    public static void Load(EngineContext context)
    {
        context.Scenes.Add(Name, Build);
        context.Scenes.LoadScene(Name);
    }

    public static void Build(Scene scene)
    {
        var camera = SceneObject.CreateDetached("Main Camera");
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        var lens = camera.AddComponent<Camera>();
        lens.IsMain = true;
        lens.OrthographicSize = CameraSize;
        lens.BackgroundColor = new Color(0.55f, 0.8f, 0.95f);
        scene.AddRoot(camera);

        var front = Square("Front", FrontCentre, FrontColor, sortingOrder: 1);
        front.AddComponent<DemoClickTint>();
        scene.AddRoot(front);
        scene.AddRoot(Square("Back", BackCentre, BackColor, sortingOrder: 0));

        var mirrored = Square("Mirrored", new Vector3(-1.6f, -2.2f, 0f), new Color(0.35f, 0.75f, 0.35f), sortingOrder: 0);
        mirrored.Transform.LocalScale = new Vector3(-0.6f, 0.9f, 1f);
        scene.AddRoot(mirrored);

        var spinner = Square("Spinner", new Vector3(1.6f, -2.2f, 0f), new Color(0.98f, 0.78f, 0.2f, 0.85f), sortingOrder: 2);
        spinner.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);
        spinner.AddComponent<DemoSpinner>();
        scene.AddRoot(spinner);

        var hopper = Square("Hopper", HopperStart, HopperColor, sortingOrder: 3);
        hopper.Transform.LocalScale = new Vector3(0.4f, 0.4f, 1f);
        var hopSound = hopper.AddComponent<AudioSource>();
        hopSound.Clip = new AudioClip("jumpClip", "sounds/jump.wav", 0.14f);
        hopper.AddComponent<DemoHopper>().HopSound = hopSound;
        scene.AddRoot(hopper);

        var music = SceneObject.CreateDetached("Music");
        var tune = music.AddComponent<AudioSource>();
        tune.Clip = new AudioClip("music", "sounds/music.wav", 0f);
        tune.Loop = true;
        tune.Volume = 0.3f;
        tune.PlayOnAwake = true;
        scene.AddRoot(music);
    }

    /// <summary>A 2 × 2 unit square of one colour, pivot in the middle.</summary>
    private static SceneObject Square(string name, Vector3 position, Color color, int sortingOrder)
    {
        var obj = SceneObject.CreateDetached(name);
        obj.Transform.LocalPosition = position;
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = new Sprite("solid", TextureCache.SolidWhite, 1, 1, new Vector2(0.5f, 0.5f), 0.5f);
        renderer.Color = color;
        renderer.SortingOrder = sortingOrder;
        return obj;
    }
}
