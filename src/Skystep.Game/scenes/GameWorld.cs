using Skystep.Engine;

namespace Skystep.Game;

/// <summary>The world part of the game scene, as built: what the rest of the scene and tests reach for.</summary>
public sealed record GameWorld(
    TGMapController Map,
    SceneObject Scenery,
    StandInRun Run,
    TGObjectReplacer Themes,
    StandInPlayer Player,
    Camera Camera,
    TGGameCam GameCam,
    TGSmokeEmmiter Clouds);
