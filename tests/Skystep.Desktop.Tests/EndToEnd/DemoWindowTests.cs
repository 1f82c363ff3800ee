using System.Numerics;
using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Desktop.Tests.EndToEnd;

/// <summary>
/// The real program in a real window: a scripted run of the drawing-check scene, checked through its screenshots. The window
/// is 414 × 760, a third of the design size, so the game area fills it and one world unit is 76 pixels.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class DemoWindowTests(VirtualDisplay display) : IDisposable
{
    private const int Width = 414;
    private const int Height = 760;
    private const float PixelsPerUnit = Height / (2f * DemoScene.CameraSize);

    private readonly string folder = Path.Combine(Path.GetTempPath(), "skystep-window-" + Guid.NewGuid().ToString("N"));

    [WindowFact]
    public void A_scripted_run_draws_the_scene_in_order_and_answers_taps_and_keys()
    {
        var tapPoint = ToGameArea(new Vector2(1.0f, 1.5f)); // on the front square only
        var script = Path.Combine(folder, "input.txt");
        Directory.CreateDirectory(folder);
        var button = InterfaceToGameArea(DemoInterface.ButtonCentre);
        var list = InterfaceToGameArea(DemoInterface.ListCentre);
        File.WriteAllLines(script,
        [
            $"10 tap {tapPoint.X} {tapPoint.Y}",
            "12 key Right",
            $"15 tap {button.X} {button.Y}",
            $"18 tap {list.X} {list.Y}",
            "20 scroll -2",
        ]);

        var result = Run("--scene", DemoScene.Name, "--script", script, "--screenshot", $"5:{Shot("before")}", "--screenshot", $"30:{Shot("after")}", "--quit-after", "31");

        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\n{result.Errors}");
        var before = Picture.Load(Shot("before"));
        var after = Picture.Load(Shot("after"));
        Assert.Equal((Width, Height), (before.Width, before.Height));
        Assert.True(before.DistinctColours >= 5, $"only {before.DistinctColours} colours: the picture is close to blank");

        // The front square was added to the scene first; its sorting order alone puts it over the back one.
        AssertColour(before, DemoScene.OverlapPoint, DemoScene.FrontColor);
        AssertColour(before, new Vector2(-1f, 3.0f), DemoScene.BackColor);

        // The tap reached the front square through the mouse mapping and the camera; the key moved the hopper.
        AssertColour(after, DemoScene.OverlapPoint, DemoClickTint.Colors[1]);
        // The character hopped one step up to the right: both where it stood and where it landed look different.
        var character = DemoPictures["char_back_minion"];
        var start = new Vector2(DemoScene.HopperStart.X, DemoScene.HopperStart.Y) + (new Vector2(0.5f) - character.Pivot) * character.Size;
        Assert.True(CountChanged(before, after, start) > 200, "the character did not leave its step");
        Assert.True(CountChanged(before, after, start + new Vector2(0.93f, 0.59f)) > 200, "the character did not land on the next step");

        // The button counted the tap (its label changed) and the wheel moved the list under the pointer.
        Assert.True(CountChanged(before, after, button, new Vector2(120f, 30f)) > 20, "the button's label did not change");
        Assert.True(CountChanged(before, after, list, new Vector2(300f, 50f)) > 500, "the list did not scroll");

        // The title: its outline colour fills its band, spans the width the headless layout gives it, and is absent elsewhere.
        var (left, right, outlined) = OutlineExtent(before, DemoInterface.TitleCentre.Y);
        var expectedWidth = HeadlessTitleWidth() / 3f;
        Assert.True(outlined > 300, $"only {outlined} outline pixels in the title's band");
        Assert.InRange(right - left, expectedWidth - 8f, expectedWidth + 8f);
        Assert.InRange((left + right) / 2f, Width / 2f - 4f, Width / 2f + 4f);
        Assert.True(OutlineExtent(before, DemoInterface.TitleCentre.Y - 360f).Count < outlined / 20, "outline colour outside the title");

        var log = File.ReadAllText(Path.Combine(WindowProgram.DataFolder(folder), DesktopHost.LogFileName));
        Assert.Contains("Screenshot saved to", log);
        Assert.True(File.Exists(Path.Combine(WindowProgram.DataFolder(folder), DesktopSettingsFile.FileName)));
    }

    public void Dispose()
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private ProgramRun.Result Run(params string[] arguments) => WindowProgram.Run(display, folder, Width, Height, arguments);

    private static IReadOnlyDictionary<string, Sprite> DemoPictures => DemoScene.Pictures(ContentCatalogue.Load(AssetsFolder.Path));

    private string Shot(string name) => Path.Combine(folder, name + ".png");

    /// <summary>A world point to game-area pixels (origin lower-left), with the demo camera at the origin.</summary>
    private static Vector2 ToGameArea(Vector2 world) => new(Width / 2f + world.X * PixelsPerUnit, Height / 2f + world.Y * PixelsPerUnit);

    private static (byte R, byte G, byte B) Colour(Picture picture, Vector2 world)
    {
        var game = ToGameArea(world);
        return picture.At((int)game.X, Height - 1 - (int)game.Y);
    }

    /// <summary>The leftmost and rightmost columns with the title's outline colour in a band around an interface height, and their count.</summary>
    private static (int Left, int Right, int Count) OutlineExtent(Picture picture, float interfaceY)
    {
        var outline = Picture.Bytes(new Engine.Color(0.16f, 0.22f, 0.4f));
        var centreRow = (int)(Height / 2f - interfaceY / 3f);
        var (left, right, count) = (Width, -1, 0);
        for (var row = centreRow - 25; row <= centreRow + 25; row++)
        {
            for (var column = 0; column < Width; column++)
            {
                if (Picture.IsClose(picture.At(column, row), outline, tolerance: 30))
                {
                    left = Math.Min(left, column);
                    right = Math.Max(right, column);
                    count++;
                }
            }
        }

        return (left, right, count);
    }

    /// <summary>The title's width in interface units as the engine lays it out with no window at all.</summary>
    private static float HeadlessTitleWidth()
    {
        using var runner = new HeadlessRunner();
        var scene = runner.Context.Scenes.CreateScene("layout");
        scene.AddRoot(DemoInterface.Build(DemoPictures));
        return scene.Find("Canvas/Title")!.GetComponent<Text>()!.PreferredWidth;
    }

    /// <summary>An interface point (design units from the screen's centre) to game-area pixels (origin lower-left).</summary>
    private static Vector2 InterfaceToGameArea(Vector2 point) => new(Width / 2f + point.X / 3f, Height / 2f + point.Y / 3f);

    /// <summary>Pixels of a 30 × 30 square around a world point that differ between two pictures.</summary>
    private static int CountChanged(Picture before, Picture after, Vector2 world) => CountChanged(before, after, ToGameArea(world), new Vector2(30f));

    /// <summary>Pixels of a rectangle of <paramref name="size"/> pixels around a game-area point that differ between two pictures.</summary>
    private static int CountChanged(Picture before, Picture after, Vector2 game, Vector2 size)
    {
        var x = (int)(game.X - size.X / 2f);
        var y = (int)(Height - 1 - game.Y - size.Y / 2f);
        var changed = 0;
        for (var row = y; row < y + (int)size.Y; row++)
        {
            for (var column = x; column < x + (int)size.X; column++)
            {
                if (!Picture.IsClose(before.At(column, row), after.At(column, row), tolerance: 12))
                {
                    changed++;
                }
            }
        }

        return changed;
    }

    private static void AssertColour(Picture picture, Vector2 world, Engine.Color expected)
    {
        var actual = Colour(picture, world);
        Assert.True(Picture.IsClose(actual, Picture.Bytes(expected)), $"at world {world}: {actual}, expected {Picture.Bytes(expected)}");
    }
}
