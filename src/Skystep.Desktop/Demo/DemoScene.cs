using System.Numerics;
using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Desktop;

/// <summary>
/// The window's drawing check ("--scene demo"), built in code from the game's pictures: the sky, an interface canvas drawn
/// behind the world as the game's is; two tinted squares whose sorting
/// order, not their scene order, decides which is in front (the front one also changes colour when clicked); a
/// short staircase with a character the keys hop about (mirrored to face its way) and a mirrored animal; a
/// spinning picture; a stretched nine-slice bar; the interface of <see cref="DemoInterface"/>; the hop sound
/// and the looping tune.
/// </summary>
internal static class DemoScene
{
    public const string Name = "demo";

    public const float CameraSize = 5f;

    /// <summary>Pictures drawn in the world at the game's one pixels-per-unit figure.</summary>
    public const float WorldPixelsPerUnit = 200f;

    public const float SquareSize = 1.6f;

    /// <summary>The two overlapping squares: the front one is added first, so only its sorting order puts it in front.</summary>
    public static readonly Vector3 FrontCentre = new(0.5f, 2.0f, 0f);
    public static readonly Vector3 BackCentre = new(-0.5f, 2.5f, 0f);
    public static readonly Color FrontColor = new(0.2f, 0.45f, 0.95f);
    public static readonly Color BackColor = new(0.95f, 0.3f, 0.25f);

    /// <summary>A world point inside both squares.</summary>
    public static readonly Vector2 OverlapPoint = new(0f, 2.3f);

    public static readonly Vector3 HopperStart = new(-0.93f, 0.1f, 0f);

    /// <summary>Adds the check scene to the build list, under <see cref="Name"/>.</summary>
    public static void Register(EngineContext context, ContentCatalogue content) =>
        context.Scenes.Add(Name, scene => Build(scene, Pictures(content)));

    /// <summary>Every picture of the catalogue by name.</summary>
    public static IReadOnlyDictionary<string, Sprite> Pictures(ContentCatalogue content) =>
        content.SpriteNames.ToDictionary(name => name, content.Sprite, StringComparer.Ordinal);

    public static void Build(Scene scene, IReadOnlyDictionary<string, Sprite> sprites)
    {
        var camera = SceneObject.CreateDetached("Main Camera");
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        var lens = camera.AddComponent<Camera>();
        lens.IsMain = true;
        lens.OrthographicSize = CameraSize;
        lens.BackgroundColor = new Color(0.55f, 0.8f, 0.95f);
        scene.AddRoot(camera);

        scene.AddRoot(DemoInterface.BuildSky(sprites));

        var white = sprites["white_pixel"];
        var front = Picture("Front", white, FrontCentre, 1, FrontColor, SquareSize);
        front.AddComponent<DemoClickTint>();
        scene.AddRoot(front);
        scene.AddRoot(Picture("Back", white, BackCentre, 0, BackColor, SquareSize));

        // Three steps up and to the right; higher steps sit behind lower ones.
        string[] roads = ["road_pebbles_original", "road_crack_original", "road_tufts_original"];
        for (var i = 0; i < roads.Length; i++)
        {
            var position = new Vector3(-0.93f + 0.93f * i, -0.9f + 0.59f * i, 0f);
            scene.AddRoot(Picture("Step " + i, World(sprites[roads[i]]), position, 10 - i));
        }

        var pig = Picture("Pig", World(sprites["mr_vorel_pig"]), new Vector3(0.93f, 0.98f, 0f), 19);
        pig.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        scene.AddRoot(pig);
        scene.AddRoot(Picture("Tree", World(sprites["tree_pine_original"]), new Vector3(1.95f, -0.2f, 0f), 5));

        var spinner = Picture("Spinner", World(sprites["loading_spinner"]), new Vector3(-1.9f, 1.0f, 0f), 30);
        spinner.AddComponent<DemoSpinner>();
        scene.AddRoot(spinner);

        var bar = Picture("Bar", World(sprites["stamina_bar_bg"]), new Vector3(0f, 4.3f, 0f), 30);
        bar.GetComponent<SpriteRenderer>()!.DrawSize = new Vector2(4.6f, 0.48f);
        scene.AddRoot(bar);

        var hopper = Picture("Hopper", World(sprites["char_back_minion"]), HopperStart, 20);
        var hopSound = hopper.AddComponent<AudioSource>();
        hopSound.Clip = new AudioClip("jumpClip", "sounds/jump.wav", 0.14f);
        hopper.AddComponent<DemoHopper>().HopSound = hopSound;
        scene.AddRoot(hopper);

        scene.AddRoot(DemoInterface.Build(sprites));

        var music = SceneObject.CreateDetached("Music");
        var tune = music.AddComponent<AudioSource>();
        tune.Clip = new AudioClip("music", "sounds/music.wav", 0f);
        tune.Loop = true;
        tune.Volume = 0.3f;
        tune.PlayOnAwake = true;
        scene.AddRoot(music);
    }

    /// <summary>An interface picture (one pixel per unit) made a world one at the game's figure.</summary>
    private static Sprite World(Sprite sprite) => sprite with { PixelsPerUnit = WorldPixelsPerUnit };

    private static SceneObject Picture(string name, Sprite sprite, Vector3 position, int sortingOrder, Color? color = null, float scale = 1f)
    {
        var obj = SceneObject.CreateDetached(name);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.Color = color ?? Color.White;
        renderer.SortingOrder = sortingOrder;
        return obj;
    }
}
