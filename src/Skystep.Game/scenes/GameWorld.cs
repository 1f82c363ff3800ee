using Skystep.Engine;

namespace Skystep.Game;

/// <summary>The world part of the game scene, as built: what the rest of the scene and tests reach for.</summary>
public sealed record GameWorld(
    TGMapController Map,
    SceneObject Scenery,
    TGGameController Run,
    TGObjectReplacer Themes,
    TGPlayer Player,
    Camera Camera,
    TGGameCam GameCam,
    TGSmokeEmmiter Clouds)
{
    /// <summary>
    /// Adds the world's objects to <paramref name="scene"/>, the run first, so every world object finds it when it
    /// wakes. Everything is wired by then, so no creation hook sees a reference missing.
    /// </summary>
    public void AttachTo(Scene scene)
    {
        scene.AddRoot(Run.SceneObject);
        scene.AddRoot(Camera.SceneObject);
        scene.AddRoot(Clouds.SceneObject);
        scene.AddRoot(Scenery);
        scene.AddRoot(Map.SceneObject);
        scene.AddRoot(Player.SceneObject);
    }
}
